using System.Numerics;
using Gatewise.Core;

namespace Gatewise.Tests.Core;

/// <summary>
/// The three wire routes between points anywhere on the board, in every direction, and the Fill forms a wire
/// uses every frame with the list it keeps.
/// </summary>
public sealed class RouteBetweenPointsTests
{
    /// <summary>Start and end pairs off the origin: every quadrant, backwards, vertical, and one point left of another.</summary>
    public static TheoryData<Vector3, Vector3> Pairs => new()
    {
        { new Vector3(1.5f, 2f, 0f), new Vector3(4f, -1f, 0f) },
        { new Vector3(-3f, 1f, 0f), new Vector3(-7.5f, 4f, 0f) },
        { new Vector3(2f, -2f, 0f), new Vector3(2f, 3f, 0f) },
        { new Vector3(-1f, -4f, 0f), new Vector3(-0.9f, -4.5f, 0f) },
        { new Vector3(6f, 0.5f, 0f), new Vector3(-6f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_straight_route_runs_evenly_from_the_start_to_the_end(Vector3 s, Vector3 e)
    {
        var points = CircuitRoutes.GetLineLinePoints(s, e);

        Assert.Equal(CircuitRoutes.LINE_POINT_COUNT, points.Count);
        for (var k = 0; k < points.Count; k++)
        {
            var expected = Vector3.Lerp(s, e, k / (float)(points.Count - 1));
            Assert.True(Vector3.Distance(expected, points[k]) < 1e-4f, $"point {k}: {points[k]}, expected {expected}");
        }
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_curve_leaves_the_start_and_arrives_at_the_end_rising_or_falling_all_the_way(Vector3 s, Vector3 e)
    {
        var points = CircuitRoutes.GetBezierPoints(s, e);

        Assert.Equal(CircuitRoutes.CURVE_POINT_COUNT, points.Count);
        Assert.True(Vector3.Distance(s, points[0]) < 1e-5f);
        Assert.True(Vector3.Distance(e, points[^1]) < 1e-5f);
        var sign = MathF.Sign(e.Y - s.Y);
        for (var k = 1; k < points.Count; k++)
        {
            Assert.True(sign * (points[k].Y - points[k - 1].Y) >= -1e-5f, $"point {k} turns back in y");
        }

        // The first stretch heads away from the start toward the end's side, as a wire leaves a pin.
        Assert.Equal(e.X > s.X ? 1 : -1, MathF.Sign(points[1].X - s.X));
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_angled_route_goes_from_the_start_to_the_end_in_horizontal_and_vertical_runs(Vector3 s, Vector3 e)
    {
        var points = CircuitRoutes.GetAngledLinePoints(s, e);

        Assert.Equal(s.X + CircuitRoutes.ANGLED_STUB < e.X - CircuitRoutes.ANGLED_STUB ? 6 : 7, points.Count);
        Assert.Equal(s, points[0]);
        Assert.Equal(e, points[^1]);
        for (var k = 1; k < points.Count; k++)
        {
            var d = points[k] - points[k - 1];
            Assert.True(MathF.Abs(d.X) < 1e-6f || MathF.Abs(d.Y) < 1e-6f, $"segment {k} is slanted: {d}");
        }

        Assert.Equal(s.X + CircuitRoutes.ANGLED_STUB, points[1].X, 5);
        Assert.Equal(e.X - CircuitRoutes.ANGLED_STUB, points[^2].X, 5);
    }

    /// <summary>A wire refills the same list every frame; what was in it before must not stay.</summary>
    [Theory]
    [InlineData("curve")]
    [InlineData("straight")]
    [InlineData("angled")]
    public void A_kept_list_filled_again_holds_exactly_the_new_route(string _route)
    {
        var kept = Enumerable.Repeat(new Vector3(99f, 99f, 99f), 40).ToList();
        var pairs = Pairs.Select(row => ((Vector3)row[0], (Vector3)row[1])).ToList();

        foreach (var (s, e) in pairs.Concat(pairs.AsEnumerable().Reverse()))
        {
            var fresh = _route switch
            {
                "curve" => CircuitRoutes.GetBezierPoints(s, e),
                "straight" => CircuitRoutes.GetLineLinePoints(s, e),
                _ => CircuitRoutes.GetAngledLinePoints(s, e),
            };
            switch (_route)
            {
                case "curve":
                    CircuitRoutes.FillBezierPoints(s, e, kept);
                    break;
                case "straight":
                    CircuitRoutes.FillLineLinePoints(s, e, kept);
                    break;
                default:
                    CircuitRoutes.FillAngledLinePoints(s, e, kept);
                    break;
            }

            Assert.Equal(fresh, kept);
        }
    }
}
