namespace Gatewise.Frame.Types;

/// <summary>Whether a run checks the switches as set (One) or every test row in turn (All).</summary>
public enum CircuitCheckType
{
    One = 0,
    All = 1,
}
