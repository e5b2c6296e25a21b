using FontStashSharp;
using Gatewise.Desktop.Rendering;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Desktop.Text;

/// <summary>
/// A label laid out in the font it is drawn with: its lines, and its box and text block in the font's pixels.
/// The renderer draws from it and the layout checks measure with it, so what is checked is what is drawn.
/// </summary>
internal readonly record struct LabelBlock(DynamicSpriteFont Font, float EmFont, float Unit, float BoxWidth, float BoxHeight, float Advance,
    TextLayout Layout)
{
    /// <summary>Height of the lines from the top of the first to the bottom of the last.</summary>
    public float BlockHeight => ((Layout.Lines.Count - 1) * Advance) + EmFont;

    /// <summary>Width of the widest line.</summary>
    public float WidestLine => Layout.Widths.Count == 0 ? 0 : Layout.Widths.Max();

    /// <summary>
    /// Lays a label out at the size it is drawn (em size × <paramref name="pixelScale"/>, never below
    /// <paramref name="smallestPixels"/>); false when it is too small to draw or there is no font.
    /// </summary>
    public static bool TryMake(FontLibrary fonts, EngineText label, float pixelScale, float smallestPixels, TextLayout layout,
        out LabelBlock block)
    {
        block = default;
        var emPixels = TextSizing.DrawnPixels(label.FontSize, pixelScale, smallestPixels);
        if (emPixels < 3f || fonts.GetFont(emPixels * fonts.PixelHeightPerEm) is not { } font)
        {
            return false;
        }

        // One em of the rasterised font is the drawn size in local units.
        var emFont = font.FontSize / fonts.PixelHeightPerEm;
        var unit = emPixels / pixelScale / emFont;
        var rect = label.Rect;
        layout.Update(label.Content, font, rect.Width / unit, label.Wrap);
        block = new LabelBlock(font, emFont, unit, rect.Width / unit, rect.Height / unit, emFont * label.LineSpacing, layout);
        return true;
    }
}
