using Gatewise.App;
using Gatewise.Desktop.Text;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;

namespace Gatewise.Tests.Content;

/// <summary>
/// Measures the labels on screen with the fonts the window draws them with, laid out as the renderer lays them
/// out, and names every label whose text runs out of its box.
/// </summary>
internal static class TextFit
{
    /// <summary>Half a pixel of the font either way is rounding, not overflow.</summary>
    private const float Slack = 0.5f;

    private static readonly Lazy<FontLibrary> s_fonts = new(() => FontLibrary.From(FontLibrary.Pick(_ => { }, _ => { }, FontCache.Open(null))));

    public static FontLibrary Fonts => s_fonts.Value;

    public static IEnumerable<string> Overflowing()
    {
        foreach (var label in ShownTexts.All())
        {
            // Measured at the size the label asks for: a board zoomed far out draws its labels larger than their
            // boxes on purpose, to keep them readable, whatever the language.
            if (!LabelBlock.TryMake(Fonts, label, PixelScale(label), 0f, new TextLayout(), out var block))
            {
                continue;
            }

            var wide = WidestInk(block) > block.BoxWidth + Slack;
            var tall = block.BlockHeight > block.BoxHeight + Slack;
            if (wide || tall)
            {
                yield return $"{ShownTexts.PathOf(label)} \"{label.Content}\": " +
                    $"{block.WidestLine * block.Unit:0}x{block.BlockHeight * block.Unit:0} in a {label.Rect.Width:0}x{label.Rect.Height:0} box";
            }
        }
    }

    /// <summary>
    /// The widest line without a closing mark at its end: the layout lets "。" or "." hang past the edge rather
    /// than start a line with it, as typesetters do.
    /// </summary>
    private static float WidestInk(LabelBlock block)
    {
        var widest = 0f;
        for (var i = 0; i < block.Layout.Lines.Count; i++)
        {
            var line = block.Layout.Lines[i];
            var width = block.Layout.Widths[i];
            if (line.Length > 1 && ClosingMarks.Contains(line[^1]))
            {
                width = block.Font.MeasureString(line[..^1]).X;
            }

            widest = MathF.Max(widest, width);
        }

        return widest;
    }

    private const string ClosingMarks = "。，、；：？！）》」』】〕”’…—·.,;:?!)]}%";

    /// <summary>Window pixels per unit of the label's own rectangle, as the renderer works it out.</summary>
    private static float PixelScale(Text label)
    {
        var own = label.Transform.LossyScale.X;
        if (label.GetComponentInParent<Canvas>() is { Mode: CanvasMode.World })
        {
            var camera = ClientAPP.Instance?.m_MainCamera?.GetComponent<Camera>();
            var size = camera?.OrthographicSize ?? 6f;
            return own * GameEngine.Current.Screen.Size.Y / (2f * size);
        }

        return own * GameEngine.Current.Screen.CanvasScale;
    }
}
