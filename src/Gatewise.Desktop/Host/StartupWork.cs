using Gatewise.Desktop.Platform;
using Gatewise.Desktop.Text;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Desktop.Host;

/// <summary>
/// What a start can do before there is a window: open the store, then find and read the fonts, and build the
/// engine with the game's scene (<see cref="EngineStart"/>); draw the window's icon. All run on the thread
/// pool while the main thread brings up SDL, the window and the GL device, and the game takes each result when
/// it first needs it (the window's size, the icon once there is a window, the fonts when it loads its content,
/// the engine once the device is up). Only the engine's work reads the store until the engine is taken.
/// </summary>
internal sealed class StartupWork : IDisposable
{
    private readonly Task<OpenedStore> _store;
    private readonly Task<(FontFaces Faces, List<(LogLevel Level, string Text)> Notes)> _fonts;
    private readonly Task<byte[]> _icon = Task.Run(() => AppIcon.Pixels(IconSize));
    private readonly Task<(int Width, int Height)> _windowSize;
    private readonly Task<EngineStart> _engine;
    private bool _engineTaken;

    private StartupWork(Task<OpenedStore> store, DesktopOptions options)
    {
        _store = store;
        _fonts = store.ContinueWith(t => _PickFonts(t.Result.DataDirectory), TaskScheduler.Default);
        _windowSize = store.ContinueWith(t => options.WindowSize ?? GatewiseGame.RememberedSize(t.Result.Store), TaskScheduler.Default);
        _engine = _windowSize.ContinueWith(t => EngineStart.Build(Store, options, t.Result), TaskScheduler.Default);
    }

    /// <summary>The benchmark runs on a store of its own, so measuring never touches a player's progress.</summary>
    public static StartupWork Begin(DesktopOptions options) =>
        new(options.Benchmark
            ? Task.FromResult(new OpenedStore(new MemoryKeyValueStore(), null, null))
            : Task.Run(() => StoreOpener.Open(options.DataDir, new ConsoleLogSink())), options);

    /// <summary>Pixels a side of the window's icon.</summary>
    public const int IconSize = 64;

    public OpenedStore Store => _store.GetAwaiter().GetResult();

    /// <summary>The window's size from the command line, else as the player left it (before the display's limits).</summary>
    public (int Width, int Height) WindowSize => _windowSize.GetAwaiter().GetResult();

    /// <summary>
    /// The engine with its scene, once it is built; from now on the game owns it and disposes it. A build that
    /// failed throws here, on the main thread, as it would have had it run there.
    /// </summary>
    public EngineStart TakeEngine()
    {
        var start = _engine.GetAwaiter().GetResult();
        _engineTaken = true;
        return start;
    }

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

    /// <summary>
    /// Closes the store (once it has opened: a store is never left half open). A start that ended before the
    /// game took its engine (no GL device) waits for the engine's work and takes the engine down first, and
    /// the fonts' search is waited for (it writes its cache into the data folder), so nothing of the start
    /// outlives it.
    /// </summary>
    public void Dispose()
    {
        ((IAsyncResult)_fonts).AsyncWaitHandle.WaitOne();
        if (!_engineTaken)
        {
            try
            {
                _engine.Result.Dispose();
            }
            catch (AggregateException e)
            {
                // The window's failure is what ends this start and is already on its way out; this one is said beside it.
                Console.Error.WriteLine($"[warning] The game's scene could not be built either: {e.GetBaseException().Message}");
            }
        }

        Store.Dispose();
    }

    private static (FontFaces, List<(LogLevel, string)>) _PickFonts(string? dataFolder)
    {
        var notes = new List<(LogLevel, string)>();
        var faces = FontLibrary.Pick(t => notes.Add((LogLevel.Info, t)), t => notes.Add((LogLevel.Warning, t)), FontCache.Open(dataFolder));
        return (faces, notes);
    }
}
