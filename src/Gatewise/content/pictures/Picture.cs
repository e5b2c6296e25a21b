using Gatewise.Engine.Rendering;

namespace Gatewise.Content.Pictures;

/// <summary>How a picture's unit box is laid on the rectangle of the image that shows it.</summary>
public enum PictureFit
{
    /// <summary>The largest square centred in the rectangle: the picture keeps its shape (icons, pins, lamps).</summary>
    Square,

    /// <summary>The whole rectangle, stretched to it (gate bodies, boxes, banks).</summary>
    Stretch,
}

/// <summary>Which colour a part of a picture is drawn in.</summary>
public enum PictureInk
{
    /// <summary>The image's own colour.</summary>
    Tint,

    /// <summary>The dark edge colour of the board's pieces (<see cref="Picture.OUTLINE"/>), as transparent as the image's colour.</summary>
    Outline,
}

/// <summary>
/// One part of a picture: a path filled, or stroked with a width (a share of the box's shorter side), in an
/// ink made fainter by a shade (1: as it is).
/// </summary>
public sealed record PicturePart(PicturePath Path, float Width, PictureInk Ink, float Shade, bool RoundCaps)
{
    /// <summary>Whether the part fills its (closed) path rather than stroking it.</summary>
    public bool Fills => Width <= 0f;
}

/// <summary>
/// One of the game's pictures as data: parts drawn in order over a unit box laid on the image's rectangle. The
/// host paints any picture the same way, so a new picture needs no host code.
/// </summary>
public sealed class Picture
{
    /// <summary>The dark edge of the board's pieces against their light fill.</summary>
    public static readonly Color OUTLINE = Color.FromHex("#1E293B");

    private readonly List<PicturePart> _parts = new();

    private Picture(PictureFit fit, float smallestPixels)
    {
        Fit = fit;
        SmallestPixels = smallestPixels;
    }

    /// <summary>How the unit box is laid on the image's rectangle.</summary>
    public PictureFit Fit { get; }

    /// <summary>Below this many screen pixels on its shorter side the picture is too small to read and is left out.</summary>
    public float SmallestPixels { get; }

    /// <summary>Whether the picture is a solid body (a gate, an adder) that would hide a wire passing behind it.</summary>
    public bool IsBody { get; private set; }

    /// <summary>How far past its unit box the picture reaches (a lamp's glow), a share of the box's side.</summary>
    public float Overhang { get; private set; }

    /// <summary>The parts in drawing order.</summary>
    public IReadOnlyList<PicturePart> Parts => _parts;

    /// <summary>A picture kept square in its image, left out below <paramref name="smallestPixels"/>.</summary>
    public static Picture Square(float smallestPixels = 0f) => new(PictureFit.Square, smallestPixels);

    /// <summary>A picture stretched to its image's rectangle.</summary>
    public static Picture Stretched() => new(PictureFit.Stretch, 0f);

    /// <summary>Marks the picture as a solid body.</summary>
    public Picture Body()
    {
        IsBody = true;
        return this;
    }

    /// <summary>Lets the picture reach <paramref name="share"/> of its side past its box.</summary>
    public Picture Overhanging(float share)
    {
        Overhang = share;
        return this;
    }

    /// <summary>Adds a filled closed path.</summary>
    public Picture Fill(PicturePath path, PictureInk ink = PictureInk.Tint, float shade = 1f) => Add(new(path, 0f, ink, shade, false));

    /// <summary>Adds a stroked path, <paramref name="width"/> a share of the box's shorter side; an open one ends in round caps unless told not to.</summary>
    public Picture Stroke(PicturePath path, float width, PictureInk ink = PictureInk.Tint, float shade = 1f, bool roundCaps = true) =>
        Add(new(path, width, ink, shade, roundCaps && !path.Closed));

    private Picture Add(PicturePart part)
    {
        _parts.Add(part);
        return this;
    }
}
