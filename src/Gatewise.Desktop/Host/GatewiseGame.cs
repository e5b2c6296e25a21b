using System.Diagnostics;
using Gatewise.Desktop.Platform;
using Gatewise.Desktop.Rendering;
using Gatewise.Desktop.Text;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Config;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Gatewise.Desktop.Host;

/// <summary>
/// The MonoGame host: one window (resizable, its size remembered in the store, F11 for full screen), frames
/// at a fixed 60 Hz with vsync, the engine ticked once a frame with the mouse and keyboard fed in, and the
/// scene drawn. A window minimised or shrunk to a sliver keeps running and skips drawing.
/// </summary>
internal sealed class GatewiseGame : Game
{
    public const int FirstWidth = 1280;
    public const int FirstHeight = 720;
    public const string WindowWidthKey = "Desktop_WindowWidth";
    public const string WindowHeightKey = "Desktop_WindowHeight";
    private const int SmallestDrawnSide = 8;
    private const int SmallestRemembered = 320;
    public const int ScreenshotFailedExitCode = 1;

    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopOptions _options;
    private readonly StartupWork _work;
    private readonly IKeyValueStore _store;
    private readonly bool _multisample;
    private readonly Stopwatch _sinceStart;
    private readonly InputMapper _input = new();
    private readonly FrameTimer _timer = new();
    private (int Width, int Height)? _pendingSize;
    private (int Width, int Height) _windowedSize;
    private FullScreenToggle? _fullScreen;
    private bool _tooSmall;
    private int _framesDrawn;

    private GameEngine? _engine;
    private EngineStart? _start;
    private FontLibrary? _fonts;
    private readonly string? _sizeClamped;
    private bool _screenshotFailed;
    private ShapePainter? _noFontPainter;
    private DrawBatch? _batch;
    private SceneRenderer? _renderer;
    private CacheCheck? _cacheCheck;

    public GatewiseGame(DesktopOptions options, StartupWork work, bool multisample, Stopwatch sinceStart)
    {
        // The base constructor has brought up SDL and the window by now, while the store was opening.
        _options = options;
        _work = work;
        _store = work.Store.Store;
        _multisample = multisample;
        _sinceStart = sinceStart;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowedSize = WindowSizeLimit.Clamp(
            WindowLimits.AtLeastMinimum(work.WindowSize), (display.Width, display.Height), out _sizeClamped);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowedSize.Width,
            PreferredBackBufferHeight = _windowedSize.Height,
            SynchronizeWithVerticalRetrace = !options.Benchmark,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        _graphics.PreparingDeviceSettings += OnPreparingDeviceSettings;
        // Paced from the second frame on: MonoGame would otherwise hold the first frame back until a whole
        // frame's time has passed since its first update, while the first draw is the slowest of the run.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Gatewise";
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>Milliseconds from start to the first frame on screen.</summary>
    public long FirstFrameMilliseconds { get; private set; } = -1;

    /// <summary>The process's exit code: 1 when the cache check found a difference.</summary>
    /// <summary>What the run ends with: the cache check's verdict, 1 for a screenshot that could not be written, else 0.</summary>
    public int ExitCode => _screenshotFailed ? ScreenshotFailedExitCode : _cacheCheck?.ExitCode ?? 0;

    /// <summary>Frame times of the run, for the benchmark.</summary>
    public FrameTimer Timer => _timer;

    protected override void Initialize()
    {
        // The engine and its scene were built while the window and the device came up.
        _start = _work.TakeEngine();
        _engine = _start.Engine;
        _start.Platform.Attach(this);
        if (_sizeClamped != null)
        {
            Log.Warning("Window size: " + _sizeClamped + ".");
        }

        if (Sdl.SetWindowIcon(Window.Handle, _work.IconPixels, StartupWork.IconSize) is { } iconProblem)
        {
            Log.Info("The window keeps the system's icon: " + iconProblem);
        }

        base.Initialize();
        _engine.Clock.TargetFrameRate = 60;
        _input.Attach(Window);
        Sdl.SetWindowMinimumSize(Window.Handle, WindowLimits.MinimumWidth, WindowLimits.MinimumHeight);
        _fullScreen = new FullScreenToggle(_graphics, Window);
        UpdateScreenSize();
        Log.Info($"Graphics: {GraphicsDevice.Adapter.Description}, {GraphicsDevice.PresentationParameters.MultiSampleCount}x multisampling");
        if (_options.Benchmark)
        {
            _timer.ClearOnlyAfter(_options.Frames);
        }
    }

    protected override void LoadContent()
    {
        _fonts = FontLibrary.From(_work.TakeFonts());
        if (!_fonts.HasAnyFont)
        {
            Log.Warning(NoFontNotice.Warning);
        }

        _batch = new DrawBatch(GraphicsDevice);
        var painter = new ShapePainter(_batch);
        _noFontPainter = _fonts.HasAnyFont ? null : painter;
        _renderer = new SceneRenderer(_batch, painter, new TextPainter(_batch), _fonts);
        _cacheCheck = _options.CheckCache ? new CacheCheck(GraphicsDevice) : null;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_engine == null)
        {
            return;
        }

        _timer.BeginUpdate();
        if (_timer.ClearOnly)
        {
            return;
        }

        ApplyPendingSize();
        _input.Feed(_engine.Input, Window, IsActive);
        _PrepareAudioOnFirstPress();
        HandleWindowKeys();
        _start?.Platform.Update();
        UpdateScreenSize();
        var seconds = _options.Benchmark ? (float)gameTime.ElapsedGameTime.TotalSeconds : FollowTargetFrameRate();
        _engine.Tick(seconds);
        base.Update(gameTime);
        _timer.EndUpdate();
    }

