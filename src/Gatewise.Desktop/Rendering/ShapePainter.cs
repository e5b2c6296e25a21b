using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Anti-aliased vector shapes on the CPU. Shapes are given in local units and mapped to window pixels by
/// <see cref="Transform"/>; every edge then gets a one-pixel ramp to transparent, so edges look smooth with or
/// without multisampling. Strokes have mitred joins (with a limit) and optional round caps.
/// </summary>
internal sealed class ShapePainter : IPictureCanvas
{
    private const float MitreLimit = 3f;
    private const float MinPixelStep = 0.05f;
    // Curves are flattened to within a quarter of a pixel on screen: smooth at every zoom, cheap from afar.
    private const float ArcTolerance = 0.25f;
    private const float StraightTolerance = 0.25f;
    private const float SmallestCappedWidth = 2.5f;
    private const float ThinStroke = 2.2f;

    private readonly DrawBatch _batch;
    private Vector2[] _pixels = new Vector2[256];
    private Vector2[] _offsets = new Vector2[256];
    private Vector2[] _local = new Vector2[256];
    private int[] _fan = [];

    public ShapePainter(DrawBatch batch) => _batch = batch;

    /// <summary>Local units to window pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>The part of the target that shows (the clip, null: all of it); open strokes leave out what lies wholly outside it.</summary>
    public PixelRect? Visible { get; set; }

    /// <summary>Window pixels per local unit (the length of the transformed x axis).</summary>
    public float PixelScale => ScaleOf(Transform);

