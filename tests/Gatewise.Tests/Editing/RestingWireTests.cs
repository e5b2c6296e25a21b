using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Core.Gates;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

/// <summary>
/// A wire at rest is not updated each frame; it must still be routed again whenever one of its pins moves,
/// however long it rested and however many times the pin moves, and a value sent along it must still travel.
/// </summary>
public sealed class RestingWireTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wire_at_rest_follows_every_frame_of_a_drag_of_either_of_its_gates_is_tapped_and_wired_where_it_went_and_undone(bool dragStart)
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        var left = board.Driver.PlaceGate(GateType.AndGate, -1f, 0.5f);
        var right = board.Driver.PlaceGate(GateType.OrGate, 1f, -0.5f);
        var wire = board.Driver.Wire(BoardDriver.Output(left, 0), BoardDriver.Input(right, 0))!;
        board.Game.RunFor(1f);
        Assert.Equal(0, board.Level.m_NodeLineIndex.Updates.DueCount);
        var held = dragStart ? left : right;
        var before = board.State();

        // The held gate moves away from the other one, so the wire's middle stays clear of both bodies.
        var away = dragStart ? -1f : 1f;
        var from = board.Driver.ScreenOf(held.Transform.Position);
        board.Game.PointerDown(from.X, from.Y);
        for (var step = 1; step <= 8; step++)
        {
            board.Game.PointerMove(from.X + (away * step * 15f), from.Y + (step * 10f));
            board.Game.Step();
            _AssertOnItsPins(wire);
        }

        board.Game.PointerUp(from.X + (away * 120f), from.Y + 80f);
        board.Game.RunFor(1f);
        _AssertOnItsPins(wire);
        Assert.NotEqual(before, board.State());
        board.TapBoard(EditBoard.OnWire(wire));
        Assert.True(wire.m_Select);

        // The pins are found where they went: a new wire from and to them is drawn with the pointer.
        var second = board.Driver.Wire(BoardDriver.Output(left, 0), BoardDriver.Input(right, 1));
        Assert.NotNull(second);
        Assert.Equal(BoardDriver.Output(left, 0), second.m_StartNode);
        Assert.Equal(BoardDriver.Input(right, 1), second.m_EndNode);

        board.Game.Step();
        board.Undo();
        board.Undo();
        board.Game.Step();
        Assert.Equal(before, board.State());
        Assert.All(board.Level.GetAllLineWire(), _AssertOnItsPins);
    }

    [Fact]
    public void Wires_at_rest_follow_the_pins_that_a_new_pin_of_their_bank_moves()
    {
        using var driver = BoardDriver.Bare();
        var bank = driver.Bank<InputController>("InputController", 2, -600f);
        var gate = driver.Gate<AndGate>(GateType.AndGate, 400f);
        var wires = new[] { driver.Lay(bank.m_NodePoints[0], BoardDriver.Input(gate, 0)), driver.Lay(bank.m_NodePoints[1], BoardDriver.Input(gate, 1)) };
        driver.Frame(30);
        var was = bank.m_NodePoints[0].Transform.Position;

        bank.AddNodePoint();
        driver.Frame();

        Assert.NotEqual(was, bank.m_NodePoints[0].Transform.Position);
        Assert.All(wires, _AssertOnItsPins);
    }

    [Fact]
    public void A_value_sent_along_a_wire_that_rested_travels_and_arrives()
    {
        using var driver = BoardDriver.Bare();
        var left = driver.Gate<NotGate>(GateType.NotGate, -600f);
        var right = driver.Gate<NotGate>(GateType.NotGate, 600f);
        var wire = driver.Lay(left.m_NodePoints[1], right.m_NodePoints[0]);
        driver.Frame(30);

        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        left.m_NodePoints[1].SetTheSureValue(true);
        var frames = 0;
        while (wire.IsTravelling && frames < 600)
        {
            driver.Frame();
            frames++;
        }

        // As on a wire that never rested: half a second of 1/60 s frames, arriving on the frame after it.
        Assert.Equal(31, frames);
        Assert.True(right.m_NodePoints[0].m_MakeSureTheValue);
        Assert.True(right.m_NodePoints[0].m_NodeValue);
        Assert.Equal(0, driver.Level.m_NodeLineIndex.Updates.DueCount);
    }

    private static void _AssertOnItsPins(LineWire _wire)
    {
        var points = _wire.m_LineRender!.Points;
        Assert.InRange(Vector3.Distance(_wire.m_StartNode!.Transform.Position, points[0]), 0f, 1e-4f);
        Assert.InRange(Vector3.Distance(_wire.m_EndNode!.Transform.Position, points[^1]), 0f, 1e-4f);
    }
}
