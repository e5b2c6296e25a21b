using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop.Host;

/// <summary>
/// F11's full screen: a borderless window placed and sized over the whole display, drawn at the display's
/// size, and back to the place and size the window had. The device's own full-screen mode is not used: where
/// no window manager honours it (Xvfb, some kiosk sessions) SDL takes the window for full screen while the
/// X window keeps its old size, and the drawing, made for the display, shows only its corner.
/// </summary>
internal sealed class FullScreenToggle(GraphicsDeviceManager graphics, GameWindow window)
{
    private Point _windowedPosition;

    public bool IsFullScreen { get; private set; }

    public void Toggle((int Width, int Height) windowedSize)
    {
        if (IsFullScreen)
        {
            IsFullScreen = false;
            window.IsBorderless = false;
            Cover(_windowedPosition.X, _windowedPosition.Y, windowedSize.Width, windowedSize.Height);
            return;
        }

        var (x, y) = Platform.Sdl.WindowPosition(window.Handle);
        _windowedPosition = new Point(x, y);
        IsFullScreen = true;
        window.IsBorderless = true;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Cover(0, 0, mode.Width, mode.Height);
    }

    private void Cover(int x, int y, int width, int height)
    {
        Platform.Sdl.SetWindowBounds(window.Handle, x, y, width, height);
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }
}
