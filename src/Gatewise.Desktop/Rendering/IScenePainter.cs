using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Desktop.Rendering;

/// <summary>Which part of a wire is painted: the wire at rest, its travelled part, or its faint trace across a body.</summary>
internal enum WirePart
{
    /// <summary>The muted line, and the halo beneath it while selected.</summary>
    Rest,

    /// <summary>A wire a value has crossed all the way, lit in the colour of the value it carries.</summary>
    Lit,

    /// <summary>The travelled fraction of a wire a value is crossing, kept clear of the pins at its ends.</summary>
    Travelling,

    /// <summary>A faint line over a gate body, so a wire passing behind it is not lost there.</summary>
    Faint,
}

/// <summary>
/// What the scene walk hands on to be drawn, already placed: every call says where (a local-to-pixels map of
/// the target) and how transparent. The walk decides what is seen and in which order; a painter only draws,
/// so the window, the cached board layers and the tests' recording painter share one walk.
/// </summary>
internal interface IScenePainter
{
    /// <summary>Limits what follows to a rectangle of target pixels (null: the whole target).</summary>
    void Clip(PixelRect? clip);

    /// <summary>One dot of the board's grid, centred on a target pixel.</summary>
    void GridDot(Vector2 pixel, float radiusPx, Color color);

    void Image(Image image, LayoutRect rect, Matrix3x2 toPixels, Color tint, float alpha);

    void Text(EngineText label, Matrix3x2 toPixels, Color tint, float alpha);

    /// <summary>A text on the board, which zooms with it; a painter may keep it readable however far out the zoom.</summary>
    void BoardText(EngineText label, Matrix3x2 toPixels, Color tint, float alpha) => Text(label, toPixels, tint, alpha);

    /// <summary>A filled polygon of a graphic with a shape of its own, in its local units.</summary>
    void Polygon(ReadOnlySpan<Vector2> local, Matrix3x2 toPixels, Color tint, float alpha);

    void Wire(PolylineDrawer line, WirePart part, Matrix3x2 worldToPixels, float pixelsPerWorld, float alpha);
}

/// <summary>A rectangle of whole target pixels.</summary>
internal readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;

    public int Bottom => Top + Height;

    public PixelRect Intersect(PixelRect other)
    {
        var left = Math.Max(Left, other.Left);
        var top = Math.Max(Top, other.Top);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The smallest rectangle of whole pixels holding a box of target pixels.</summary>
    public static PixelRect Around(Vector2 a, Vector2 b)
    {
        var left = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var top = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var right = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var bottom = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
