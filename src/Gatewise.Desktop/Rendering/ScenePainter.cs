/*
 * Carries out the scene walk's calls in the order they come, passing each to the painter for its
 * kind: sprites, shapes, wires or text. Calls bring their own map to pixels, which is set just
 * before drawing and not restored, so nothing may rely on a transform left by an earlier call. The
 * clip does persist until the next Clip. Both kinds of text share DrawText, which lays a label
 * out, places its lines and adds the caret of the focused input.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Gatewise.Desktop.Text;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Gatewise.Desktop.Rendering;

/// <summary>Paints what the walk hands on into the draw batch: sprites as vector shapes, texts with their fonts, wires.</summary>
internal sealed class ScenePainter : IScenePainter
{
    /// <summary>
    /// In target pixels, whatever the zoom.
    /// </summary>
    private const float CaretWidth = 2f;

    private readonly DrawBatch _batch;
    private readonly ShapePainter _p;
    private readonly TextPainter _text;
    private readonly SpriteCatalogue _sprites;
    private readonly WirePainter _wires;
    private readonly FontLibrary _fonts;
    /// <summary>
    /// Keeps one layout object a label for reuse between draws. The keys are held weakly, so an
    /// entry does not keep a discarded label alive.
    /// </summary>
    private readonly ConditionalWeakTable<EngineText, TextLayout> _layouts = new();

    public ScenePainter(DrawBatch batch, ShapePainter painter, TextPainter text, FontLibrary fonts)
    {
        _batch = batch;
        _p = painter;
        _text = text;
        _fonts = fonts;
        _sprites = new SpriteCatalogue(painter);
        _wires = new WirePainter(painter);
    }

    /// <summary>The text input whose caret shows, if any.</summary>
    public TextInput? Focused { get; set; }

    public void Clip(PixelRect? clip)
    {
        // The shape painter and the batch must be given the same area, or shapes and texts would
        // be limited differently.
        _p.Visible = clip;
        _batch.SetClip(clip is { } c ? new XnaRectangle(c.Left, c.Top, c.Width, c.Height) : null);
    }

    public void GridDot(Vector2 pixel, float radiusPx, Color color) => _p.Dot(pixel, radiusPx, Palette.Premultiplied(color));

    public void Image(Image image, LayoutRect rect, Matrix3x2 toPixels, Color tint, float alpha)
    {
        _p.Transform = toPixels;
        _sprites.Draw(image.Sprite, rect, tint, alpha);
    }

    public void Polygon(ReadOnlySpan<Vector2> local, Matrix3x2 toPixels, Color tint, float alpha)
    {
        _p.Transform = toPixels;
        _p.FillConvex(local, Palette.Premultiplied(tint, alpha));
    }

    public void Wire(PolylineDrawer line, WirePart part, Matrix3x2 worldToPixels, float pixelsPerWorld, float alpha) =>
        _wires.Draw(line, part, worldToPixels, pixelsPerWorld, alpha);

    public void Text(EngineText label, Matrix3x2 toPixels, Color tint, float alpha) => DrawText(label, toPixels, tint, alpha, 0f);

    /// <summary>
    /// The floor stops the text shrinking at far zoom; LabelBacking grows a label's tag by the same
    /// floor, so the two must agree.
    /// </summary>
    public void BoardText(EngineText label, Matrix3x2 toPixels, Color tint, float alpha) =>
        DrawText(label, toPixels, tint, alpha, TextSizing.SmallestBoardPixels);

    private void DrawText(EngineText label, Matrix3x2 m, Color tint, float alpha, float smallestPixels)
    {
        var content = label.Content;
        // An empty label is still laid out when it holds the caret, so a focused input without
        // text shows where typing starts.
        var caret = Focused is { CaretVisible: true } input && input.TextComponent == label;
        if (string.IsNullOrEmpty(content) && !caret)
        {
            return;
        }

        var pixelScale = ShapePainter.ScaleOf(m);
        if (!LabelBlock.TryMake(_fonts, label, pixelScale, smallestPixels, _layouts.GetOrCreateValue(label), out var block))
        {
            return;
        }

        var (font, emFont, unit, boxWidth, boxHeight, advance, layout) = block;
        var rect = label.Rect;
        var lines = layout.Lines;
        var blockHeight = block.BlockHeight;
        // Measured downwards from the box's top. With a box 100 high and a block of 40 this gives
        // 0, 60 or 30; a block taller than its box gives a negative top unless aligned to the
        // upper edge.
        var top = label.Alignment switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => boxHeight - blockHeight,
            _ => (boxHeight - blockHeight) * 0.5f,
        };

        // Lines are placed so that the middle of an em sits where a line's box has its middle.
        var glyphTop = (_fonts.AscentEm - 0.87f) * emFont;
        var color = Palette.Premultiplied(tint, alpha);
        // Layout units run down from the box's upper left corner while local units run up, hence
        // the negative scale and the move to the top edge.
        var localToPixels = Matrix3x2.CreateScale(unit, -unit) * Matrix3x2.CreateTranslation(rect.X, rect.Y + rect.Height) * m;
        var endX = 0f;
        var endY = top;
        for (var i = 0; i < lines.Count; i++)
        {
            var lineWidth = layout.Widths[i];
            var x = label.Alignment switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => boxWidth - lineWidth,
                _ => (boxWidth - lineWidth) * 0.5f,
            };
            var y = top + (i * advance);
            // An empty line draws nothing but still takes its height and moves the caret.
            if (lines[i].Length > 0)
            {
                _text.Transform = Matrix3x2.CreateTranslation(x, y - glyphTop) * localToPixels;
                _text.Draw(font, lines[i], color);
            }

            endX = x + lineWidth;
            endY = y;
        }

        if (caret)
        {
            _p.Transform = localToPixels;
            // One layout unit is unit * pixelScale pixels, so dividing by that holds the width: at
            // 0.5 and 4 a unit is 2 pixels and the caret 1 unit wide.
            _p.FillRect(endX + 1f, endY, CaretWidth / (unit * pixelScale), emFont, color);
        }
    }
}
