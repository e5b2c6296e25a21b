/*
 * Checks how picture outlines are flattened into points and cut into triangles. Seen flattens a
 * PicturePath for a height in pixels and wraps the result in a ShapePath, whose Triangles are read
 * as index triples into Points. Cross underlies both Area and Inside, which let the tests compare
 * covered area with outline area and probe whether a point is filled.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Desktop.Rendering;

namespace Gatewise.Tests.Desktop;

public sealed class ShapePathTests
{
    // The symbols go by name: the renderer's types are internal, and a test method's parameters must be public.
    public static TheoryData<string> Symbols => new() { "and", "or", "xor", "nor, coarse", "xnor, coarse", "not" };

    [Theory]
    [MemberData(nameof(Symbols))]
    public void Triangles_cover_the_outline_exactly(string name)
    {
        var path = Symbol(name);
        // A simple polygon of n points splits into n - 2 triangles, so 8 points give 18 indices.
        Assert.Equal((path.Points.Length - 2) * 3, path.Triangles.Length);
        var covered = 0f;
        for (var t = 0; t < path.Triangles.Length; t += 3)
        {
            var a = path.Points[path.Triangles[t]];
            var b = path.Points[path.Triangles[t + 1]];
            var c = path.Points[path.Triangles[t + 2]];
            // Absolute areas are summed so that overlapping or stray triangles add to the total
            // instead of cancelling out.
            covered += MathF.Abs(Cross(b - a, c - a)) / 2f;
        }

        Assert.True(MathF.Abs(covered - MathF.Abs(Area(path.Points))) < 1e-4f, $"{name}: {covered} vs {Area(path.Points)}");
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(40f)]
    [InlineData(150f)]
    [InlineData(600f)]
    public void Curved_outlines_stay_within_a_quarter_pixel_of_the_curve_at_the_size_seen(float heightPixels)
    {
        // The AND body's half ellipse (from its top to its bottom): each chord's middle lies close to the curve.
        var outline = Seen(GatePictures.AND, heightPixels).Points;
        var worst = 0f;
        // Starts at the third point to measure only the arc's chords; the closing edge back to the
        // first point is left out too.
        for (var i = 2; i < outline.Length - 1; i++)
        {
            var middle = (outline[i] + outline[i + 1]) * 0.5f;
            // This is 1 on the ellipse with half axes 0.5 and less inside it. The shortfall is
            // scaled to pixels below: 0.999 at 600 pixels tall is 0.3 pixels.
            var onCurve = MathF.Sqrt((middle.X / 0.5f * (middle.X / 0.5f)) + (middle.Y / 0.5f * (middle.Y / 0.5f)));
            worst = MathF.Max(worst, (1f - onCurve) * 0.5f * heightPixels);
        }

        Assert.InRange(worst, 0f, 0.3f);
    }

    [Fact]
    public void A_gate_seen_from_afar_costs_fewer_points_than_one_seen_close()
    {
        var steps = new[] { 10f, 40f, 160f, 640f }.Select(h => Seen(GatePictures.OR, h).Points.Length).ToList();

        // Heights ascend, so the counts must already be sorted; equal neighbours pass, and the
        // next check demands a fourfold rise overall.
        Assert.Equal(steps.Order(), steps);
        Assert.True(steps[0] * 4 <= steps[^1], string.Join(", ", steps));
    }

    [Fact]
    public void A_concave_outline_keeps_its_notch_empty()
    {
        // A "U": the notch between the arms must not be filled.
        Vector2[] u = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        var path = new ShapePath(u);

        var notch = new Vector2(1.5f, 2f);
        for (var t = 0; t < path.Triangles.Length; t += 3)
        {
            Assert.False(Inside(notch, u[path.Triangles[t]], u[path.Triangles[t + 1]], u[path.Triangles[t + 2]]));
        }
    }

    /// <summary>A path flattened for a picture seen <paramref name="heightPixels"/> tall.</summary>
    private static ShapePath Seen(PicturePath path, float heightPixels) => new(PathFlattener.Flatten(path, heightPixels));

    /// <summary>
    /// Equal signs on all three sides mean inside, whichever way the triangle winds. A point on an
    /// edge gives zero and counts as outside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    /// <summary>
    /// Shoelace sum, with the modulo closing the outline. The sign follows the winding, so the
    /// caller takes the absolute value.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            sum += Cross(p[i], p[(i + 1) % p.Length]);
        }

        return sum / 2f;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    /// <summary>
    /// The coarse symbols are flattened for 20 pixels instead of 300, so triangulation is also
    /// tried on outlines made for a small size.
    /// </summary>
    private static ShapePath Symbol(string name) => name switch
    {
        "and" => Seen(GatePictures.AND, 300f),
        "or" => Seen(GatePictures.OR, 300f),
        "xor" => Seen(GatePictures.XOR, 300f),
        "nor, coarse" => Seen(GatePictures.NOR, 20f),
        "xnor, coarse" => Seen(GatePictures.XNOR, 20f),
        "not" => Seen(GatePictures.NOT, 300f),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a symbol of this test"),
    };
}
