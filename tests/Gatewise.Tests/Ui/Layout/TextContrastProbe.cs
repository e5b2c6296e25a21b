/*
 * Measures how readable the texts of a view are by walking its scene tree once in draw order. Read
 * starts the walk with an empty list of fills; Walk appends the panels it meets and judges a text
 * against those already in the list, so a panel drawn after a text has no effect on it. FillOf
 * picks out what counts as a panel, Behind flattens the panels under a point to one colour, and
 * Ratio compares that colour with the text's blended colour. Nothing is kept between reads.
 */
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Hosting;
using Gatewise.Ui.Effects;

namespace Gatewise.Tests.Ui.Layout;

/// <summary>
/// The contrast of every shown text of a view against what is drawn behind its middle: the filled panels
/// drawn before it there, composited in draw order with their tints and transparency, over black.
/// </summary>
internal sealed class TextContrastProbe(HeadlessGame game)
{
    private static readonly HashSet<string> s_fills =
    [
        SpriteNames.Rect, SpriteNames.RoundedRect, SpriteNames.RoundedRectSmall, SpriteNames.Pill, SpriteNames.Circle, SpriteNames.Hexagon,
    ];

    public sealed record Reading(string Path, string Content, double Ratio);

    public List<Reading> Read(SceneObject view)
    {
        var fills = new List<(LayoutRect Box, Color Colour)>();
        var readings = new List<Reading>();
        Walk(view.Transform, view.Name, 1f, fills, readings);
        return readings;
    }

    /// <summary>The WCAG contrast ratio of two opaque colours.</summary>
    public static double Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Parents come before their children and earlier siblings before later ones, and the one fills
    /// list is shared by the whole recursion. Alpha multiplies down the tree: a group of 0.5 inside
    /// one of 0.5 leaves 0.25. An object without a usable box is not measured, but its children are
    /// still visited.
    /// </summary>
    private void Walk(Transform t, string path, float alpha, List<(LayoutRect, Color)> fills, List<Reading> readings)
    {
        foreach (var child in t.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf)
            {
                continue;
            }

            var childPath = path + "/" + obj.Name;
            var a = alpha * (obj.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
            if (game.ScreenRectOf(obj) is { Width: > 0.5f, Height: > 0.5f } box)
            {
                if (obj.GetComponent<Text>() is { } text && text.Content.Length > 0)
                {
                    var behind = Behind(box, fills);
                    var colour = text.Color * text.StateTint;
                    // Faded text is blended with its background first, because the ratio is
                    // defined for opaque colours.
                    var ink = Over(colour, colour.A * a, behind);
                    readings.Add(new Reading(childPath, text.Content, Ratio(ink, behind)));
                }
                else if (FillOf(obj) is { } fill)
                {
                    fills.Add((box, fill with { A = fill.A * a }));
                }
            }

            Walk(child, childPath, a, fills, readings);
        }
    }

    private static Color? FillOf(SceneObject obj)
    {
        (string Sprite, Graphic Graphic)? drawn = obj.GetComponent<Image>() is { } image ? (image.Sprite, image)
            : obj.GetComponent<HexagonImage>() is { } hex ? (hex.Sprite, hex)
            : null;
        return drawn is { } d && s_fills.Contains(d.Sprite) && d.Graphic.Enabled ? d.Graphic.Color * d.Graphic.StateTint : null;
    }

    private static Color Behind(LayoutRect box, List<(LayoutRect Box, Color Colour)> fills)
    {
        var colour = Color.Black;
        foreach (var (fill, c) in fills)
        {
            if (fill.Contains(box.Center))
            {
                colour = Over(c, c.A, colour);
            }
        }

        return colour;
    }

    /// <summary>
    /// Straight linear blend whose result is treated as opaque: white at alpha 0.5 over black gives
    /// 0.5 in each channel.
    /// </summary>
    private static Color Over(Color top, float alpha, Color below)
    {
        var k = Math.Clamp(alpha, 0f, 1f);
        return new Color(below.R + ((top.R - below.R) * k), below.G + ((top.G - below.G) * k), below.B + ((top.B - below.B) * k));
    }

    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
