using System.Globalization;
using System.Numerics;
using System.Text;
using Gatewise.Content.Pictures;
using Gatewise.Content.Startup;
using Gatewise.Core;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Rendering;

namespace Gatewise.Desktop.Platform;

/// <summary>
/// The game's icon, drawn from its own shapes: the AND gate's outline on the slate board, two lit wires in and
/// one out. One description gives both the window's pixels (rasterised here, four by four samples a pixel) and
/// the scalable picture the Linux desktop entry points to (packaging/gatewise.svg, written from it).
/// </summary>
internal static class AppIcon
{
    /// <summary>The icon's own units: a 64 by 64 square, y down.</summary>
    public const int Units = 64;

    private const float Corner = 12f;
    private const float Inset = 2f;
    private const float GateSize = 28f;
    private const float WireWidth = 4f;
    private const float OutlineWidth = 2f;
    private const int Samples = 4;

    private static readonly (Vector2 From, Vector2 To)[] Wires =
    [
        (new(8f, 25f), new(Gate(new(-0.5f, 0.25f)).X, 25f)),
        (new(8f, 39f), new(Gate(new(-0.5f, -0.25f)).X, 39f)),
        (new(Gate(new(0.5f, 0f)).X, 32f), new(56f, 32f)),
    ];

    /// <summary>The gate's outline in icon units, flattened as for a gate seen 100 pixels tall (16 chords a curve), as the packaged picture was.</summary>
    private static readonly Vector2[] Outline = PathFlattener.FlattenEvenly(GamePictures.APP_ICON, 16).Select(Gate).ToArray();

    /// <summary>The gate's box grown by its outline: most samples lie outside it and need no edge test.</summary>
    private static readonly (Vector2 Min, Vector2 Max) GateBox =
        (Outline.Aggregate(Vector2.Min) - new Vector2(OutlineWidth), Outline.Aggregate(Vector2.Max) + new Vector2(OutlineWidth));

    /// <summary>The icon at <paramref name="size"/> pixels a side, as straight (not premultiplied) RGBA bytes, rows top down.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = new byte[size * size * 4];
        var scale = Units / (float)size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var colour = Shade(new Vector2(x, y) * scale, scale);
                var at = ((y * size) + x) * 4;
                pixels[at] = Byte(colour.R);
                pixels[at + 1] = Byte(colour.G);
                pixels[at + 2] = Byte(colour.B);
                pixels[at + 3] = Byte(colour.A);
            }
        }

        return pixels;
    }

    /// <summary>The same picture as SVG, for the desktop entry.</summary>
    public static string Svg()
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Units}\" height=\"{Units}\" viewBox=\"0 0 {Units} {Units}\">\n");
        svg.Append(CultureInfo.InvariantCulture, $"  <rect x=\"{Inset}\" y=\"{Inset}\" width=\"{Units - (2 * Inset)}\" height=\"{Units - (2 * Inset)}\" rx=\"{Corner}\" fill=\"{Hex(BootScene.BoardStopColor)}\"/>\n");
        foreach (var (from, to) in Wires)
        {
            svg.Append(CultureInfo.InvariantCulture,
                $"  <line x1=\"{N(from.X)}\" y1=\"{N(from.Y)}\" x2=\"{N(to.X)}\" y2=\"{N(to.Y)}\" stroke=\"{Hex(LC_BoardLook.ACCENT)}\" stroke-width=\"{WireWidth}\" stroke-linecap=\"round\"/>\n");
        }

        var points = string.Join(' ', Outline.Select(p => N(p.X) + "," + N(p.Y)));
        svg.Append(CultureInfo.InvariantCulture,
            $"  <polygon points=\"{points}\" fill=\"{Hex(LC_BoardLook.GATE_FILL)}\" stroke=\"{Hex(Palette.Outline)}\" stroke-width=\"{OutlineWidth}\" stroke-linejoin=\"round\"/>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>A pixel's colour: the layers painted back to front, each by the share of samples it covers.</summary>
    private static Color Shade(Vector2 corner, float pixel)
    {
        var (r, g, b, a) = (0f, 0f, 0f, 0f);
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var p = corner + (new Vector2(sx + 0.5f, sy + 0.5f) * (pixel / Samples));
                var c = Sample(p);
                (r, g, b, a) = (r + (c.R * c.A), g + (c.G * c.A), b + (c.B * c.A), a + c.A);
            }
        }

        return a <= 0f ? Color.Clear : new Color(r / a, g / a, b / a, a / (Samples * Samples));
    }

    private static Color Sample(Vector2 p)
    {
        var nearGate = p.X >= GateBox.Min.X && p.X <= GateBox.Max.X && p.Y >= GateBox.Min.Y && p.Y <= GateBox.Max.Y;
        if (nearGate && DistanceToEdges(p, Outline) <= OutlineWidth / 2f)
        {
            return Palette.Outline;
        }

        if (nearGate && Inside(p, Outline))
        {
            return LC_BoardLook.GATE_FILL;
        }

        foreach (var (from, to) in Wires)
        {
            if (DistanceToSegment(p, from, to) <= WireWidth / 2f)
            {
                return LC_BoardLook.ACCENT;
            }
        }

        return InRoundedSquare(p) ? BootScene.BoardStopColor : Color.Clear;
    }

    private static bool InRoundedSquare(Vector2 p)
    {
        var half = (Units / 2f) - Inset - Corner;
        var d = Vector2.Max(Vector2.Abs(p - new Vector2(Units / 2f)) - new Vector2(half), Vector2.Zero);
        return d.Length() <= Corner;
    }

    private static bool Inside(Vector2 p, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float DistanceToEdges(Vector2 p, Vector2[] polygon)
    {
        var nearest = float.MaxValue;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            nearest = MathF.Min(nearest, DistanceToSegment(p, polygon[j], polygon[i]));
        }

        return nearest;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>A point of the unit gate box (y up) in icon units (y down), the gate centred.</summary>
    private static Vector2 Gate(Vector2 unit) => new(32f + (unit.X * GateSize), 32f - (unit.Y * GateSize));

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    private static string Hex(Color c) => $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}";

    private static string N(float value) => MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);
}
