/*
 * Checks which edits a fixed level accepts: wiring by pin kind, selecting, dragging, deleting, and
 * placing gates, both at rest and during a run. The AND level brings its own switch and lamp
 * banks, reached through Switch and Lamp, and the tests add gates between them. Most actions are
 * pointer gestures through BoardDriver, while deletion and some placements are raised as events.
 * Results are read from the level's object and wire lists, and from the marks on its condition
 * rows.
 */
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Levels;

namespace Gatewise.Tests.Editing;

public sealed class ConnectionRuleTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.AndLevel);

    public void Dispose() => _board.Dispose();

    private NodePoint Switch(int _i) => _board.Switches.m_NodePoints[_i];

    private NodePoint Lamp => _board.Lamps.m_NodePoints[0];

    [Fact]
    public void A_second_wire_into_a_wired_input_is_removed_and_the_first_stays()
    {
        var a = _board.PlaceGate(GateType.NotGate, 0, 1.5f);
        var b = _board.PlaceGate(GateType.AndGate, 0, -1.5f);
        var first = _board.Wire(Switch(0), BoardDriver.Input(b, 0));

        // Wire gives null when the drag leaves no wire behind. Input 0 of the second gate is
        // already taken, so only the first wire may remain.
        Assert.Null(_board.Wire(BoardDriver.Output(a, 0), BoardDriver.Input(b, 0)));
        Assert.Equal(new[] { first }, _board.Level.GetAllLineWire());
    }

    [Fact]
    public void What_a_fixed_board_accepts_by_pin_kind()
    {
        var a = _board.PlaceGate(GateType.AndGate, 0, 1.5f);
        var b = _board.PlaceGate(GateType.AndGate, 0, -1.5f);

        // Refused pairs: switch to lamp directly, output to output, two pins of the same gate, a
        // lamp to a gate input, a gate output to a switch, and switch to switch.
        Assert.Null(_board.Wire(Switch(0), Lamp));
        Assert.Null(_board.Wire(BoardDriver.Output(a, 0), BoardDriver.Output(b, 0)));
        Assert.Null(_board.Wire(BoardDriver.Input(a, 0), BoardDriver.Input(a, 1)));
        Assert.Null(_board.Wire(BoardDriver.Input(a, 0), BoardDriver.Output(a, 0)));
        Assert.Null(_board.Wire(Lamp, BoardDriver.Input(a, 0)));
        Assert.Null(_board.Wire(BoardDriver.Output(a, 0), Switch(1)));
        Assert.Null(_board.Wire(Switch(0), Switch(1)));
        Assert.Empty(_board.Level.GetAllLineWire());

        Assert.NotNull(_board.Wire(Switch(0), BoardDriver.Input(a, 0)));
        Assert.NotNull(_board.Wire(BoardDriver.Output(a, 0), BoardDriver.Input(b, 0)));
        Assert.NotNull(_board.Wire(BoardDriver.Output(b, 0), Lamp));
        // Two inputs may be joined when they belong to different gates: input 0 of the first gate
        // is already fed by the switch, and input 1 of the second is still free.
        Assert.NotNull(_board.Wire(BoardDriver.Input(a, 0), BoardDriver.Input(b, 1)));
        var kept = _board.Level.GetAllLineWire();
        Assert.All(kept, w => Assert.False(w.m_Select));
        Assert.Same(Switch(0), kept[0].m_StartNode);
    }

    [Fact]
    public void A_drop_away_from_any_pin_removes_the_wire_and_clears_the_marks()
    {
        var gate = _board.PlaceGate(GateType.AndGate, 0, 0);
        // The mark is set by hand, without a run, so that the edit has something to clear.
        _board.Level.m_Condition.m_ConditionList[0].m_RunFinishRight = true;

        _board.Game.Drag(_board.ScreenOf(BoardDriver.Output(gate, 0)), _board.ScreenOf(new System.Numerics.Vector3(1.5f, 2.5f, 0)));

        Assert.Empty(_board.Level.GetAllLineWire());
        Assert.All(_board.Marks(), Assert.False);
    }

    [Fact]
    public void A_new_gate_from_the_list_clears_the_marks_and_dragging_one_does_not()
    {
        var gate = _board.PlaceGate(GateType.AndGate, 0, 0);
        _board.Level.m_Condition.m_ConditionList[1].m_RunFinishRight = true;
        var to = _board.ScreenOf(new System.Numerics.Vector3(1, -2, 0));

        // This moves an existing gate. The mark must survive, the gate must land within 0.3 of the
        // target, and the camera must not pan along with the drag.
        _board.Game.Drag(_board.ScreenOf(gate.Transform.Position), to);

        Assert.True(_board.Level.m_Condition.m_ConditionList[1].m_RunFinishRight);
        Assert.InRange(System.Numerics.Vector3.Distance(gate.Transform.Position, new System.Numerics.Vector3(1, -2, 0)), 0f, 0.3f);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -10), ClientAPP.Instance!.m_MainCamera!.Transform.Position);

        _board.PlaceGate(GateType.NotGate, 0, 2);
        Assert.All(_board.Marks(), Assert.False);
    }

    /// <summary>
    /// The two distances bracket the reach of a press: 0.1 from a curve point still hits the wire,
    /// 0.2 misses it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, false)]
    public void A_press_near_a_point_of_a_curve_selects_the_wire(float _away, bool _selects)
    {
        // The line type is chosen before the wire is drawn, because the test takes its target from
        // m_CurvePoints, read after one more step.
        GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Curve;
        var gate = _board.PlaceGate(GateType.AndGate, 0, 0);
        var wire = _board.Wire(Switch(0), BoardDriver.Input(gate, 0))!;
        _board.Game.Step();
        var middle = wire.m_CurvePoints[15];

        _board.Tap(middle + new System.Numerics.Vector3(0, _away, 0));

        Assert.Equal(_selects, wire.m_Select);
    }

    [Fact]
    public void Deleting_the_selected_gate_takes_its_wires_and_the_fixed_banks_stay()
    {
        var gate = _board.PlaceGate(GateType.AndGate, 0, 0);
        _board.Wire(Switch(0), BoardDriver.Input(gate, 0));
        _board.Wire(BoardDriver.Output(gate, 0), Lamp);
        _board.Tap(gate.Transform.Position);
        Assert.True(gate.m_Select);

        // The first deletion removes the tapped gate with both its wires. The second is aimed at
        // the switch bank, selected by force, and must leave it in place.
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);
        _board.Switches.SetSelect(true);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);

        Assert.Equal(new LC_LogicObjectBase[] { _board.Switches, _board.Lamps }, _board.Level.m_ObjectList);
    }

    /// <summary>
    /// The event carries its kind as an object, so the handler has to cope with numbers outside the
    /// templates and with a value that is no number at all. The count of 2 below is the two fixed
    /// banks.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(50)]
    [InlineData("not a kind")]
    public void A_kind_without_a_template_places_nothing_and_starts_no_drag(object _kind)
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, _kind);

        Assert.Equal(2, _board.Level.m_ObjectList.Count);
        Assert.False(LC_CircuitManager.Instance.m_DragingElement);
    }

    [Fact]
    public void While_a_run_is_going_nothing_can_be_placed_moved_wired_flipped_or_deleted()
    {
        // The circuit has to keep running through all the attempts below. The closing checks on
        // m_Playing and m_Verdict confirm that the run neither stopped nor reached a result in the
        // meantime.
        EndlessRun.Build(_board.Level);
        var gate = _board.Level.GetAllGate().First(g => g.m_GateType == GateType.OrGate);
        var count = _board.Level.m_ObjectList.Count;
        _board.Play();
        _board.Game.RunFor(1f);

        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)GateType.OrGate);
        // The release would drop a gate if the event had started a placement.
        _board.Game.PointerUp(0, 0);
        var at = gate.Transform.Position;
        _board.Game.Drag(_board.ScreenOf(at), _board.ScreenOf(at + new System.Numerics.Vector3(1f, 1f, 0f)));
        var from = _board.ScreenOf(Switch(0));
        // The wire drag is played step by step rather than with Wire, so that m_Drag_Line can be
        // checked while the pointer is still down.
        _board.Game.PointerDown(from.X, from.Y);
        _board.Game.PointerMove(from.X + 200, from.Y);
        _board.Game.Step();
        Assert.Null(LC_CircuitManager.Instance.m_Drag_Line);
        _board.Game.PointerUp(from.X + 200, from.Y);
        // At rest the first tap would flip the switch and the second would select the gate for the
        // deletion that follows.
        _board.Tap(Switch(0).Transform.Position);
        _board.Tap(gate.Transform.Position);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);

        Assert.Equal(count, _board.Level.m_ObjectList.Count);
        Assert.Equal(at, gate.Transform.Position);
        Assert.False(Switch(0).m_NodeValue);
        Assert.True(LC_CircuitManager.Instance.m_Playing);
        Assert.Null(_board.Level.m_Verdict);
    }
}
