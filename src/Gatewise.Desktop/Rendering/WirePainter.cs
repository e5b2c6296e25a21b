using System.Numerics;
using Gatewise.Content.Startup;
using Gatewise.Core;
using Gatewise.Engine.Rendering;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Paints the board's polylines the way a wire's material would: muted when idle, the travelled fraction
/// ("_WireProgress") lit on top in the colour of the value it carries ("_WireValue": 1 bright, 0 muted), a clear halo beneath a
/// selected wire ("_Select" above 1), and a faint trace where it passes behind a gate. The walk has already left out what is out of sight.
/// </summary>
internal sealed class WirePainter
{
    /// <summary>A pin's radius in world units (pins are 90 board units across): how far a value on its way keeps from the pins it joins.</summary>
    private const float PinClearance = 45f * BootScene.BOARD_SCALE;

    private readonly ShapePainter _p;
    private Vector2[] _pixels = new Vector2[64];
    private Vector2[] _lit = new Vector2[64];

    public WirePainter(ShapePainter painter) => _p = painter;

    public void Draw(PolylineDrawer line, WirePart part, Matrix3x2 worldToPixel, float pixelsPerWorld, float alpha)
    {
        var count = line.PositionCount;
        if (count < 2 || !line.Visible)
        {
            return;
        }

        if (_pixels.Length < count)
        {
            _pixels = new Vector2[count * 2];
            _lit = new Vector2[count * 2];
        }

        var points = line.Points;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            _pixels[i] = Vector2.Transform(new Vector2(p.X, p.Y), worldToPixel);
        }

        var width = MathF.Max(line.Width * pixelsPerWorld, 1f);
        var span = _pixels.AsSpan(0, count);
        switch (part)
        {
            case WirePart.Rest:
                if (line.GetFloat(LineWire.SELECT) >= 1f)
                {
                    _p.StrokePixelPolyline(span, (width * 2.6f) + 5f, Palette.Premultiplied(Palette.WireHalo, alpha * 0.3f), roundCaps: true);
                }

                _p.StrokePixelPolyline(span, width, Palette.Premultiplied(line.Color, alpha), roundCaps: true);
                break;
            case WirePart.Lit or WirePart.Travelling:
                var progress = Math.Clamp(line.GetFloat(LineWire.WIRE_PROGRESS), 0f, 1f);
                var length = Length(span);
                // A value on its way is drawn over the cached board, so it keeps clear of the pins at both ends.
                var clear = part == WirePart.Travelling ? PinClearance * pixelsPerWorld : 0f;
                var litCount = Portion(span, clear, MathF.Min(length * progress, length - clear));
                if (litCount >= 2)
                {
                    var lit = line.GetFloat(LineWire.WIRE_VALUE) >= 0.5f ? Palette.WireLit : Palette.WireLitZero;
                    _p.StrokePixelPolyline(_lit.AsSpan(0, litCount), width * 1.5f, Palette.Premultiplied(lit, alpha), roundCaps: true);
                }

                break;
            default:
                _p.StrokePixelPolyline(span, width, Palette.Premultiplied(Palette.WireTrace, alpha), roundCaps: false);
                break;
        }
    }

    /// <summary>Copies the part of the line between two lengths along it into the lit buffer.</summary>
    private int Portion(ReadOnlySpan<Vector2> line, float from, float to)
    {
        var n = 0;
        var at = 0f;
        for (var i = 1; i < line.Length && at < to; i++)
        {
            var segment = Vector2.Distance(line[i - 1], line[i]);
            var next = at + segment;
            if (next > from)
            {
                if (n == 0)
                {
                    _lit[n++] = Along(line[i - 1], line[i], from - at, segment);
                }

                _lit[n++] = next <= to ? line[i] : Along(line[i - 1], line[i], to - at, segment);
            }

            at = next;
        }

        return n;
    }

    private static Vector2 Along(Vector2 a, Vector2 b, float distance, float length) =>
        length <= 1e-5f ? b : Vector2.Lerp(a, b, Math.Clamp(distance / length, 0f, 1f));

    private static float Length(ReadOnlySpan<Vector2> line)
    {
        var total = 0f;
        for (var i = 1; i < line.Length; i++)
        {
            total += Vector2.Distance(line[i - 1], line[i]);
        }

        return total;
    }
}
