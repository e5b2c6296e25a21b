namespace Gatewise.Engine.Input;

/// <summary>Keys the game and its controls react to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    A,
    C,
    S,
    V,
    X,
    Z,
    F11,
}
