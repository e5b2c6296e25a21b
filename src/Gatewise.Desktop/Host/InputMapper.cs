using Gatewise.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineKey = Gatewise.Engine.Input.Key;
using Vector2 = System.Numerics.Vector2;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Feeds MonoGame's mouse, wheel and keyboard into the engine's input state once per frame, in window
/// pixels (the engine's screen points). Buttons: 0 left (the primary, a touch on a phone), 1 right, 2 middle.
/// Typed text arrives through the window's text event.
/// </summary>
public sealed class InputMapper : IDisposable
{
    private const float WheelNotch = 120f;

    private static readonly (Keys Key, EngineKey Engine)[] KeyTable =
    [
        (Keys.Escape, EngineKey.Escape), (Keys.Enter, EngineKey.Enter), (Keys.Back, EngineKey.Backspace),
        (Keys.Delete, EngineKey.Delete), (Keys.Tab, EngineKey.Tab), (Keys.Space, EngineKey.Space),
        (Keys.Left, EngineKey.Left), (Keys.Right, EngineKey.Right), (Keys.Up, EngineKey.Up), (Keys.Down, EngineKey.Down),
        (Keys.Home, EngineKey.Home), (Keys.End, EngineKey.End), (Keys.LeftControl, EngineKey.LeftControl),
        (Keys.RightControl, EngineKey.RightControl), (Keys.LeftShift, EngineKey.LeftShift), (Keys.RightShift, EngineKey.RightShift),
        (Keys.A, EngineKey.A), (Keys.C, EngineKey.C), (Keys.D, EngineKey.D), (Keys.S, EngineKey.S), (Keys.V, EngineKey.V), (Keys.X, EngineKey.X),
        (Keys.Y, EngineKey.Y), (Keys.Z, EngineKey.Z), (Keys.P, EngineKey.P),
        (Keys.OemPeriod, EngineKey.Period), (Keys.F1, EngineKey.F1), (Keys.F11, EngineKey.F11),
    ];

    private readonly bool[] _held = new bool[InputState.ButtonCount];
    private readonly Platform.X11Pointer? _x11 = Platform.X11Pointer.TryOpen();
    private int _wheel;
    private bool _first = true;

    public void Attach(GameWindow window, InputState input) =>
        window.TextInput += (_, e) => input.Type(e.Character);

    /// <summary>
    /// Reads the devices and feeds the input state. On X11 the pointer comes from the X server (see
    /// <see cref="Platform.X11Pointer"/>); a press counts only inside the window, a release anywhere, so a
    /// window without keyboard focus still takes clicks. Keys count only while the window has focus.
    /// </summary>
    public void Feed(InputState input, GameWindow window, bool focused)
    {
        var mouse = Mouse.GetState();
        var position = new Vector2(mouse.X, mouse.Y);
        var left = mouse.LeftButton == ButtonState.Pressed;
        var middle = mouse.MiddleButton == ButtonState.Pressed;
        var right = mouse.RightButton == ButtonState.Pressed;
        if (_x11 != null && _x11.TryRead(out var x, out var y, out left, out middle, out right))
        {
            var origin = Platform.Sdl.WindowPosition(window.Handle);
            position = new Vector2(x - origin.X, y - origin.Y);
        }

        var bounds = window.ClientBounds;
        var inside = position.X >= 0 && position.Y >= 0 && position.X < bounds.Width && position.Y < bounds.Height;
        input.MoveMouse(position);
        Button(input, 0, left, inside, position);
        Button(input, 1, right, inside, position);
        Button(input, 2, middle, inside, position);

        if (!_first && mouse.ScrollWheelValue != _wheel)
        {
            input.Scroll((mouse.ScrollWheelValue - _wheel) / WheelNotch);
        }

        _wheel = mouse.ScrollWheelValue;
        _first = false;

        var keyboard = Keyboard.GetState();
        foreach (var (key, engineKey) in KeyTable)
        {
            if (focused && keyboard.IsKeyDown(key))
            {
                input.PressKey(engineKey);
            }
            else
            {
                input.ReleaseKey(engineKey);
            }
        }
    }

    private void Button(InputState input, int button, bool pressed, bool inside, Vector2 position)
    {
        if (pressed == _held[button] || (pressed && !inside))
        {
            return;
        }

        _held[button] = pressed;
        if (pressed)
        {
            input.PressMouse(button, position);
        }
        else
        {
            input.ReleaseMouse(button, position);
        }
    }

    public void Dispose() => _x11?.Dispose();
}
