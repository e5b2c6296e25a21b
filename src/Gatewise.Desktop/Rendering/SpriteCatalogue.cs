/*
 * Turns a sprite name into drawing calls that fill a rectangle. Draw picks the case: shapes go to
 * the ShapePainter, straight or through the private helpers, while the checkmark and names without
 * a case go to the PicturePainter, which is built on that same ShapePainter. Everything is given
 * in local units and mapped by the painter's current transform, so that transform must be set
 * before Draw is called.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Engine.Ui;
using EngineColor = Gatewise.Engine.Rendering.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Draws every named sprite filling an image's rectangle (local units, y up) in the image's colour: the engine's
/// plain shapes and control parts as vector shapes, any other name as the game's picture of that name. The
/// painter's transform maps the image's local space to window pixels when a sprite is drawn.
/// </summary>
internal sealed class SpriteCatalogue
{
    /// <summary>
    /// Both radii are in local units and don't grow with the rectangle, so a large panel has the
    /// same corners as a small one.
    /// </summary>
    private const float PanelRadius = 18f;
    private const float SmallRadius = 8f;

    /// <summary>The ticked box's mark, a control part of the engine's own, drawn as any picture is.</summary>
    private static readonly Picture s_Checkmark = Picture.Square(smallestPixels: 9f)
        .Stroke(PicturePath.Polyline(new(-0.3f, 0.02f), new(-0.08f, -0.22f), new(0.32f, 0.24f)), width: 0.1f);

    private readonly ShapePainter _p;
    private readonly PicturePainter _pictures;

    public SpriteCatalogue(ShapePainter painter)
    {
        _p = painter;
        _pictures = new PicturePainter(painter);
    }

    /// <summary>Draws <paramref name="sprite"/> in <paramref name="rect"/> in the tint, faded by <paramref name="alpha"/>.</summary>
    public void Draw(string sprite, LayoutRect rect, EngineColor tint, float alpha)
    {
        // Only the shapes use this premultiplied colour; the picture painter is handed the tint
        // and alpha separately.
        var fill = Palette.Premultiplied(tint, alpha);
        var x = rect.X;
        var y = rect.Y;
        var w = rect.Width;
        var h = rect.Height;
        // Absolute values keep radii and stroke widths from going negative when a rectangle has a
        // negative width or height.
        var side = MathF.Min(MathF.Abs(w), MathF.Abs(h));
        switch (sprite)
        {
            case SpriteNames.Rect:
                _p.FillRect(x, y, w, h, fill);
                break;
            case SpriteNames.Circle:
                Ellipse(rect, fill);
                break;
            case SpriteNames.Ring:
                // For a side of 100 the radius is 45 and the width 10, so a stroke centred on its
                // radius ends at 50, the rectangle's edge.
                _p.StrokeCircle(rect.Center, (side * 0.5f) - (side * 0.05f), side * 0.1f, fill);
                break;
            case SpriteNames.RoundedRect:
                _p.FillRoundedRect(x, y, w, h, PanelRadius, fill);
                break;
            case SpriteNames.RoundedRectSmall:
                _p.FillRoundedRect(x, y, w, h, SmallRadius, fill);
                break;
            case SpriteNames.RoundedOutline:
                // The inset of 1.5 is half the stroke's width of 3, which keeps a centred stroke
                // within the rectangle.
                _p.StrokeRoundedRect(x + 1.5f, y + 1.5f, w - 3f, h - 3f, PanelRadius, 3f, fill);
                break;
            case SpriteNames.Pill or SpriteNames.SliderTrack:
                _p.FillRoundedRect(x, y, w, h, side * 0.5f, fill);
                break;
            case SpriteNames.Shadow:
                // Only the tint's opacity is passed on; the shadow's colour comes from the
                // palette.
                Shadow(rect, alpha * tint.A);
                break;
            case SpriteNames.TipBubble:
                TipBubble(rect, fill);
                break;
            case SpriteNames.Halo:
                Halo(rect, tint, alpha);
                break;
            case SpriteNames.Hexagon:
                Hexagon(rect, fill);
                break;
            case SpriteNames.ToggleBox:
                _p.FillRoundedRect(x, y, w, h, side * 0.2f, fill);
                // The edge takes its colour from the palette, not the tint, and is at least 2
                // units wide: a side of 20 would give 1.6.
                _p.StrokeRoundedRect(x, y, w, h, side * 0.2f, MathF.Max(side * 0.08f, 2f), Palette.Premultiplied(Palette.ControlEdge, alpha));
                break;
            case SpriteNames.SliderHandle:
                _p.FillCircle(rect.Center, side * 0.5f, fill);
                _p.StrokeCircle(rect.Center, side * 0.46f, side * 0.08f, Palette.Premultiplied(Palette.Selection, alpha * tint.A));
                break;
            case SpriteNames.Checkmark:
                _pictures.Paint(s_Checkmark, rect, tint, alpha);
                break;
            default:
                // A name that the picture painter doesn't paint still shows, as a plain rectangle
                // in the tint.
                if (!_pictures.TryPaint(sprite, rect, tint, alpha))
                {
                    _p.FillRect(x, y, w, h, fill);
                }

                break;
        }
    }

    private void Ellipse(LayoutRect rect, Microsoft.Xna.Framework.Color fill)
    {
        var saved = _p.Transform;
        // Matrices apply from left to right: the unit circle is scaled to the half sizes, moved to
        // the centre, then mapped as before. A 40 by 20 rectangle gives half axes of 20 and 10.
        // The saved transform must be put back, or later shapes would be stretched too.
        _p.Transform = Matrix3x2.CreateScale(rect.Width * 0.5f, rect.Height * 0.5f) * Matrix3x2.CreateTranslation(rect.Center) * saved;
        _p.FillCircle(Vector2.Zero, 1f, fill);
        _p.Transform = saved;
    }

    private void Shadow(LayoutRect r, float alpha)
    {
        // Three layers, grown by 18, 12 and 6 units, overlap so that the shadow is densest near
        // the rectangle. Each is also moved 6 down (y is up), so the smallest reaches 12 below the
        // rectangle and ends level with its top.
        for (var i = 3; i >= 1; i--)
        {
            var grow = i * 6f;
            _p.FillRoundedRect(r.X - grow, r.Y - grow - 6f, r.Width + (2 * grow), r.Height + (2 * grow), PanelRadius + grow, Palette.Premultiplied(Palette.Shadow, alpha * 0.45f));
        }
    }

    private void Halo(LayoutRect r, EngineColor tint, float alpha)
    {
        var radius = MathF.Min(MathF.Abs(r.Width), MathF.Abs(r.Height)) * 0.5f;
        // Discs of 100, 88, 76 and 64 percent of the radius overlap, so the glow builds up in
        // steps towards the centre.
        for (var i = 0; i < 4; i++)
        {
            _p.FillCircle(r.Center, radius * (1f - (i * 0.12f)), Palette.Premultiplied(tint, alpha * 0.22f));
        }
    }

    private void TipBubble(LayoutRect r, Microsoft.Xna.Framework.Color fill)
    {
        // The pointer takes 30 percent of the height, 18 units at most, from the bottom of the
        // rectangle; a height of 40 leaves 28 for the body.
        var pointer = MathF.Min(r.Height * 0.3f, 18f);
        _p.FillRoundedRect(r.X, r.Y + pointer, r.Width, r.Height - pointer, SmallRadius * 1.5f, fill);
        var tip = _p.LocalScratch(3);
        // The pointer's base lies 1 unit inside the body, so that the two overlap and show no gap.
        tip[0] = new Vector2(r.Center.X - pointer, r.Y + pointer + 1f);
        tip[1] = new Vector2(r.Center.X + pointer, r.Y + pointer + 1f);
        tip[2] = new Vector2(r.Center.X, r.Y);
        _p.FillConvex(tip.AsSpan(0, 3), fill);
    }

    private void Hexagon(LayoutRect r, Microsoft.Xna.Framework.Color fill)
    {
        var points = _p.LocalScratch(6);
        for (var k = 0; k < 6; k++)
        {
            // Corners start at 30 degrees and step by 60, which puts one at the top and one at the
            // bottom. The upright sides lie at cos 30 of the half width: 43.3 from the centre for
            // a width of 100, not 50.
            var angle = (MathF.PI / 6f) + (k * MathF.PI / 3f);
            points[k] = r.Center + new Vector2(MathF.Cos(angle) * r.Width * 0.5f, MathF.Sin(angle) * r.Height * 0.5f);
        }

        _p.FillConvex(points.AsSpan(0, 6), fill);
    }
}
