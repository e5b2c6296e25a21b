/*
 * Cuts a polygon outline into triangles by clipping ears and keeps them as indices into its
 * points. The constructor runs Triangulate once; Triangulate asks IsEar about one corner at a
 * time, and IsEar judges by the cross products of Cross and Inside. The points array is kept by
 * reference, so changing a point later leaves the triangles as they were.
 */
using System.Numerics;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// A closed outline in local units with its fill triangles worked out once (ear clipping), so that concave
/// symbols such as the OR gate's body cost no more per frame than a convex one.
/// </summary>
internal sealed class ShapePath
{
    public ShapePath(Vector2[] points)
    {
        Points = points;
        Triangles = Triangulate(points);
    }

    public Vector2[] Points { get; }

    public int[] Triangles { get; }

    /// <summary>Ear clipping of a simple polygon, either winding.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        if (n < 3)
        {
            return [];
        }

        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sum is twice the signed area, so its sign gives the winding: (0,0), (1,0), (1,1)
        // sums to 1, the reverse order to -1. Multiplying by it makes convex corners positive
        // either way.
        var sign = area >= 0 ? 1f : -1f;
        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++)
        {
            remaining.Add(i);
        }

        var result = new List<int>((n - 2) * 3);
        // Bounds the passes, so an outline in which no ear is found ends with fewer triangles
        // instead of looping forever.
        var guard = n * n;
        var at = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var count = remaining.Count;
            var i0 = remaining[(at + count - 1) % count];
            var i1 = remaining[at % count];
            var i2 = remaining[(at + 1) % count];
            if (IsEar(points, remaining, i0, i1, i2, sign))
            {
                result.Add(i0);
                result.Add(i1);
                result.Add(i2);
                // The index stays put, since the next corner slides into this position.
                remaining.RemoveAt(at % count);
            }
            else
            {
                at++;
            }
        }

        if (remaining.Count == 3)
        {
            result.AddRange(remaining);
        }

        return [.. result];
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int i0, int i1, int i2, float sign)
    {
        var a = p[i0];
        var b = p[i1];
        var c = p[i2];
        if (Cross(b - a, c - b) * sign <= 0)
        {
            return false;
        }

        foreach (var k in remaining)
        {
            // Points on the triangle's border count as inside and block the ear.
            if (k != i0 && k != i1 && k != i2 && Inside(p[k], a, b, c, sign))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, float sign) =>
        Cross(b - a, q - a) * sign >= 0 && Cross(c - b, q - b) * sign >= 0 && Cross(a - c, q - c) * sign >= 0;

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
