/*
 * Pastes a design several times larger than one frame's clearing share, adds two wired gates, and
 * clears the board through the menu and its confirmation box. The gate count is sampled before
 * each step to show how much leaves per frame. One undo must then restore the recorded state and
 * one redo must empty the board again.
 */
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>The clear button on a board too big to clear in one frame, played through the headless host.</summary>
public sealed class ClearBoardTests
{
    [Fact]
    public void A_big_board_is_cleared_a_share_a_frame_and_one_undo_brings_all_of_it_back()
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        // Three full shares and ten more gates cannot be cleared in fewer than four frames.
        var pasted = BoardClearing.PER_FRAME * 3 + 10;
        board.Game.Platform.Clipboard = string.Concat(Enumerable.Range(0, pasted).Select(i => "@0," + (i % 40) * 2 + "_" + (8 + i / 40) * 2)) + "&";
        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonPasteDesign"));
        board.Game.Step(6);
        var first = board.Driver.PlaceGate(GateType.AndGate, -6, -4);
        var second = board.Driver.PlaceGate(GateType.NotGate, -3, -4);
        Assert.NotNull(board.Driver.Wire(BoardDriver.Output(first, 0), BoardDriver.Input(second, 0)));
        var built = board.State();
        Assert.Equal(pasted + 2, board.Level.GetAllGate().Count);

        board.Menu("ButtonClear");
        board.Game.RunFor(0.3f);
        var counts = new List<int> { board.Level.GetAllGate().Count };
        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MessageBoxView, "Content/ButtonOK"));
        // The cap of 20 frames ends the loop even if clearing stalls, and the empty check below
        // then fails.
        for (var frame = 0; frame < 20 && counts[^1] > 0; frame++)
        {
            counts.Add(board.Level.GetAllGate().Count);
            board.Game.Step();
        }

        counts.Add(board.Level.GetAllGate().Count);
        // Pairing each count with the next gives the drop between samples. The lower bound of 0
        // also means the count may not grow.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, BoardClearing.PER_FRAME));
        Assert.Empty(board.Level.GetAllGate());
        Assert.Empty(board.Level.GetAllLineWire());

        board.Game.Step(2);
        board.Undo();
        Assert.Equal(built, board.State());
        board.Redo();
        Assert.Empty(board.Level.GetAllGate());
    }
}
