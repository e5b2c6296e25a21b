using Gatewise.Engine.Logging;

namespace Gatewise.Engine.Storage;

/// <summary>
/// What <see cref="StoreOpener"/> opened: the store, the folder it lives in (null when it lives in memory) and
/// the log file beside it (null when there is none). The host keeps it for the whole run and disposes it last.
/// </summary>
public sealed class OpenedStore(IKeyValueStore store, string? dataDirectory, FileLogSink? fileLog) : IDisposable
{
    public IKeyValueStore Store { get; } = store;

    public string? DataDirectory { get; } = dataDirectory;

    public FileLogSink? FileLog { get; } = fileLog;

    /// <summary>Whether the values outlive this run.</summary>
    public bool IsPersistent => Store is SqliteKeyValueStore or RetryingStore { IsPersistent: true };

    public void Dispose()
    {
        Store.Dispose();
        FileLog?.Dispose();
    }
}
