using System.Numerics;

namespace Gatewise.Content.Pictures;

/// <summary>How a step of a picture's outline goes on from where the last one ended.</summary>
public enum PathVerb
{
    /// <summary>Starts the outline at a point.</summary>
    Move,

    /// <summary>A straight line to a point.</summary>
    Line,

    /// <summary>A quadratic curve bent towards a control point, ending at a point.</summary>
    Quad,

    /// <summary>A part of an ellipse around a centre, from one angle to another (radians, anticlockwise positive).</summary>
    Arc,

    /// <summary>A whole circle around a point, the path's only step; its radius is the control's x.</summary>
    Circle,

    /// <summary>A whole rectangle with rounded corners, the path's only step: its lower left corner, its size as the control, its corners' radius as the first angle.</summary>
    RoundedBox,
}

/// <summary>One step: the point it ends at (or the arc's centre), a control point (or the arc's radii), and an arc's angles.</summary>
public readonly record struct PathStep(PathVerb Verb, Vector2 Point, Vector2 Control, float From = 0f, float To = 0f)
{
    /// <summary>Whether the step bends, so that whoever draws it has to flatten it for the size it is seen at.</summary>
    public bool Curved => Verb is PathVerb.Quad or PathVerb.Arc;
}

/// <summary>
/// A picture's outline as curves, in a unit box (x and y from -0.5 to 0.5, y up), so whoever draws it can
/// flatten it as finely as the size it is seen at asks for. Circles and rounded boxes are whole outlines of
/// their own: a painter draws them round and sized for the screen however the box is stretched.
/// </summary>
public sealed class PicturePath
{
    private readonly List<PathStep> _steps = new();

    private PicturePath(bool closed) => Closed = closed;

    /// <summary>Whether the outline returns to its start (a shape to fill) or stays open (a stroke).</summary>
    public bool Closed { get; }

    /// <summary>The steps in drawing order, the first a move (or the one circle or rounded box).</summary>
    public IReadOnlyList<PathStep> Steps => _steps;

    /// <summary>Whether any step bends (see <see cref="PathStep.Curved"/>).</summary>
    public bool Curved { get; private set; }

    /// <summary>Starts a closed outline at a point.</summary>
    public static PicturePath Shape(Vector2 start) => new PicturePath(closed: true).Add(new(PathVerb.Move, start, default));

    /// <summary>Starts an open line at a point.</summary>
    public static PicturePath Stroke(Vector2 start) => new PicturePath(closed: false).Add(new(PathVerb.Move, start, default));

    /// <summary>A closed outline through the points, in order.</summary>
    public static PicturePath Polygon(params ReadOnlySpan<Vector2> points) => Through(Shape(points[0]), points);

    /// <summary>An open line through the points, in order.</summary>
    public static PicturePath Polyline(params ReadOnlySpan<Vector2> points) => Through(Stroke(points[0]), points);

    /// <summary>A circle, which stays round in a stretched box: its radius is a share of the box's width.</summary>
    public static PicturePath Circle(Vector2 centre, float radius) =>
        new PicturePath(closed: true).Add(new(PathVerb.Circle, centre, new Vector2(radius, radius)));

    /// <summary>A rectangle from its lower left corner, with corners of a radius that is a share of the box's shorter side.</summary>
    public static PicturePath RoundedBox(Vector2 corner, Vector2 size, float radius) =>
        new PicturePath(closed: true).Add(new(PathVerb.RoundedBox, corner, size, radius));

    /// <summary>Goes on in a straight line to a point.</summary>
    public PicturePath LineTo(Vector2 point) => Add(new(PathVerb.Line, point, default));

    /// <summary>Goes on along a quadratic curve bent towards <paramref name="control"/>.</summary>
    public PicturePath QuadTo(Vector2 control, Vector2 point) => Add(new(PathVerb.Quad, point, control));

    /// <summary>Goes on along an ellipse around a centre from one angle to another; the path should already stand at the first.</summary>
    public PicturePath ArcAround(Vector2 centre, Vector2 radii, float from, float to) => Add(new(PathVerb.Arc, centre, radii, from, to));

    private static PicturePath Through(PicturePath path, ReadOnlySpan<Vector2> points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i]);
        }

        return path;
    }

    private PicturePath Add(PathStep step)
    {
        _steps.Add(step);
        Curved |= step.Curved;
        return this;
    }
}
