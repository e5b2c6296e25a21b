/*
 * Covers what a pin shows and passes on: its label and disc, the taps and test rows that change a
 * free input, the values made sure during a run, and its drag events. Tests place gates with
 * BoardDriver, join pins with Lay, and then call the pin directly or go through taps and frames.
 * Pin 0 of a NotGate is its input and pin 1 its output; an AndGate has inputs at 0 and 1 and its
 * output at 2. Pins find their wires through the current level of LC_CircuitManager.Instance, so
 * that level has to be set for wires to count.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Core.Gates;
using Gatewise.Editing;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class NodePointTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();

    public void Dispose() => _board.Dispose();

    private static string Label(NodePoint node) => node.m_TextValue!.Content;

    [Fact]
    public void A_free_gate_input_shows_0_and_flips_on_a_tap_and_after_a_failed_run_the_tap_stops_the_run_first()
    {
        var gate = _board.Gate<NotGate>(GateType.NotGate);
        var input = gate.m_NodePoints[0];
        _board.Frame();
        Assert.Equal("0", Label(input));

        _board.Tap(input.m_Sprite!.SceneObject);
        Assert.True(input.m_NodeValue);
        Assert.Equal("1", Label(input));
        Assert.Contains(_board.Game.Audio.Played, p => p.Clip == "btn_click");

        // The free input fails the build check at once: the run has ended with its verdict.
        GameConfig.CIRCUIT_CHECK_TYPE = CircuitCheckType.One;
        LC_CircuitManager.Instance.CircuitPlaying();
        _board.Frame();
        Assert.Equal(VerdictKind.BuildError, _board.Level.m_Verdict?.m_Kind);
        // The input held 1 when the run began, so this single tap has to leave the run stopped and
        // the value back at 0.
        _board.Tap(input.m_Sprite!.SceneObject);
        Assert.False(LC_CircuitManager.Instance.m_Playing);
        Assert.False(input.m_NodeValue);
        Assert.Equal("0", Label(input));
    }

    [Fact]
    public void A_wired_input_shows_unknown_after_a_reset_and_ignores_taps_silently()
    {
        var source = _board.Gate<NotGate>(GateType.NotGate, -600f);
        var target = _board.Gate<NotGate>(GateType.NotGate, 600f);
        _board.Lay(source.m_NodePoints[1], target.m_NodePoints[0]);
        target.ResetInitGate();
        var input = target.m_NodePoints[0];
        // The wire feeding this pin makes the reset show a question mark, where a free input shows
        // 0.
        Assert.Equal("?", Label(input));
        Assert.False(input.CanInputValue());

        _board.Frame();
        // Counted just before the tap, so that a click sound is noticed even when the value stays
        // the same.
        var played = _board.Game.Audio.Played.Count;
        _board.Tap(input.m_Sprite!.SceneObject);
        Assert.False(input.m_NodeValue);
        Assert.Equal(played, _board.Game.Audio.Played.Count);
    }

    [Fact]
    public void Output_pins_show_unknown_after_Init_and_after_every_reset()
    {
        var bank = _board.Bank<OutputController>("OutputController", 2);
        var lamp = bank.m_NodePoints[0];
        Assert.Equal("?", Label(lamp));

        lamp.SetTheSureValue(true);
        Assert.Equal("1", Label(lamp));
        // Refreshing the bank's text also takes back the sure flag, so the lamp can be given a
        // value again in the next run.
        bank.UpdateNodeText();
        Assert.Equal("?", Label(lamp));
        Assert.False(lamp.m_MakeSureTheValue);
    }

    [Fact]
    public void Sure_is_set_once_per_run_and_a_later_value_changes_nothing()
    {
        var gate = _board.Gate<NotGate>(GateType.NotGate, -600f);
        var other = _board.Gate<NotGate>(GateType.NotGate, 600f);
        var output = gate.m_NodePoints[1];
        var line = _board.Lay(output, other.m_NodePoints[0]);

        output.SetTheSureValue(false);
        // Setting the progress to 0 ends any travel begun by the first call, so IsTravelling at
        // the end tells whether the second call started the wire again.
        line.SetLineWireProgress(0f);
        output.SetTheSureValue(true);

        Assert.False(output.m_NodeValue);
        Assert.Equal("0", Label(output));
        Assert.Equal(0, output.m_TheFinalValue);
        Assert.False(line.IsTravelling);
    }

    [Fact]
    public void Making_a_value_sure_pops_the_label_and_starts_only_the_outgoing_finished_wires()
    {
        var gate = _board.Gate<AndGate>(GateType.AndGate, -600f);
        var next = _board.Gate<AndGate>(GateType.AndGate, 600f);
        var output = gate.m_NodePoints[2];
        var leaving = _board.Lay(output, next.m_NodePoints[0]);
        var arriving = _board.Lay(next.m_NodePoints[2], gate.m_NodePoints[0]);
        // This wire gets a start but no end, as while a player is still drawing it. It leaves the
        // same pin as the finished wire and must still not start.
        var drawing = _board.Level.CreateALine(output.Transform.Position, Vector3.Zero, null)!;
        drawing.m_StartNode = output;

        output.SetTheSureValue(true);

        // The label jumps to four times its size within the call itself and has shrunk back to 1
        // half a second later.
        Assert.Equal(new Vector3(4f), output.m_TextValue!.Transform.LocalScale);
        Assert.Equal(1, output.m_TheFinalValue);
        Assert.True(leaving.IsTravelling);
        Assert.False(arriving.IsTravelling);
        Assert.False(drawing.IsTravelling);
        // Starting a wire does not make the pin at its far end sure within the same call, unlike
        // the integer form, which reaches connected pins at once.
        Assert.False(next.m_NodePoints[0].m_MakeSureTheValue);
        _board.Game.RunFor(0.5f);
        Assert.Equal(Vector3.One, output.m_TextValue.Transform.LocalScale);
    }

    [Fact]
    public void The_integer_form_spreads_depth_first_through_wire_chains_and_stops_at_loops()
    {
        var a = _board.Gate<NotGate>(GateType.NotGate, -800f);
        var b = _board.Gate<NotGate>(GateType.NotGate, 0f);
        var c = _board.Gate<NotGate>(GateType.NotGate, 800f);
        // a.out -> b.in -> c.in -> a.out: a closed chain of wires between pins
        _board.Lay(a.m_NodePoints[1], b.m_NodePoints[0]);
        _board.Lay(b.m_NodePoints[0], c.m_NodePoints[0]);
        _board.Lay(c.m_NodePoints[0], a.m_NodePoints[1]);

        // The 5 goes from a's output to b's input, then to c's input, and the third wire leads
        // back to a's output. That pin is already sure, and the spread has to end there or it
        // would go round forever.
        a.m_NodePoints[1].SetTheSureValue(5);

        foreach (var node in new[] { a.m_NodePoints[1], b.m_NodePoints[0], c.m_NodePoints[0] })
        {
            Assert.True(node.m_MakeSureTheValue);
            Assert.True(node.m_NodeValue);
            Assert.Equal(5, node.m_TheFinalValue);
            Assert.Equal("5", Label(node));
        }

        // gates do not pass it on
        Assert.False(b.m_NodePoints[1].m_MakeSureTheValue);
    }

    [Fact]
    public void The_integer_form_with_0_shows_0_and_a_false_value()
    {
        var pin = _board.Gate<NotGate>(GateType.NotGate).m_NodePoints[1];
        // Starts from true, so the false seen afterwards can only have been written by the call.
        pin.m_NodeValue = true;

        pin.SetTheSureValue(0);

        Assert.Equal("0", Label(pin));
        Assert.False(pin.m_NodeValue);
        Assert.Equal(0, pin.m_TheFinalValue);
    }

    [Fact]
    public void UpdateValueText_clears_the_travel_of_every_touching_wire()
    {
        var gate = _board.Gate<NotGate>(GateType.NotGate);
        var right = _board.Gate<AndGate>(GateType.AndGate, 800f);
        var output = gate.m_NodePoints[1];
        var w1 = _board.Lay(output, right.m_NodePoints[0]);
        var w2 = _board.Lay(output, right.m_NodePoints[1]);
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        output.SetTheSureValue(true);
        // Three frames bring the wires past progress 0, so that the clearing below has something
        // to undo.
        _board.Frame(3);
        Assert.True(w1.m_LineRender!.GetFloat(LineWire.WIRE_PROGRESS) > 0f);

        output.UpdateValueText();

        foreach (var w in new[] { w1, w2 })
        {
            Assert.False(w.IsTravelling);
            Assert.Equal(0f, w.m_LineRender!.GetFloat(LineWire.WIRE_PROGRESS));
            Assert.Equal(LineWire.ARROW_IDLE, w.m_ImageArrow!.Color);
        }
    }

    [Fact]
    public void Without_a_current_level_a_pin_sees_no_wires()
    {
        var gate = _board.Gate<NotGate>(GateType.NotGate);
        var next = _board.Gate<NotGate>(GateType.NotGate, 800f);
        var line = _board.Lay(gate.m_NodePoints[1], next.m_NodePoints[0]);
        // The wire still exists and keeps both its ends, but pins look wires up through the
        // current level. With none set, the wired input counts as free and making the output sure
        // starts nothing.
        LC_CircuitManager.Instance.m_CurrentLevelLogic = null;

        Assert.True(next.m_NodePoints[0].CanInputValue());
        Assert.Empty(LC_Helper.GetAllLineByNodePoint(next.m_NodePoints[0]));
        Assert.Null(LC_Helper.GetNodePointByPostion(gate.m_NodePoints[0].Transform.Position));
        gate.m_NodePoints[1].SetTheSureValue(true);
        Assert.False(line.IsTravelling);
        // Finds no wires to destroy while there is no current level. The level is put back only
        // afterwards, to show that the wire is still in its object list.
        next.DestoryConnectLine();
        LC_CircuitManager.Instance.m_CurrentLevelLogic = _board.Level;
        Assert.Contains(line, _board.Level.m_ObjectList);
    }

    [Fact]
    public void A_test_row_sets_only_free_inputs_and_leaves_sure_untouched()
    {
        var gate = _board.Gate<AndGate>(GateType.AndGate);
        var source = _board.Gate<NotGate>(GateType.NotGate, -800f);
        _board.Lay(source.m_NodePoints[1], gate.m_NodePoints[1]);
        var free = gate.m_NodePoints[0];
        var wired = gate.m_NodePoints[1];

        // Both inputs are offered true, and only the one without a wire takes it.
        free.SetInputValueChange(true);
        wired.SetInputValueChange(true);

        Assert.True(free.m_NodeValue);
        Assert.Equal("1", Label(free));
        // A test row's value is not a sure one, so the pin can still be made sure in the run that
        // follows.
        Assert.False(free.m_MakeSureTheValue);
        Assert.False(wired.m_NodeValue);
    }

    [Fact]
    public void Tip_bubble_shows_its_text_and_hides_again()
    {
        var pin = _board.Gate<NotGate>(GateType.NotGate).m_NodePoints[0];

        pin.SetTipsValue(true, "4");
        Assert.True(pin.m_TipsNode!.ActiveSelf);
        Assert.Equal("4", pin.m_TextTipsValue!.Content);

        // Hiding must work without a text object: the 8 has nowhere to go, and the bubble still
        // turns inactive.
        pin.m_TextTipsValue = null;
        pin.SetTipsValue(false, "8");
        Assert.False(pin.m_TipsNode.ActiveSelf);
    }

    [Fact]
    public void The_value_disc_is_bright_for_1_muted_for_0_and_an_outline_for_unknown()
    {
        var gate = _board.Gate<NotGate>(GateType.NotGate);
        var input = gate.m_NodePoints[0];
        var output = gate.m_NodePoints[1];
        // Before any run the output is unknown and drawn as a ring, while the free input already
        // holds 0 and has the muted colour.
        Assert.Equal(SpriteNames.Ring, output.m_ValueDisc!.Sprite);
        Assert.Equal(LC_BoardLook.PIN_ZERO, input.m_ValueDisc!.Color);

        input.SetInputValueChange(true);

        Assert.Equal(LC_BoardLook.ACCENT, input.m_ValueDisc.Color);
        Assert.Equal(SpriteNames.Circle, input.m_ValueDisc.Sprite);
    }

    [Fact]
    public void Drag_events_of_a_pin_reach_the_dispatcher_with_the_pin()
    {
        var pin = _board.Gate<NotGate>(GateType.NotGate).m_NodePoints[1];
        var seen = new List<(EVENT_ID, object?)>();
        bool Begin(object? o) { seen.Add((EVENT_ID.Node_Begin_Drag_Event, o)); return false; }
        bool End(object? o) { seen.Add((EVENT_ID.Node_End_Drag_Event, o)); return false; }
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Node_Begin_Drag_Event, Begin);
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Node_End_Drag_Event, End);
        _board.Frame();

        var from = _board.Game.ScreenPointOf(pin.m_Sprite!.SceneObject);
        _board.Game.Drag(from, from + new Vector2(200f, 0f));

        // Compares order as well as content: one begin, then one end, both carrying the pin where
        // the drag started although the pointer is released 200 to its right.
        Assert.Equal(new (EVENT_ID, object?)[] { (EVENT_ID.Node_Begin_Drag_Event, pin), (EVENT_ID.Node_End_Drag_Event, pin) }, seen);
    }
}
