using System.Numerics;

namespace Gatewise.Content.Pictures;

/// <summary>
/// The gate symbols (distinctive shapes, output on the right) as path data in a unit box. A negated gate's
/// body stops short of its bubble; the exclusive gates have a second curve behind the body, which stands on
/// the board by itself.
/// </summary>
public static class GatePictures
{
    /// <summary>The radius of a negated gate's bubble, a share of the box's width.</summary>
    internal const float BUBBLE_RADIUS = 0.075f;

    /// <summary>How far a negated body stops short of the box's right edge: the bubble's width.</summary>
    private const float SHORT = 2f * BUBBLE_RADIUS;

    /// <summary>Where an OR body's sides bend to: a share of the way from its back to its tip.</summary>
    private const float SIDE_BEND = 0.55f;

    /// <summary>How deep an OR body's back curves into it.</summary>
    private const float BACK_BEND = 0.3f;

    /// <summary>Where an exclusive gate's body starts, leaving room for the extra curve behind it.</summary>
    private const float EXCLUSIVE_BACK = -0.36f;

    /// <summary>Where the bubble sits: touching the box's right edge, in the room the negated body leaves.</summary>
    internal static readonly Vector2 BUBBLE_CENTRE = new(0.5f - BUBBLE_RADIUS, 0f);

    /// <summary>The AND body: a flat back, straight sides, and a round front out to the box's right edge.</summary>
    public static readonly PicturePath AND = And(0.5f);

    /// <summary>The AND body ending short of the bubble, which the picture draws after it.</summary>
    public static readonly PicturePath NAND = And(0.5f - SHORT);

    /// <summary>The OR body: curved sides meeting in a point at the box's right edge, and a back curving in.</summary>
    public static readonly PicturePath OR = Or(-0.5f, 0.5f);

    /// <summary>The OR body with its point short of the bubble.</summary>
    public static readonly PicturePath NOR = Or(-0.5f, 0.5f - SHORT);

    /// <summary>The OR body set in from the box's left edge, leaving room for the extra curve behind it.</summary>
    public static readonly PicturePath XOR = Or(EXCLUSIVE_BACK, 0.5f);

    /// <summary>The exclusive OR body with its point short of the bubble.</summary>
    public static readonly PicturePath XNOR = Or(EXCLUSIVE_BACK, 0.5f - SHORT);

    /// <summary>The NOT triangle: its back on the box's left edge, its tip short of the bubble.</summary>
    public static readonly PicturePath NOT = PicturePath.Shape(new(-0.5f, 0.5f)).LineTo(new(0.5f - SHORT, 0f)).LineTo(new(-0.5f, -0.5f));

    /// <summary>The extra input curve of XOR and XNOR, from bottom to top.</summary>
    public static readonly PicturePath EXCLUSIVE_CURVE = PicturePath.Stroke(new(-0.5f, -0.5f)).QuadTo(new(-0.5f + BACK_BEND, 0f), new(-0.5f, 0.5f));

    /// <summary>A flat back, straight sides to the middle, and a half ellipse out to the tip.</summary>
    private static PicturePath And(float tip) => PicturePath.Shape(new(-0.5f, -0.5f))
        .LineTo(new(-0.5f, 0.5f))
        .LineTo(new(0f, 0.5f))
        .ArcAround(Vector2.Zero, new(tip, 0.5f), MathF.PI * 0.5f, -MathF.PI * 0.5f);

    /// <summary>Two curved sides meeting in a point, and a back curving into the body.</summary>
    private static PicturePath Or(float back, float tip)
    {
        var bend = back + ((tip - back) * SIDE_BEND);
        return PicturePath.Shape(new(back, 0.5f))
            .QuadTo(new(bend, 0.5f), new(tip, 0f))
            .QuadTo(new(bend, -0.5f), new(back, -0.5f))
            .QuadTo(new(back + BACK_BEND, 0f), new(back, 0.5f));
    }
}
