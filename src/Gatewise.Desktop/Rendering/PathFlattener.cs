using System.Numerics;
using Gatewise.Content.Pictures;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Turns a picture's path into points: each curve cut into chords, either as few as keep every chord within a
/// quarter pixel of the curve at a size on screen, or an even number a curve.
/// </summary>
internal static class PathFlattener
{
    /// <summary>How far a chord may stray from the curve, in pixels.</summary>
    public const float TolerancePixels = 0.25f;

    private const int MostChords = 256;

    /// <summary>The points of a path seen at <paramref name="pixelsPerUnit"/> pixels a box unit, each chord within the tolerance.</summary>
    public static Vector2[] Flatten(PicturePath path, float pixelsPerUnit) => Points(path, pixelsPerUnit, 0);

    /// <summary>The points of a path with <paramref name="chords"/> chords a curve (an arc, that many a half turn).</summary>
    public static Vector2[] FlattenEvenly(PicturePath path, int chords) => Points(path, 0f, chords);

    /// <summary>Chords an arc of a radius in pixels needs over a sweep.</summary>
    public static int ArcChords(float radiusPixels, float sweep)
    {
        if (radiusPixels <= TolerancePixels)
        {
            return 2;
        }

        var step = 2f * MathF.Acos(1f - (TolerancePixels / radiusPixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / step), 2, MostChords);
    }

    /// <summary>Chords a quadratic curve needs: its straying from a chord falls with the square of their number.</summary>
    public static int QuadChords(Vector2 from, Vector2 control, Vector2 to, float pixelsPerUnit)
    {
        var bend = (from - (2f * control) + to).Length() * pixelsPerUnit;
        return Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (4f * TolerancePixels))), 1, MostChords);
    }

    private static Vector2[] Points(PicturePath path, float pixelsPerUnit, int even)
    {
        var points = new List<Vector2>();
        foreach (var step in path.Steps)
        {
            var at = points.Count > 0 ? points[^1] : step.Point;
            switch (step.Verb)
            {
                case PathVerb.Quad:
                    AddQuad(points, at, step, even > 0 ? even : QuadChords(at, step.Control, step.Point, pixelsPerUnit));
                    break;
                case PathVerb.Arc:
                    AddArc(points, step.Point, step.Control, step.From, step.To, Chords(step.Control, step.To - step.From, pixelsPerUnit, even), first: 1);
                    break;
                case PathVerb.Circle:
                    AddArc(points, step.Point, step.Control, 0f, MathF.Tau, Chords(step.Control, MathF.Tau, pixelsPerUnit, even), first: 0);
                    break;
                case PathVerb.RoundedBox:
                    AddRoundedBox(points, step, pixelsPerUnit, even);
                    break;
                default:
                    points.Add(step.Point);
                    break;
            }
        }

        // A closed outline that comes back to its start does not repeat it.
        if (path.Closed && points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-8f)
        {
            points.RemoveAt(points.Count - 1);
        }

        return [.. points];
    }

    private static int Chords(Vector2 radii, float sweep, float pixelsPerUnit, int even) => even > 0
        ? Math.Max(2, (int)MathF.Ceiling(even * MathF.Abs(sweep) / MathF.PI))
        : ArcChords(MathF.Max(MathF.Abs(radii.X), MathF.Abs(radii.Y)) * pixelsPerUnit, sweep);

    /// <summary>Points along an ellipse from the <paramref name="first"/>-th of <paramref name="n"/> chords' ends to the last (none: its start alone).</summary>
    private static void AddArc(List<Vector2> points, Vector2 centre, Vector2 radii, float from, float to, int n, int first)
    {
        for (var k = first; k <= n; k++)
        {
            var angle = n == 0 ? from : from + ((to - from) * k / n);
            var point = centre + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);

            // Corners that meet (a box rounded into a pill) share a point: it is kept once.
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], point) > 1e-10f)
            {
                points.Add(point);
            }
        }
    }

    /// <summary>A rounded box's outline, anticlockwise from its lower right corner, in a box taken as square.</summary>
    private static void AddRoundedBox(List<Vector2> points, PathStep step, float pixelsPerUnit, int even)
    {
        var size = step.Control;
        var radius = Math.Clamp(step.From, 0f, MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f);
        var min = step.Point;
        var max = step.Point + size;
        Span<Vector2> centres = [new(max.X - radius, min.Y + radius), new(max.X - radius, max.Y - radius), new(min.X + radius, max.Y - radius), new(min.X + radius, min.Y + radius)];
        var n = radius > 0f ? Chords(new Vector2(radius), MathF.PI * 0.5f, pixelsPerUnit, even) : 0;
        for (var c = 0; c < 4; c++)
        {
            var start = (c - 1) * MathF.PI * 0.5f;
            AddArc(points, centres[c], new Vector2(radius), start, start + (MathF.PI * 0.5f), n, first: 0);
        }
    }

    private static void AddQuad(List<Vector2> points, Vector2 from, PathStep step, int n)
    {
        for (var k = 1; k <= n; k++)
        {
            points.Add(Quadratic(from, step.Control, step.Point, k / (float)n));
        }
    }

    private static Vector2 Quadratic(Vector2 a, Vector2 control, Vector2 b, float t)
    {
        var u = 1 - t;
        return (u * u * a) + (2 * u * t * control) + (t * t * b);
    }
}
