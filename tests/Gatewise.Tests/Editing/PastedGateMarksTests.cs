using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Tests.Levels;

namespace Gatewise.Tests.Editing;

/// <summary>
/// The rows a run has ticked belong to the circuit that earned them: a gate pasted or duplicated onto the board
/// clears them, as a gate dragged out of the gate list does.
/// </summary>
public sealed class PastedGateMarksTests
{
    [Theory]
    [InlineData(Key.V)]
    [InlineData(Key.D)]
    public void A_pasted_or_duplicated_gate_clears_the_ticked_rows(Key _how)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        GateLessonTests.WireSingleGate(board.Driver, board.Driver.PlaceGate(GateType.OrGate, 0, 0), crossed: false);
        board.Driver.PlayFor(20f);
        Assert.Equal([true, false, false, false], board.Driver.Marks());

        board.Chord(Key.A);
        board.Chord(Key.C);
        board.Chord(_how);
        board.Game.Step(3);

        Assert.Equal(2, board.Level.GetAllGate().Count);
        Assert.Equal([false, false, false, false], board.Driver.Marks());
    }
}
