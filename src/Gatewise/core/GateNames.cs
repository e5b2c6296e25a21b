using Gatewise.Frame.Types;

namespace Gatewise.Core;

/// <summary>The display names of the gate kinds.</summary>
public static class GateNames
{
    /// <summary>The display name of a gate kind; empty for anything that is not one of the nine gates.</summary>
    public static string GetGateNameByType(GateType _gate_type) => _gate_type switch
    {
        GateType.NotGate => "非门",
        GateType.AndGate => "与门",
        GateType.OrGate => "或门",
        GateType.NAndGate => "与非门",
        GateType.NOrGate => "或非门",
        GateType.XOrGate => "异或门",
        GateType.XNOrGate => "同或门",
        GateType.HalfAdder => "半加器",
        GateType.FullAdder => "全加器",
        _ => string.Empty,
    };
}
