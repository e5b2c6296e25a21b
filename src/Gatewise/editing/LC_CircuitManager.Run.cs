using Gatewise.Editing.Run;
using Gatewise.Engine;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>Pausing, resuming and single-stepping a run, for the keys and the buttons beside Play.</summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>Pause, resume and single step of the current run.</summary>
    public RunControl m_RunControl { get; } = new();

    /// <summary>
    /// A run is under way: Play is pressed and no verdict has ended it yet. A run that has ended leaves Play pressed
    /// with its marks on the board, and has nothing left to pause or step.
    /// </summary>
    public bool m_RunGoing => _Playing && m_CurrentLevelLogic?.m_Verdict is null;

    /// <summary>Pauses a run or resumes it; nothing happens while no run goes.</summary>
    public void TogglePause()
    {
        if (m_RunGoing)
        {
            m_RunControl.Pause(!m_RunControl.Paused);
        }
    }

    /// <summary>Advances a run to its next event, pausing it first when it was going.</summary>
    public void StepRun()
    {
        if (!m_RunGoing || m_CurrentLevelLogic is not { } level)
        {
            return;
        }

        m_RunControl.Pause(true);
        m_RunControl.Step(level);
    }

    /// <summary>The board's per-frame update, held while a run is paused so that its values stand still.</summary>
    private void _UpdateLevel(Level? _level)
    {
        if (_level is null)
        {
            return;
        }

        if (_level.m_Verdict is not null)
        {
            // A run stepped into its end: nothing is held once it has ended, so the verdict's effects play out.
            m_RunControl.Reset();
        }

        m_RunControl.Check(_level);
        if (m_RunControl.Advancing)
        {
            _level.UpdateLogic(GameEngine.CurrentOrNull?.Clock.DeltaTime ?? 0f);
            m_RunControl.Check(_level);
        }
    }
}
