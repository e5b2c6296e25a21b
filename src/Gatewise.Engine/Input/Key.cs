namespace Gatewise.Engine.Input;

/// <summary>
/// Keys the game and its controls react to, named as on the keyboard. A host reports only these; any other key
/// never reaches the game. Left and right modifiers are apart because a host sees them apart;
/// <see cref="InputState.ControlHeld"/> and <see cref="InputState.ShiftHeld"/> join them.
/// </summary>
public enum Key
{
    // Each key is what its name says; a comment on each would only repeat it.
#pragma warning disable CS1591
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
    D,
    S,
    V,
    X,
    Y,
    Z,
    P,
    Period,
    F1,
    F11,
#pragma warning restore CS1591
}
