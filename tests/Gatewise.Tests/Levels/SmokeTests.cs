/*
 * Builds the smallest working design on the NOT level, runs it, and checks that both rows are
 * marked, success is raised once and the current archive level becomes 2.
 */
namespace Gatewise.Tests.Levels;

public sealed class SmokeTests
{
    [Fact]
    public void Not_level_passes_with_a_not_gate()
    {
        using var board = new BoardDriver(GameLevel.NotLevel);
        var gate = board.PlaceGate(GateType.NotGate, 0, 0);
        Assert.NotNull(board.Wire(board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0)));
        Assert.NotNull(board.Wire(BoardDriver.Output(gate, 0), board.Lamps.m_NodePoints[0]));
        board.PlayFor(3f);
        Assert.Equal(new[] { true, true }, board.Marks());
        Assert.Equal(1, board.Successes);
        Assert.Equal(2, GameConfig.CURRENT_ARCHIVE_LEVEL);
    }
}
