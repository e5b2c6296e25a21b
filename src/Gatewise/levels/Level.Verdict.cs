using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Logging;

namespace Gatewise.Levels;

/// <summary>
/// The verdict of a run: when success is earned, what a failed row or a build error is told, and the marks that
/// show it on the board and in the condition list until the next edit.
/// </summary>
public partial class Level
{
    /// <summary>How the last run ended; none while a run is going or after an edit.</summary>
    public RunVerdict? m_Verdict;

    /// <summary>The row the all-rows run is on; -1 outside that run.</summary>
    protected int _RunningRow = -1;

    /// <summary>The all-rows run announces success once, at its end, rather than at each row's check.</summary>
    protected bool _SuccessAtRunEnd;

    /// <summary>Forgets the verdict and takes its marks off the board, the list and the card.</summary>
    public void ClearVerdict()
    {
        m_Verdict = null;
        VerdictMarks.Clear();
        _MainView()?.ShowVerdict(null);
    }

    /// <summary>Every gate pin, switch and lamp the build check wants wired and finds without its wire.</summary>
    public List<NodePoint> GetFreePins() => _FreePins(GetAllGate()).ToList();

    /// <summary>Whether the row asks for the inputs the board has now.</summary>
    protected virtual bool _RowInputsMatch(ContitionOne _row) =>
        m_CurrentInputController is { } inputs && _BitsMatch(_row.m_InputList, inputs.m_NodePoints, false);

    /// <summary>The value each lamp should show for the row, lamp by lamp; none where the row does not say.</summary>
    protected virtual List<bool>? _ExpectedLamps(ContitionOne _row) => _row.m_OutputList;

    /// <summary>What the lamps show, written as the condition list writes a row's outputs.</summary>
    protected virtual string _ActualOutputs() => _Bits(m_CurrentOutputController?.m_NodePoints.Select(p => p.m_NodeValue));

    /// <summary>A row's outputs as the condition list shows them.</summary>
    protected static string _ExpectedOutputs(ContitionOne _row) =>
        _row.m_OutputList is { Count: > 0 } bits ? _Bits(bits) : string.Join(" ", _row.m_OutputListValue ?? new List<int>());

    /// <summary>The build error's verdict: every free pin marked.</summary>
    protected void _SetBuildVerdict() =>
        _SetVerdict(new RunVerdict(VerdictKind.BuildError) { m_FreePins = GetFreePins(), m_NoGate = GetAllGate().Count == 0 });

    /// <summary>
    /// The verdict of a result check that matched no row: in the all-rows run the row being run failed; with the
    /// switches set by hand, the row with these inputs failed, or no row has them.
    /// </summary>
    protected void _SetMismatchVerdict()
    {
        var row = _RunningRow >= 0 ? _RunningRow : _FirstRow(_RowInputsMatch);
        if (row < 0)
        {
            _SetVerdict(new RunVerdict(VerdictKind.NoRowForInputs));
            return;
        }

        var wanted = m_Condition.m_ConditionList[row];
        var verdict = new RunVerdict(VerdictKind.RowFailed, row)
        {
            m_Expected = _ExpectedOutputs(wanted),
            m_Actual = _ActualOutputs(),
            m_WrongLamps = _WrongLamps(_ExpectedLamps(wanted)),
        };
        _SetVerdict(verdict);
        _MainView()?.MarkFailedRow(row, verdict.m_Actual);
    }

    /// <summary>The success event, raised once for the run that earned it.</summary>
    protected void _AnnounceSuccess()
    {
        Log.Info(ALL_RIGHT_LOG);
        _SetVerdict(new RunVerdict(VerdictKind.LevelPassed));
        AllLogicRightToNextLevel();
    }

    private protected void _SetVerdict(RunVerdict _verdict)
    {
        m_Verdict = _verdict;
        VerdictMarks.Show(this, _verdict);
        _MainView()?.ShowVerdict(_verdict);
    }

    private List<(NodePoint Lamp, bool Expected)> _WrongLamps(List<bool>? _expected)
    {
        var wrong = new List<(NodePoint, bool)>();
        var lamps = m_CurrentOutputController?.m_NodePoints;
        if (_expected is null || lamps is null || _expected.Count != lamps.Count)
        {
            return wrong;
        }

        for (var i = 0; i < lamps.Count; i++)
        {
            if (lamps[i].m_NodeValue != _expected[i])
            {
                wrong.Add((lamps[i], _expected[i]));
            }
        }

        return wrong;
    }

    /// <summary>
    /// The pins the build check wants wired and finds free, in board order: the gates' pins by the gate rule,
    /// then the switches and the lamps by the bank rule. The check and the verdict's rings both read this.
    /// </summary>
    private IEnumerable<NodePoint> _FreePins(List<Gate> _gates)
    {
        foreach (var gate in _gates)
        {
            foreach (var pin in gate.m_NodePoints.Where(LC_PinGroup.GatePinFree))
            {
                yield return pin;
            }
        }

        foreach (var bank in new Controller?[] { m_CurrentInputController, m_CurrentOutputController })
        {
            foreach (var pin in bank?.m_NodePoints.Where(LC_PinGroup.BankPinFree) ?? [])
            {
                yield return pin;
            }
        }
    }

    /// <summary>Bits spaced as the condition list's cells show them: "1 0".</summary>
    private static string _Bits(IEnumerable<bool>? _bits) => string.Join(" ", (_bits ?? Array.Empty<bool>()).Select(b => b ? "1" : "0"));
}
