/*
 * Checks where elements come to rest after a drop, a drag or a paste. Every test opens its own
 * EditBoard, puts gates where they would collide or miss the grid, and then looks at positions,
 * with EditBoard.OnTop returning null when no two footprints overlap. The grid setting is a static
 * value shared by all boards, so the test that needs it sets it after opening the board.
 */
using System.Numerics;
using Gatewise.Engine.Input;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

/// <summary>Nothing comes to rest on top of anything: drops and pastes move to the nearest free place, on the grid when asked.</summary>
public sealed class OverlapTests
{
    /// <summary>Drops on an element, half on it, on its edge and on a fixed bank.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0.4f)]
    [InlineData(-0.3f, -1.2f)]
    [InlineData(-2.05f, 0f)]
    public void A_gate_dropped_on_another_element_lands_at_a_free_place_nearby(float _x, float _y)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var first = board.Driver.PlaceGate(GateType.AndGate, 0, 0);
        var dropped = board.Driver.PlaceGate(GateType.OrGate, _x, _y);
        board.Game.Step();

        Assert.Null(EditBoard.OnTop(board.Level));
        Assert.Equal(Vector3.Zero, first.Transform.Position);
        // Measured from where the drop was asked for, not from the gate underneath, so it is the
        // distance the game shifted the newcomer. The gate already standing must not give way.
        var moved = dropped.Transform.Position - new Vector3(_x, _y, 0);
        Assert.True(moved.Length() < 2.5f, $"moved {moved}");
        if (_x == 0f && _y == 0f)
        {
            // Right on a gate of its own size: the nearest free place is one gate height or width away, no more.
            Assert.Equal(2f, moved.Length(), 2);
        }
    }

    [Fact]
    public void A_drag_that_ends_on_another_gate_moves_the_dragged_one_aside_and_an_undo_puts_it_back()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var still = board.Driver.PlaceGate(GateType.AndGate, 0, 0);
        var mover = board.Driver.PlaceGate(GateType.NotGate, 0, 2.5f);
        board.Game.Step(2);
        // Taken before the drag, so a single undo has to take back the drag and the shift aside
        // together.
        var before = board.State();

        board.Move(mover, new Vector3(0.2f, 0.3f, 0));
        Assert.Null(EditBoard.OnTop(board.Level));
        Assert.Equal(Vector3.Zero, still.Transform.Position);
        board.Undo();
        Assert.Equal(before, board.State());
    }

    [Fact]
    public void A_paste_over_its_original_moves_aside_as_one_group()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var and = board.Driver.PlaceGate(GateType.AndGate, -0.5f, 1f);
        var not = board.Driver.PlaceGate(GateType.NotGate, 0.8f, -1f);
        board.Driver.Wire(BoardDriver.Output(and, 0), BoardDriver.Input(not, 0));
        board.Chord(Key.A);
        board.Chord(Key.C);
        // This is the midpoint of the two gates: (-0.5 + 0.8) / 2 is 0.15 and (1 - 1) / 2 is 0. A
        // paste centred on the pointer would cover the originals exactly.
        var at = board.Driver.ScreenOf(new Vector3(0.15f, 0f, 0));
        board.Game.PointerMove(at.X, at.Y);
        board.Chord(Key.V);
        board.Game.Step(2);

        Assert.Equal(4, board.Level.GetAllGate().Count);
        Assert.Null(EditBoard.OnTop(board.Level));
        // The copies are found by being selected after the paste, and are expected in the order of
        // their originals.
        var copies = board.Level.GetAllGate().Where(g => g.m_Select).ToList();
        // Compares the offset between the two gates with that between the copies. It stays the
        // same only if both moved by the same amount, rather than each finding its own free place.
        Assert.True(Vector3.Distance(not.Transform.Position - and.Transform.Position, copies[1].Transform.Position - copies[0].Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(0.33f, 0.71f, 0.5f, 0.5f)]
    [InlineData(-1.26f, 2.2f, -1.5f, 2f)]
    public void With_the_grid_setting_a_dropped_gate_snaps_to_the_board_grid(float _x, float _y, float _gridX, float _gridY)
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        // Coordinates go to the nearest half unit, each on its own: 0.33 goes up to 0.5, 0.71 down
        // to 0.5, -1.26 to -1.5 and 2.2 to 2.
        GameConfig.SNAP_TO_GRID = true;
        var gate = board.Driver.PlaceGate(GateType.NotGate, _x, _y);
        board.Game.Step();

        Assert.Equal(_gridX, gate.Transform.Position.X, 3);
        Assert.Equal(_gridY, gate.Transform.Position.Y, 3);
        // With the setting off the second gate keeps its odd coordinate; it is dropped 3 units to
        // the right to stay clear of the first.
        GameConfig.SNAP_TO_GRID = false;
        var loose = board.Driver.PlaceGate(GateType.NotGate, _x + 3, _y);
        Assert.Equal(_x + 3, loose.Transform.Position.X, 3);
    }

    [Fact]
    public void The_grid_setting_is_a_toggle_in_the_settings_kept_in_the_store()
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        board.Menu("ButtonSetting");
        board.Game.RunFor(0.5f);
        Assert.False(GameConfig.SNAP_TO_GRID);
        Assert.True(board.Game.ClickIn(Gatewise.Ui.UI_PrefabNames.m_SettingView, "Content/ToggleSnapGrid"));
        Assert.True(GameConfig.SNAP_TO_GRID);
        Assert.Equal("True", board.Game.Store.GetString(GameConfig.SNAP_TO_GRID_KEY, string.Empty));
    }
}
