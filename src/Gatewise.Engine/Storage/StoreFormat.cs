using Gatewise.Engine.Logging;

namespace Gatewise.Engine.Storage;

/// <summary>
/// The shape of a store file: one table <c>prefs (key, kind, value)</c>, user_version 1, WAL journal, full syncs.
/// Each value is kept with its kind, so a key read as another type answers the default.
/// </summary>
internal static class StoreFormat
{
    public const int IntKind = 1;
    public const int FloatKind = 2;
    public const int TextKind = 3;

    /// <summary>The file's user_version: marks a store of this game and the shape of its table.</summary>
    private const int FormatVersion = 1;

    /// <summary>Stamps <see cref="FormatVersion"/> on the file; the two change together.</summary>
    private const string StampFormatVersion = "PRAGMA user_version = 1";

    /// <summary>Fails unless the file is a sound database that is empty or a store of this game.</summary>
    public static void Inspect(SqliteFile file)
    {
        // quick_check reads every page, so a file that is not a database or is damaged fails here.
        var verdict = file.Scalar("PRAGMA quick_check");
        if (verdict != "ok")
        {
            var oneLine = verdict?.ReplaceLineEndings("; ").Trim() ?? "nothing";
            throw new StoreFileException($"quick_check reported: {oneLine}", SqliteCodes.Corrupt);
        }

        using var counts = file.Prepare("SELECT (SELECT user_version FROM pragma_user_version), (SELECT count(*) FROM sqlite_schema)");
        counts.Step();
        var version = counts.Int64(0);
        var tables = counts.Int64(1);
        if (version != FormatVersion && (version != 0 || tables != 0))
        {
            throw new StoreFileException($"not a store of this game (format {version}, {tables} tables)", SqliteCodes.NotADatabase);
        }
    }

    /// <summary>Puts a read-write connection in WAL mode with full syncs and makes the table of a new store.</summary>
    public static void Configure(SqliteFile file, GameLog log)
    {
        var mode = file.Scalar("PRAGMA journal_mode = WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            log.Warning($"The store {file.FileName} runs in journal mode '{mode}' instead of WAL.");
        }

        file.Execute("PRAGMA synchronous = FULL");
        file.Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");

        // Setting the format version is also the write test: a file we may read but not write fails here.
        file.Execute(StampFormatVersion);
    }

    /// <summary>Every value of the file, each as an int, a float or a string; rows of an unknown kind are left out.</summary>
    public static MemoryKeyValueStore ReadAll(SqliteFile file)
    {
        using var rows = file.Prepare("SELECT key, kind, value FROM prefs");
        var values = new MemoryKeyValueStore();
        while (rows.Step())
        {
            var value = rows.Value(2);
            object? typed = rows.Int64(1) switch
            {
                IntKind => ToInt(value),
                FloatKind => ToFloat(value, float.NaN),
                TextKind => value as string,
                _ => null,
            };
            if (typed is not null)
            {
                values.Put(rows.Text(0) ?? string.Empty, typed);
            }
        }

        return values;
    }

    /// <summary>An int read back; null when the file holds something else under an int's kind.</summary>
    public static int? ToInt(object? value) =>
        value is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l : null;

    /// <summary>A float read back: SQLite cannot hold a NaN, so it is kept as NULL.</summary>
    public static float ToFloat(object? value, float defaultValue) => value switch
    {
        double d => (float)d,
        null => float.NaN,
        _ => defaultValue,
    };

    /// <summary>A value as it is bound: ints and strings as they are, floats widened, NaN as NULL.</summary>
    public static (int Kind, object Stored) ToStored(object value) => value switch
    {
        int i => (IntKind, i),
        float f => (FloatKind, float.IsNaN(f) ? DBNull.Value : (double)f),
        _ => (TextKind, value),
    };
}
