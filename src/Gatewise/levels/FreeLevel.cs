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
    public FreeLevel()
    {
        m_AnswerNeedTime = 600f;
        m_InputNodeCount = 0;
        m_OutputNodeCount = 0;
        m_Condition = new Condition(new List<ContitionOne>());
    }

    public override void CreateInputAndOutputController() => _NewObjectList();

    public override bool CheckCircuitBuildRight() => true;

    /// <summary>Always the single run, whatever the check mode says.</summary>
    public override void CircuitPlaying() => _StartRoutine(CircuitPlayingSync());

    /// <summary>Steps banks and gates every 0.1 s from the start until all of them are finished.</summary>
    public override IEnumerator CircuitPlayingSync()
    {
        var gates = GetAllGate();
        var banks = GetAllController();
        while (!_AllFinished(gates, banks))
        {
            foreach (var bank in banks)
            {
                if (!bank.CheckNeedWait())
                {
                    bank.RunLogic();
                }
            }

            foreach (var gate in gates)
            {
                if (!gate.CheckNeedWait())
                {
                    gate.RunLogic();
                }
            }

            yield return s_StepWait;
        }

        _CurrentRoundSurcess = _CheckResoultRight();
        _SetVerdict(new RunVerdict(VerdictKind.RunFinished));
    }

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
