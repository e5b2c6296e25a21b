using System.Diagnostics;
using Gatewise.Desktop.Audio;
using Gatewise.Desktop.Rendering;
using Gatewise.Desktop.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Gatewise.Desktop.Host;

/// <summary>
/// The MonoGame host: one window (resizable, its size remembered, F11 for full screen), frames at a fixed
/// 60 Hz with vsync, and the game's scene drawn into it.
/// </summary>
public sealed class GatewiseGame : Game
{
    public const int FirstWidth = 1280;
    public const int FirstHeight = 720;
    private const int SmallestDrawnSide = 8;

    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopOptions _options;
    private readonly Action<string> _log;
    private readonly bool _multisample;
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private (int Width, int Height)? _pendingSize;
    private (int Width, int Height) _windowedSize;
    private bool _f11Down;
    private int _framesDrawn;

    private FontLibrary? _fonts;
    private DrawBatch? _batch;
    private ShapePainter? _painter;
    private TextPainter? _text;
    private SoundOutput? _sound;

    public GatewiseGame(DesktopOptions options, Action<string> log, bool multisample)
    {
        _options = options;
        _log = log;
        _multisample = multisample;
        _windowedSize = options.WindowSize ?? (FirstWidth, FirstHeight);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowedSize.Width,
            PreferredBackBufferHeight = _windowedSize.Height,
            SynchronizeWithVerticalRetrace = !options.Benchmark,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        _graphics.PreparingDeviceSettings += OnPreparingDeviceSettings;
        IsFixedTimeStep = !options.Benchmark;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Gatewise";
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>Set when the run ended because the device could not be made with the asked-for settings.</summary>
    public bool DeviceFailed { get; private set; }

    /// <summary>Milliseconds from start to the first frame on screen.</summary>
    public long FirstFrameMilliseconds { get; private set; } = -1;

    protected override void Initialize()
    {
        base.Initialize();
        _sound = SoundOutput.Open(_log);
        _log($"Graphics: {GraphicsDevice.Adapter.Description}, {GraphicsDevice.PresentationParameters.MultiSampleCount}x multisampling");
    }

    protected override void LoadContent()
    {
        _fonts = FontLibrary.Load(GraphicsDevice, _log);
        _batch = new DrawBatch(GraphicsDevice, _fonts.Atlas, FontLibrary.WhiteUv);
        _painter = new ShapePainter(_batch);
        _text = new TextPainter(_batch, _fonts);
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyPendingSize();
        var keyboard = Keyboard.GetState();
        var f11 = keyboard.IsKeyDown(Keys.F11);
        if (f11 && !_f11Down)
        {
            ToggleFullScreen();
        }

        _f11Down = f11;
        base.Update(gameTime);
    }

    protected override bool BeginDraw()
    {
        var bounds = Window.ClientBounds;
        return bounds.Width >= SmallestDrawnSide && bounds.Height >= SmallestDrawnSide && base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Clear(new Color(0x1f, 0x29, 0x37));
        if (_batch != null && _painter != null && _text != null && _fonts != null)
        {
            _batch.Begin(pp.BackBufferWidth, pp.BackBufferHeight);
            TestCard.Draw(_painter, _text, _fonts);
            _batch.End();
        }

        base.Draw(gameTime);
        _framesDrawn++;
        if (FirstFrameMilliseconds < 0)
        {
            FirstFrameMilliseconds = _sinceStart.ElapsedMilliseconds;
            _log($"First frame after {FirstFrameMilliseconds} ms");
        }

        if (_options.ScreenshotFile != null && _framesDrawn >= _options.Frames)
        {
            var error = Screenshot.Save(GraphicsDevice, _options.ScreenshotFile);
            _log(error == null ? $"Screenshot written to {_options.ScreenshotFile}" : $"Screenshot failed: {error}");
            Exit();
        }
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
        var width = Math.Max(size.Width, 1);
        var height = Math.Max(size.Height, 1);
        if (width == _graphics.PreferredBackBufferWidth && height == _graphics.PreferredBackBufferHeight)
        {
            return;
        }

        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        if (!_graphics.IsFullScreen && width >= SmallestDrawnSide && height >= SmallestDrawnSide)
        {
            _windowedSize = (width, height);
        }
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.Width;
            _graphics.PreferredBackBufferHeight = _windowedSize.Height;
        }
        else
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }

        _graphics.ApplyChanges();
    }

    protected override void UnloadContent()
    {
        _batch?.Dispose();
        _fonts?.Dispose();
        _sound?.Dispose();
        base.UnloadContent();
    }
}
