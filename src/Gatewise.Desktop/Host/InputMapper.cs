using Vector2 = System.Numerics.Vector2;
using Gatewise.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineKey = Gatewise.Engine.Input.Key;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Feeds MonoGame's mouse, wheel and keyboard into the engine's input state once per frame, in window
/// pixels (the engine's screen points). Buttons: 0 left (the primary, a touch on a phone), 1 right, 2 middle.
/// Typed text arrives through the window's text event.
/// </summary>
public sealed class InputMapper
{
    private const float WheelNotch = 120f;

    private static readonly (Keys Key, EngineKey Engine)[] KeyTable =
    [
        (Keys.Escape, EngineKey.Escape), (Keys.Enter, EngineKey.Enter), (Keys.Back, EngineKey.Backspace),
        (Keys.Delete, EngineKey.Delete), (Keys.Tab, EngineKey.Tab), (Keys.Space, EngineKey.Space),
        (Keys.Left, EngineKey.Left), (Keys.Right, EngineKey.Right), (Keys.Up, EngineKey.Up), (Keys.Down, EngineKey.Down),
        (Keys.Home, EngineKey.Home), (Keys.End, EngineKey.End), (Keys.LeftControl, EngineKey.LeftControl),
        (Keys.RightControl, EngineKey.RightControl), (Keys.LeftShift, EngineKey.LeftShift), (Keys.RightShift, EngineKey.RightShift),
        (Keys.A, EngineKey.A), (Keys.C, EngineKey.C), (Keys.S, EngineKey.S), (Keys.V, EngineKey.V), (Keys.X, EngineKey.X),
        (Keys.Z, EngineKey.Z), (Keys.F11, EngineKey.F11),
    ];

    private readonly bool[] _held = new bool[InputState.ButtonCount];
    private int _wheel;
    private bool _first = true;

    public void Attach(GameWindow window, InputState input) =>
        window.TextInput += (_, e) => input.Type(e.Character);

    /// <summary>
    /// Reads the devices and feeds the input state. The mouse counts whenever it is over the window (a window
    /// without keyboard focus still takes clicks); keys count only while the window has focus.
    /// </summary>
    public void Feed(InputState input, bool focused)
    {
        var mouse = Mouse.GetState();
        var position = new Vector2(mouse.X, mouse.Y);
        input.MoveMouse(position);
        Button(input, 0, mouse.LeftButton == ButtonState.Pressed, position);
        Button(input, 1, mouse.RightButton == ButtonState.Pressed, position);
        Button(input, 2, mouse.MiddleButton == ButtonState.Pressed, position);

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

    private void Button(InputState input, int button, bool pressed, Vector2 position)
    {
        if (pressed == _held[button])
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
}
