using Gatewise.Editing.Run;
using Gatewise.Engine;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>Pausing, resuming and single-stepping a run, for the keys and the buttons beside Play.</summary>
public sealed partial class LC_CircuitManager
{
    public RunControl m_RunControl { get; } = new();

    /// <summary>Pauses a run or resumes it; nothing happens while no run goes.</summary>
    public void TogglePause()
    {
        if (_Playing)
        {
            m_RunControl.Pause(!m_RunControl.Paused);
        }
    }

    /// <summary>Advances a run to its next event, pausing it first when it was going.</summary>
    public void StepRun()
    {
        if (!_Playing || m_CurrentLevelLogic is not { } level)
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

        m_RunControl.Check(_level);
        if (m_RunControl.Advancing)
        {
            _level.UpdateLogic(GameEngine.CurrentOrNull?.Clock.DeltaTime ?? 0f);
            m_RunControl.Check(_level);
        }
    }
}
