using Microsoft.Xna.Framework;
using Gatewise.Desktop.Host;
using Microsoft.Xna.Framework.Graphics;

// bare-window [--frames N] [--screenshot FILE]: clears N frames (1 unless told), optionally writes the last as a
// PNG with the game's own writer (linked in from the desktop host), and exits.
var frames = 1;
string? screenshot = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--frames")
    {
        frames = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    }
    else if (args[i] == "--screenshot")
    {
        screenshot = args[i + 1];
    }
}

using var window = new BareWindow(frames, screenshot);
window.Run();

/// <summary>The game's window settings and nothing else: 1280x720, resizable, vsync, fixed 60 Hz, no depth buffer.</summary>
internal sealed class BareWindow : Game
{
    private readonly int _frames;
    private readonly string? _screenshot;
    private int _drawn;

    public BareWindow(int frames, string? screenshot)
    {
        _frames = frames;
        _screenshot = screenshot;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        graphics.PreparingDeviceSettings += (_, e) =>
        {
            e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = 0;
            e.GraphicsDeviceInformation.PresentationParameters.DepthStencilFormat = DepthFormat.None;
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(30, 36, 44));
        base.Draw(gameTime);
        if (++_drawn < _frames)
        {
            return;
        }

        if (_screenshot != null)
        {
            var failure = Screenshot.Save(GraphicsDevice, _screenshot);
            if (failure != null)
            {
                Console.Error.WriteLine(failure);
            }
        }

        Exit();
    }
}
