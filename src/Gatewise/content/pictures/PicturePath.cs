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
}

/// <summary>One step: the point it ends at (or the arc's centre), a control point (or the arc's radii), and an arc's angles.</summary>
public readonly record struct PathStep(PathVerb Verb, Vector2 Point, Vector2 Control, float From = 0f, float To = 0f);

/// <summary>
/// A picture's outline as curves, in a unit box (x and y from -0.5 to 0.5, y up), so whoever draws it can
/// flatten it as finely as the size it is seen at asks for.
/// </summary>
public sealed class PicturePath
{
    private readonly List<PathStep> _steps = new();

    private PicturePath(bool closed) => Closed = closed;

    /// <summary>Whether the outline returns to its start (a shape to fill) or stays open (a stroke).</summary>
    public bool Closed { get; }

    public IReadOnlyList<PathStep> Steps => _steps;

    public static PicturePath Shape(Vector2 start) => new PicturePath(closed: true).Add(new(PathVerb.Move, start, default));

    public static PicturePath Stroke(Vector2 start) => new PicturePath(closed: false).Add(new(PathVerb.Move, start, default));

    public PicturePath LineTo(Vector2 point) => Add(new(PathVerb.Line, point, default));

    public PicturePath QuadTo(Vector2 control, Vector2 point) => Add(new(PathVerb.Quad, point, control));

    public PicturePath ArcAround(Vector2 centre, Vector2 radii, float from, float to) => Add(new(PathVerb.Arc, centre, radii, from, to));

    private PicturePath Add(PathStep step)
    {
        _steps.Add(step);
        return this;
    }
}
