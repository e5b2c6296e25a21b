using Gatewise.Frame.Types;

namespace Gatewise.Content.Texts;

/// <summary>The names of the gate kinds, in the player's language.</summary>
public static class GateNames
{
    /// <summary>The catalogue name of a gate kind's name; none for anything that is not one of the nine gates.</summary>
    public static TextId? TextOf(GateType _gate_type) => _gate_type switch
    {
        GateType.NotGate => TextId.GateNot,
        GateType.AndGate => TextId.GateAnd,
        GateType.OrGate => TextId.GateOr,
        GateType.NAndGate => TextId.GateNAnd,
        GateType.NOrGate => TextId.GateNOr,
        GateType.XOrGate => TextId.GateXOr,
        GateType.XNOrGate => TextId.GateXNOr,
        GateType.HalfAdder => TextId.GateHalfAdder,
        GateType.FullAdder => TextId.GateFullAdder,
        _ => null,
    };

    /// <summary>The display name of a gate kind; empty for anything that is not one of the nine gates.</summary>
    public static string GetGateNameByType(GateType _gate_type) =>
        TextOf(_gate_type) is { } id ? Texts.Get(id) : string.Empty;
}
