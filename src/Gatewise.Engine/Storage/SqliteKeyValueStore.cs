using Gatewise.Engine.Logging;
using static Gatewise.Engine.Storage.StoreFormat;

namespace Gatewise.Engine.Storage;

/// <summary>
/// The desktop store: one SQLite file in write-ahead-log mode with full syncs, one connection held open for the
/// whole run. Every set is a statement of its own, so it commits at once as one small transaction: a process
/// killed mid-write loses that write and nothing before it. A second game process may share the file.
/// Failures while running are logged and answer the default; they never throw.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private readonly SqliteFile _file;
    private readonly SqliteStatement _select;
    private readonly SqliteStatement _upsert;
    private readonly SqliteStatement _delete;
    private readonly SqliteStatement _deleteAll;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteFile file)
    {
        _file = file;
        _select = file.Prepare("SELECT kind, value FROM prefs WHERE key = $key");
        _upsert = file.Prepare(
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _delete = file.Prepare("DELETE FROM prefs WHERE key = $key");
        _deleteAll = file.Prepare("DELETE FROM prefs");
    }

    /// <summary>The file this store keeps its values in.</summary>
    public string Path => _file.FileName;

    /// <summary>
    /// Opens (or creates) the store file and checks it. Answers null and the reason when the file cannot be
    /// opened, is not a database, fails its quick check, is not a store of this game or cannot be written.
    /// </summary>
    public static SqliteKeyValueStore? TryOpen(string path, GameLog log, out StoreFileException? failure)
    {
        SqliteFile? file = null;
        try
        {
            if (File.Exists(path) || Directory.Exists(path))
            {
                // Checked on a read-only connection first: closing a read-write one would fold the -wal file into
                // a damaged store and delete it, and a damaged store is kept as it was found.
                using var inspection = SqliteFile.Open(path, readOnly: true);
                Inspect(inspection);
            }

            file = SqliteFile.Open(path, readOnly: false);
            Configure(file, log);
            var store = new SqliteKeyValueStore(file);
            failure = null;
            return store;
        }
        catch (StoreFileException e)
        {
            file?.Dispose();
            failure = e;
            return null;
        }
        catch
        {
            file?.Dispose();
            throw;
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntKind, out var value) ? ToInt(value) ?? defaultValue : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, value);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatKind, out var value) ? ToFloat(value, defaultValue) : defaultValue;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Write(key, value);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        Read(key, TextKind, out var value) ? value as string ?? defaultValue : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value) => Write(key, value);

    /// <inheritdoc/>
    public bool HasKey(string key) => Read(key, 0, out _);

    /// <inheritdoc/>
    public void DeleteKey(string key) => Execute("delete", key, _delete, key);

    /// <inheritdoc/>
    public void DeleteAll() => Execute("clear", "every key", _deleteAll);

    /// <summary>Writes an int, float or string value; false and the reason, unlogged, when the file refuses it.</summary>
    internal bool TryPut(string key, object value, out StoreFileException? failure)
    {
        var (kind, stored) = ToStored(value);
        return TryExecute(_upsert, out failure, key, kind, stored);
    }

    internal bool TryRemove(string key, out StoreFileException? failure) => TryExecute(_delete, out failure, key);

    internal bool TryClear(out StoreFileException? failure) => TryExecute(_deleteAll, out failure);

    /// <summary>Every value of the store, each as an int, a float or a string; null and the reason when it cannot be read.</summary>
    internal MemoryKeyValueStore? TryReadAll(out StoreFileException? failure) => TryReadAll(_file, out failure);

    /// <summary>
    /// Every value of the store file, read on a read-only connection of its own; null when it cannot be read.
    /// On a read-only disk SQLite cannot make the shared-memory file a WAL store needs, so the file is then read
    /// as immutable: nothing else can be writing it there.
    /// </summary>
    internal static MemoryKeyValueStore? TryReadAll(string path, out StoreFileException? failure)
    {
        failure = null;
        foreach (var source in new[] { path, new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var file = SqliteFile.Open(source, readOnly: true);
                var values = TryReadAll(file, out failure);
                if (values is not null)
                {
                    return values;
                }
            }
            catch (StoreFileException e)
            {
                failure = e;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _file.Dispose();
        }
    }

    private static MemoryKeyValueStore? TryReadAll(SqliteFile file, out StoreFileException? failure)
    {
        try
        {
            failure = null;
            return ReadAll(file);
        }
        catch (StoreFileException e)
        {
            failure = e;
            return null;
        }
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
            _select.Bind(key);
            if (!_select.Step() || (kind != 0 && _select.Int64(0) != kind))
            {
                return false;
            }

            value = _select.Value(1);
            return true;
        }
        catch (StoreFileException e)
        {
            Log.Error($"The store could not read '{key}': {e.Message}");
            return false;
        }
        finally
        {
            _select.Reset();
        }
    }

    private void Write(string key, object value)
    {
        var (kind, stored) = ToStored(value);
        Execute("write", key, _upsert, key, kind, stored);
    }

    private void Execute(string what, string key, SqliteStatement statement, params object?[] values)
    {
        if (_disposed)
        {
            Log.Error($"The store is closed; could not {what} '{key}'.");
            return;
        }

        if (!TryExecute(statement, out var failure, values))
        {
            Log.Error($"The store could not {what} '{key}': {failure!.Message}");
        }
    }

    /// <summary>Runs a write with its values; the statement is reset whatever happens, so the next write starts clean.</summary>
    private bool TryExecute(SqliteStatement statement, out StoreFileException? failure, params object?[] values)
    {
        failure = null;
        if (_disposed)
        {
            failure = new StoreFileException("the store is closed", SqliteCodes.Misuse);
            return false;
        }

        try
        {
            statement.Bind(values);
            statement.Step();
            return true;
        }
        catch (StoreFileException e)
        {
            failure = e;
            return false;
        }
        finally
        {
            statement.Reset();
        }
    }
}
