/*
 * Follows a wire between two NOT gates: carrying a value, its arrow and selection look, its
 * shapes, and how it tracks its pins. Making the start pin sure starts the travel, each frame
 * moves it on, and at the end the wire makes the end pin sure. The shape and the step time come
 * from static settings in GameConfig, which tests set before stepping frames. Progress, carried
 * value and selection are read back from the wire's drawer, so these tests also fix what the
 * renderer is told.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Gates;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class LineWireTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly NotGate _left;
    private readonly NotGate _right;

    public LineWireTests()
    {
        // The gates differ in both X and Y, so a wire from left to right has to bend and the
        // shapes can be told apart.
        _left = _board.Gate<NotGate>(GateType.NotGate, -800f, 200f);
        _right = _board.Gate<NotGate>(GateType.NotGate, 800f, -200f);
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The output pin of the left gate; a NOT gate lists its input first, at index 0.
    /// </summary>
    private NodePoint From => _left.m_NodePoints[1];

    private NodePoint To => _right.m_NodePoints[0];

    private static float Progress(LineWire line) => line.m_LineRender!.GetFloat(LineWire.WIRE_PROGRESS);

    [Fact]
    public void A_value_takes_one_step_time_to_cross_and_arrives_on_the_first_frame_after_it()
    {
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        var line = _board.Lay(From, To);
        From.SetTheSureValue(true);
        // The arrow takes the travel colour as soon as the value is set, before the first frame.
        Assert.Equal(LineWire.ARROW_TRAVEL, line.m_ImageArrow!.Color);

        var frames = 0;
        var last = 0f;
        while (!To.m_MakeSureTheValue)
        {
            _board.Frame();
            frames++;
            // Progress may stand still between frames but must never go back during the travel.
            Assert.True(Progress(line) >= last);
            last = Progress(line);
        }

        // 0.5 s is 30 frames of 1/60 s: the travel ends on frame 31
        Assert.Equal(31, frames);
        // The progress stays near full after delivery instead of dropping to zero, so the wire
        // still looks filled.
        Assert.InRange(last, 0.96f, 1f);
        Assert.True(To.m_NodeValue);
        Assert.False(line.IsTravelling);
        Assert.Equal(LineWire.ARROW_TRAVEL, line.m_ImageArrow.Color);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_travelling_wire_tells_the_renderer_which_value_it_carries(bool value, float expected)
    {
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        var line = _board.Lay(From, To);
        From.SetTheSureValue(value);
        // Five of about thirty frames, so the value is still under way when the drawer is read.
        _board.Frame(5);

        Assert.Equal(expected, line.m_LineRender!.GetFloat(LineWire.WIRE_VALUE));
        Assert.True(Progress(line) > 0f);
    }

    [Fact]
    public void A_step_time_shorter_than_a_frame_delivers_on_the_first_frame()
    {
        // The step time is left as the board sets it, which must be shorter than one frame for
        // this test to hold.
        _board.Lay(From, To);
        From.SetTheSureValue(true);

        _board.Frame();

        Assert.True(To.m_MakeSureTheValue);
    }

    [Fact]
    public void Selecting_a_travelling_wire_turns_its_arrow_blue_while_the_travel_goes_on()
    {
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        var line = _board.Lay(From, To);
        From.SetTheSureValue(true);
        _board.Frame(5);

        line.SetSelect(true);

        Assert.Equal(LineWire.ARROW_SELECTED, line.m_ImageArrow!.Color);
        // The drawer gets 2 for a selected wire and 0 for one that is not.
        Assert.Equal(2f, line.m_LineRender!.GetFloat(LineWire.SELECT));
        Assert.True(line.IsTravelling);
        // With the first five this makes 35 frames, past the 31 that half a second takes, so
        // selecting has not stopped the delivery.
        _board.Frame(30);
        Assert.True(To.m_MakeSureTheValue);

        line.SetSelect(false);
        Assert.Equal(0f, line.m_LineRender.GetFloat(LineWire.SELECT));
        // Deselecting gives the idle colour, although a wire that is never selected keeps its
        // travel colour after arrival.
        Assert.Equal(LineWire.ARROW_IDLE, line.m_ImageArrow.Color);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void A_wire_delivers_at_the_end_of_travel_only_from_a_logic_value(int startValue, bool delivered)
    {
        var line = _board.Lay(From, To);
        // The fields are written directly so that no travel starts by itself; the wire is then put
        // at the end of its way by hand. A final value of 5 must not be delivered, while 1 is.
        From.m_TheFinalValue = startValue;
        From.m_NodeValue = true;
        line.SetLineWireProgress(1f);

        _board.Frame();

        Assert.Equal(delivered, To.m_MakeSureTheValue);
        // The travel ends in both cases, so a wire with nothing to deliver does not try again on
        // each frame.
        Assert.False(line.IsTravelling);
    }

    [Fact]
    public void Resetting_either_pin_stops_the_travel_and_clears_the_progress()
    {
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.5f;
        var line = _board.Lay(From, To);
        foreach (var reset in new[] { From, To })
        {
            // Clears the flag so that each round starts from an unsure pin and the next call
            // starts a new travel.
            From.m_MakeSureTheValue = false;
            From.SetTheSureValue(true);
            _board.Frame(10);
            // Ten of thirty frames is about a third of the way, clear of the 0.2 limit.
            Assert.True(Progress(line) > 0.2f);

            reset.UpdateValueText();

            Assert.False(line.IsTravelling);
            Assert.Equal(0f, Progress(line));
            // Forty more frames would be enough for a full travel, so a value that was only paused
            // would arrive here.
            _board.Frame(40);
            Assert.False(To.m_MakeSureTheValue);
        }
    }

    /// <summary>
    /// The two neighbours of the arrow point give its direction. A curve has points 0 to 30, so its
    /// arrow sits in the middle at 15 and is turned along the line from 14 to 16.
    /// </summary>
    public static TheoryData<LineType, int, int, int, int> Shapes => new()
    {
        // shape, points, arrow index, from index, to index
        { LineType.Curve, 31, 15, 14, 16 },
        { LineType.Line, 30, 15, 14, 16 },
        { LineType.Angled, 6, 4, 3, 5 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_draws_its_points_and_places_the_arrow_on_the_route(LineType shape, int count, int at, int from, int to)
    {
        GameConfig.LINE_WIRE_TYPE_CONFIG = shape;
        var line = _board.Lay(From, To);

        _board.Frame();

        var points = line.m_CurvePoints;
        Assert.Equal(count, points.Count);
        // The drawer must hold the same route as the wire, or the arrow would sit beside the drawn
        // line.
        Assert.Equal(points, line.m_LineRender!.Points);
        Assert.Equal(From.Transform.Position.X, points[0].X, 4);
        Assert.Equal(To.Transform.Position.Y, points[^1].Y, 4);
        var arrow = line.GetArrowPostion();
        Assert.Equal(points[at].X, arrow.X, 3);
        Assert.Equal(points[at].Y, arrow.Y, 3);
        var dir = points[to] - points[from];
        var angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        Assert.Equal(angle, line.m_ImageArrow!.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_backward_angled_wire_points_its_arrow_along_the_mid_height_run()
    {
        GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Angled;
        // The pins are swapped, so the end lies to the left of the start. The angled route then
        // takes seven points instead of six, and its arrow moves to index 3.
        var line = _board.Lay(To, From);

        _board.Frame();

        var points = line.m_CurvePoints;
        Assert.Equal(7, points.Count);
        Assert.Equal(points[3].X, line.GetArrowPostion().X, 3);
        // A heading to the left can come out as 180 or -180 degrees, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(line.m_ImageArrow!.Transform.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void Changing_the_wire_shape_setting_reshapes_existing_wires_on_the_next_frame()
    {
        var line = _board.Lay(From, To);
        _board.Frame();
        Assert.Equal(31, line.m_CurvePoints.Count);

        GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Angled;
        // Changing the setting does nothing by itself; the wire compares and rebuilds when the
        // board is next updated.
        Assert.Equal(31, line.m_CurvePoints.Count);
        _board.Frame();

        Assert.Equal(LineType.Angled, line.m_LineType);
        Assert.Equal(6, line.m_CurvePoints.Count);
        Assert.Equal(6, line.m_LineRender!.PositionCount);
    }

    [Fact]
    public void Wires_follow_their_pins_and_a_drawn_wire_follows_its_free_end()
    {
        var line = _board.Lay(From, To);
        _left.Transform.LocalPosition = new Vector3(-400f, 600f, 0f);
        _board.Frame();
        Assert.Equal(From.Transform.Position.Y, line.m_CurvePoints[0].Y, 4);

        var drawing = _board.Level.CreateALine(From.Transform.Position, From.Transform.Position, null)!;
        drawing.m_StartNode = From;
        // Only the start pin is set, as while a wire is being drawn. The free end moves within
        // this call, without a frame.
        drawing.UpdateEndPoint(new Vector3(3f, -2f, 0f));

        Assert.Equal(new Vector3(3f, -2f, 0f), drawing.m_CurvePoints[^1]);
    }

    [Fact]
    public void The_shape_None_keeps_the_last_points_and_Specified_draws_the_given_route()
    {
        var line = _board.Lay(From, To);
        _board.Frame();
        // ToArray takes a copy, so the comparison below is not made against the same list.
        var before = line.m_LineRender!.Points.ToArray();

        GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.None;
        _board.Frame();
        Assert.Equal(before, line.m_LineRender.Points);

        var route = new List<Vector3> { new(0, 0, 0), new(200, 0, 0), new(200, 400, 0) };
        var specified = _board.Level.CreateALine(Vector3.Zero, Vector3.Zero, route)!;
        GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Specified;
        _board.Frame();
        // The route is given in board units and drawn in world units at 0.005 each: 200 becomes 1
        // and 400 becomes 2.
        Assert.Equal(new Vector3(1f, 2f, 0f), specified.m_LineRender!.Points[2]);
    }

    [Fact]
    public void A_wire_without_drawer_or_arrow_still_carries_its_value()
    {
        var line = _board.Lay(From, To);
        line.m_LineRender = null;
        line.m_ImageArrow = null;
        // An off value is a value too: the end pin must become sure even though what it receives
        // is false.
        From.SetTheSureValue(false);

        _board.Frame();

        Assert.True(To.m_MakeSureTheValue);
        // With no arrow to ask, the position falls back to zero instead of failing.
        Assert.Equal(Vector2.Zero, line.GetArrowPostion());
    }
}
