namespace Gatewise.Engine.Storage;

/// <summary>Why the values cannot reach the store file right now; the game words each kind for the player.</summary>
public enum StoreTroubleKind
{
    /// <summary>Nothing stands in the way: every value reaches the file.</summary>
    None,

    /// <summary>The disk is full (SQLITE_FULL).</summary>
    DiskFull,

    /// <summary>The file or its folder may not be written: permission denied, read-only (SQLITE_PERM, SQLITE_READONLY, SQLITE_AUTH).</summary>
    NotWritable,

    /// <summary>Another program holds the file (SQLITE_BUSY, SQLITE_LOCKED).</summary>
    InUse,

    /// <summary>The file cannot be opened, read or written for another reason (SQLITE_IOERR, SQLITE_CANTOPEN, ...).</summary>
    Unusable,
}

/// <summary>A store that can run on memory while its file refuses writes, and says so.</summary>
public interface IStoreHealth
{
    /// <summary>The first trouble of this run, <see cref="StoreTroubleKind.None"/> while there has been none.</summary>
    StoreTroubleKind Trouble { get; }

    /// <summary>Raised once, at the first trouble of the run.</summary>
    event Action<StoreTroubleKind>? TroubleStarted;

    /// <summary>Values set that have not reached the file yet.</summary>
    int Unsaved { get; }
}

/// <summary>The SQLite result codes the store tells apart.</summary>
internal static class SqliteCodes
{
    public const int Perm = 3;
    public const int Busy = 5;
    public const int Locked = 6;
    public const int ReadOnly = 8;
    public const int Corrupt = 11;
    public const int Full = 13;
    public const int Misuse = 21;
    public const int Auth = 23;
    public const int NotADatabase = 26;

    /// <summary>Only these mean the file itself is damaged; every other failure leaves it where and as it is.</summary>
    public static bool IsDamage(int code) => code is Corrupt or NotADatabase;

    /// <summary>Another connection holds the lock: worth waiting for.</summary>
    public static bool IsBusy(int code) => code is Busy or Locked;

    public static StoreTroubleKind KindOf(int code) => code switch
    {
        Full => StoreTroubleKind.DiskFull,
        Perm or ReadOnly or Auth => StoreTroubleKind.NotWritable,
        Busy or Locked => StoreTroubleKind.InUse,
        _ => StoreTroubleKind.Unusable,
    };
}
