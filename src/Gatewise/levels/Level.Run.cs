using System.Collections;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Ui;

namespace Gatewise.Levels;

/// <summary>The circuit run of a level: the build check, the stepped runs over one row or every row, the result check.</summary>
public partial class Level
{
    /// <summary>The log line written when the build check fails.</summary>
    public const string BUILD_ERROR_LOG = "搭建错误...检测线路...";
    /// <summary>The floating tip shown when the build check fails, in the player's language now.</summary>
    public static string BUILD_ERROR_TIP => Texts.Get(TextId.TipBuildError);
    /// <summary>The log line written when the lamps match no row.</summary>
    public const string LOGIC_ERROR_LOG = "逻辑错误...检测线路...";
    /// <summary>The floating tip shown when the lamps match no row, in the player's language now.</summary>
    public static string LOGIC_ERROR_TIP => Texts.Get(TextId.TipLogicError);
    internal const string ALL_RIGHT_LOG = "所有逻辑正确,通关...";

    /// <summary>Time between two steps of a run.</summary>
    public const float STEP_WAIT = 0.1f;

    /// <summary>Time between a row's result and the reset, and between the reset and the next row.</summary>
    public const float ROW_WAIT_BEFORE_RESET = 0.2f;
    internal const float ROW_WAIT_AFTER_RESET = 0.3f;

    private protected static readonly WaitSeconds s_StepWait = new(STEP_WAIT);
    private static readonly WaitSeconds s_BeforeResetWait = new(ROW_WAIT_BEFORE_RESET);
    private static readonly WaitSeconds s_AfterResetWait = new(ROW_WAIT_AFTER_RESET);

    /// <summary>
    /// At least one gate, every gate waiting on a wired input, and no pin left free: every gate wired on every
    /// pin, every switch feeding and every lamp fed (the pins a build error rings, <see cref="GetFreePins"/>).
    /// </summary>
    public virtual bool CheckCircuitBuildRight()
    {
        var gates = GetAllGate();
        return gates.Count > 0 && gates.TrueForAll(g => g.CheckNeedWait()) && !_FreePins(gates).Any();
    }

    /// <summary>Starts the run the stored check mode asks for: every row, or once with the switches as set.</summary>
    public virtual void CircuitPlaying()
    {
        _RunningRow = -1;
        _SuccessAtRunEnd = GameConfig.CIRCUIT_CHECK_TYPE == CircuitCheckType.All;
        _StartRoutine(GameConfig.CIRCUIT_CHECK_TYPE == CircuitCheckType.All ? CircuitPlayingAll() : CircuitPlayingSync());
    }

    /// <summary>Ends any run (and every other routine of the root) and resets the board for editing.</summary>
    public virtual void CircuitStop()
    {
        AppRoot.Current?.StopAllRoutines();
        UpdateAllNodeText();
    }

    /// <summary>
    /// Resets every gate and bank for editing (not finished, no pin sure, labels back to "?" or the switch values), but
    /// only while no run is going. The circuit manager calls it after every pointer release.
    /// </summary>
    public virtual void UpdateAllNodeText()
    {
        if (!CircuitBoard.IsRunning)
        {
            _ResetAllGateLogic();
        }
    }

    /// <summary>No gate or bank finished, no pin sure.</summary>
    public virtual void _ResetAllGateLogic()
    {
        foreach (var element in _ObjectList)
        {
            switch (element)
            {
                case Gate gate:
                    gate.ResetInitGate();
                    break;
                case Controller bank:
                    bank.UpdateNodeText();
                    break;
            }
        }
    }

