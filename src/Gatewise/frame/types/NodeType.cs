namespace Gatewise.Frame.Types;

/// <summary>The role of a pin on its owner.</summary>
public enum NodeType
{
    /// <summary>No role yet.</summary>
    None = 0,

    /// <summary>
    /// On a gate an input, where wires end; on the switch bank every pin, where wires start: it feeds the circuit.
    /// </summary>
    InPut = 1,

    /// <summary>
    /// On a gate the output, where wires start; on the lamp bank every pin, where wires end: it receives a result.
    /// </summary>
    OutPut = 2,
}
