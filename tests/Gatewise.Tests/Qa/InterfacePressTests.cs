/*
 * Drives board and interface together: gates are placed and tapped through the board driver, while
 * buttons and list entries are pressed by their path inside the main view. Selection is read from
 * the gate itself and removal from the level's lists of gates and wires. Drags end at screen
 * points, so board positions are converted with ScreenOf first.
 */
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Qa;

/// <summary>
/// Presses on the interface keep what the player tapped on the board: the trash button removes it, and a gate dragged
/// out of the list becomes the one selected. An element let go over the interface leaves the board.
/// </summary>
public sealed class InterfacePressTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.NotLevel);

    public InterfacePressTests() => UI_Manager.Instance.HideAllUI(UI_PrefabNames.m_MainView);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_tapped_gate_is_removed_by_the_trash_button_with_its_wires()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Wire(_board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        _board.Tap(gate.Transform.Position);
        Assert.True(gate.m_Select);

        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "RunBar/ButtonDelete"));

        Assert.Empty(_board.Level.GetAllGate());
        Assert.Empty(_board.Level.GetAllLineWire());
    }

    [Fact]
    public void A_press_on_the_board_still_clears_the_selection_and_the_trash_button_then_removes_nothing()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Tap(gate.Transform.Position);
        _board.Tap(new System.Numerics.Vector3(0, 2, 0));
        Assert.False(gate.m_Select);

        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "RunBar/ButtonDelete"));
        Assert.Single(_board.Level.GetAllGate());
    }

    [Fact]
    public void A_gate_dragged_out_of_the_list_while_another_is_selected_lands_where_it_is_dropped()
    {
        var first = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Tap(first.Transform.Position);
        Assert.True(first.m_Select);

        // The drop point is a board position turned into screen coordinates; the assertions below
        // expect the new gate back at x 2 and y 1, to two decimals.
        var drop = _board.ScreenOf(new System.Numerics.Vector3(2, 1, 0));
        Assert.True(_board.Game.DragFrom(UI_PrefabNames.m_MainView, "GateList/Content/GateNotGate", drop));

        var second = Assert.Single(_board.Level.GetAllGate(), g => g != first);
        // The gate selected earlier must not follow the drag, so its position is compared exactly
        // with the origin where it was placed.
        Assert.Equal(System.Numerics.Vector3.Zero, first.Transform.Position);
        Assert.Equal(2f, second.Transform.Position.X, 2);
        Assert.Equal(1f, second.Transform.Position.Y, 2);
        Assert.False(first.m_Select);
    }

    [Fact]
    public void A_gate_let_go_over_the_gate_list_is_taken_off_the_board()
    {
        var kept = _board.PlaceGate(GateType.NotGate, 0, 0);
        const string list = "GateList/Content/GateNotGate";
        // Starts from the entry's own screen point and moves 400 to the right, so the release is
        // at the entry's height and still over the strip.
        var over = _board.Game.ScreenPointOf(_board.Game.InView(UI_PrefabNames.m_MainView, list)!) + new System.Numerics.Vector2(400, 0);
        Assert.True(_board.Game.DragFrom(UI_PrefabNames.m_MainView, list, over));
        // Comparing with the one kept gate proves both halves: the dragged gate is gone and the
        // other was not touched.
        Assert.Equal([kept], _board.Level.GetAllGate());

        // The same release point is used for a gate that already stood on the board, so both kinds
        // of drag end alike.
        _board.Game.Drag(_board.ScreenOf(kept.Transform.Position), over);
        Assert.Empty(_board.Level.GetAllGate());
    }
}
