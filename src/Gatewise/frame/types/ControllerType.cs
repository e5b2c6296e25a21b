namespace Gatewise.Frame.Types;

/// <summary>Whether a bank holds switches (input) or lamps (output).</summary>
public enum ControllerType
{
    None = 0,
    Input = 1,
    Output = 2,
}
