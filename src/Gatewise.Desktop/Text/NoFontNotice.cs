using System.Drawing;
using System.Numerics;
using Gatewise.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Text;

/// <summary>
/// What the window shows when no font could be loaded: without one every label is blank, so a short notice
/// is drawn from strokes of the game's own (a few capital letters on a grid), needing no font file, and the
/// log says which packages bring the fonts.
/// </summary>
internal static class NoFontNotice
{
    public static readonly string[] Lines = ["NEEDS A FONT", "SEE THE LOG"];

    /// <summary>The log line: what to install for Latin and for Chinese text, or which variable names a file.</summary>
    public const string Warning =
        "No font found: the window shows only a notice instead of its text. Install a Latin font " +
        "(Debian/Ubuntu: apt-get install fonts-dejavu-core; Fedora: dnf install dejavu-sans-fonts) and a Chinese font " +
        "(apt-get install fonts-noto-cjk; dnf install google-noto-sans-cjk-fonts), or set " + FontFinder.FontVariable + " to a font file.";

    /// <summary>Grid units of a letter's width and height; a letter advances by its width and a gap.</summary>
    private const float LETTER_WIDTH = 4;
    private const float LETTER_HEIGHT = 6;
    private const float LETTER_GAP = 2;
    private const float LINE_GAP = 4;
    private const float PADDING = 6;

    private static readonly XnaColor s_panel = new(32, 38, 50);
    private static readonly XnaColor s_ink = new(232, 236, 242);

    /// <summary>Each letter as strokes on a 4 by 6 grid, y downwards.</summary>
    private static readonly Dictionary<char, float[][]> s_letters = new()
    {
        ['A'] = [[0, 6, 0, 2, 2, 0, 4, 2, 4, 6], [0, 3.5f, 4, 3.5f]],
        ['D'] = [[0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.5f, 3.5f]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['N'] = [[0, 6, 0, 0], [0, 0, 4, 6], [4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
    };

    /// <summary>The panel and the letters' strokes in window pixels, centred in a window of this size.</summary>
    public static (RectangleF Panel, List<Vector2[]> Strokes) Layout(int width, int height)
    {
        var longest = Lines.Max(l => l.Length);
        var gridWidth = (longest * (LETTER_WIDTH + LETTER_GAP)) - LETTER_GAP + (2 * PADDING);
        var gridHeight = (Lines.Length * (LETTER_HEIGHT + LINE_GAP)) - LINE_GAP + (2 * PADDING);
        var unit = MathF.Min(width * 0.6f / gridWidth, height * 0.3f / gridHeight);
        var panel = new RectangleF((width - (gridWidth * unit)) / 2, (height - (gridHeight * unit)) / 2, gridWidth * unit, gridHeight * unit);
        var strokes = new List<Vector2[]>();
        for (var line = 0; line < Lines.Length; line++)
        {
            var text = Lines[line];
            var left = panel.X + ((panel.Width - (((text.Length * (LETTER_WIDTH + LETTER_GAP)) - LETTER_GAP) * unit)) / 2);
            var top = panel.Y + ((PADDING + (line * (LETTER_HEIGHT + LINE_GAP))) * unit);
            for (var i = 0; i < text.Length; i++)
            {
                var origin = new Vector2(left + (i * (LETTER_WIDTH + LETTER_GAP) * unit), top);
                strokes.AddRange(Letter(text[i]).Select(s => _Place(s, origin, unit)));
            }
        }

        return (panel, strokes);
    }

    /// <summary>Draws the notice over whatever the window shows; the painter works in window pixels.</summary>
    public static void Draw(ShapePainter painter, int width, int height)
    {
        var (panel, strokes) = Layout(width, height);
        painter.Transform = Matrix3x2.Identity;
        painter.FillRoundedRect(panel.X, panel.Y, panel.Width, panel.Height, panel.Height * 0.08f, s_panel);
        var stroke = MathF.Max(1.5f, panel.Height * 0.035f);
        foreach (var points in strokes)
        {
            painter.StrokePixelPolyline(points, stroke, s_ink, roundCaps: true);
        }
    }

    /// <summary>The strokes of a letter of <see cref="Lines"/>; a space has none.</summary>
    public static float[][] Letter(char c) => s_letters.TryGetValue(c, out var strokes) ? strokes : [];

    private static Vector2[] _Place(float[] grid, Vector2 origin, float unit)
    {
        var points = new Vector2[grid.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = origin + (new Vector2(grid[2 * i], grid[(2 * i) + 1]) * unit);
        }

        return points;
    }
}
