/*
 * Creates a level for each GameLevel value and holds those with condition rows against
 * ReferenceSolutions, so a checked level without a known solution fails. The second test looks at
 * the remainder, which must be FreeLevel alone.
 */
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

public sealed class ReferenceSolutionTests
{
    /// <summary>Every level of the game whose level object asks for rows to pass: the levels with a check.</summary>
    public static TheoryData<GameLevel> CheckedLevels() => new(_Checked());

    private static IEnumerable<GameLevel> _Checked() =>
        Enum.GetValues<GameLevel>().Where(level =>
            LC_CircuitManager.CreateLevel(level) is { } made && made.m_Condition.m_ConditionList.Count > 0);

    [Theory]
    [MemberData(nameof(CheckedLevels))]
    public void Every_level_with_a_check_is_passed_by_its_reference_solution(GameLevel _level)
    {
        using var board = BoardDriver.Open(_level);

        // TryPlay returns false only when it has no entry for the level; whether the circuit
        // passed is seen from the marks and events below.
        Assert.True(ReferenceSolutions.TryPlay(board, _level), $"{_level} has no reference solution");

        Assert.All(board.Marks(), Assert.True);
        Assert.Equal(new[] { "success" }, board.Events);
    }

    [Fact]
    public void Only_the_free_design_level_goes_without_a_check()
    {
        var withoutRows = Enum.GetValues<GameLevel>().Where(l => l != GameLevel.None)
            .Except(_Checked());

        Assert.Equal(new[] { GameLevel.FreeLevel }, withoutRows);
    }
}
