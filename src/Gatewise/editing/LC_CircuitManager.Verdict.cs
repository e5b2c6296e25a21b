using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Ui;

namespace Gatewise.Editing;

/// <summary>
/// A run's end as the editor sees it: the first edit after a verdict stops the run and goes ahead, and the
/// level-complete view waits a beat so that the last row is seen before the view covers it.
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>Seconds between the success and the level-complete view, with the last row's values on the board.</summary>
    public const float SUCCESS_VIEW_DELAY = 1f;

    private double _SuccessViewAt = double.NaN;
    private int _SuccessViewGate = -1;

    /// <summary>
    /// Whether an edit may go ahead now: always while stopped, and after a run that has ended with a verdict,
    /// never while a run is still going.
    /// </summary>
    public bool m_CanEdit => !_Playing || m_CurrentLevelLogic?.m_Verdict is not null;

    /// <summary>Whether the level-complete view is waiting for its beat.</summary>
    public bool m_SuccessViewPending => !double.IsNaN(_SuccessViewAt);

    /// <summary>
    /// The step before every edit of the board (placing, moving, pressing, wiring, flipping a switch, deleting,
    /// clearing, reading): a run that has ended with a verdict is stopped, through the stop event so that the play
    /// toggle and the board follow, and the verdict's marks go. Answers false, and changes nothing, while a run is
    /// still going: the edit is refused.
    /// </summary>
    public bool StopRunForEdit()
    {
        if (!m_CanEdit)
        {
            return false;
        }

        if (_Playing)
        {
            UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Stop, null);
        }

        // The manager hears the stop event only while a level it opened is listening; a board set up by hand
        // is stopped directly.
        if (_Playing)
        {
            CircuitStop();
        }

        m_CurrentLevelLogic?.ClearVerdict();
        return true;
    }

    /// <summary>Holds the level-complete view back for the beat; it then opens even if the run was stopped meanwhile.</summary>
    private void _OpenSuccessViewAfterBeat(int _gate)
    {
        _SuccessViewGate = _gate;
        _SuccessViewAt = _Now() + SUCCESS_VIEW_DELAY;
    }

    private void _UpdateSuccessView()
    {
        if (!m_SuccessViewPending || _Now() < _SuccessViewAt)
        {
            return;
        }

        _SuccessViewAt = double.NaN;
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_SurcessView, _SuccessViewGate);
    }

    private void _CancelSuccessView() => _SuccessViewAt = double.NaN;

    private static double _Now() => GameEngine.CurrentOrNull?.Clock.Time ?? 0d;
}
