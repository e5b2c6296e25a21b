namespace Gatewise.Engine.Storage;

/// <summary>
/// Why the store file refused an open, a read or a write: SQLite's result code, which decides how the store takes
/// the trouble (damage, full disk, lock, ...), and its message, which the log shows.
/// </summary>
public sealed class StoreFileException : Exception
{
    /// <summary>A failure with SQLite's primary result code, its extended code unknown.</summary>
    public StoreFileException(string message, int resultCode)
        : this(message, resultCode, resultCode)
    {
    }

    /// <summary>A failure with SQLite's primary result code and the extended code that narrows it down.</summary>
    public StoreFileException(string message, int resultCode, int extendedResultCode)
        : base(message)
    {
        ResultCode = resultCode;
        ExtendedResultCode = extendedResultCode;
    }

    /// <summary>SQLite's primary result code (SQLITE_FULL, SQLITE_BUSY, ...).</summary>
    public int ResultCode { get; }

    /// <summary>SQLite's extended result code (SQLITE_IOERR_WRITE, SQLITE_BUSY_SNAPSHOT, ...); the primary code when there is none.</summary>
    public int ExtendedResultCode { get; }
}
