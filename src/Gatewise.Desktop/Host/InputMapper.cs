using Gatewise.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Feeds the window's input into the engine's input state once per frame, in window pixels (the engine's
/// screen points). Buttons: 0 left (the primary, a touch on a phone), 1 right, 2 middle. Keys, text and
/// buttons come from the window's events (<see cref="WindowEventQueue"/>), so a tap shorter than a frame
/// is never lost; the pointer's position and the wheel are read each frame.
/// </summary>
internal sealed class InputMapper : IDisposable
{
    private const float WheelNotch = 120f;

    private readonly WindowEventQueue _queue = new();
    private readonly InputEventFeed _feed = new();
    private readonly List<WindowInputEvent> _events = new();
    private readonly Platform.X11Pointer? _x11 = Platform.X11Pointer.TryOpen();
    private int _wheel;
    private bool _first = true;

    /// <summary>Keys that went down in the frame just fed (for the window's own keys, F11 and the interface scale).</summary>
    public bool WasPressed(Keys key) => _feed.WasPressed(key);

    public void Attach(GameWindow window) => _queue.Attach(window);

    /// <summary>
    /// Feeds what happened since the previous frame. On X11 the pointer comes from the X server (see
    /// <see cref="Platform.X11Pointer"/>). The buttons' state read from the device stands in for events that
    /// never came: a press counts only inside the window, a release anywhere, so a window without keyboard
    /// focus still takes clicks. Keys still held when the window loses focus are let go.
    /// </summary>
    public void Feed(InputState input, GameWindow window, bool focused)
    {
        _events.Clear();
        _queue.Drain(_events);
        _feed.Feed(input, _events);
        if (!focused)
        {
            InputEventFeed.ReleaseAllKeys(input);
        }

        var mouse = Mouse.GetState();
        var position = new Vector2(mouse.X, mouse.Y);
        Span<bool> held = [mouse.LeftButton == ButtonState.Pressed, mouse.RightButton == ButtonState.Pressed,
            mouse.MiddleButton == ButtonState.Pressed];
        if (_x11 != null && _x11.TryRead(out var x, out var y, out held[0], out held[2], out held[1]))
        {
            var origin = Platform.Sdl.WindowPosition(window.Handle);
            position = new Vector2(x - origin.X, y - origin.Y);
        }

        var bounds = window.ClientBounds;
        var inside = position.X >= 0 && position.Y >= 0 && position.X < bounds.Width && position.Y < bounds.Height;
        for (var button = 0; button < InputState.ButtonCount; button++)
        {
            if (!HadEventFor(button) && (!held[button] || inside))
            {
                _feed.SetButton(input, button, held[button], position);
            }
        }

        input.MoveMouse(position);
        FeedWheel(input, mouse.ScrollWheelValue);
    }

    public void Dispose()
    {
        _queue.Dispose();
        _x11?.Dispose();
    }

    private bool HadEventFor(int button)
    {
        foreach (var e in _events)
        {
            if (e.Button == button)
            {
                return true;
            }
        }

        return false;
    }

    private void FeedWheel(InputState input, int wheel)
    {
        if (!_first && wheel != _wheel)
        {
            input.Scroll((wheel - _wheel) / WheelNotch);
        }

        _wheel = wheel;
        _first = false;
    }
}
