using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Engine.Ui;
using EngineColor = Gatewise.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Paints any of the game's pictures from its path data, in an image's rectangle, knowing nothing of what a
/// picture shows. Circles and rounded boxes go to the canvas's own round shapes (sized for the screen, round in
/// any box); other outlines are flattened once for each detail step they are seen at and kept.
/// </summary>
internal sealed class PicturePainter
{
    /// <summary>Detail steps: each doubles the size on screen every two steps.</summary>
    private const int MostDetail = 40;

    private readonly IPictureCanvas _canvas;
    private readonly IReadOnlyDictionary<string, Picture> _book;
    private readonly Dictionary<(PicturePath Path, int Detail), ShapePath> _outlines = new();
    private readonly Dictionary<(PicturePath Path, int Detail), Vector2[]> _lines = new();

    /// <summary>A painter onto <paramref name="canvas"/> of the pictures in <paramref name="book"/> (the game's when none is given).</summary>
    public PicturePainter(IPictureCanvas canvas, IReadOnlyDictionary<string, Picture>? book = null)
    {
        _canvas = canvas;
        _book = book ?? GamePictures.ALL;
    }

    /// <summary>Paints the picture named <paramref name="sprite"/> and answers true, or answers false for a name that is no picture.</summary>
    public bool TryPaint(string sprite, LayoutRect rect, EngineColor tint, float alpha)
    {
        if (!_book.TryGetValue(sprite, out var picture))
        {
            return false;
        }

        Paint(picture, rect, tint, alpha);
        return true;
    }

    /// <summary>Paints a picture in <paramref name="rect"/> (local units of the canvas's transform) in the tint, faded by <paramref name="alpha"/>.</summary>
    public void Paint(Picture picture, LayoutRect rect, EngineColor tint, float alpha)
    {
        var toPixels = _canvas.Transform;
        var side = MathF.Min(MathF.Abs(rect.Width), MathF.Abs(rect.Height));
        var pixelScale = _canvas.PixelScale;
        if (side * pixelScale < picture.SmallestPixels)
        {
            return;
        }

        var box = picture.Fit == PictureFit.Square ? new Vector2(side) : new Vector2(rect.Width, rect.Height);
        var place = new Placing(rect.Center, box, MathF.Max(side, 1e-3f), toPixels, pixelScale);
        // By index: a foreach over the list's interface would make an enumerator every picture, every frame.
        var parts = picture.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            PaintPart(parts[i], place, Ink(parts[i], tint, alpha));
        }

        _canvas.Transform = toPixels;
    }

    /// <summary>The outline of a closed path as flattened for <paramref name="pixelsPerUnit"/> pixels a box unit, kept for its detail step.</summary>
    private ShapePath Outline(PicturePath path, float pixelsPerUnit)
    {
        var key = (path, Detail(path, pixelsPerUnit));
        if (!_outlines.TryGetValue(key, out var outline))
        {
            outline = new ShapePath(PathFlattener.Flatten(path, DetailScale(key.Item2)));
            _outlines.Add(key, outline);
        }

        return outline;
    }

    /// <summary>Where a picture lands: its box's centre and size and its shorter side in local units, and the map to pixels.</summary>
    private readonly record struct Placing(Vector2 Centre, Vector2 Box, float Unit, Matrix3x2 ToPixels, float PixelScale);

    private static XnaColor Ink(PicturePart part, EngineColor tint, float alpha) => part.Ink == PictureInk.Outline
        ? Palette.Premultiplied(Picture.OUTLINE, alpha * tint.A * part.Shade)
        : Palette.Premultiplied(tint, alpha * part.Shade);

    private void PaintPart(PicturePart part, in Placing at, XnaColor color)
    {
        var step = part.Path.Steps[0];
        var width = part.Width * at.Unit;
        switch (step.Verb)
        {
            case PathVerb.Circle:
                _canvas.Transform = at.ToPixels;
                PaintCircle(part, at.Centre + (step.Point * at.Box), step.Control.X * at.Box.X, width, color);
                break;
            case PathVerb.RoundedBox:
                _canvas.Transform = at.ToPixels;
                var corner = at.Centre + (step.Point * at.Box);
                var size = step.Control * at.Box;
                PaintBox(part, corner, size, step.From * at.Unit, width, color);
                break;
            default:
                PaintOutline(part, at, color);
                break;
        }
    }

    private void PaintCircle(PicturePart part, Vector2 centre, float radius, float width, XnaColor color)
    {
        if (part.Fills)
        {
            _canvas.FillCircle(centre, radius, color);
        }
        else
        {
            _canvas.StrokeCircle(centre, radius, width, color);
        }
    }

    private void PaintBox(PicturePart part, Vector2 corner, Vector2 size, float radius, float width, XnaColor color)
    {
        if (part.Fills)
        {
            _canvas.FillRoundedRect(corner.X, corner.Y, size.X, size.Y, radius, color);
        }
        else
        {
            _canvas.StrokeRoundedRect(corner.X, corner.Y, size.X, size.Y, radius, width, color);
        }
    }

    /// <summary>A general outline, drawn in the box's own units: its stroke width given along the box's x axis.</summary>
    private void PaintOutline(PicturePart part, in Placing at, XnaColor color)
    {
        _canvas.Transform = Matrix3x2.CreateScale(at.Box.X, at.Box.Y) * Matrix3x2.CreateTranslation(at.Centre) * at.ToPixels;
        var pixelsPerUnit = MathF.Max(MathF.Abs(at.Box.X), MathF.Abs(at.Box.Y)) * at.PixelScale;
        var width = part.Width * at.Unit / MathF.Max(MathF.Abs(at.Box.X), 1e-3f);
        var path = part.Path;
        if (!path.Closed)
        {
            _canvas.StrokePolyline(Line(path, pixelsPerUnit), width, color, closed: false, part.RoundCaps);
        }
        else if (part.Fills)
        {
            _canvas.FillPath(Outline(path, pixelsPerUnit), color);
        }
        else
        {
            _canvas.StrokePolyline(Outline(path, pixelsPerUnit).Points, width, color, closed: true, roundCaps: false);
        }
    }

    private Vector2[] Line(PicturePath path, float pixelsPerUnit)
    {
        var key = (path, Detail(path, pixelsPerUnit));
        if (!_lines.TryGetValue(key, out var line))
        {
            line = PathFlattener.Flatten(path, DetailScale(key.Item2));
            _lines.Add(key, line);
        }

        return line;
    }

    /// <summary>The detail step a path seen at a size needs: one for a path of straight lines, which looks the same at any size.</summary>
    private static int Detail(PicturePath path, float pixelsPerUnit) =>
        path.Curved ? Math.Clamp((int)MathF.Ceiling(2f * MathF.Log2(MathF.Max(pixelsPerUnit, 1f))), 0, MostDetail) : 0;

    /// <summary>The largest size of a detail step, which its flattening is made for, so that every smaller size is as smooth.</summary>
    private static float DetailScale(int detail) => MathF.Pow(2f, detail * 0.5f);
}
