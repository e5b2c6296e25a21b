using Gatewise.Engine.Logging;
using Gatewise.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Gatewise.Desktop.Platform;

/// <summary>
/// The phone's services on a desktop: quitting closes the window, web addresses and the clipboard go through
/// SDL2, and a vibration rumbles the first connected gamepad (without one it does nothing).
/// </summary>
internal sealed class DesktopPlatformServices : IPlatformServices
{
    private Game? _game;
    private double _rumbleEnds = -1;
    private bool _padWasConnected;

    /// <summary>The window quitting closes; the services are made before it, with the engine.</summary>
    public void Attach(Game game) => _game = game;

    public void Quit() => _game?.Exit();

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Not a web address, not opened: {url}");
            return false;
        }

        var error = Sdl.OpenUrl(uri.AbsoluteUri);
        if (error != null)
        {
            Log.Warning($"Could not open {url}: {error}");
        }

        return error == null;
    }

    public string GetClipboardText() => Sdl.GetClipboardText() ?? string.Empty;

    public void SetClipboardText(string text)
    {
        var error = Sdl.SetClipboardText(text);
        if (error != null)
        {
            Log.Warning($"Could not copy to the clipboard: {error}");
        }
    }

    public void Vibrate(int milliseconds)
    {
        if (!GamePad.GetCapabilities(PlayerIndex.One).IsConnected)
        {
            return;
        }

        if (GamePad.SetVibration(PlayerIndex.One, 0.5f, 0.5f))
        {
            _rumbleEnds = Environment.TickCount64 + Math.Max(milliseconds, 1);
        }
    }

    /// <summary>Ends a rumble when its time is up and notices a gamepad pulled out; called once a frame.</summary>
    public void Update()
    {
        var connected = GamePad.GetCapabilities(PlayerIndex.One).IsConnected;
        if (_padWasConnected && !connected)
        {
            Log.Info("The gamepad was disconnected; vibration is off until one is connected.");
            _rumbleEnds = -1;
        }

        _padWasConnected = connected;
        if (_rumbleEnds >= 0 && Environment.TickCount64 >= _rumbleEnds)
        {
            _rumbleEnds = -1;
            GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
        }
    }
}
