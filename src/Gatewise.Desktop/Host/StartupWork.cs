using Gatewise.Desktop.Platform;
using Gatewise.Desktop.Text;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Desktop.Host;

/// <summary>
/// What a start can do before there is a window: open the store, then find and read the fonts, and draw the
/// window's icon. All run on the thread pool while the main thread brings up SDL, the window and the GL
/// device, and the game takes each result when it first needs it (the store for the window's size, the icon
/// once there is a window, the fonts when it loads its content).
/// </summary>
internal sealed class StartupWork : IDisposable
{
    private readonly Task<OpenedStore> _store;
    private readonly Task<(FontFaces Faces, List<(LogLevel Level, string Text)> Notes)> _fonts;
    private readonly Task<byte[]> _icon = Task.Run(() => AppIcon.Pixels(IconSize));

    private StartupWork(Task<OpenedStore> store)
    {
        _store = store;
        _fonts = store.ContinueWith(t => _PickFonts(t.Result.DataDirectory), TaskScheduler.Default);
    }

    /// <summary>The benchmark runs on a store of its own, so measuring never touches a player's progress.</summary>
    public static StartupWork Begin(DesktopOptions options) =>
        new(options.Benchmark
            ? Task.FromResult(new OpenedStore(new MemoryKeyValueStore(), null, null))
            : Task.Run(() => StoreOpener.Open(options.DataDir, new ConsoleLogSink())));

    /// <summary>Pixels a side of the window's icon.</summary>
    public const int IconSize = 64;

    public OpenedStore Store => _store.GetAwaiter().GetResult();

    /// <summary>The window's icon, drawn while the window came up.</summary>
    public byte[] IconPixels => _icon.GetAwaiter().GetResult();

    /// <summary>The faces, with what was said while finding them written to the log now that there is one.</summary>
    public FontFaces TakeFonts()
    {
        var (faces, notes) = _fonts.GetAwaiter().GetResult();
        foreach (var (level, text) in notes)
        {
            if (level == LogLevel.Warning)
            {
                Log.Warning(text);
            }
            else
            {
                Log.Info(text);
            }
        }

        notes.Clear();
        return faces;
    }

    /// <summary>Closes the store (once it has opened: a store is never left half open).</summary>
    public void Dispose() => Store.Dispose();

    private static (FontFaces, List<(LogLevel, string)>) _PickFonts(string? dataFolder)
    {
        var notes = new List<(LogLevel, string)>();
        var faces = FontLibrary.Pick(t => notes.Add((LogLevel.Info, t)), t => notes.Add((LogLevel.Warning, t)), FontCache.Open(dataFolder));
        return (faces, notes);
    }
}
