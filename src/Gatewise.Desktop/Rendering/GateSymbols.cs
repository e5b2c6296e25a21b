using System.Numerics;
using Gatewise.Content.Pictures;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The game's gate pictures flattened into outlines for drawing, in their unit box. Curves are flattened for
/// the size a gate is seen at: a set per detail step, each made once, with chords that stray no more than about
/// a quarter of a pixel at the largest size of its step.
/// </summary>
internal sealed class GateSymbols
{
    /// <summary>How far a chord may stray from the curve, in pixels.</summary>
    public const float TolerancePixels = 0.25f;

    public const float BubbleRadius = GatePictures.BUBBLE_RADIUS;

    /// <summary>Segments per curve of each detail step, coarse to fine.</summary>
    private static readonly int[] s_steps = [4, 6, 8, 12, 16, 24, 32, 48, 64];
    private static readonly GateSymbols?[] s_sets = new GateSymbols?[s_steps.Length];

    private GateSymbols(int steps)
    {
        Steps = steps;
        And = Fill(GatePictures.AND);
        AndShort = Fill(GatePictures.NAND);
        Or = Fill(GatePictures.OR);
        OrShort = Fill(GatePictures.NOR);
        XOr = Fill(GatePictures.XOR);
        XOrShort = Fill(GatePictures.XNOR);
        Not = Fill(GatePictures.NOT);
        XOrBack = Flatten(GatePictures.EXCLUSIVE_CURVE, steps);
    }

    /// <summary>Segments per curve of this set (an arc gets them per half turn).</summary>
    public int Steps { get; }

    /// <summary>Where the negation bubble sits.</summary>
    public static Vector2 BubbleCentre => GatePictures.BUBBLE_CENTRE;

    public ShapePath Not { get; }

    public ShapePath And { get; }

    public ShapePath AndShort { get; }

    public ShapePath Or { get; }

    public ShapePath OrShort { get; }

    public ShapePath XOr { get; }

    public ShapePath XOrShort { get; }

    /// <summary>The extra input curve of XOR and XNOR, an open line.</summary>
    public Vector2[] XOrBack { get; }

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
    /// Segments a curve of the symbols needs at a height: the half ellipse of the AND body (radius half the
    /// height) and the OR sides (quadratic curves bending by about 0.6 of the height) both within the tolerance.
    /// </summary>
    public static int StepsFor(float heightPixels)
    {
        var radius = MathF.Max(heightPixels * 0.5f, TolerancePixels * 2f);
        var arc = MathF.PI / (2f * MathF.Acos(1f - (TolerancePixels / radius)));
        var bend = MathF.Sqrt(0.6f * heightPixels / (8f * TolerancePixels));
        return (int)MathF.Ceiling(MathF.Max(arc, bend));
    }

    /// <summary>The points of a path: each curve cut into <paramref name="steps"/> chords (an arc, that many per half turn).</summary>
    public static Vector2[] Flatten(PicturePath path, int steps)
    {
        var points = new List<Vector2>();
        var at = Vector2.Zero;
        foreach (var step in path.Steps)
        {
            switch (step.Verb)
            {
                case PathVerb.Quad:
                    for (var k = 1; k <= steps; k++)
                    {
                        points.Add(Quadratic(at, step.Control, step.Point, k / (float)steps));
                    }

                    break;
                case PathVerb.Arc:
                    var n = Math.Max(2, (int)MathF.Ceiling(steps * MathF.Abs(step.To - step.From) / MathF.PI));
                    for (var k = 1; k <= n; k++)
                    {
                        var angle = step.From + ((step.To - step.From) * k / n);
                        points.Add(step.Point + new Vector2(MathF.Cos(angle) * step.Control.X, MathF.Sin(angle) * step.Control.Y));
                    }

                    break;
                default:
                    points.Add(step.Point);
                    break;
            }

            at = points[^1];
        }

        // A closed outline that comes back to its start does not repeat it.
        if (path.Closed && points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-8f)
        {
            points.RemoveAt(points.Count - 1);
        }

        return [.. points];
    }

    private ShapePath Fill(PicturePath path) => new(Flatten(path, Steps));

    private static Vector2 Quadratic(Vector2 a, Vector2 control, Vector2 b, float t)
    {
        var u = 1 - t;
        return (u * u * a) + (2 * u * t * control) + (t * t * b);
    }
}
