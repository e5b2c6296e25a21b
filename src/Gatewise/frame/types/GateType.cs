namespace Gatewise.Frame.Types;

/// <summary>Kinds of board element. Values 0-8 are the gates of the gate list.</summary>
public enum GateType
{
    /// <summary>
    /// No element: a gate-list item not yet given a kind, and "no gate to announce" on the level-complete view.
    /// </summary>
    None = -1,

    // The nine gates of the gate list, named by their logic function.
#pragma warning disable CS1591
    NotGate = 0,
    AndGate = 1,
    OrGate = 2,
    NAndGate = 3,
    NOrGate = 4,
    XOrGate = 5,
    XNOrGate = 6,
    HalfAdder = 7,
    FullAdder = 8,
#pragma warning restore CS1591

    /// <summary>
    /// The free design's number element: a decimal number whose bits feed the circuit; as an input the player picks the
    /// number.
    /// </summary>
    IntValue = 100,

    /// <summary>A bank of switches (the inputs) the free design's controller list places.</summary>
    InputController = 101,

    /// <summary>A bank of lamps (the outputs) the free design's controller list places.</summary>
    OutputController = 102,
}
