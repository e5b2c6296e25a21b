/*
 * Checks that several elements can be selected together and then act as one for moving, deleting
 * and undoing. _ThreeGates lays out a chain of gates whose positions decide what a rectangle
 * catches, and _Rectangle draws one by either of its two gestures. The tests then read m_Select on
 * the elements, or compare board.State() texts around an edit. Keys held with KeyDown stay down
 * until KeyUp, so their order around a tap or drag is part of what is tested.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>Several elements at once: picked with a rectangle, Shift+click or Ctrl+A, then moved and deleted together.</summary>
public sealed class SelectionTests
{
    /// <summary>Two wired gates at the left of the board and one at the right, wired to the first pair.</summary>
    private static (Gate Left, Gate Below, Gate Right) _ThreeGates(EditBoard _board)
    {
        // The wires run from switch 0 to left, left to below, and below to right. Each one touches
        // left or below, so deleting those two gates must take all three wires with them.
        var driver = _board.Driver;
        var left = driver.PlaceGate(GateType.AndGate, -0.8f, 1.2f);
        var below = driver.PlaceGate(GateType.NotGate, -0.8f, -1.2f);
        var right = driver.PlaceGate(GateType.NotGate, 1.5f, 0);
        driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(left, 0));
        driver.Wire(BoardDriver.Output(left, 0), BoardDriver.Input(below, 0));
        driver.Wire(BoardDriver.Output(below, 0), BoardDriver.Input(right, 0));
        _board.Game.Step(2);
        return (left, below, right);
    }

    /// <summary>Draws a rectangle between two board points with the right button or with Shift and the left one.</summary>
    private static void _Rectangle(EditBoard _board, Vector3 _from, Vector3 _to, bool _right)
    {
        var game = _board.Game;
        var a = _board.Driver.ScreenOf(_from);
        var b = _board.Driver.ScreenOf(_to);
        // Shift has to be down before the press, because a plain left drag on the empty board pans
        // the camera instead.
        if (!_right)
        {
            game.KeyDown(Key.LeftShift);
        }

        if (_right)
        {
            game.ButtonPress(1, a.X, a.Y);
        }
        else
        {
            game.PointerDown(a.X, a.Y);
        }

        // The pointer travels in eight equal moves, so the gesture is seen as a drag and not as a
        // jump to the far corner.
        for (var i = 1; i <= 8; i++)
        {
            var p = Vector2.Lerp(a, b, i / 8f);
            game.PointerMove(p.X, p.Y);
        }

        // This is checked while the button is still held, since the box belongs to a drag in
        // progress.
        Assert.True(LC_CircuitManager.Instance.m_SelectionRectangle.Active);
        Assert.True(game.InView(UI_PrefabNames.m_MainView, "SelectionLayer/SelectionBox")!.ActiveInHierarchy);
        if (_right)
        {
            game.ButtonRelease(1, b.X, b.Y);
        }
        else
        {
            // The button is released before Shift, so the gesture ends while it is still a
            // selection.
            game.PointerUp(b.X, b.Y);
            game.KeyUp(Key.LeftShift);
        }

        game.Step(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rectangle_selects_what_lies_inside_it_moves_and_deletes_together_and_an_undo_brings_it_back(bool _right)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var (left, below, right) = _ThreeGates(board);
        var camera = ClientAPP.Instance!.m_MainCamera!.Transform.Position;

        // The box covers x from -1.5 to 0.3 and y from -2.2 to 2.2. That takes in the gates at x
        // -0.8 and leaves out the one at x 1.5.
        _Rectangle(board, new Vector3(-1.5f, 2.2f, 0), new Vector3(0.3f, -2.2f, 0), _right);
        // Neither gesture may pan the camera on the way.
        Assert.Equal(camera, ClientAPP.Instance.m_MainCamera.Transform.Position);
        Assert.True(left.m_Select && below.m_Select);
        Assert.False(right.m_Select || board.Driver.Switches.m_Select);

        var placed = board.State();
        var leftAt = left.Transform.Position;
        var belowAt = below.Transform.Position;
        var rightAt = right.Transform.Position;
        board.Move(left, leftAt + new Vector3(0.3f, 0.6f, 0));
        // The shift is measured from where the gate landed, not from the distance asked for, and
        // the other selected gate must have moved by the same amount.
        var shift = left.Transform.Position - leftAt;
        Assert.True(shift.Length() > 0.3f);
        Assert.True(Vector3.Distance(belowAt + shift, below.Transform.Position) < 1e-4f);
        Assert.Equal(rightAt, right.Transform.Position);
        // The wire must be routed again after a group move: its first curve point has to match the
        // moved output pin to three decimals.
        var wire = board.Level.GetAllLineWire().Single(w => w.m_StartNode == BoardDriver.Output(left, 0));
        Assert.Equal(BoardDriver.Output(left, 0).Transform.Position.X, wire.m_CurvePoints[0].X, 3);
        var moved = board.State();

        board.Game.TapKey(Key.Delete);
        board.Game.Step(2);
        Assert.Equal([right], board.Level.GetAllGate());
        Assert.Empty(board.Level.GetAllLineWire());
        // The switch and lamp banks were not selected, so both outlive the deletion.
        Assert.Equal(2, board.Level.GetAllController().Count);

        // The group deletion is one undo step and the group move is another, so two undos lead
        // back to the placed board.
        board.Undo();
        Assert.Equal(moved, board.State());
        board.Undo();
        Assert.Equal(placed, board.State());
    }

    [Fact]
    public void Shift_click_adds_an_element_to_the_selection_and_takes_it_out_again()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var (left, below, right) = _ThreeGates(board);
        board.TapBoard(left.Transform.Position);
        board.Game.KeyDown(Key.LeftShift);
        board.TapBoard(right.Transform.Position);
        // Shift adds to the selection without dropping the gate tapped before; the expected order
        // is that of GetAllGate, not of the clicks.
        Assert.Equal([left, right], board.Level.GetAllGate().Where(g => g.m_Select));

        board.TapBoard(left.Transform.Position);
        board.Game.KeyUp(Key.LeftShift);
        Assert.Equal([right], board.Level.GetAllGate().Where(g => g.m_Select));

        // With Shift released, a tap replaces the selection instead of extending it.
        board.TapBoard(below.Transform.Position);
        Assert.Equal([below], board.Level.GetAllGate().Where(g => g.m_Select));
    }

    [Theory]
    [InlineData(GameLevel.AndLevel, 2)]
    [InlineData(GameLevel.FreeLevel, 0)]
    public void Ctrl_a_selects_what_the_player_placed_and_delete_leaves_only_the_fixed_banks(GameLevel _level, int _fixedBanks)
    {
        using var board = new EditBoard(_level);
        board.Driver.PlaceGate(GateType.AndGate, -0.8f, 1.2f);
        board.Driver.PlaceGate(GateType.OrGate, 1, 1.2f);
        // The free level has no fixed banks, so a bank is dragged in to show that one placed by
        // the player is selected and deleted like a gate.
        if (_level == GameLevel.FreeLevel)
        {
            board.DragFromElementList(GateType.InputController, new Vector3(-2.5f, 0, 0));
        }

        board.Chord(Key.A);
        // An element counts as placed if it is a gate or a controller marked as removable; the
        // fixed banks of a lesson are neither.
        var placed = board.Level.m_ObjectList.Where(e => e is Gate or Gatewise.Core.Controllers.Controller { m_CanRemove: true }).ToList();
        Assert.All(placed, e => Assert.True(e.m_Select));
        Assert.All(board.Level.GetAllController().Where(c => !c.m_CanRemove), c => Assert.False(c.m_Select));

        board.Game.TapKey(Key.Delete);
        board.Game.Step(2);
        Assert.Empty(board.Level.GetAllGate());
        Assert.Equal(_fixedBanks, board.Level.GetAllController().Count);
    }
}