    /// <summary>The sound device opens with the player's first press: sounds answer what the player does.</summary>
    private void _PrepareAudioOnFirstPress()
    {
        if (_start is { Audio.IsOpening: false } && _engine!.Input.AnyPress)
        {
            _start.Audio.Prepare();
        }
    }

    /// <summary>A minimised window, or one shrunk to a sliver, keeps running but is not drawn (said once each time).</summary>
    protected override bool BeginDraw()
    {
        var bounds = Window.ClientBounds;
        var drawable = bounds.Width >= SmallestDrawnSide && bounds.Height >= SmallestDrawnSide;
        if (drawable == _tooSmall)
        {
            _tooSmall = !drawable;
            Log.Info(drawable
                ? "The window is big enough again; drawing goes on."
                : $"The window is {bounds.Width}x{bounds.Height}, too small to draw; the game keeps running.");
        }

        return drawable && base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        _timer.BeginDraw();
        var cleared = _timer.ClearOnly;
        var pp = GraphicsDevice.PresentationParameters;
        if (cleared)
        {
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        }
        else if (_cacheCheck != null && _engine != null && _renderer != null)
        {
            if (_cacheCheck.Draw(_renderer, _engine, pp.BackBufferWidth, pp.BackBufferHeight))
            {
                Exit();
            }
        }
        else if (_engine != null && _renderer != null)
        {
            _renderer.Draw(_engine, pp.BackBufferWidth, pp.BackBufferHeight);
            _DrawNoFontNotice(pp.BackBufferWidth, pp.BackBufferHeight);
        }

        base.Draw(gameTime);
        _timer.EndDraw(_batch?.DrawCalls ?? 0, _batch?.SendTicks ?? 0, _renderer?.TilesDrawn ?? 0);
        _framesDrawn++;
        if (FirstFrameMilliseconds < 0)
        {
            IsFixedTimeStep = !_options.Benchmark;
            FirstFrameMilliseconds = _sinceStart.ElapsedMilliseconds;
            Log.Info($"First frame drawn {FirstFrameMilliseconds} ms after start; {MemoryProbe.Describe()}");
        }

        // The screenshot is of the last frame that drew the scene (a benchmark clears only after it).
        var sceneFrames = _options.Benchmark ? _timer.SceneFramesDrawn : _framesDrawn;
        if (!cleared && sceneFrames == _options.Frames && _options.ScreenshotFile != null)
        {
            var error = Screenshot.Save(GraphicsDevice, _options.ScreenshotFile);
            _screenshotFailed = error != null;
            if (error == null)
            {
                Log.Info($"Screenshot written to {_options.ScreenshotFile}");
            }
            else
            {
                Log.Error($"Screenshot failed: {error}");
            }
        }

        if (_options.Benchmark ? _timer.Done : _framesDrawn >= _options.Frames && _options.ScreenshotFile != null)
        {
            Exit();
        }
    }

