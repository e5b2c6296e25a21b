namespace Gatewise.Core;

/// <summary>
/// What edits and runs the board: the model asks it which board is open and whether a run is going, when a pin
/// or a number element is pressed.
/// </summary>
public interface ICircuitSession
{
    /// <summary>The board that is open, or null between levels (pins then see no wires).</summary>
    ICircuitBoard? CurrentBoard { get; }

    /// <summary>
    /// True from Play until the run is stopped; a run that has gone through its rows still counts until then.
    /// </summary>
    bool IsRunning { get; }

    /// <summary>
    /// The step before the player edits the board: a run that has ended is stopped; false, with nothing changed,
    /// while a run is still going.
    /// </summary>
    bool StopRunForEdit();

    /// <summary>The wire the player is drawing, which follows the pointer instead of being updated.</summary>
    LineWire? DrawingLine { get; }
}
