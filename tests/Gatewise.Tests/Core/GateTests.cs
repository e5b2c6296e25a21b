/*
 * Checks gates one at a time: truth tables, waiting for wired inputs, build checks, reset, removal
 * of wires, pointer events and display names. Run creates a gate, feeds its input pins and steps
 * its logic once, and Outputs reads the result in pin order. An unwired input counts as ready,
 * while a wired one holds the gate back until its pin is sure, so most tables need neither wires
 * nor frames. A gate that has finished keeps its result until it is reset.
 */
using Gatewise.Core;
using Gatewise.Core.Gates;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class GateTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Creates a gate, sets its inputs in pin order and runs it once. With no wires on the inputs
    /// the gate has nothing to wait for, so a single call must finish it.
    /// </summary>
    private Gate Run(GateType type, params bool[] inputs)
    {
        var gate = _board.Gate<Gate>(type);
        var i = 0;
        foreach (var node in gate.m_NodePoints)
        {
            // The index moves on only at input pins. Too few values throw here, and too many are
            // caught by the count check after the loop.
            if (node.m_NodeType == NodeType.InPut)
            {
                node.SetInputValueChange(inputs[i++]);
            }
        }

        Assert.Equal(inputs.Length, i);
        Assert.True(gate.RunLogic());
        return gate;
    }

    /// <summary>
    /// Keeps the order of the pin list, so for the adders the carry comes before the sum.
    /// </summary>
    private static bool[] Outputs(Gate gate) =>
        gate.m_NodePoints.Where(n => n.m_NodeType == NodeType.OutPut).Select(n => n.m_NodeValue).ToArray();

    [Theory]
    [InlineData(GateType.AndGate, false, false, false, true)]
    [InlineData(GateType.OrGate, false, true, true, true)]
    [InlineData(GateType.NAndGate, true, true, true, false)]
    [InlineData(GateType.NOrGate, true, false, false, false)]
    [InlineData(GateType.XOrGate, false, true, true, false)]
    [InlineData(GateType.XNOrGate, true, false, false, true)]
    public void Two_input_gates_follow_their_truth_table(GateType type, bool f00, bool f01, bool f10, bool f11)
    {
        // The two digits of each parameter are the inputs a and b: f01 is the expected output for
        // a off and b on.
        var table = new[] { (false, false, f00), (false, true, f01), (true, false, f10), (true, true, f11) };
        foreach (var (a, b, expected) in table)
        {
            // Each row needs its own gate, because a finished gate answers from its first run and
            // ignores later inputs.
            var gate = Run(type, a, b);
            Assert.Equal(new[] { expected }, Outputs(gate));
            Assert.Equal(type, gate.m_GateType);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_not_gate_inverts_an_unwired_input_at_its_first_step(bool input, bool output)
    {
        var gate = _board.Gate<NotGate>(GateType.NotGate);
        gate.m_NodePoints[0].SetInputValueChange(input);

        // No wire leads into the input, so its value can be used without being sure. The run
        // itself then marks that pin sure.
        Assert.False(gate.CheckNeedWait());
        Assert.True(gate.RunLogic());

        Assert.Equal(output, gate.m_NodePoints[1].m_NodeValue);
        Assert.True(gate.m_NodePoints[0].m_MakeSureTheValue);
        Assert.True(gate.m_RunLogicFinish);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void The_half_adder_gives_carry_first_then_sum(bool a, bool b, bool carry, bool sum)
    {
        // The outputs are a two-digit binary number with the high digit first: 1 + 1 = 2 is
        // written 10, so carry is on and sum is off.
        Assert.Equal(new[] { carry, sum }, Outputs(Run(GateType.HalfAdder, a, b)));
    }

    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, false, true, false, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, true, true, true, false)]
    [InlineData(true, false, false, false, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, true, true)]
    public void The_full_adder_gives_carry_out_first_then_sum(bool a, bool b, bool c, bool carry, bool sum)
    {
        // The same order with three inputs: 1 + 1 + 1 = 3 is binary 11, so both outputs are on.
        Assert.Equal(new[] { carry, sum }, Outputs(Run(GateType.FullAdder, a, b, c)));
    }

    [Fact]
    public void A_finished_gate_answers_true_and_ignores_changed_inputs()
    {
        var gate = Run(GateType.AndGate, true, true);
        // Writing the field directly changes the value and nothing else. A second calculation
        // would give false AND true = false, so an output that is still true proves none took
        // place.
        gate.m_NodePoints[0].m_NodeValue = false;

        Assert.True(gate.RunLogic());

        Assert.True(gate.m_NodePoints[2].m_NodeValue);
    }

    [Fact]
    public void A_wired_input_that_is_not_sure_makes_the_gate_wait_until_its_value_arrives()
    {
        var source = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var gate = _board.Gate<AndGate>(GateType.AndGate, 800f);
        // The source has not run, so the wired input 0 is not sure. Input 1 has no wire and does
        // not hold the gate back.
        _board.Lay(source.m_NodePoints[1], gate.m_NodePoints[0]);

        Assert.True(gate.CheckNeedWait());
        Assert.False(gate.RunLogic());
        Assert.False(gate.m_NodePoints[2].m_MakeSureTheValue);

        // Plays the part of the arriving wire, so the test needs no frames and no run of the
        // source gate.
        gate.m_NodePoints[0].SetTheSureValue(true);
        Assert.False(gate.CheckNeedWait());
        Assert.True(gate.RunLogic());
    }

    [Fact]
    public void The_build_checks_ask_for_every_input_and_output_to_be_wired()
    {
        var left = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var gate = _board.Gate<AndGate>(GateType.AndGate);
        var right = _board.Gate<NotGate>(GateType.NotGate, 800f);
        // The two checks are independent: one looks at output pins only, the other at input pins
        // only. A gate without wires fails both.
        Assert.False(gate.CheckOutNodeConnected());
        Assert.False(gate.CheckInputNodeConnected());

        _board.Lay(gate.m_NodePoints[2], right.m_NodePoints[0]);
        _board.Lay(left.m_NodePoints[1], gate.m_NodePoints[0]);
        Assert.True(gate.CheckOutNodeConnected());
        // One of the two inputs is still open, and the input check wants all of them.
        Assert.False(gate.CheckInputNodeConnected());

        // One output pin may feed several wires; this is the second from the same pin.
        _board.Lay(left.m_NodePoints[1], gate.m_NodePoints[1]);
        Assert.True(gate.CheckInputNodeConnected());
    }

    [Fact]
    public void A_gate_whose_template_lacks_a_pin_never_finishes_and_makes_nothing_sure()
    {
        var gate = _board.Gate<FullAdderGate>(GateType.FullAdder);
        // Index 2 is the third input of the full adder, since its inputs come first in the list.
        var carryIn = gate.m_NodePoints[2];
        gate.m_NodePoints.Remove(carryIn);

        Assert.False(gate.RunLogic());
        // The second call shows that the gate does not finish on a later step either, and that the
        // failed attempt left no pin sure.
        Assert.False(gate.RunLogic());

        Assert.False(gate.m_RunLogicFinish);
        Assert.DoesNotContain(gate.m_NodePoints, n => n.m_MakeSureTheValue);
    }

    [Fact]
    public void Reset_clears_the_finish_and_every_sure_pin_and_shows_unknown_on_wired_pins()
    {
        var source = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var gate = Run(GateType.AndGate, true, false);
        // The wire is laid after the run, so it does not hold the gate back and only matters to
        // the reset.
        _board.Lay(source.m_NodePoints[1], gate.m_NodePoints[1]);

        gate.ResetInitGate();

        Assert.False(gate.m_RunLogicFinish);
        Assert.DoesNotContain(gate.m_NodePoints, n => n.m_MakeSureTheValue);
        // The unwired input goes back to showing its own value, 1. The wired input shows unknown,
        // and so does the output pin, which has no wire here.
        Assert.Equal(new[] { "1", "?", "?" }, gate.m_NodePoints.Select(n => n.m_TextValue!.Content));
    }

    [Fact]
    public void Removing_a_gate_removes_each_of_its_wires_and_its_pin_list_is_a_copy()
    {
        var left = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var gate = _board.Gate<AndGate>(GateType.AndGate);
        var w1 = _board.Lay(left.m_NodePoints[1], gate.m_NodePoints[0]);
        var w2 = _board.Lay(left.m_NodePoints[1], gate.m_NodePoints[1]);

        Assert.Equal(new[] { w1, w2 }, gate.GetConnectLines());
        // Clearing the returned list must not empty the gate, so callers may change what they get.
        gate.GetNodePoints().Clear();
        Assert.Equal(3, gate.m_NodePoints.Count);

        // The wires leave the level's object list and also the pin at their other end, so the left
        // gate no longer reports an output wire.
        gate.DestoryConnectLine();
        Assert.DoesNotContain(w1, _board.Level.m_ObjectList);
        Assert.DoesNotContain(w2, _board.Level.m_ObjectList);
        Assert.False(left.m_NodePoints[1].HaveOutputLine());
    }

    [Fact]
    public void Taps_and_drags_on_a_gate_body_raise_select_and_drag_events()
    {
        var gate = _board.Gate<OrGate>(GateType.OrGate);
        var seen = new List<EVENT_ID>();
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Gate_Select_Event, o => { seen.Add(EVENT_ID.Gate_Select_Event); return o != gate; });
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Gate_Begin_Drag_Event, o => { seen.Add(EVENT_ID.Gate_Begin_Drag_Event); return o != gate; });
        _board.Frame();
        // The pointer is aimed at the screen point of the Body child and not at the gate's root
        // object.
        var body = gate.Transform.Find("Body")!.SceneObject;

        _board.Tap(body);
        var p = _board.Game.ScreenPointOf(body);
        _board.Game.Drag(p, p + new System.Numerics.Vector2(100f, 50f));

        // Exactly two entries are allowed: the drag must not raise a second select event, nor the
        // tap a drag event.
        Assert.Equal(new[] { EVENT_ID.Gate_Select_Event, EVENT_ID.Gate_Begin_Drag_Event }, seen);
        Assert.Contains("gate select click....", _board.Game.Log.Lines.Select(l => l.Message));
    }

    [Theory]
    [InlineData(GateType.HalfAdder, "半加器")]
    [InlineData(GateType.NotGate, "非门")]
    [InlineData(GateType.XNOrGate, "同或门")]
    [InlineData(GateType.IntValue, "")]
    [InlineData(GateType.None, "")]
    [InlineData((GateType)42, "")]
    public void Gate_display_names(GateType type, string name)
    {
        // Types without a display name, including a number outside the enum such as 42, give an
        // empty text instead of an exception.
        Assert.Equal(name, LC_Helper.GetGateNameByType(type));
    }
}
