using Gatewise.Engine.Input;
using Microsoft.Xna.Framework.Input;
using EngineKey = Gatewise.Engine.Input.Key;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Hands the window's events of one frame to the engine's input in the order they came, so that a key or a
/// button pressed and released between two frames reaches the engine as both a press and a release. Keys
/// the game has no use for are left out; the table is the one place that names them.
/// </summary>
internal sealed class InputEventFeed
{
    private static readonly Dictionary<Keys, EngineKey> s_keys = new()
    {
        [Keys.Escape] = EngineKey.Escape,
        [Keys.Enter] = EngineKey.Enter,
        [Keys.Back] = EngineKey.Backspace,
        [Keys.Delete] = EngineKey.Delete,
        [Keys.Tab] = EngineKey.Tab,
        [Keys.Space] = EngineKey.Space,
        [Keys.Left] = EngineKey.Left,
        [Keys.Right] = EngineKey.Right,
        [Keys.Up] = EngineKey.Up,
        [Keys.Down] = EngineKey.Down,
        [Keys.Home] = EngineKey.Home,
        [Keys.End] = EngineKey.End,
        [Keys.LeftControl] = EngineKey.LeftControl,
        [Keys.RightControl] = EngineKey.RightControl,
        [Keys.LeftShift] = EngineKey.LeftShift,
        [Keys.RightShift] = EngineKey.RightShift,
        [Keys.A] = EngineKey.A,
        [Keys.C] = EngineKey.C,
        [Keys.D] = EngineKey.D,
        [Keys.S] = EngineKey.S,
        [Keys.V] = EngineKey.V,
        [Keys.X] = EngineKey.X,
        [Keys.Y] = EngineKey.Y,
        [Keys.Z] = EngineKey.Z,
        [Keys.P] = EngineKey.P,
        [Keys.OemPeriod] = EngineKey.Period,
        [Keys.F1] = EngineKey.F1,
        [Keys.F11] = EngineKey.F11,
    };

    private readonly bool[] _held = new bool[InputState.ButtonCount];
    private readonly HashSet<Keys> _pressedThisFrame = new();

    /// <summary>The engine key of a window key; None for a key the game does not use.</summary>
    public static EngineKey EngineKeyOf(Keys key) => s_keys.GetValueOrDefault(key, EngineKey.None);

    /// <summary>Whether a button is held as far as the engine has been told.</summary>
    public bool IsHeld(int button) => _held[button];

    /// <summary>Keys that went down in the last frame fed, including keys already released again.</summary>
    public bool WasPressed(Keys key) => _pressedThisFrame.Contains(key);

    /// <summary>Feeds one frame's events. A press of a button already held, or a release of one not held, is a repeat and is dropped.</summary>
    public void Feed(InputState input, IReadOnlyList<WindowInputEvent> events)
    {
        _pressedThisFrame.Clear();
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case WindowInputKind.KeyDown:
                    _pressedThisFrame.Add(e.Key);
                    Key(e.Key, input.PressKey);
                    break;
                case WindowInputKind.KeyUp:
                    Key(e.Key, input.ReleaseKey);
                    break;
                case WindowInputKind.Text:
                    input.Type(e.Character);
                    break;
                case WindowInputKind.ButtonDown:
                    SetButton(input, e.Button, true, e.Position);
                    break;
                case WindowInputKind.ButtonUp:
                    SetButton(input, e.Button, false, e.Position);
                    break;
            }
        }
    }

    /// <summary>Brings a button to a state read from the device (for a press or release no event told of).</summary>
    public void SetButton(InputState input, int button, bool pressed, System.Numerics.Vector2 at)
    {
        if (button < 0 || button >= _held.Length || _held[button] == pressed)
        {
            return;
        }

        _held[button] = pressed;
        if (pressed)
        {
            input.PressMouse(button, at);
        }
        else
        {
            input.ReleaseMouse(button, at);
        }
    }

    /// <summary>Releases every key the engine holds, as when the window loses the keyboard.</summary>
    public static void ReleaseAllKeys(InputState input)
    {
        foreach (var key in s_keys.Values)
        {
            input.ReleaseKey(key);
        }
    }

    private static void Key(Keys key, Action<EngineKey> apply)
    {
        if (EngineKeyOf(key) is var engineKey and not EngineKey.None)
        {
            apply(engineKey);
        }
    }
}
