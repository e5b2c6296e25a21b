using System.Numerics;
using System.Runtime.InteropServices;
using Gatewise.Engine.Rendering;

namespace Gatewise.Core;

/// <summary>
/// Wire routes (curve, straight, angled), the pin-to-wire and position-to-pin look-ups, and the
/// per-wire material values. Each route function hands its caller a new list; the Fill forms write
/// into a list the caller keeps, which is what a wire uses for its per-frame redraw.
/// </summary>
public static class CircuitRoutes
{
    /// <summary>Points in a curved route: 31 samples of one cubic Bézier, both ends included.</summary>
    public const int CURVE_POINT_COUNT = 31;
    /// <summary>
    /// Points in a straight route: 30, evenly spaced with both ends included, so a travelling value moves smoothly
    /// along it.
    /// </summary>
    public const int LINE_POINT_COUNT = 30;
    /// <summary>
    /// How far, in world units, an angled route runs straight out of its start pin and into its end pin before it
    /// turns.
    /// </summary>
    public const float ANGLED_STUB = 0.2f;
    internal const float POSITION_TOLERANCE = 0.001f;

    private const int CurveSegments = CURVE_POINT_COUNT - 1;
    private const float CurveTangentFactor = 0.01f * 40f;
    private const float LineDivisor = LINE_POINT_COUNT - 1;
    private const float ZeroLengthLimit = 1e-5f;

    /// <summary>The four blend weights of <see cref="CalculateCubicBezierPoint"/> at each of the curve's samples.</summary>
    private static readonly Vector4[] s_CurveWeights = _CurveWeights();

