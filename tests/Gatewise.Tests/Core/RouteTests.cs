/*
 * Pins down the three wire routes LC_Helper computes between two points: a curve of 31 points, a
 * straight line of 30, and an angled path of 6 or 7. Most cases start at the origin, so that
 * expected coordinates can be worked out by hand. Further tests cover equal ends, ends with a
 * depth, and who owns the returned list.
 */
using System.Numerics;
using Gatewise.Frame;

namespace Gatewise.Tests.Core;

public class RouteTests
{
    private static readonly Vector3 Origin = Vector3.Zero;

    [Theory]
    [InlineData(10f, 4f, 6f)]
    [InlineData(-10f, -4f, -6f)]
    public void Curve_has_31_points_from_start_to_end_with_tangents_toward_the_other_side(float endX, float t1, float t2)
    {
        var end = new Vector3(endX, 0f, 0f);
        var points = LC_Helper.GetBezierPoints(Origin, end);

        Assert.Equal(31, points.Count);
        Assert.Equal(Origin, points[0]);
        Assert.Equal(end, points[30]);
        Assert.All(points, p => Assert.Equal(0f, p.Y));
        Assert.Equal(endX / 2f, points[15].X, 4);
        // Thirty-one points leave 30 steps, so point i lies at i / 30. The control points sit at
        // 0.4 and 0.6 of the way, which for an end at 10 gives a middle of (3 * 4 + 3 * 6 + 10) /
        // 8 = 5.
        for (var i = 0; i <= 30; i++)
        {
            var expected = LC_Helper.CalculateCubicBezierPoint(i / 30f, Origin, end, new Vector3(t1, 0, 0), new Vector3(t2, 0, 0));
            Assert.Equal(expected.X, points[i].X, 4);
        }
    }

    [Fact]
    public void Bezier_point_is_the_cubic_blend_of_its_four_control_points()
    {
        // The arguments are the position, start, end and then the two control points. At 0.5 the
        // weights are 1, 3, 3 and 1 eighths, so y is (3 * 4 + 3 * 4) / 8 = 3.
        var p = LC_Helper.CalculateCubicBezierPoint(0.5f, new Vector3(0, 0, 0), new Vector3(8, 0, 8),
            new Vector3(0, 4, 0), new Vector3(8, 4, 8));

        Assert.Equal(new Vector3(4f, 3f, 4f), p);
    }

    [Fact]
    public void Straight_route_has_30_evenly_spaced_points()
    {
        var points = LC_Helper.GetLineLinePoints(Origin, new Vector3(29f, 0f, 0f));

        Assert.Equal(30, points.Count);
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(i, points[i].X, 4);
        }
    }

    /// <summary>
    /// Each array holds x and y in turn. A stub of 0.2 leaves each end: for an end at x 2 the stubs
    /// reach 0.2 and 1.8, leaving room for one column at x 1. For an end at 0.3 they reach 0.2 and
    /// 0.1 and cross over, so the path runs back at half height, y 0.5, and needs a seventh point.
    /// </summary>
    public static TheoryData<Vector3, float[]> AngledCases => new()
    {
        // forward: leaves horizontally, turns at the middle column, enters horizontally
        { new Vector3(2f, 1f, 0f), new[] { 0f, 0f, 0.2f, 0f, 1f, 0f, 1f, 1f, 1.8f, 1f, 2f, 1f } },
        // backward: a = 0.2 is not left of b = 0.1
        { new Vector3(0.3f, 1f, 0f), new[] { 0f, 0f, 0.2f, 0f, 0.2f, 0.5f, 0.15f, 0.5f, 0.1f, 0.5f, 0.1f, 1f, 0.3f, 1f } },
    };

    [Theory]
    [MemberData(nameof(AngledCases))]
    public void Angled_route_takes_the_forward_or_backward_shape(Vector3 end, float[] xy)
    {
        var points = LC_Helper.GetAngledLinePoints(Origin, end);

        Assert.Equal(xy.Length / 2, points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            Assert.Equal(xy[2 * i], points[i].X, 4);
            Assert.Equal(xy[(2 * i) + 1], points[i].Y, 4);
        }
    }

    [Fact]
    public void Zero_length_routes_are_degenerate_and_the_angled_one_goes_backward()
    {
        var s = new Vector3(3f, 2f, 0f);

        Assert.All(LC_Helper.GetBezierPoints(s, s), p => Assert.True(Vector3.Distance(s, p) < 1e-5f));
        var line = LC_Helper.GetLineLinePoints(s, s);
        Assert.Equal(30, line.Count);
        Assert.All(line, p => Assert.Equal(s, p));
        // With both ends at x 3 the stubs reach 3.2 and 2.8, which is the backward case, hence
        // seven points.
        Assert.Equal(7, LC_Helper.GetAngledLinePoints(s, s).Count);
    }

    [Fact]
    public void Routes_ignore_z_and_return_points_on_the_board_plane()
    {
        // The depths differ and neither is 0, so a route that carried or blended z would be
        // caught.
        var s = new Vector3(0f, 0f, 5f);
        var e = new Vector3(3f, 4f, -7f);

        foreach (var route in new[] { LC_Helper.GetBezierPoints(s, e), LC_Helper.GetLineLinePoints(s, e), LC_Helper.GetAngledLinePoints(s, e) })
        {
            Assert.All(route, p => Assert.Equal(0f, p.Z));
        }

        // the straight route's step is a fifth of the planar distance (5) spread over 29 gaps
        var line = LC_Helper.GetLineLinePoints(s, e);
        Assert.Equal(5f / 29f, Vector3.Distance(line[0], line[1]), 4);
    }

    [Fact]
    public void Each_call_hands_the_caller_a_new_list()
    {
        // A list shared between calls would let a later route overwrite one that a caller still
        // holds.
        Assert.NotSame(LC_Helper.GetBezierPoints(Origin, Vector3.One), LC_Helper.GetBezierPoints(Origin, Vector3.One));
    }
}
