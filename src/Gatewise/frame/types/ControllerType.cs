namespace Gatewise.Frame.Types;

/// <summary>Whether a bank holds switches (input) or lamps (output).</summary>
public enum ControllerType
{
    /// <summary>No bank role.</summary>
    None = 0,

    /// <summary>A bank of switches: its pins feed the circuit, and wires start there.</summary>
    Input = 1,

    /// <summary>A bank of lamps: its pins receive the circuit's results, and wires end there.</summary>
    Output = 2,
}
