using System.Globalization;

namespace Gatewise.Levels;

/// <summary>The lines that explain a run's end, on the verdict card, in the condition list and on the board.</summary>
public static class VerdictTexts
{
    public static string RowFailed(int _row, string _expected, string _actual) =>
        string.Format(CultureInfo.InvariantCulture, "第{0}行不对：输出应为 {1}，实际是 {2}", _row + 1, _expected, _actual);

    public const string NO_ROW_FOR_INPUTS = "没有哪一行的输入是这样的，换一组输入再试试";

    public static string RowPassed(int _row) =>
        string.Format(CultureInfo.InvariantCulture, "第{0}行正确！换一组输入，再按播放", _row + 1);

    public static string FreePins(int _count) =>
        string.Format(CultureInfo.InvariantCulture, "还有{0}个引脚没有接线，已用圆圈标出", _count);

    public const string NO_GATE = "板上还没有逻辑门，从下方拖一个出来";

    /// <summary>Beside a failed row's expected outputs.</summary>
    public static string Actual(string _actual) => "实际 " + _actual;

    /// <summary>On a wrong lamp: the value it should have shown.</summary>
    public static string ShouldBe(bool _value) => _value ? "应为1" : "应为0";

    /// <summary>The verdict's line for the card; none for a complete level, which has its own view.</summary>
    public static string? Line(RunVerdict _verdict) => _verdict.m_Kind switch
    {
        VerdictKind.BuildError => _verdict.m_NoGate ? NO_GATE : FreePins(_verdict.m_FreePins.Count),
        VerdictKind.RowFailed => RowFailed(_verdict.m_Row, _verdict.m_Expected, _verdict.m_Actual),
        VerdictKind.NoRowForInputs => NO_ROW_FOR_INPUTS,
        VerdictKind.RowPassed => RowPassed(_verdict.m_Row),
        _ => null,
    };
}
