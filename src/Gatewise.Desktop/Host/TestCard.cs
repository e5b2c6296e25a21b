/*
 * Paints one fixed scene at hard-coded coordinates: shapes and three polylines through the shape
 * painter, then one mixed Latin and Chinese string at four sizes through the text painter.
 */
using System.Numerics;
using Gatewise.Desktop.Rendering;
using Gatewise.Desktop.Text;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Host;

internal static class TestCard
{
    /// <summary>
    /// Changes both painters' transforms and does not restore them, so later drawing must set its
    /// own.
    /// </summary>
    public static void Draw(ShapePainter p, TextPainter t, FontLibrary fonts)
    {
        p.Transform = Matrix3x2.Identity;
        p.FillRoundedRect(40, 40, 400, 200, 24, new XnaColor(0xe5, 0xe7, 0xeb));
        p.StrokeRoundedRect(40, 40, 400, 200, 24, 3, new XnaColor(0x37, 0x41, 0x51));
        p.FillCircle(new Vector2(600, 140), 50, new XnaColor(0xf5, 0x9e, 0x0b));
        p.StrokeCircle(new Vector2(750, 140), 50, 4, XnaColor.White);
        ReadOnlySpan<Vector2> wire = [new(100, 400), new(300, 400), new(300, 600), new(500, 600)];
        p.StrokePolyline(wire, 6, new XnaColor(0x60, 0xa5, 0xfa), false, true);
        ReadOnlySpan<Vector2> thin = [new(100, 450), new(600, 520)];
        p.StrokePolyline(thin, 1, XnaColor.White, false, false);
        // Doubles back at (900, 420) with about 11 degrees between the segments, a hard case for a
        // join.
        ReadOnlySpan<Vector2> sharp = [new(700, 400), new(900, 420), new(700, 440)];
        p.StrokePolyline(sharp, 8, XnaColor.White, false, true);
        foreach (var size in new[] { 14f, 20f, 32f, 48f })
        {
            var font = fonts.GetFont(size, out var scale);
            // A size without a font leaves its row empty.
            if (font != null)
            {
                // The left matrix applies first, so the offset is not scaled: size 14 lands at y
                // 685, size 48 at 770.
                t.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(100, 650 + (size * 2.5f));
                t.Draw(font, "Gatewise 与门 AND 0 1 ? 全加器", XnaColor.White);
            }
        }
    }
}
