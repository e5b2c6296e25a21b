/*
 * Draws interface icons by name from point lists fixed in code. Draw fits a unit box, centred on
 * zero with y pointing up, into the middle of the given rectangle by replacing the painter's
 * transform, then picks the shapes by name and puts the transform back. The point lists are static
 * and shared by all instances, while the painter is handed in, so restoring its transform matters
 * to whatever is drawn next. The star's points are worked out once, the gear's at each draw.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Engine.Ui;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>The interface icons: round-capped strokes and small fills in a square unit box centred in the image.</summary>
internal sealed class IconSprites
{
    private const float Line = 0.1f;
    /// <summary>
    /// In target pixels. At this size a stroke of the usual width is down to 0.9 of a pixel.
    /// </summary>
    private const float SmallestDrawn = 9f;

    /// <summary>
    /// The box runs from -0.5 to 0.5 each way. Points keep clear of its edge because a stroke
    /// reaches half its width, 0.05, beyond them.
    /// </summary>
    private static readonly Vector2[] Check = [new(-0.3f, 0.02f), new(-0.08f, -0.22f), new(0.32f, 0.24f)];
    private static readonly Vector2[] CrossA = [new(-0.26f, 0.26f), new(0.26f, -0.26f)];
    private static readonly Vector2[] CrossB = [new(-0.26f, -0.26f), new(0.26f, 0.26f)];
    private static readonly Vector2[] Horizontal = [new(-0.3f, 0f), new(0.3f, 0f)];
    private static readonly Vector2[] Vertical = [new(0f, -0.3f), new(0f, 0.3f)];
    private static readonly Vector2[] Chevron = [new(0.1f, 0.3f), new(-0.18f, 0f), new(0.1f, -0.3f)];
    private static readonly Vector2[] ArrowShaft = [new(-0.3f, 0f), new(0.3f, 0f)];
    private static readonly Vector2[] ArrowHead = [new(0.06f, 0.24f), new(0.3f, 0f), new(0.06f, -0.24f)];
    /// <summary>
    /// Left open at the top, where the wider lid at the same height, 0.2, closes it.
    /// </summary>
    private static readonly Vector2[] Bin = [new(-0.22f, 0.2f), new(-0.17f, -0.34f), new(0.17f, -0.34f), new(0.22f, 0.2f)];
    private static readonly Vector2[] BinLid = [new(-0.32f, 0.2f), new(0.32f, 0.2f)];
    private static readonly Vector2[] BinHandle = [new(-0.1f, 0.2f), new(-0.1f, 0.3f), new(0.1f, 0.3f), new(0.1f, 0.2f)];
    private static readonly Vector2[] Broom = [new(-0.3f, -0.3f), new(0.3f, 0.3f)];
    /// <summary>
    /// Drawn as a closed line, so the first point is not repeated at the end.
    /// </summary>
    private static readonly Vector2[] Disk = [new(-0.3f, 0.3f), new(0.18f, 0.3f), new(0.3f, 0.18f), new(0.3f, -0.3f), new(-0.3f, -0.3f)];
    private static readonly Vector2[] DiskLabel = [new(-0.16f, 0.3f), new(-0.16f, 0.1f), new(0.12f, 0.1f), new(0.12f, 0.3f)];
    private static readonly Vector2[] Folder = [new(-0.34f, 0.22f), new(-0.1f, 0.22f), new(-0.02f, 0.12f), new(0.34f, 0.12f), new(0.34f, -0.26f), new(-0.34f, -0.26f)];
    private static readonly Vector2[] Shackle = [new(-0.15f, 0f), new(-0.15f, 0.18f), new(-0.08f, 0.3f), new(0.08f, 0.3f), new(0.15f, 0.18f), new(0.15f, 0f)];
    private static readonly Vector2[] Handle = [new(0.12f, -0.12f), new(0.32f, -0.32f)];
    private static readonly Vector2[] Speaker = [new(-0.32f, 0.1f), new(-0.16f, 0.1f), new(0.04f, 0.28f), new(0.04f, -0.28f), new(-0.16f, -0.1f), new(-0.32f, -0.1f)];
    private static readonly Vector2[] Camera = [new(-0.34f, 0.2f), new(0.12f, 0.2f), new(0.12f, -0.2f), new(-0.34f, -0.2f)];
    private static readonly Vector2[] CameraLens = [new(0.14f, 0f), new(0.34f, 0.16f), new(0.34f, -0.16f)];
    private static readonly Vector2[] Play = [new(-0.2f, 0.3f), new(0.3f, 0f), new(-0.2f, -0.3f)];
    private static readonly Vector2[] SpeedA = [new(-0.32f, 0.24f), new(0f, 0f), new(-0.32f, -0.24f)];
    private static readonly Vector2[] SpeedB = [new(0f, 0.24f), new(0.32f, 0f), new(0f, -0.24f)];
    private static readonly Vector2[] Question = [new(-0.14f, 0.16f), new(-0.1f, 0.26f), new(0f, 0.3f), new(0.1f, 0.26f), new(0.14f, 0.16f), new(0.1f, 0.06f), new(0f, 0f), new(0f, -0.1f)];
    private static readonly Vector2[] Star = StarPoints();

    private readonly ShapePainter _p;

    public IconSprites(ShapePainter painter) => _p = painter;

    /// <summary>Draws the icon and answers true, or answers false for a name that is no icon.</summary>
    public bool Draw(string sprite, Gatewise.Engine.Ui.LayoutRect rect, XnaColor color)
    {
        var saved = _p.Transform;
        // The shorter side keeps the icon square: in a 40 by 20 rectangle it is 20 across and
        // centred. The absolute values let a rectangle with a negative extent count by its size.
        var side = MathF.Min(MathF.Abs(rect.Width), MathF.Abs(rect.Height));
        // The scale is read while the caller's transform is still set, so the product is the
        // icon's side in target pixels. An empty rectangle gives 0 and leaves here too, before any
        // transform is changed.
        if (side * _p.PixelScale < SmallestDrawn)
        {
            // Too small to read (a wire's arrow on a board seen from afar): nothing to draw.
            return sprite.StartsWith("icon_", StringComparison.Ordinal) || sprite == SpriteNames.Checkmark;
        }

        // Applied left to right: the unit box is scaled to the icon's side, moved to the
        // rectangle's centre, then mapped to pixels by the caller's transform.
        _p.Transform = Matrix3x2.CreateScale(side) * Matrix3x2.CreateTranslation(rect.Center) * saved;
        var known = true;
        switch (sprite)
        {
            case IconNames.IconPlay:
                _p.FillConvex(Play, color);
                break;
            case IconNames.IconStop:
                _p.FillRoundedRect(-0.26f, -0.26f, 0.52f, 0.52f, 0.06f, color);
                break;
            case IconNames.IconDelete:
                Stroke(Bin, color);
                Stroke(BinLid, color);
                Stroke(BinHandle, color);
                break;
            case IconNames.IconClear:
                // The diagonal's ends lie 0.42 from the centre, so they stick out past the ring at
                // 0.36.
                Stroke(Broom, color);
                _p.StrokeCircle(Vector2.Zero, 0.36f, Line, color);
                break;
            case IconNames.IconBack or IconNames.IconArrowLeft:
                Stroke(Chevron, color);
                break;
            case IconNames.IconArrowRight:
                Stroke(ArrowShaft, color);
                Stroke(ArrowHead, color);
                break;
            case IconNames.IconClose or IconNames.IconCross:
                Stroke(CrossA, color);
                Stroke(CrossB, color);
                break;
            case IconNames.IconCheck or SpriteNames.Checkmark:
                Stroke(Check, color);
                break;
            case IconNames.IconPlus:
                Stroke(Horizontal, color);
                Stroke(Vertical, color);
                break;
            case IconNames.IconMinus:
                Stroke(Horizontal, color);
                break;
            case IconNames.IconSettings:
                Gear(color);
                break;
            case IconNames.IconHelp:
                _p.StrokeCircle(Vector2.Zero, 0.42f, Line * 0.8f, color);
                Stroke(Question, color);
                // The hook's round end reaches down to -0.15 and the dot starts at -0.185, which
                // leaves a narrow gap between them.
                _p.FillCircle(new Vector2(0f, -0.24f), 0.055f, color);
                break;
            case IconNames.IconSave:
                _p.StrokePolyline(Disk, Line, color, closed: true, roundCaps: false);
                Stroke(DiskLabel, color);
                break;
            case IconNames.IconOpen:
                _p.StrokePolyline(Folder, Line, color, closed: true, roundCaps: false);
                break;
            case IconNames.IconLock:
                _p.FillRoundedRect(-0.26f, -0.34f, 0.52f, 0.36f, 0.06f, color);
                // The body's top is at 0.02 and the shackle's ends are at 0, so the two overlap
                // and no gap shows.
                Stroke(Shackle, color);
                break;
            case IconNames.IconStar:
                _p.FillPath(StarPath, color);
                break;
            case IconNames.IconZoom:
                _p.StrokeCircle(new Vector2(-0.06f, 0.06f), 0.22f, Line, color);
                // The handle starts about 0.25 from the ring's centre, within the thickness of the
                // ring's line, so the two join.
                Stroke(Handle, color);
                break;
            case IconNames.IconSpeed:
                Stroke(SpeedA, color);
                Stroke(SpeedB, color);
                break;
            case IconNames.IconVideo:
                _p.StrokePolyline(Camera, Line, color, closed: true, roundCaps: false);
                _p.FillConvex(CameraLens, color);
                break;
            case IconNames.IconSound:
                _p.FillConvex(Speaker, color);
                // The colour is premultiplied, so scaling all four channels together fades the
                // ring to 60 percent without shifting its hue.
                _p.StrokeCircle(new Vector2(0.04f, 0f), 0.28f, Line * 0.7f, color * 0.6f);
                break;
            default:
                known = false;
                break;
        }

        // Reached for unknown names as well, so the caller gets its own transform back whatever
        // the answer.
        _p.Transform = saved;
        return known;
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below the star's
    /// points or it would be built from null.
    /// </summary>
    private static readonly ShapePath StarPath = new(Star);

    /// <summary>
    /// For open lines. Closed outlines call the painter directly, as they have no ends to cap.
    /// </summary>
    private void Stroke(Vector2[] points, XnaColor color) => _p.StrokePolyline(points, Line, color, closed: false, roundCaps: true);

    private void Gear(XnaColor color)
    {
        var points = _p.LocalScratch(48);
        for (var k = 0; k < 48; k++)
        {
            var angle = MathF.Tau * k / 48f;
            // Three points out, three points in: 48 points make 16 runs and so 8 teeth. Points 0
            // to 2 lie at 0.4, points 3 to 5 at 0.3.
            var tooth = (k / 3) % 2 == 0 ? 0.4f : 0.3f;
            points[k] = new Vector2(MathF.Cos(angle) * tooth, MathF.Sin(angle) * tooth);
        }

        // Only the 48 points written above are passed on, whatever the length of the scratch
        // array.
        _p.StrokePolyline(points.AsSpan(0, 48), Line * 0.8f, color, closed: true, roundCaps: false);
        _p.StrokeCircle(Vector2.Zero, 0.12f, Line * 0.8f, color);
    }

    private static Vector2[] StarPoints()
    {
        var points = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            // Starts straight up and turns anticlockwise by 36 degrees a point, tips on even
            // numbers and notches on odd: point 0 is (0, 0.42), point 1 about (-0.11, 0.15).
            var angle = (MathF.PI / 2f) + (k * MathF.PI / 5f);
            var radius = k % 2 == 0 ? 0.42f : 0.18f;
            points[k] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        return points;
    }
}
