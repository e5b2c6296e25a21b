using Gatewise.Engine.Logging;

namespace Gatewise.Engine.Storage;

/// <summary>
/// The game's store: every value lives in memory and is written through to the SQLite file at once. When the
/// file refuses (disk full, permission, read-only, busy, I/O) the value stays in memory, the trouble is said
/// once in the log and once through <see cref="TroubleStarted"/>, and every later set, or any call of
/// <see cref="Flush"/>, tries again to write what has not reached the file, opening it anew if need be.
/// A file whose values could not be read at the start is never written over with values the game only
/// assumed: what it holds wins, and only what the player set after it came back is written to it.
/// </summary>
public sealed class RetryingStore : IKeyValueStore, IStoreHealth
{
    private readonly MemoryKeyValueStore _memory;
    private readonly Func<SqliteKeyValueStore?> _reopen;
    private readonly GameLog _log;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private SqliteKeyValueStore? _file;
    private bool _clearPending;
    private bool _fileRead;

    /// <param name="file">The open store file, or null when it could not be opened.</param>
    /// <param name="values">What could be read from the file, or null when nothing could.</param>
    /// <param name="reopen">Opens the file again, without moving anything aside; null while it still fails.</param>
    /// <param name="log">Where the trouble and the recovery are said.</param>
    public RetryingStore(SqliteKeyValueStore? file, MemoryKeyValueStore? values, Func<SqliteKeyValueStore?> reopen, GameLog log)
    {
        _file = file;
        _memory = values ?? new MemoryKeyValueStore();
        _fileRead = values is not null;
        _reopen = reopen;
        _log = log;
    }

    /// <inheritdoc/>
    public StoreTroubleKind Trouble { get; private set; }

    /// <inheritdoc/>
    public event Action<StoreTroubleKind>? TroubleStarted;

    /// <inheritdoc/>
    public int Unsaved => _unsaved.Count + (_clearPending ? 1 : 0);

    /// <summary>Whether the values are reaching the file right now.</summary>
    public bool IsPersistent => _file is not null && Unsaved == 0;

    /// <summary>Says the trouble that kept the file from being opened, once, as the start of this run's trouble.</summary>
    public void Report(StoreTroubleKind kind, string reason) => _Trouble(kind, reason);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _memory.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => _memory.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _memory.GetString(key, defaultValue);

    /// <inheritdoc/>
    public bool HasKey(string key) => _memory.HasKey(key);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _Set(key, value);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _Set(key, value);

    /// <inheritdoc/>
    public void SetString(string key, string value) => _Set(key, value);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        _memory.DeleteKey(key);
        _unsaved.Add(key);
        Flush();
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        _memory.DeleteAll();
        _unsaved.Clear();
        _clearPending = true;
        Flush();
    }

    /// <summary>Writes what has not reached the file yet; true when nothing is left unsaved.</summary>
    public bool Flush()
    {
        if (Unsaved == 0 || !_TryOpenFile())
        {
            return Unsaved == 0;
        }

        StoreFileException? failure;
        if (_clearPending && !_file!.TryClear(out failure))
        {
            return _Failed(failure!);
        }

        _clearPending = false;
        foreach (var key in _unsaved.ToList())
        {
            var written = _memory.Values.TryGetValue(key, out var value)
                ? _file!.TryPut(key, value, out failure)
                : _file!.TryRemove(key, out failure);
            if (!written)
            {
                return _Failed(failure!);
            }

            _unsaved.Remove(key);
        }

        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Flush();
        _file?.Dispose();
        _file = null;
    }

    private void _Set(string key, object value)
    {
        _memory.Put(key, value);
        _unsaved.Add(key);
        Flush();
    }

    private bool _TryOpenFile()
    {
        if (_file is not null)
        {
            return true;
        }

        _file = _reopen();
        if (_file is null)
        {
            return false;
        }

        if (!_fileRead)
        {
            _TakeWhatTheFileHolds();
        }

        return true;
    }

    /// <summary>
    /// The file is readable again after a start that could read nothing: its values replace the defaults the
    /// game assumed meanwhile, and the keys it does not hold keep what the player set.
    /// </summary>
    private void _TakeWhatTheFileHolds()
    {
        var held = _file!.TryReadAll(out _);
        if (held is null)
        {
            return;
        }

        foreach (var (key, value) in held.Values)
        {
            _memory.Put(key, value);
            _unsaved.Remove(key);
        }

        _fileRead = true;
        _log.Info($"The store can be read again; {held.Values.Count} saved values are back.");
    }

    private bool _Failed(StoreFileException failure)
    {
        _Trouble(SqliteCodes.KindOf(failure.ResultCode), failure.Message);
        if (SqliteCodes.KindOf(failure.ResultCode) != StoreTroubleKind.DiskFull)
        {
            // Closed so that the next try opens the file afresh (its permissions or its lock may have changed).
            _file?.Dispose();
            _file = null;
        }

        return false;
    }

    private void _Trouble(StoreTroubleKind kind, string reason)
    {
        if (Trouble != StoreTroubleKind.None)
        {
            return;
        }

        Trouble = kind;
        _log.Warning($"Progress and settings cannot be written to the store right now ({reason}); they are kept in memory and written as soon as the store takes them.");
        TroubleStarted?.Invoke(kind);
    }
}
