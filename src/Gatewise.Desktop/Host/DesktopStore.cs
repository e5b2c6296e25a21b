using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Desktop.Host;

/// <summary>Opens the store the desktop game keeps its progress and settings in.</summary>
public static class DesktopStore
{
    public static IKeyValueStore Open(string? dataDir)
    {
        Log.Warning($"No file store in this build{(dataDir == null ? string.Empty : $" (data folder {dataDir})")}; progress and settings are kept for this run only.");
        return new MemoryKeyValueStore();
    }
}
