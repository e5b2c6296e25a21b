using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Gatewise.Desktop.Host;

internal enum WindowInputKind
{
    KeyDown,
    KeyUp,
    Text,
    ButtonDown,
    ButtonUp,
}

/// <summary>One thing the window heard, in the order it heard it: a key, a typed character or a mouse button (0 left, 1 right, 2 middle) at a window point.</summary>
internal readonly record struct WindowInputEvent(WindowInputKind Kind, Keys Key = Keys.None, char Character = '\0', int Button = -1,
    Vector2 Position = default)
{
    public static WindowInputEvent KeyDown(Keys key) => new(WindowInputKind.KeyDown, key);

    public static WindowInputEvent KeyUp(Keys key) => new(WindowInputKind.KeyUp, key);

    public static WindowInputEvent Text(char c) => new(WindowInputKind.Text, Character: c);

    public static WindowInputEvent ButtonDown(int button, Vector2 at) => new(WindowInputKind.ButtonDown, Button: button, Position: at);

    public static WindowInputEvent ButtonUp(int button, Vector2 at) => new(WindowInputKind.ButtonUp, Button: button, Position: at);
}