    /// <summary>
    /// The point at <paramref name="t"/> (0 at the start, 1 at the end) of the cubic Bézier from
    /// <paramref name="startPosition"/> to <paramref name="endPosition"/> whose inner control points are the two
    /// tangents, on all three axes.
    /// </summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 startPosition, Vector3 endPosition,
        Vector3 startTangent, Vector3 endTangent)
    {
        var u = 1f - t;
        var uu = u * u;
        var tt = t * t;
        return (uu * u * startPosition) + (3f * uu * t * startTangent) + (3f * u * tt * endTangent) +
               (tt * t * endPosition);
    }

    /// <summary>
    /// The curved route as a new list of 31 points on z = 0. Its control points lie 0.4 times the pins' distance out
    /// along x from each end (towards the left when the end pin lies left of the start), so a wire leaves and enters
    /// its pins level.
    /// </summary>
    public static List<Vector3> GetBezierPoints(Vector3 startPoint, Vector3 endPoint)
    {
        var points = new List<Vector3>(CURVE_POINT_COUNT);
        FillBezierPoints(startPoint, endPoint, points);
        return points;
    }

    /// <summary>
    /// The straight route as a new list of 30 points, evenly spaced, start and end exact; a wire of no length repeats
    /// its start.
    /// </summary>
    public static List<Vector3> GetLineLinePoints(Vector3 startPoint, Vector3 endPoint)
    {
        var points = new List<Vector3>(LINE_POINT_COUNT);
        FillLineLinePoints(startPoint, endPoint, points);
        return points;
    }

    /// <summary>
    /// The angled route as a new list on z = 0: a 0.2-unit stub out of each pin, joined through the middle x. That is 6
    /// points when the end lies right of both stubs, and 7 when the route has to double back through the middle height.
    /// </summary>
    public static List<Vector3> GetAngledLinePoints(Vector3 startPoint, Vector3 endPoint)
    {
        var points = new List<Vector3>(7);
        FillAngledLinePoints(startPoint, endPoint, points);
        return points;
    }

    /// <summary>The curve's 31 points into <paramref name="points"/> (cleared first).</summary>
    public static void FillBezierPoints(Vector3 s, Vector3 e, List<Vector3> points)
    {
        var offset = PlanarDistance(s, e) * CurveTangentFactor;
        if (e.X <= s.X)
        {
            offset = -offset;
        }

        var t1x = s.X + offset;
        var t2x = e.X - offset;
        CollectionsMarshal.SetCount(points, CURVE_POINT_COUNT);
        var span = CollectionsMarshal.AsSpan(points);
        var weights = s_CurveWeights;
        for (var i = 0; i < span.Length; i++)
        {
            var w = weights[i];
            span[i] = new Vector3(
                (w.X * s.X) + (w.Y * t1x) + (w.Z * t2x) + (w.W * e.X),
                (w.X * s.Y) + (w.Y * s.Y) + (w.Z * e.Y) + (w.W * e.Y),
                0f);
        }
    }

    /// <summary>The straight route's 30 evenly spaced points into <paramref name="points"/> (cleared first).</summary>
    public static void FillLineLinePoints(Vector3 s, Vector3 e, List<Vector3> points)
    {
        points.Clear();
        var distance = PlanarDistance(s, e);
        var dir = distance > ZeroLengthLimit
            ? new Vector2(e.X - s.X, e.Y - s.Y) / distance
            : Vector2.Zero;
        var step = distance / LineDivisor;
        points.Add(new Vector3(s.X, s.Y, 0f));
        for (var k = 1; k < LINE_POINT_COUNT - 1; k++)
        {
            points.Add(new Vector3(s.X + (dir.X * step * k), s.Y + (dir.Y * step * k), 0f));
        }

        points.Add(new Vector3(e.X, e.Y, 0f));
    }

    /// <summary>The angled route's 6 (forward) or 7 (backward) points into <paramref name="points"/>.</summary>
    public static void FillAngledLinePoints(Vector3 s, Vector3 e, List<Vector3> points)
    {
        points.Clear();
        var a = s.X + ANGLED_STUB;
        var b = e.X - ANGLED_STUB;
        var c = (s.X + e.X) / 2f;
        points.Add(new Vector3(s.X, s.Y, 0f));
        points.Add(new Vector3(a, s.Y, 0f));
        if (a < b)
        {
            points.Add(new Vector3(c, s.Y, 0f));
            points.Add(new Vector3(c, e.Y, 0f));
        }
        else
        {
            var m = (s.Y + e.Y) / 2f;
            points.Add(new Vector3(a, m, 0f));
            points.Add(new Vector3(c, m, 0f));
            points.Add(new Vector3(b, m, 0f));
        }

        points.Add(new Vector3(b, e.Y, 0f));
        points.Add(new Vector3(e.X, e.Y, 0f));
    }

    /// <summary>
    /// Every wire of the current level whose start or end pin is <paramref name="_Node"/>, in object-list
    /// order, as a new list; empty without a current level.
    /// </summary>
    public static List<LineWire> GetAllLineByNodePoint(NodePoint? _Node)
    {
        var level = CircuitBoard.Current;
        return level is null ? new List<LineWire>() : level.GetAllLineByNodePoint(_Node);
    }

    /// <summary>
    /// The same wires as <see cref="GetAllLineByNodePoint"/>, read straight from the current level's index
    /// without copying: the pins' own queries run every step and must not allocate.
    /// </summary>
    public static IReadOnlyList<LineWire> LinesOf(NodePoint? _Node)
    {
        var level = CircuitBoard.Current;
        return level is null ? Array.Empty<LineWire>() : level.LinesOf(_Node);
    }

    /// <summary>The first pin of the current level within 0.001 of <paramref name="_pos"/> in x and in y.</summary>
    public static NodePoint? GetNodePointByPostion(Vector3 _pos)
    {
        var level = CircuitBoard.Current;
        if (level is null)
        {
            return null;
        }

        foreach (var node in level.GetAllGateNodePoints())
        {
            var p = node.Transform.Position;
            if (MathF.Abs(p.X - _pos.X) <= POSITION_TOLERANCE && MathF.Abs(p.Y - _pos.Y) <= POSITION_TOLERANCE)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Sets a float of one drawer's own material values; the shared material stays as it is.</summary>
    public static void SetRenderFolat(PolylineDrawer? _renderer, string _keyName, float _param)
    {
        _renderer?.SetFloat(_keyName, _param);
    }

    private static Vector4[] _CurveWeights()
    {
        var weights = new Vector4[CURVE_POINT_COUNT];
        for (var i = 0; i <= CurveSegments; i++)
        {
            var t = i / (float)CurveSegments;
            var u = 1f - t;
            var uu = u * u;
            var tt = t * t;
            weights[i] = new Vector4(uu * u, 3f * uu * t, 3f * u * tt, tt * t);
        }

        return weights;
    }

    private static float PlanarDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
