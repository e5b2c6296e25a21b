using System.Numerics;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

/// <summary>Wiring that finds the pin aimed at, says why a connection is refused, and leaves pins and the camera alone on a tap.</summary>
public sealed class PinFindingTests
{
    /// <summary>
    /// Two gates stacked so that the output of the upper one lies within reach of the lower one's input: a drop
    /// a little nearer one of them must end there, whichever comes first on the board.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_drop_between_two_pins_in_reach_ends_on_the_nearer_one(float _towardsSecond)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var upper = driver.PlaceGate(GateType.NotGate, 0, 0.3f);
        var lower = driver.PlaceGate(GateType.AndGate, 0.25f, -0.3f);
        var first = BoardDriver.Input(lower, 0);
        var second = BoardDriver.Input(upper, 0);
        var a = first.Transform.Position;
        var b = second.Transform.Position;
        var drop = Vector3.Lerp(a, b, _towardsSecond);
        Assert.True(Vector3.Distance(drop, a) < GameConfig.CHECK_NODE_DOWN_DISTANCE);
        Assert.True(Vector3.Distance(drop, b) < GameConfig.CHECK_NODE_DOWN_DISTANCE);

        board.Game.Drag(driver.ScreenOf(driver.Switches.m_NodePoints[0]), driver.ScreenOf(drop));
        var wire = Assert.Single(board.Level.GetAllLineWire());
        Assert.Same(_towardsSecond < 0.5f ? first : second, wire.m_EndNode);
    }

    public static TheoryData<string, string> Refusals() => new()
    {
        { "into a wired input", ConnectionRefusal.INPUT_TAKEN },
        { "two pins of one gate", ConnectionRefusal.SAME_ELEMENT },
        { "two outputs", ConnectionRefusal.TWO_OUTPUTS },
        { "into a switch", ConnectionRefusal.INTO_SWITCH },
        { "backwards", ConnectionRefusal.BACKWARDS },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_connection_leaves_no_wire_and_a_tip_that_says_why(string _case, string _tip)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var a = driver.PlaceGate(GateType.AndGate, -0.5f, 1.5f);
        var b = driver.PlaceGate(GateType.AndGate, 0.8f, -1.5f);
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
        Assert.False(driver.Shows(_tip));

        Assert.Null(driver.Wire(from, to));
        board.Game.Step();
        Assert.True(driver.Shows(_tip));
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

        board.TapBoard(pin.Transform.Position);
        Assert.NotEqual(was, pin.m_NodeValue);
        Assert.False(wire.m_Select);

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
        for (var i = 1; i <= 6; i++)
        {
            board.Game.PointerMove(960 + (_pixels * i / 6f), 700);
        }

        board.Game.PointerUp(960 + _pixels, 700);
        Assert.Equal(_pans, Vector3.Distance(before, camera.Position) > 1e-3f);
    }
}
