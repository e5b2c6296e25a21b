namespace Gatewise.Frame.Types;

/// <summary>Kinds of board element. Values 0-8 are the gates of the gate list.</summary>
public enum GateType
{
    None = -1,
    NotGate = 0,
    AndGate = 1,
    OrGate = 2,
    NAndGate = 3,
    NOrGate = 4,
    XOrGate = 5,
    XNOrGate = 6,
    HalfAdder = 7,
    FullAdder = 8,
    IntValue = 100,
    InputController = 101,
    OutputController = 102,
}
