using System.Numerics;
using Gatewise.Core;
using Gatewise.Engine.Rendering;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Paints the board's polylines the way a wire's material would: muted when idle, the travelled fraction
/// ("_WireProgress") lit on top in the colour of the value it carries ("_WireValue": 1 bright, 0 muted), a clear halo beneath a
/// selected wire ("_Select" above 1), and a faint trace where it passes behind a gate. The walk has already left out what is out of sight.
/// </summary>
public sealed class WirePainter
{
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
            case WirePart.Lit:
                var progress = Math.Clamp(line.GetFloat(LineWire.WIRE_PROGRESS), 0f, 1f);
                if (progress > 0f)
                {
                    var litCount = Prefix(span, progress);
                    var lit = line.GetFloat(LineWire.WIRE_VALUE) >= 0.5f ? Palette.WireLit : Palette.WireLitZero;
                    _p.StrokePixelPolyline(_lit.AsSpan(0, litCount), width * 1.5f, Palette.Premultiplied(lit, alpha), roundCaps: true);
                }

                break;
            default:
                _p.StrokePixelPolyline(span, width, Palette.Premultiplied(Palette.WireTrace, alpha), roundCaps: false);
                break;
        }
    }

    /// <summary>Copies the first <paramref name="fraction"/> of the line's length into the lit buffer.</summary>
    private int Prefix(ReadOnlySpan<Vector2> line, float fraction)
    {
        var total = 0f;
        for (var i = 1; i < line.Length; i++)
        {
            total += Vector2.Distance(line[i - 1], line[i]);
        }

        var left = total * fraction;
        _lit[0] = line[0];
        var n = 1;
        for (var i = 1; i < line.Length; i++)
        {
            var segment = Vector2.Distance(line[i - 1], line[i]);
            if (segment >= left)
            {
                _lit[n++] = segment <= 1e-5f ? line[i] : Vector2.Lerp(line[i - 1], line[i], left / segment);
                break;
            }

            left -= segment;
            _lit[n++] = line[i];
        }

        return n;
    }
}
