using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>
/// With the addends picked by hand, a wrong adder's run names the row of those addends and each lamp that is
/// wrong with the bit the right sum has there, the first lamp the highest.
/// </summary>
public sealed class AdderRowVerdictTests
{
    /// <summary>
    /// The two-bit adder with its sum bits reversed: 2 + 3 (row 3, 101) shows 110 and 3 + 3 (row 4, 110) shows 101;
    /// either way the two lower lamps are wrong, each the other way round.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, false, true)]
    [InlineData(3, 3, 4, true, false)]
    public void In_mode_one_the_failed_row_is_the_one_with_the_picked_addends(int _first, int _second, int _row, bool _middle, bool _last)
    {
        using var board = BoardDriver.Open(GameLevel.Bit2Adder, CircuitCheckType.One);
        AdderBuilder.Build(board, 2, _reverseSums: true);
        var level = (AdderLevelBase)board.Level;
        AdderLevelTests.Pick(board, level.m_InputIntValue!, _first);
        AdderLevelTests.Pick(board, level.m_InputIntValue2!, _second);

        board.Play();
        board.Game.RunFor(10f);

        var verdict = Assert.IsType<RunVerdict>(level.m_Verdict);
        Assert.Equal(VerdictKind.RowFailed, verdict.m_Kind);
        Assert.Equal(_row, verdict.m_Row);
        var lamps = board.Lamps.m_NodePoints;
        Assert.Equal(new[] { (lamps[1], _middle), (lamps[2], _last) }, verdict.m_WrongLamps);
    }
}
