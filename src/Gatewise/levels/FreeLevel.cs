using System.Collections;
using Gatewise.Core;
using Gatewise.Core.Controllers;

namespace Gatewise.Levels;

/// <summary>
/// The sandbox: an empty board without fixed banks or rows. Play lets values flow through whatever was built;
/// nothing is checked and the level cannot be passed.
/// </summary>
public sealed class FreeLevel : Level
{
    internal FreeLevel()
    {
        m_AnswerNeedTime = 600f;
        m_InputNodeCount = 0;
        m_OutputNodeCount = 0;
        m_Condition = new Condition(new List<ContitionOne>());
    }

    /// <inheritdoc/>
    public override void CreateInputAndOutputController() => _NewObjectList();

    /// <inheritdoc/>
    public override bool CheckCircuitBuildRight() => true;

    /// <summary>Always the single run, whatever the check mode says.</summary>
    public override void CircuitPlaying() => _StartRoutine(CircuitPlayingSync());

    /// <summary>
    /// Steps banks and gates every 0.1 s from the start until all of them are finished, or until a step changed
    /// nothing with no value on its way: a lamp without a wire, or a gate waiting on a loop, never finishes, and a
    /// board that can no longer change has ended its run, so that the next edit goes ahead.
    /// </summary>
    public override IEnumerator CircuitPlayingSync()
    {
        var gates = GetAllGate();
        var banks = GetAllController();
        while (!_AllFinished(gates, banks))
        {
            var sureBefore = _SurePinCount();
            _Step(gates, banks);
            if (_SurePinCount() == sureBefore && !_AnyValueTravelling())
            {
                break;
            }

            yield return s_StepWait;
        }

        _CurrentRoundSurcess = _CheckResoultRight();
        _SetVerdict(new RunVerdict(VerdictKind.RunFinished));
    }

    private static void _Step(List<Gate> _gates, List<Controller> _banks)
    {
        foreach (var bank in _banks)
        {
            if (!bank.CheckNeedWait())
            {
                bank.RunLogic();
            }
        }

        foreach (var gate in _gates)
        {
            if (!gate.CheckNeedWait())
            {
                gate.RunLogic();
            }
        }
    }

    private int _SurePinCount() => GetAllGateNodePoints().Count(p => p.m_MakeSureTheValue);

    private bool _AnyValueTravelling() => GetAllLineWire().Exists(w => w.IsTravelling);

    private static bool _AllFinished(List<Gate> _gates, List<Controller> _banks)
    {
        foreach (var gate in _gates)
        {
            if (!gate.m_RunLogicFinish)
            {
                return false;
            }
        }

        foreach (var bank in _banks)
        {
            if (!bank.m_RunLogicFinish)
            {
                return false;
            }
        }

        return true;
    }
}
