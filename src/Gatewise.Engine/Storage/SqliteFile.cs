using SQLitePCL;

namespace Gatewise.Engine.Storage;

/// <summary>
/// One connection to an SQLite file, on SQLite's own API. It owns every statement prepared on it and finalizes
/// them all before it closes: a statement left open would keep the connection, its lock and its -wal file alive
/// after the close.
/// </summary>
internal sealed class SqliteFile : IDisposable
{
    private readonly sqlite3 _db;
    private readonly List<SqliteStatement> _statements = new();

    private SqliteFile(sqlite3 db) => _db = db;

    /// <summary>The file's full path as SQLite resolved it.</summary>
    public string FileName => raw.sqlite3_db_filename(_db, "main").utf8_to_string();

    /// <summary>Opens a path or a <c>file:</c> URI, read-only or read-write (made when missing).</summary>
    public static SqliteFile Open(string source, bool readOnly)
    {
        SqliteLibrary.EnsureReady();
        var flags = readOnly ? raw.SQLITE_OPEN_READONLY : raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE;
        if (source.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            flags |= raw.SQLITE_OPEN_URI;
        }

        var rc = raw.sqlite3_open_v2(source, out var db, flags, null);
        if (rc != raw.SQLITE_OK)
        {
            var failure = Failure(rc, db);
            db?.Dispose();
            throw failure;
        }

        raw.sqlite3_extended_result_codes(db, 1);
        raw.sqlite3_busy_timeout(db, (int)SqliteStatement.BusyTimeout.TotalMilliseconds);
        return new SqliteFile(db);
    }

    /// <summary>Prepares one statement of fixed text; its values are bound, never written into the text.</summary>
    public SqliteStatement Prepare(string sql)
    {
        sqlite3_stmt? handle = null;
        SqliteStatement.WhileBusy(() => raw.sqlite3_prepare_v2(_db, sql, out handle), this);
        var statement = new SqliteStatement(this, handle!);
        _statements.Add(statement);
        return statement;
    }

    /// <summary>Runs one statement to its end.</summary>
    public void Execute(string sql)
    {
        using var statement = Prepare(sql);
        while (statement.Step())
        {
        }
    }

    /// <summary>The first column of the statement's first row as text; null when it gives no row.</summary>
    public string? Scalar(string sql)
    {
        using var statement = Prepare(sql);
        return statement.Step() ? statement.Text(0) : null;
    }

    /// <summary>The failure SQLite reports for a call that answered <paramref name="rc"/>, worded as the log has always shown it.</summary>
    public StoreFileException Failure(int rc) => Failure(rc, _db);

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var statement in _statements.ToArray())
        {
            statement.Dispose();
        }

        _db.Dispose();
    }

    /// <summary>Called by a statement as it finalizes itself.</summary>
    internal void Forget(SqliteStatement statement) => _statements.Remove(statement);

    private static StoreFileException Failure(int rc, sqlite3? db)
    {
        var known = db is not null && !db.IsInvalid;
        var message = (known ? raw.sqlite3_errmsg(db) : raw.sqlite3_errstr(rc)).utf8_to_string();
        var primary = rc & 0xFF;
        return new StoreFileException($"SQLite Error {primary}: '{message}'.", primary, known ? raw.sqlite3_extended_errcode(db) : rc);
    }
}
