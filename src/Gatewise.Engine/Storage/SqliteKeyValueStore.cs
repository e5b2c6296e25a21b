using Gatewise.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Gatewise.Engine.Storage;

/// <summary>
/// The desktop store: one SQLite file in write-ahead-log mode with full syncs, one connection held open for the
/// whole run. Every set is a statement of its own, so it commits at once as one small transaction: a process
/// killed mid-write loses that write and nothing before it. A second game process may share the file.
/// Failures while running are logged and answer the default; they never throw.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const int IntKind = 1;
    private const int FloatKind = 2;
    private const int TextKind = 3;

    /// <summary>The file's user_version: marks a store of this game and the shape of its table.</summary>
    private const int FormatVersion = 1;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteMisuse = 21;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection)
    {
        _connection = connection;
        _select = Prepare("SELECT kind, value FROM prefs WHERE key = $key", "$key");
        _upsert = Prepare(
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>The file this store keeps its values in.</summary>
    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens (or creates) the store file and checks it. Answers null and the reason when the file cannot be
    /// opened, is not a database, fails its quick check, is not a store of this game or cannot be written.
    /// </summary>
    public static SqliteKeyValueStore? TryOpen(string path, GameLog log, out SqliteException? failure)
    {
        SqliteConnection? connection = null;
        try
        {
            if (File.Exists(path) || Directory.Exists(path))
            {
                // Checked on a read-only connection first: closing a read-write one would fold the -wal file into
                // a damaged store and delete it, and a damaged store is kept as it was found.
                using var inspection = Connect(path, SqliteOpenMode.ReadOnly);
                Inspect(inspection);
            }

            connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            Configure(connection, log);
            var store = new SqliteKeyValueStore(connection);
            failure = null;
            return store;
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            failure = e;
            return null;
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntKind, out var value) && value is long l && l is >= int.MinValue and <= int.MaxValue
            ? (int)l
            : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, IntKind, value);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatKind, out var value) ? ToFloat(value, defaultValue) : defaultValue;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) =>
        Write(key, FloatKind, float.IsNaN(value) ? DBNull.Value : (double)value);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        Read(key, TextKind, out var value) ? value as string ?? defaultValue : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value) => Write(key, TextKind, value);

    /// <inheritdoc/>
    public bool HasKey(string key) => Read(key, 0, out _);

    /// <inheritdoc/>
    public void DeleteKey(string key) => Execute(_delete, "delete", key);

    /// <inheritdoc/>
    public void DeleteAll() => Execute(_deleteAll, "clear", "every key");

    /// <summary>Writes an int, float or string value; false and the reason, unlogged, when the file refuses it.</summary>
    internal bool TryPut(string key, object value, out SqliteException? failure)
    {
        var (kind, stored) = value switch
        {
            int i => (IntKind, (object)i),
            float f => (FloatKind, float.IsNaN(f) ? DBNull.Value : (double)f),
            _ => (TextKind, value),
        };
        _upsert.Parameters[1].Value = kind;
        _upsert.Parameters[2].Value = stored;
        return TryExecute(_upsert, key, out failure);
    }

    internal bool TryRemove(string key, out SqliteException? failure) => TryExecute(_delete, key, out failure);

    internal bool TryClear(out SqliteException? failure) => TryExecute(_deleteAll, string.Empty, out failure);

    /// <summary>Every value of the store, each as an int, a float or a string; null and the reason when it cannot be read.</summary>
    internal MemoryKeyValueStore? TryReadAll(out SqliteException? failure) => TryReadAll(_connection, out failure);

    /// <summary>
    /// Every value of the store file, read on a read-only connection of its own; null when it cannot be read.
    /// On a read-only disk SQLite cannot make the shared-memory file a WAL store needs, so the file is then read
    /// as immutable: nothing else can be writing it there.
    /// </summary>
    internal static MemoryKeyValueStore? TryReadAll(string path, out SqliteException? failure)
    {
        failure = null;
        foreach (var source in new[] { path, new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var connection = Connect(source, SqliteOpenMode.ReadOnly);
                var values = TryReadAll(connection, out failure);
                if (values is not null)
                {
                    return values;
                }
            }
            catch (SqliteException e)
            {
                failure = e;
            }
        }

        return null;
    }

    private static MemoryKeyValueStore? TryReadAll(SqliteConnection connection, out SqliteException? failure)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = command.ExecuteReader();
            var values = new MemoryKeyValueStore();
            while (reader.Read())
            {
                var value = reader.IsDBNull(2) ? null : reader.GetValue(2);
                object? typed = reader.GetInt32(1) switch
                {
                    IntKind when value is long l && l is >= int.MinValue and <= int.MaxValue => (int)l,
                    FloatKind => ToFloat(value, float.NaN),
                    TextKind => value as string,
                    _ => null,
                };
                if (typed is not null)
                {
                    values.Put(reader.GetString(0), typed);
                }
            }

            failure = null;
            return values;
        }
        catch (SqliteException e)
        {
            failure = e;
            return null;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Fails unless the file is a sound database that is empty or a store of this game.</summary>
    private static void Inspect(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();

        // quick_check reads every page, so a file that is not a database or is damaged fails here.
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
        {
            var oneLine = verdict?.ReplaceLineEndings("; ").Trim() ?? "nothing";
            throw new SqliteException($"quick_check reported: {oneLine}", SqliteCorrupt);
        }

        command.CommandText = "SELECT (SELECT user_version FROM pragma_user_version), (SELECT count(*) FROM sqlite_schema)";
        using var reader = command.ExecuteReader();
        reader.Read();
        var version = reader.GetInt64(0);
        var tables = reader.GetInt64(1);
        if (version != FormatVersion && (version != 0 || tables != 0))
        {
            throw new SqliteException($"not a store of this game (format {version}, {tables} tables)", SqliteNotADatabase);
        }
    }

    private static void Configure(SqliteConnection connection, GameLog log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        var mode = command.ExecuteScalar() as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            log.Warning($"The store {connection.DataSource} runs in journal mode '{mode}' instead of WAL.");
        }

        // Setting the format version is also the write test: a file we may read but not write fails here.
        command.CommandText =
            "PRAGMA synchronous = FULL; " +
            "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID; " +
            $"PRAGMA user_version = {FormatVersion}";
        command.ExecuteNonQuery();
    }

    /// <summary>A float read back: SQLite cannot hold a NaN, so it is kept as NULL.</summary>
    private static float ToFloat(object? value, float defaultValue) => value switch
    {
        double d => (float)d,
        null => float.NaN,
        _ => defaultValue,
    };

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }

    /// <summary>Reads a key's value when it holds the given kind (0: any kind).</summary>
    private bool Read(string key, int kind, out object? value)
    {
        value = null;
        if (_disposed)
        {
            return false;
        }

        try
        {
            _select.Parameters[0].Value = key;
            using var reader = _select.ExecuteReader();
            if (!reader.Read() || (kind != 0 && reader.GetInt32(0) != kind))
            {
                return false;
            }

            value = reader.IsDBNull(1) ? null : reader.GetValue(1);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            Log.Error($"The store could not read '{key}': {e.Message}");
            return false;
        }
    }

    private void Write(string key, int kind, object value)
    {
        _upsert.Parameters[1].Value = kind;
        _upsert.Parameters[2].Value = value;
        Execute(_upsert, "write", key);
    }

    private void Execute(SqliteCommand command, string what, string key)
    {
        if (_disposed)
        {
            Log.Error($"The store is closed; could not {what} '{key}'.");
            return;
        }

        if (!TryExecute(command, key, out var failure))
        {
            Log.Error($"The store could not {what} '{key}': {failure!.Message}");
        }
    }

    private bool TryExecute(SqliteCommand command, string key, out SqliteException? failure)
    {
        failure = null;
        try
        {
            if (_disposed)
            {
                throw new InvalidOperationException("the store is closed");
            }

            if (command.Parameters.Count > 0)
            {
                command.Parameters[0].Value = key;
            }

            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            failure = e;
            return false;
        }
        catch (InvalidOperationException e)
        {
            failure = new SqliteException(e.Message, SqliteMisuse);
            return false;
        }
    }
}
