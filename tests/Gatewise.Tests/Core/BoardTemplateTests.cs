/*
 * Checks what the pooled templates deliver before any circuit runs: the order, sides and spacing
 * of pins, the parts an allocated element carries, and the state of a gate that is used again
 * after release. xUnit builds a new instance of the class for each test, so each one gets its own
 * bare board and disposes it afterwards. Tests that read positions step one frame first and only
 * then measure.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Core.Gates;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class BoardTemplateTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(GateType.NotGate, typeof(NotGate), 1, 1)]
    [InlineData(GateType.AndGate, typeof(AndGate), 2, 1)]
    [InlineData(GateType.OrGate, typeof(OrGate), 2, 1)]
    [InlineData(GateType.NAndGate, typeof(NAndGate), 2, 1)]
    [InlineData(GateType.NOrGate, typeof(NOrGate), 2, 1)]
    [InlineData(GateType.XOrGate, typeof(XOrGate), 2, 1)]
    [InlineData(GateType.XNOrGate, typeof(XNOrGate), 2, 1)]
    [InlineData(GateType.HalfAdder, typeof(HalfAdderGate), 2, 2)]
    [InlineData(GateType.FullAdder, typeof(FullAdderGate), 3, 2)]
    public void Gates_have_inputs_left_outputs_right_top_to_bottom_and_pins_that_never_overlap(
        GateType type, Type kind, int inputs, int outputs)
    {
        // Asking for the base type lets one theory cover all nine gates; IsType below then demands
        // the exact class, not a subclass.
        var gate = _board.Gate<Gate>(type);
        _board.Frame();

        Assert.IsType(kind, gate);
        Assert.Equal(type, gate.m_GateType);
        Assert.False(gate.m_SelectFlag!.SceneObject.ActiveSelf);
        // The pin list holds the inputs first and then the outputs, and other tests index it that
        // way: an AND gate has its inputs at 0 and 1 and its output at 2.
        var pins = gate.m_NodePoints;
        Assert.Equal(inputs + outputs, pins.Count);
        Assert.All(pins, p => Assert.Same(gate, p.m_Belongs));
        var ins = pins.Take(inputs).ToList();
        var outs = pins.Skip(inputs).ToList();
        Assert.All(ins, p => Assert.Equal(NodeType.InPut, p.m_NodeType));
        Assert.All(outs, p => Assert.Equal(NodeType.OutPut, p.m_NodeType));
        Assert.All(ins, p => Assert.True(p.Transform.Position.X < gate.Transform.Position.X));
        Assert.All(outs, p => Assert.True(p.Transform.Position.X > gate.Transform.Position.X));
        // Y must fall strictly from pin to pin, so the first pin of a column is the top one. A
        // column with a single pin has nothing to compare.
        foreach (var column in new[] { ins, outs })
        {
            for (var i = 1; i < column.Count; i++)
            {
                Assert.True(column[i - 1].Transform.Position.Y > column[i].Transform.Position.Y);
            }
        }

        for (var i = 0; i < pins.Count; i++)
        {
            for (var j = i + 1; j < pins.Count; j++)
            {
                // At twice the check distance the circles around two pins can touch but not
                // overlap. The full adder's five pins give ten pairs to measure.
                var d = Vector2.Distance(Flat(pins[i]), Flat(pins[j]));
                Assert.True(d >= 2f * GameConfig.CHECK_NODE_DOWN_DISTANCE, $"pins {i} and {j} are {d} apart");
            }
        }

        // Single throws if the level lists a pin twice or not at all, so this also proves that the
        // level knows each pin exactly once.
        Assert.Equal(
            pins.Select(p => p.Transform.Position),
            pins.Select(p => _board.Level.GetAllGateNodePoints().Single(n => n == p).Transform.Position));
    }

    [Fact]
    public void Bank_pins_are_far_enough_apart_for_the_pick_radius()
    {
        var bank = _board.Bank<OutputController>("OutputController", 4);
        _board.Frame();

        var d = Vector2.Distance(Flat(bank.m_NodePoints[0]), Flat(bank.m_NodePoints[1]));

        Assert.True(d >= 2f * GameConfig.CHECK_NODE_DOWN_DISTANCE);
    }

    [Fact]
    public void Every_board_template_comes_from_the_model_pool_with_its_parts()
    {
        // Nothing here calls Init or steps a frame, so the parts and the "0" label must be there
        // as soon as Alloc returns.
        var pin = LC_ModelPool.Alloc<NodePoint>("NodePoint")!;
        Assert.NotNull(pin.m_TextValue);
        Assert.NotNull(pin.m_TipsNode);
        Assert.NotNull(pin.m_TextTipsValue);
        Assert.NotNull(pin.m_Sprite);
        Assert.Equal("0", pin.m_TextValue!.Content);

        var line = LC_ModelPool.Alloc<LineWire>("LineWire")!;
        Assert.NotNull(line.m_ImageArrow);
        Assert.NotNull(line.GetComponent<Gatewise.Engine.Rendering.PolylineDrawer>());

        foreach (var template in new[] { "InputController", "OutputController", "IntValueNode" })
        {
            var bank = LC_ModelPool.Alloc<Controller>(template)!;
            Assert.NotNull(bank.m_SelectFlag);
            Assert.NotNull(bank.m_ImageFlag);
        }

        var number = LC_ModelPool.Alloc<IntValueController>("IntValueNode")!;
        Assert.NotNull(number.m_ValueItemObj);
        Assert.NotNull(number.m_ValuteItemList);
        Assert.NotNull(number.m_TextTipsValue);
    }

    [Fact]
    public void A_released_gate_comes_back_from_the_pool_and_is_initialised_afresh()
    {
        var gate = _board.Gate<AndGate>(GateType.AndGate);
        // The gate is dirtied before release, with one input switched on and the selection set, so
        // that leftover state would show in the checks below.
        gate.m_NodePoints[0].SetInputValueChange(true);
        gate.SetSelect(true);
        _board.Level.RemoveAGate(gate);

        var again = _board.Gate<AndGate>(GateType.AndGate);

        // Without this check a brand new gate could pass the remaining assertions and prove
        // nothing about reuse.
        Assert.Same(gate, again);
        Assert.False(again.m_Select);
        Assert.Equal("0", again.m_NodePoints[0].m_TextValue!.Content);
        Assert.True(again.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Drops Z, so distances are measured in the plane of the board only.
    /// </summary>
    private static Vector2 Flat(NodePoint p) => new(p.Transform.Position.X, p.Transform.Position.Y);
}