    /// <summary>One run with the switches as they are: build check, switches made sure, then 0.1 s steps.</summary>
    public virtual IEnumerator CircuitPlayingSync()
    {
        var gates = GetAllGate();
        if (!CheckCircuitBuildRight())
        {
            _ReportBuildError();
            yield break;
        }

        if (m_CurrentInputController is not null)
        {
            m_CurrentInputController.RunLogic();
            yield return new WaitSeconds(GameConfig.RUN_LOGIC_STEP_TIME);
        }

        var steps = _StepUntilFinished(gates);
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }
    }

    /// <summary>
    /// Every row in turn: load its inputs, run once, stop at the first row that fails. The last row's values stay
    /// on the board; success, when every row is marked, is announced once, at the end.
    /// </summary>
    public virtual IEnumerator CircuitPlayingAll()
    {
        var rows = m_Condition.m_ConditionList;
        for (var i = 0; i < rows.Count; i++)
        {
            _RunningRow = i;
            _LoadRow(rows[i]);
            _CurrentRoundSurcess = false;
            var run = _StartRoutine(CircuitPlayingSync());
            if (run is not null)
            {
                yield return run;
            }

            if (!_CurrentRoundSurcess)
            {
                yield break;
            }

            if (i == rows.Count - 1)
            {
                break;
            }

            yield return s_BeforeResetWait;
            _ResetAllGateLogic();
            yield return s_AfterResetWait;
        }

        if (rows.Count > 0 && m_Condition.AllPassed())
        {
            _AnnounceSuccess();
        }
    }

    /// <summary>Compares the switches and lamps with the rows; marks the first row that matches.</summary>
    public virtual bool _CheckResoultRight()
    {
        var inputs = m_CurrentInputController;
        var outputs = m_CurrentOutputController;
        if (inputs is null || outputs is null)
        {
            return false;
        }

        return _ReportResult(_FirstRow(row =>
            _BitsMatch(row.m_InputList, inputs.m_NodePoints, false) && _BitsMatch(row.m_OutputList, outputs.m_NodePoints, false)));
    }

    /// <summary>
    /// Raises Circuit_Logic_Surcess, on which the circuit manager stores the progress and opens the success view.
    /// Called once every row is marked.
    /// </summary>
    public virtual void AllLogicRightToNextLevel()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Logic_Surcess, null);
    }

    /// <summary>Puts a row's inputs on the board before its run in the all-rows check.</summary>
    protected virtual void _LoadRow(ContitionOne _row)
    {
        m_CurrentInputController?.SetControllerValue(_row.m_InputList);
    }

    /// <summary>Runs just before the result check of a finished run.</summary>
    protected virtual void _BeforeResultCheck()
    {
    }

    /// <summary>
    /// Steps every gate that need not wait (each followed by the lamp bank) every 0.1 s until every gate and the
    /// lamp bank are finished, then checks the result.
    /// </summary>
    protected IEnumerator _StepUntilFinished(List<Gate> _gates)
    {
        var lamps = m_CurrentOutputController;
        while (!_AllFinished(_gates, lamps))
        {
            foreach (var gate in _gates)
            {
                if (gate.CheckNeedWait())
                {
                    continue;
                }

                gate.RunLogic();
                lamps?.RunLogic();
            }

            yield return s_StepWait;
        }

        _BeforeResultCheck();
        _CurrentRoundSurcess = _CheckResoultRight();
    }

    /// <summary>The build error: log line, floating tip, the free pins marked and the error event.</summary>
    protected void _ReportBuildError()
    {
        Log.Info(BUILD_ERROR_LOG);
        UI_TipsManager.ShowGameTips(TextId.TipBuildError);
        _SetBuildVerdict();
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Error, null);
    }

    /// <summary>
    /// Marks row <paramref name="_found"/> as passed, or reports and explains the mismatch when it is -1. A check
    /// that matched a row announces success when every row is now marked, unless the all-rows run announces it
    /// at its end; a check that matched no row never does. Answers whether a row matched.
    /// </summary>
    protected bool _ReportResult(int _found)
    {
        if (_found < 0)
        {
            Log.Info(LOGIC_ERROR_LOG);
            UI_TipsManager.ShowGameTips(TextId.TipLogicError);
            _SetMismatchVerdict();
            UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Error, null);
            return false;
        }

        m_Condition.m_ConditionList[_found].m_RunFinishRight = true;
        UpdateContitionListView(_found, true);
        if (!_SuccessAtRunEnd && m_Condition.AllPassed())
        {
            _AnnounceSuccess();
        }
        else if (!_SuccessAtRunEnd)
        {
            _SetVerdict(new RunVerdict(VerdictKind.RowPassed, _found));
        }

        return true;
    }

    /// <summary>The index of the first row that matches, or -1.</summary>
    protected int _FirstRow(Predicate<ContitionOne> _match) => m_Condition.m_ConditionList.FindIndex(_match);

    /// <summary>
    /// Whether a row's bits equal the pins' values, position by position (or, with <paramref name="_reversed"/>,
    /// the row's first bit against the last pin).
    /// </summary>
    protected static bool _BitsMatch(List<bool>? _bits, List<NodePoint> _pins, bool _reversed)
    {
        if (_bits is null || _bits.Count != _pins.Count)
        {
            return false;
        }

        var last = _pins.Count - 1;
        for (var i = 0; i < _bits.Count; i++)
        {
            if (_bits[i] != _pins[_reversed ? last - i : i].m_NodeValue)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Starts a routine on the application root, the host of every run.</summary>
    protected static Routine? _StartRoutine(IEnumerator _steps) => AppRoot.Current?.StartRoutine(_steps);

    private static bool _AllFinished(List<Gate> _gates, OutputController? _lamps)
    {
        foreach (var gate in _gates)
        {
            if (!gate.m_RunLogicFinish)
            {
                return false;
            }
        }

        return _lamps is null || _lamps.m_RunLogicFinish;
    }
}