    /// <summary>Target pixels per local unit of a mapping (the length of its transformed x axis).</summary>
    public static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));

    public void FillRect(float x, float y, float width, float height, XnaColor color)
    {
        var pts = LocalScratch(4);
        pts[0] = new Vector2(x, y);
        pts[1] = new Vector2(x + width, y);
        pts[2] = new Vector2(x + width, y + height);
        pts[3] = new Vector2(x, y + height);
        FillConvex(pts.AsSpan(0, 4), color);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, XnaColor color)
    {
        var count = RoundedRectPoints(x, y, width, height, radius);
        FillConvex(_local.AsSpan(0, count), color);
    }

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, XnaColor color)
    {
        var count = RoundedRectPoints(x, y, width, height, radius);
        StrokePolyline(_local.AsSpan(0, count), lineWidth, color, closed: true, roundCaps: false);
    }

    public void FillCircle(Vector2 centre, float radius, XnaColor color)
    {
        var count = CirclePoints(centre, radius);
        FillConvex(_local.AsSpan(0, count), color);
    }

    public void StrokeCircle(Vector2 centre, float radius, float lineWidth, XnaColor color)
    {
        var count = CirclePoints(centre, radius);
        StrokePolyline(_local.AsSpan(0, count), lineWidth, color, closed: true, roundCaps: false);
    }

    /// <summary>Fills a convex polygon given in local units.</summary>
    public void FillConvex(ReadOnlySpan<Vector2> local, XnaColor color)
    {
        var n = ToPixels(local, closed: true);
        if (n < 3)
        {
            return;
        }

        if (_fan.Length < (n - 2) * 3)
        {
            _fan = new int[(n - 2) * 3 * 2];
        }

        for (var i = 0; i < n - 2; i++)
        {
            _fan[i * 3] = 0;
            _fan[(i * 3) + 1] = i + 1;
            _fan[(i * 3) + 2] = i + 2;
        }

        FillPixels(n, _fan.AsSpan(0, (n - 2) * 3), color);
    }

    /// <summary>Fills a simple (possibly concave) outline whose triangles were worked out beforehand.</summary>
    public void FillPath(ShapePath path, XnaColor color)
    {
        var n = path.Points.Length;
        EnsureCapacity(n);
        var m = Transform;
        for (var i = 0; i < n; i++)
        {
            _pixels[i] = Vector2.Transform(path.Points[i], m);
        }

        FillPixels(n, path.Triangles, color);
    }

    public void StrokePath(ShapePath path, float lineWidth, XnaColor color) =>
        StrokePolyline(path.Points, lineWidth, color, closed: true, roundCaps: false);

    /// <summary>Strokes a polyline given in local units; the width is in local units too.</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> local, float lineWidth, XnaColor color, bool closed, bool roundCaps)
    {
        var n = ToPixels(local, closed);
        var widthPx = lineWidth * PixelScale;
        if (n < 2 || widthPx <= 0.01f)
        {
            return;
        }

        StrokePixels(n, widthPx, color, closed, roundCaps);
    }

    /// <summary>Strokes a polyline already in window pixels.</summary>
    public void StrokePixelPolyline(ReadOnlySpan<Vector2> pixels, float widthPx, XnaColor color, bool roundCaps)
    {
        EnsureCapacity(pixels.Length);
        var n = 0;
        foreach (var p in pixels)
        {
            n = Append(n, p);
        }

        if (n >= 2 && widthPx > 0.01f)
        {
            StrokePixels(n, widthPx, color, closed: false, roundCaps);
        }
        else if (n == 1 && roundCaps && widthPx > 0.01f)
        {
            Dot(_pixels[0], widthPx * 0.5f, color);
        }
    }

    public Vector2[] LocalScratch(int count)
    {
        if (_local.Length < count)
        {
            _local = new Vector2[count * 2];
        }

        return _local;
    }

    /// <summary>A small soft dot at a point in window pixels: a diamond fading from its middle, two triangles.</summary>
    public void Dot(Vector2 centrePx, float radiusPx, XnaColor color)
    {
        var reach = radiusPx + 0.5f;
        var first = _batch.BeginShape(5, 12);
        _batch.Vertex(centrePx, color);
        _batch.Vertex(centrePx + new Vector2(reach, 0), XnaColor.Transparent);
        _batch.Vertex(centrePx + new Vector2(0, reach), XnaColor.Transparent);
        _batch.Vertex(centrePx + new Vector2(-reach, 0), XnaColor.Transparent);
        _batch.Vertex(centrePx + new Vector2(0, -reach), XnaColor.Transparent);
        for (var k = 0; k < 4; k++)
        {
            _batch.Triangle(first, first + 1 + k, first + 1 + ((k + 1) % 4));
        }
    }

    private void FillPixels(int n, ReadOnlySpan<int> triangles, XnaColor color)
    {
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = _pixels[i];
            var b = _pixels[(i + 1) % n];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        if (MathF.Abs(area) < 1e-4f)
        {
            return;
        }

        var outward = area > 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = _pixels[(i + n - 1) % n];
            var cur = _pixels[i];
            var next = _pixels[(i + 1) % n];
            _offsets[i] = MitreOffset(EdgeNormal(prev, cur) * outward, EdgeNormal(cur, next) * outward) * 0.5f;
        }

        var transparent = XnaColor.Transparent;
        var first = _batch.BeginShape(n * 2, triangles.Length + (n * 6));
        for (var i = 0; i < n; i++)
        {
            _batch.Vertex(_pixels[i] - _offsets[i], color);
        }

        for (var i = 0; i < n; i++)
        {
            _batch.Vertex(_pixels[i] + _offsets[i], transparent);
        }

        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            _batch.Triangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            _batch.Quad(first + i, first + n + i, first + n + j, first + j);
        }
    }

    private void StrokePixels(int n, float widthPx, XnaColor color, bool closed, bool roundCaps)
    {
        if (widthPx < 1f)
        {
            color *= widthPx;
        }

        var core = MathF.Max((widthPx * 0.5f) - 0.5f, 0f);
        var outer = core + 1f;
        for (var i = 0; i < n; i++)
        {
            Vector2 offset;
            if (!closed && i == 0)
            {
                offset = EdgeNormal(_pixels[0], _pixels[1]);
            }
            else if (!closed && i == n - 1)
            {
                offset = EdgeNormal(_pixels[n - 2], _pixels[n - 1]);
            }
            else
            {
                var prev = _pixels[(i + n - 1) % n];
                var next = _pixels[(i + 1) % n];
                offset = MitreOffset(EdgeNormal(prev, _pixels[i]), EdgeNormal(_pixels[i], next));
            }

            _offsets[i] = offset;
        }

        if (closed)
        {
            StrokeMesh(0, n, closed: true, widthPx, core, outer, color);
            return;
        }

        // An open stroke keeps to the runs of segments that reach the visible part: a tile pays only for its
        // share of a long wire. Kept segments are the same triangles as in the whole stroke, so the pixels are too.
        var reach = widthPx < ThinStroke ? (widthPx * 0.5f) + 0.5f : outer;
        for (var s = 0; s < n - 1; s++)
        {
            if (Reaches(s, reach))
            {
                var last = s;
                while (last + 1 < n - 1 && Reaches(last + 1, reach))
                {
                    last++;
                }

                StrokeMesh(s, last - s + 2, closed: false, widthPx, core, outer, color);
                s = last;
            }
        }

        if (roundCaps && widthPx >= SmallestCappedWidth)
        {
            CapIfSeen(_pixels[0], _pixels[1], core, outer, color);
            CapIfSeen(_pixels[n - 1], _pixels[n - 2], core, outer, color);
        }
    }

    /// <summary>The stroke over <paramref name="count"/> points from <paramref name="from"/>, with its offsets already set.</summary>
    private void StrokeMesh(int from, int count, bool closed, float widthPx, float core, float outer, XnaColor color)
    {
        var segments = closed ? count : count - 1;
        if (widthPx < ThinStroke)
        {
            ThinStrokeMesh(from, count, segments, widthPx, color);
            return;
        }

        var transparent = XnaColor.Transparent;
        var first = _batch.BeginShape(count * 4, segments * 18);
        for (var i = from; i < from + count; i++)
        {
            var p = _pixels[i];
            var o = _offsets[i];
            _batch.Vertex(p + (o * outer), transparent);
            _batch.Vertex(p + (o * core), color);
            _batch.Vertex(p - (o * core), color);
            _batch.Vertex(p - (o * outer), transparent);
        }

        for (var s = 0; s < segments; s++)
        {
            var a = first + (s * 4);
            var b = first + (((s + 1) % count) * 4);
            _batch.Quad(a, b, b + 1, a + 1);
            _batch.Quad(a + 1, b + 1, b + 2, a + 2);
            _batch.Quad(a + 2, b + 2, b + 3, a + 3);
        }
    }

    /// <summary>Whether the stroke of segment <paramref name="s"/> (its offsets at most <paramref name="reach"/> times long) touches the visible part.</summary>
    private bool Reaches(int s, float reach)
    {
        var grow = (MathF.Max(_offsets[s].Length(), _offsets[s + 1].Length()) * reach) + 1f;
        return Seen(Vector2.Min(_pixels[s], _pixels[s + 1]) - new Vector2(grow), Vector2.Max(_pixels[s], _pixels[s + 1]) + new Vector2(grow));
    }

    private bool Seen(Vector2 min, Vector2 max) =>
        Visible is not { } v || (max.X >= v.Left && min.X <= v.Right && max.Y >= v.Top && min.Y <= v.Bottom);

    private void CapIfSeen(Vector2 end, Vector2 before, float core, float outer, XnaColor color)
    {
        if (Seen(end - new Vector2(outer + 1f), end + new Vector2(outer + 1f)))
        {
            Cap(end, Vector2.Normalize(end - before), core, outer, color);
        }
    }

    /// <summary>
    /// A stroke of about two pixels or less as a ridge: full colour along the middle, fading to nothing a pixel
    /// and a bit to each side. It covers the same ink as the wide form with two thirds of the triangles.
    /// </summary>
    private void ThinStrokeMesh(int from, int n, int segments, float widthPx, XnaColor color)
    {
        var reach = (widthPx * 0.5f) + 0.5f;
        var ridge = color * Math.Min(1f, (widthPx + 0.5f) / (2f * reach) * 1.6f);
        var transparent = XnaColor.Transparent;
        var first = _batch.BeginShape(n * 3, segments * 12);
        for (var i = from; i < from + n; i++)
        {
            var p = _pixels[i];
            var o = _offsets[i] * reach;
            _batch.Vertex(p + o, transparent);
            _batch.Vertex(p, ridge);
            _batch.Vertex(p - o, transparent);
        }

        for (var s = 0; s < segments; s++)
        {
            var a = first + (s * 3);
            var b = first + (((s + 1) % n) * 3);
            _batch.Quad(a, b, b + 1, a + 1);
            _batch.Quad(a + 1, b + 1, b + 2, a + 2);
        }
    }

    /// <summary>A half disc beyond the end of a stroke, pointing along <paramref name="direction"/>.</summary>
    private void Cap(Vector2 end, Vector2 direction, float core, float outer, XnaColor color)
    {
        var steps = ArcSteps(outer, MathF.PI);
        var side = new Vector2(-direction.Y, direction.X);
        var transparent = XnaColor.Transparent;
        var first = _batch.BeginShape(1 + ((steps + 1) * 2), (steps * 3) + (steps * 6));
        _batch.Vertex(end, color);
        for (var k = 0; k <= steps; k++)
        {
            var angle = MathF.PI * k / steps;
            var dir = (side * MathF.Cos(angle)) + (direction * MathF.Sin(angle));
            _batch.Vertex(end + (dir * core), color);
            _batch.Vertex(end + (dir * outer), transparent);
        }

        for (var k = 0; k < steps; k++)
        {
            var a = first + 1 + (k * 2);
            var b = a + 2;
            _batch.Triangle(first, a, b);
            _batch.Quad(a, a + 1, b + 1, b);
        }
    }

    private int ToPixels(ReadOnlySpan<Vector2> local, bool closed)
    {
        EnsureCapacity(local.Length);
        var m = Transform;
        var n = 0;
        foreach (var p in local)
        {
            n = Append(n, Vector2.Transform(p, m));
        }

        if (closed && n > 1 && Vector2.DistanceSquared(_pixels[0], _pixels[n - 1]) <= MinPixelStep * MinPixelStep)
        {
            n--;
        }

        return n;
    }

    /// <summary>
    /// Adds a pixel point to the outline being built, dropping points that repeat the last one and merging
    /// runs that go on straight (within a fraction of a pixel), so fine curves cost only what shows.
    /// </summary>
    private int Append(int n, Vector2 p)
    {
        if (n > 0 && Vector2.DistanceSquared(p, _pixels[n - 1]) <= MinPixelStep * MinPixelStep)
        {
            return n;
        }

        if (n >= 2)
        {
            var a = _pixels[n - 2];
            var ab = p - a;
            var length = ab.Length();
            var mid = _pixels[n - 1] - a;
            if (length > 1e-4f && MathF.Abs((ab.X * mid.Y) - (ab.Y * mid.X)) / length < StraightTolerance
                && Vector2.Dot(mid, ab) > 0 && mid.LengthSquared() < ab.LengthSquared())
            {
                _pixels[n - 1] = p;
                return n;
            }
        }

        _pixels[n++] = p;
        return n;
    }

    private void EnsureCapacity(int count)
    {
        if (_pixels.Length < count)
        {
            _pixels = new Vector2[count * 2];
            _offsets = new Vector2[count * 2];
        }
    }

    private int RoundedRectPoints(float x, float y, float width, float height, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(MathF.Abs(width), MathF.Abs(height)) * 0.5f);
        if (radius * PixelScale < 0.5f)
        {
            var rect = LocalScratch(4);
            rect[0] = new Vector2(x, y);
            rect[1] = new Vector2(x + width, y);
            rect[2] = new Vector2(x + width, y + height);
            rect[3] = new Vector2(x, y + height);
            return 4;
        }

        var perCorner = Math.Max(ArcSteps(radius * PixelScale, MathF.PI * 0.5f), 2);
        var pts = LocalScratch((perCorner + 1) * 4);
        var count = 0;
        Span<Vector2> centres =
        [
            new(x + width - radius, y + radius),
            new(x + width - radius, y + height - radius),
            new(x + radius, y + height - radius),
            new(x + radius, y + radius),
        ];
        for (var c = 0; c < 4; c++)
        {
            var start = (c * MathF.PI * 0.5f) - (MathF.PI * 0.5f);
            for (var k = 0; k <= perCorner; k++)
            {
                var angle = start + (MathF.PI * 0.5f * k / perCorner);
                pts[count++] = centres[c] + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            }
        }

        return count;
    }

    private int CirclePoints(Vector2 centre, float radius)
    {
        var steps = ArcSteps(MathF.Abs(radius) * PixelScale, MathF.Tau);
        var pts = LocalScratch(steps);
        for (var k = 0; k < steps; k++)
        {
            var angle = MathF.Tau * k / steps;
            pts[k] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        return steps;
    }

    /// <summary>Segments for an arc of a radius in pixels, so that no chord strays more than the tolerance.</summary>
    private static int ArcSteps(float radiusPx, float sweep)
    {
        if (radiusPx <= ArcTolerance)
        {
            return Math.Max(3, (int)(sweep / MathF.PI * 2f));
        }

        var step = 2f * MathF.Acos(1f - (ArcTolerance / radiusPx));
        return Math.Clamp((int)MathF.Ceiling(sweep / step), Math.Max(3, (int)(sweep / MathF.PI * 3f)), 256);
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var e = to - from;
        var length = e.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(e.Y / length, -e.X / length);
    }

    /// <summary>The offset at a corner that keeps both edges at unit distance, shortened past the mitre limit.</summary>
    private static Vector2 MitreOffset(Vector2 n0, Vector2 n1)
    {
        var sum = n0 + n1;
        var length = sum.Length();
        if (length < 1e-4f)
        {
            return n1 == Vector2.Zero ? n0 : n1;
        }

        var mitre = sum / length;
        var cos = Vector2.Dot(mitre, n1 == Vector2.Zero ? n0 : n1);
        return mitre / MathF.Max(cos, 1f / MitreLimit);
    }
}
