using Gatewise.Engine.Logging;

namespace Gatewise.Engine.Storage;

/// <summary>
/// What <see cref="StoreOpener"/> opened: the store, the folder it lives in (null when it lives in memory) and
/// the log file beside it (null when there is none). The host keeps it for the whole run and disposes it last.
/// </summary>
public sealed class OpenedStore(IKeyValueStore store, string? dataDirectory, FileLogSink? fileLog) : IDisposable
{
    /// <summary>The store the game reads and writes; in memory when no file could be used.</summary>
    public IKeyValueStore Store { get; } = store;

    /// <summary>The folder holding the store file and the log; null when the store lives in memory.</summary>
    public string? DataDirectory { get; } = dataDirectory;

    /// <summary>The log file beside the store, which the host adds to the game's log; null when there is none.</summary>
    public FileLogSink? FileLog { get; } = fileLog;

    /// <summary>Whether the values outlive this run.</summary>
    public bool IsPersistent => Store is SqliteKeyValueStore or RetryingStore { IsPersistent: true };

    /// <summary>Closes the store and the log file; the host calls it once, after the last frame.</summary>
    public void Dispose()
    {
        Store.Dispose();
        FileLog?.Dispose();
    }
}
