using System.Numerics;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Outlines of the distinctive-shape gate symbols in a unit box (x and y from -0.5 to 0.5, y up, output on
/// the right). Negated gates end in a bubble; the exclusive gates have a second curve behind the body.
/// Curves are flattened for the size a gate is seen at: a set per detail step, each made once, with chords
/// that stray no more than about a quarter of a pixel at the largest size of its step.
/// </summary>
public sealed class GateSymbols
{
    public const float BubbleRadius = 0.075f;

    /// <summary>How far a chord may stray from the curve, in pixels.</summary>
    public const float TolerancePixels = 0.25f;

    /// <summary>Segments per curve of each detail step, coarse to fine.</summary>
    private static readonly int[] s_steps = [4, 6, 8, 12, 16, 24, 32, 48, 64];
    private static readonly GateSymbols?[] s_sets = new GateSymbols?[s_steps.Length];

    private readonly int _arcSteps;

    private GateSymbols(int arcSteps)
    {
        _arcSteps = arcSteps;
        And = new(AndOutline(0.5f));
        AndShort = new(AndOutline(0.5f - (2 * BubbleRadius)));
        Or = new(OrOutline(-0.5f, 0.5f));
        OrShort = new(OrOutline(-0.5f, 0.5f - (2 * BubbleRadius)));
        XOr = new(OrOutline(-0.36f, 0.5f));
        XOrShort = new(OrOutline(-0.36f, 0.5f - (2 * BubbleRadius)));
        XOrBack = BackCurve(-0.5f);
    }

    /// <summary>Segments per curve of this set.</summary>
    public int Steps => _arcSteps;

    /// <summary>The set for a gate seen <paramref name="heightPixels"/> tall.</summary>
    public static GateSymbols For(float heightPixels)
    {
        var needed = StepsFor(heightPixels);
        var k = 0;
        while (k < s_steps.Length - 1 && s_steps[k] < needed)
        {
            k++;
        }

        return s_sets[k] ??= new GateSymbols(s_steps[k]);
    }

    /// <summary>
    /// Segments a curve of the symbol needs at a height: the half ellipse of the AND body (radius half the
    /// height) and the OR sides (quadratic curves bending by about 0.6 of the height) both within the tolerance.
    /// </summary>
    public static int StepsFor(float heightPixels)
    {
        var radius = MathF.Max(heightPixels * 0.5f, TolerancePixels * 2f);
        var arc = MathF.PI / (2f * MathF.Acos(1f - (TolerancePixels / radius)));
        var bend = MathF.Sqrt(0.6f * heightPixels / (8f * TolerancePixels));
        return (int)MathF.Ceiling(MathF.Max(arc, bend));
    }

    /// <summary>Where the negation bubble sits.</summary>
    public static Vector2 BubbleCentre => new(0.5f - BubbleRadius, 0f);

    public static ShapePath Not { get; } = new([new(-0.5f, 0.5f), new(0.5f - (2 * BubbleRadius), 0f), new(-0.5f, -0.5f)]);

    public ShapePath And { get; }

    public ShapePath AndShort { get; }

    public ShapePath Or { get; }

    public ShapePath OrShort { get; }

    public ShapePath XOr { get; }

    public ShapePath XOrShort { get; }

    /// <summary>The extra input curve of XOR and XNOR, an open line.</summary>
    public Vector2[] XOrBack { get; }

    private Vector2[] AndOutline(float tip)
    {
        // A flat back, straight sides to the middle, and a half ellipse out to the tip.
        var points = new List<Vector2> { new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0f, 0.5f) };
        var radius = tip;
        for (var k = 1; k < _arcSteps; k++)
        {
            var angle = (MathF.PI * 0.5f) - (MathF.PI * k / _arcSteps);
            points.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * 0.5f));
        }

        points.Add(new Vector2(0f, -0.5f));
        return [.. points];
    }

    private Vector2[] OrOutline(float back, float tip)
    {
        // Two curved sides meeting in a point, and a concave back.
        var points = new List<Vector2>();
        var top = new Vector2(back, 0.5f);
        var bottom = new Vector2(back, -0.5f);
        var tipPoint = new Vector2(tip, 0f);
        for (var k = 0; k < _arcSteps; k++)
        {
            var t = k / (float)_arcSteps;
            points.Add(Quadratic(top, new Vector2(back + ((tip - back) * 0.55f), 0.5f), tipPoint, t));
        }

        for (var k = 0; k < _arcSteps; k++)
        {
            var t = k / (float)_arcSteps;
            points.Add(Quadratic(tipPoint, new Vector2(back + ((tip - back) * 0.55f), -0.5f), bottom, t));
        }

        var backCurve = BackCurve(back);
        for (var k = 0; k < backCurve.Length - 1; k++)
        {
            points.Add(backCurve[k]);
        }

        return [.. points];
    }

    /// <summary>The concave back of an OR body from bottom to top, bulging into the body.</summary>
    private Vector2[] BackCurve(float x)
    {
        var points = new Vector2[(_arcSteps / 2) + 1];
        for (var k = 0; k < points.Length; k++)
        {
            var t = k / (float)(points.Length - 1);
            points[k] = Quadratic(new Vector2(x, -0.5f), new Vector2(x + 0.3f, 0f), new Vector2(x, 0.5f), t);
        }

        return points;
    }

    private static Vector2 Quadratic(Vector2 a, Vector2 control, Vector2 b, float t)
    {
        var u = 1 - t;
        return (u * u * a) + (2 * u * t * control) + (t * t * b);
    }
}
