using System.Text;
using SQLitePCL;

namespace Gatewise.Engine.Storage;

/// <summary>
/// A prepared statement of a <see cref="SqliteFile"/>: values are bound by position, rows are stepped through,
/// and <see cref="Reset"/> after every use ends its read or write so the next use starts clean.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    /// <summary>How long a call waits for another connection's lock before it fails as busy.</summary>
    internal static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(5);

    private readonly SqliteFile _file;
    private readonly sqlite3_stmt _handle;
    private bool _finalized;

    internal SqliteStatement(SqliteFile file, sqlite3_stmt handle)
    {
        _file = file;
        _handle = handle;
    }

    /// <summary>Binds the values to the statement's parameters in order, from the first.</summary>
    public void Bind(params ReadOnlySpan<object?> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            var rc = values[i] switch
            {
                null => throw new StoreFileException("Value must be set.", SqliteCodes.Misuse),
                DBNull => raw.sqlite3_bind_null(_handle, i + 1),
                int n => raw.sqlite3_bind_int64(_handle, i + 1, n),
                long n => raw.sqlite3_bind_int64(_handle, i + 1, n),
                double d => raw.sqlite3_bind_double(_handle, i + 1, d),

                // Bound with its length, so a text holding a NUL keeps what follows it.
                string s => raw.sqlite3_bind_text(_handle, i + 1, Encoding.UTF8.GetBytes(s)),
                var other => throw new ArgumentException($"a store value cannot be a {other.GetType().Name}", nameof(values)),
            };
            if (rc != raw.SQLITE_OK)
            {
                throw _file.Failure(rc);
            }
        }
    }

    /// <summary>Steps to the next row: true on a row, false at the end; a failure resets the statement and throws.</summary>
    public bool Step() => WhileBusy(() => raw.sqlite3_step(_handle), _file, this) == raw.SQLITE_ROW;

    /// <summary>An integer column of the current row (SQLite converts what is not one).</summary>
    public long Int64(int column) => raw.sqlite3_column_int64(_handle, column);

    /// <summary>A text column of the current row; null when it is NULL.</summary>
    public string? Text(int column) =>
        raw.sqlite3_column_type(_handle, column) == raw.SQLITE_NULL ? null : raw.sqlite3_column_text(_handle, column).utf8_to_string();

    /// <summary>A column of the current row as it is stored: long, double, string, byte[], or null for NULL.</summary>
    public object? Value(int column) => raw.sqlite3_column_type(_handle, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(_handle, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(_handle, column),
        raw.SQLITE_TEXT => raw.sqlite3_column_text(_handle, column).utf8_to_string(),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(_handle, column).ToArray(),
        _ => null,
    };

    /// <summary>Ends the statement's run (releasing its read or write) and clears its values.</summary>
    public void Reset()
    {
        if (!_finalized)
        {
            raw.sqlite3_reset(_handle);
            raw.sqlite3_clear_bindings(_handle);
        }
    }

    /// <summary>Ends the statement's run but keeps its values, to run it again.</summary>
    private void Rewind() => raw.sqlite3_reset(_handle);

    /// <summary>Finalizes the statement; its connection forgets it.</summary>
    public void Dispose()
    {
        if (_finalized)
        {
            return;
        }

        _finalized = true;
        _file.Forget(this);
        _handle.Dispose();
    }

    /// <summary>
    /// Makes a call, again while another connection holds the lock, until <see cref="BusyTimeout"/> has passed:
    /// SQLite's own busy wait covers most locks, but not a write that finds the snapshot it read gone stale.
    /// Answers the call's code when it succeeded; otherwise resets <paramref name="statement"/> and throws.
    /// </summary>
    internal static int WhileBusy(Func<int> call, SqliteFile file, SqliteStatement? statement = null)
    {
        var deadline = Environment.TickCount64 + (long)BusyTimeout.TotalMilliseconds;
        for (; ; )
        {
            var rc = call();
            if (rc is raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE)
            {
                return rc;
            }

            var failure = file.Failure(rc);
            statement?.Rewind();
            if (!SqliteCodes.IsBusy(failure.ResultCode) || Environment.TickCount64 >= deadline)
            {
                throw failure;
            }

            Thread.Sleep(10);
        }
    }
}