    /// <summary>Without any font every label is blank: a notice drawn from strokes says so over the scene.</summary>
    private void _DrawNoFontNotice(int width, int height)
    {
        if (_noFontPainter == null || _batch == null)
        {
            return;
        }

        _batch.Begin(width, height);
        NoFontNotice.Draw(_noFontPainter, width, height);
        _batch.End();
    }

    /// <summary>Paces the frames at the rate the game asks for (60 unless it says otherwise); answers one frame's length.</summary>
    private float FollowTargetFrameRate()
    {
        var rate = Math.Clamp(_engine!.Clock.TargetFrameRate, 10, 240);
        var frame = TimeSpan.FromSeconds(1.0 / rate);
        if (TargetElapsedTime != frame)
        {
            TargetElapsedTime = frame;
        }

        return (float)frame.TotalSeconds;
    }

    /// <summary>The window's size as the player left it, or the first size when none (or no sensible one) is remembered.</summary>
    public static (int Width, int Height) RememberedSize(IKeyValueStore store)
    {
        var width = store.GetInt(WindowWidthKey, FirstWidth);
        var height = store.GetInt(WindowHeightKey, FirstHeight);
        return width >= SmallestRemembered && height >= SmallestRemembered && width <= 16384 && height <= 16384
            ? (width, height)
            : (FirstWidth, FirstHeight);
    }

    private void UpdateScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _engine!.Screen.Size = new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void OnPreparingDeviceSettings(object? sender, PreparingDeviceSettingsEventArgs e)
    {
        var parameters = e.GraphicsDeviceInformation.PresentationParameters;
        parameters.MultiSampleCount = _multisample ? 4 : 0;
        parameters.DepthStencilFormat = DepthFormat.None;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        _pendingSize = (bounds.Width, bounds.Height);
    }

    /// <summary>Resizes the back buffer to the window on the frame after a resize (never inside the handler).</summary>
    private void ApplyPendingSize()
    {
        if (_pendingSize is not { } size)
        {
            return;
        }

        _pendingSize = null;
        if (size.Width < SmallestDrawnSide || size.Height < SmallestDrawnSide)
        {
            return;
        }

        if (size.Width != _graphics.PreferredBackBufferWidth || size.Height != _graphics.PreferredBackBufferHeight)
        {
            _graphics.PreferredBackBufferWidth = size.Width;
            _graphics.PreferredBackBufferHeight = size.Height;
            _graphics.ApplyChanges();
        }

        if (_fullScreen is { IsFullScreen: false } && _options.WindowSize == null && size.Width >= SmallestRemembered && size.Height >= SmallestRemembered)
        {
            _windowedSize = size;
            _store.SetInt(WindowWidthKey, size.Width);
            _store.SetInt(WindowHeightKey, size.Height);
        }
    }

    /// <summary>
    /// F11 toggles full screen; Ctrl with + or - changes the interface scale, Ctrl+0 resets it. Read from the
    /// keys that went down this frame, so a tap shorter than a frame counts.
    /// </summary>
    private void HandleWindowKeys()
    {
        if (_input.WasPressed(Keys.F11))
        {
            _fullScreen?.Toggle(_windowedSize);
        }

        if (_engine != null && InterfaceScaleKeys.Step(_input.WasPressed, _engine.Input.ControlHeld) is { } scale)
        {
            ScreenSettings.Step(scale.Reset ? float.NaN : scale.By);
        }
    }

    protected override void UnloadContent()
    {
        _cacheCheck?.Dispose();
        _renderer?.Dispose();
        _batch?.Dispose();
        _fonts?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _start?.Dispose();
            _input.Dispose();
        }

        base.Dispose(disposing);
    }
}
