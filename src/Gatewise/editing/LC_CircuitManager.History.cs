using System.Collections;
using Gatewise.Editing.History;
using Gatewise.Engine;
using Gatewise.Engine.Routines;
using Gatewise.Frame;

namespace Gatewise.Editing;

/// <summary>The undo and redo of the board's edits, for the keys and the buttons of the main view.</summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>The steps of the current visit to a level.</summary>
    public EditHistory m_History { get; } = new();

    private Routine? _Building;

    /// <summary>Undo and redo wait while an element is held or a wire drawn.</summary>
    public bool m_CanEditHistory => !m_DragingElement && BoardTouches.Count == 0 && m_CurrentLevelLogic is not null;

    /// <summary>
    /// Puts the board back one step. Like any edit it first stops a run that has ended with its verdict, and it
    /// is refused while a run still goes.
    /// </summary>
    public bool Undo() => m_CanEditHistory && StopRunForEdit() && m_History.Undo(m_CurrentLevelLogic!) && _AfterHistoryStep();

    /// <summary>
    /// Makes the last undone step again, under the same conditions as <see cref="Undo"/>; false when there was
    /// nothing to redo or the board could not change.
    /// </summary>
    public bool Redo() => m_CanEditHistory && StopRunForEdit() && m_History.Redo(m_CurrentLevelLogic!) && _AfterHistoryStep();

    private void _WatchEdits()
    {
        var level = m_CurrentLevelLogic;
        var input = GameEngine.CurrentOrNull?.Input;
        if (level is null || input is null)
        {
            return;
        }

        // A press does not make the board busy until it drags something: the board of the frame a new press
        // lands in is still the one the last release left, and must be kept before the press changes it.
        m_History.Watch(level, input.AnyRelease || input.AnyKeyDown, _Playing || m_DragingElement || _BuildingDesign());
    }

    /// <summary>
    /// Builds a design on the application root, remembered so that the history waits for the whole of it: a
    /// large design goes on over several frames and becomes one step once it is all on the board.
    /// </summary>
    private void _StartBuild(IEnumerator _steps) => _Building = AppRoot.Current?.StartRoutine(_steps);

    private bool _BuildingDesign() => _Building is { IsDone: false };

    private bool _AfterHistoryStep()
    {
        LC_Helper.PlayButtonClickAudio();
        return true;
    }
}
