namespace Gatewise.Frame.Types;

/// <summary>Whether a run checks the switches as set (One) or every test row in turn (All).</summary>
public enum CircuitCheckType
{
    /// <summary>A run checks the one row that matches the switches as the player set them.</summary>
    One = 0,

    /// <summary>A run sets the switches to each test row in turn and checks them all (the default).</summary>
    All = 1,
}
