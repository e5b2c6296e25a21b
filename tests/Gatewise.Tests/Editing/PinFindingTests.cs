/*
 * Drives an AND-level board with simulated pointer input and checks which pin a drag resolves to,
 * what a refused connection leaves behind, and when a press counts as a tap, a drag or a hover.
 * The tests open their own EditBoard, place gates through its BoardDriver, then read the wires,
 * pins, tips and camera that the input changed. Pin positions are read from the placed gates and
 * turned into screen points with ScreenOf, so the aim follows the gates' real geometry.
 * ClientAPP.Instance and LC_CircuitManager.Instance are process-wide, and are read only after a
 * board has been opened.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

/// <summary>Wiring that finds the pin aimed at, says why a connection is refused, and leaves pins and the camera alone on a tap.</summary>
public sealed class PinFindingTests
{
    /// <summary>
    /// Two gates side by side, the output of the first a few hundredths from the input of the second, the first
    /// earlier on the board: a drop nearer the input wires it, a drop nearer the output is refused with its reason.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_drop_between_two_pins_in_reach_ends_on_the_nearer_one(float _towardsInput)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var left = driver.PlaceGate(GateType.NotGate, 0, 0);
        var right = driver.PlaceGate(GateType.AndGate, 1.95f, -0.6f);
        var output = BoardDriver.Output(left, 0).Transform.Position;
        var input = BoardDriver.Input(right, 0).Transform.Position;
        // At 0.3 the drop lies 30% of the way from output to input, so the output is nearer; at
        // 0.7 the input is.
        var drop = Vector3.Lerp(output, input, _towardsInput);
        // Both pins must be within reach of the drop, or the test would pass without the two ever
        // competing for it.
        Assert.True(Vector3.Distance(drop, output) < GameConfig.CHECK_NODE_DOWN_DISTANCE);
        Assert.True(Vector3.Distance(drop, input) < GameConfig.CHECK_NODE_DOWN_DISTANCE);

        board.Game.Drag(driver.ScreenOf(driver.Switches.m_NodePoints[0]), driver.ScreenOf(drop));
        board.Game.Step();
        if (_towardsInput > 0.5f)
        {
            Assert.Same(BoardDriver.Input(right, 0), Assert.Single(board.Level.GetAllLineWire()).m_EndNode);
        }
        else
        {
            // Dropping on the output leaves no wire, and the reason is BACKWARDS because the drag
            // came from a switch; two gate outputs give TWO_OUTPUTS instead, as the Refusals table
            // shows.
            Assert.Empty(board.Level.GetAllLineWire());
            Assert.True(driver.Shows(Texts.Get(ConnectionRefusal.BACKWARDS.Reason!.Value)));
        }
    }

    [Fact]
    public void A_wire_starts_at_the_pin_nearest_the_press_even_under_a_neighbours_pin()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var left = driver.PlaceGate(GateType.NotGate, 0, 0);
        var right = driver.PlaceGate(GateType.AndGate, 1.95f, -0.6f);
        var output = BoardDriver.Output(left, 0).Transform.Position;
        // The press is 30% of the way towards the neighbour's input, so picking that input instead
        // of the output would show up as a different start node.
        var press = Vector3.Lerp(output, BoardDriver.Input(right, 0).Transform.Position, 0.3f);

        board.Game.Drag(driver.ScreenOf(press), driver.ScreenOf(driver.Lamps.m_NodePoints[0]));
        var wire = Assert.Single(board.Level.GetAllLineWire());
        Assert.Same(BoardDriver.Output(left, 0), wire.m_StartNode);
        Assert.Same(driver.Lamps.m_NodePoints[0], wire.m_EndNode);
    }

    /// <summary>
    /// Pairs a case name with the text its refusal must show. The names are matched by the switch
    /// in the test below, where an unlisted name falls through to the backwards pair, so a new row
    /// needs its own arm there.
    /// </summary>
    public static TheoryData<string, TextId> Refusals() => new()
    {
        { "into a wired input", ConnectionRefusal.INPUT_TAKEN.Reason!.Value },
        { "two pins of one gate", ConnectionRefusal.SAME_ELEMENT.Reason!.Value },
        { "two outputs", ConnectionRefusal.TWO_OUTPUTS.Reason!.Value },
        { "into a switch", ConnectionRefusal.INTO_SWITCH.Reason!.Value },
        { "backwards", ConnectionRefusal.BACKWARDS.Reason!.Value },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_connection_leaves_no_wire_and_a_tip_that_says_why(string _case, TextId _reason)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var a = driver.PlaceGate(GateType.AndGate, -0.5f, 1.5f);
        var b = driver.PlaceGate(GateType.AndGate, 0.8f, -1.5f);
        // This wire occupies the input that the first case aims at, and in each case it must be
        // the sole wire left at the end.
        var wired = driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(b, 0));
        Assert.NotNull(wired);
        var (from, to) = _case switch
        {
            "into a wired input" => (BoardDriver.Output(a, 0), BoardDriver.Input(b, 0)),
            "two pins of one gate" => (BoardDriver.Output(a, 0), BoardDriver.Input(a, 1)),
            "two outputs" => (BoardDriver.Output(a, 0), BoardDriver.Output(b, 0)),
            "into a switch" => (BoardDriver.Output(a, 0), driver.Switches.m_NodePoints[1]),
            _ => (BoardDriver.Input(a, 0), BoardDriver.Output(b, 0)),
        };
        var tip = Texts.Get(_reason);
        // The tip must be absent beforehand, so that seeing it later proves this refusal raised
        // it.
        Assert.False(driver.Shows(tip));

        // Wire reports a refused connection as null; the frame stepped after it comes before the
        // tip is looked for.
        Assert.Null(driver.Wire(from, to));
        board.Game.Step();
        Assert.True(driver.Shows(tip));
        Assert.Equal([wired], board.Level.GetAllLineWire());
    }

    [Fact]
    public void A_tap_on_a_wired_switch_flips_it_and_selects_no_wire()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var gate = driver.PlaceGate(GateType.AndGate, 0, 0);
        var wire = driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0))!;
        var pin = driver.Switches.m_NodePoints[0];
        var was = pin.m_NodeValue;

        // The wire starts at this same pin, so the tap could hit either one; the pin has to win,
        // flipping its value and leaving the wire unselected.
        board.TapBoard(pin.Transform.Position);
        Assert.NotEqual(was, pin.m_NodeValue);
        Assert.False(wire.m_Select);

        // Tapping the wire away from its pins does select it, which shows that the unselected
        // result above came from the pin taking the tap.
        board.TapBoard(EditBoard.OnWire(wire));
        Assert.True(wire.m_Select);
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(40f, true)]
    public void A_press_on_the_empty_board_pans_only_once_it_moves_as_far_as_a_drag(float _pixels, bool _pans)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        board.Driver.ZoomOut();
        board.Game.Step();
        var camera = ClientAPP.Instance!.m_MainCamera!.Transform;
        var before = camera.Position;

        board.Game.PointerDown(960, 700);
        // The travel is split into six equal moves: 6 pixels go by as 961, 962 up to 966, while 40
        // pixels end at 1000. The drag threshold must lie between those two totals.
        for (var i = 1; i <= 6; i++)
        {
            board.Game.PointerMove(960 + (_pixels * i / 6f), 700);
        }

        board.Game.PointerUp(960 + _pixels, 700);
        Assert.Equal(_pans, Vector3.Distance(before, camera.Position) > 1e-3f);
    }

    [Fact]
    public void Hovering_a_wire_shows_it_and_its_two_end_pins_and_moving_away_puts_them_back()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var gate = driver.PlaceGate(GateType.AndGate, 0, 0);
        var wire = driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0))!;
        // The second wire shares the gate but is not hovered, so it shows that the highlight stays
        // on one wire.
        var other = driver.Wire(driver.Switches.m_NodePoints[1], BoardDriver.Input(gate, 1))!;
        var ends = new[] { wire.m_StartNode!, wire.m_EndNode! };
        // ToArray copies the colours now. A lazy Select would read them again at the final
        // comparison, and would then match whatever they had become.
        var was = ends.Select(p => p.m_Sprite!.Color).ToArray();

        var on = driver.ScreenOf(EditBoard.OnWire(wire));
        board.Game.PointerMove(on.X, on.Y);
        Assert.Same(wire, LC_CircuitManager.Instance.m_HoveredWire);
        Assert.True(wire.m_LineRender!.GetFloat(LineWire.SELECT) >= 1f);
        Assert.All(ends, p => Assert.Equal(LC_CircuitManager.HOVER_PIN, p.m_Sprite!.Color));
        Assert.Equal(0f, other.m_LineRender!.GetFloat(LineWire.SELECT));
        Assert.False(wire.m_Select);

        // This point lies above the gate and clear of both wires, so the hover must end and the
        // line and pins must return to their earlier look.
        var away = driver.ScreenOf(new Vector3(0, 3, 0));
        board.Game.PointerMove(away.X, away.Y);
        Assert.Null(LC_CircuitManager.Instance.m_HoveredWire);
        Assert.Equal(0f, wire.m_LineRender.GetFloat(LineWire.SELECT));
        Assert.Equal(was, ends.Select(p => p.m_Sprite!.Color).ToArray());
    }
}
