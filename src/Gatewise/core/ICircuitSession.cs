namespace Gatewise.Core;

/// <summary>
/// What edits and runs the board: the model asks it which board is open and whether a run is going, when a pin
/// or a number element is pressed.
/// </summary>
public interface ICircuitSession
{
    ICircuitBoard? CurrentBoard { get; }

    bool IsRunning { get; }

    /// <summary>
    /// The step before the player edits the board: a run that has ended is stopped; false, with nothing changed,
    /// while a run is still going.
    /// </summary>
    bool StopRunForEdit();

    /// <summary>The wire the player is drawing, which follows the pointer instead of being updated.</summary>
    LineWire? DrawingLine { get; }
}
