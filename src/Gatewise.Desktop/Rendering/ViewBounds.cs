using System.Numerics;
using Gatewise.Engine.Ui;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The part of the window being drawn to (the window, or the clip of a masked list), in window pixels, and
/// the test that leaves out what lies wholly outside it: off screen nothing is tessellated or sent.
/// </summary>
internal struct ViewBounds
{
    private float _left;
    private float _top;
    private float _right;
    private float _bottom;

    public void Set(float left, float top, float right, float bottom)
    {
        _left = left;
        _top = top;
        _right = right;
        _bottom = bottom;
    }

    /// <summary>Whether a box of window pixels, grown by <paramref name="marginPx"/>, misses the view.</summary>
    public readonly bool Misses(Vector2 min, Vector2 max, float marginPx) =>
        max.X + marginPx < _left || min.X - marginPx > _right || max.Y + marginPx < _top || min.Y - marginPx > _bottom;

    /// <summary>Whether a local rectangle, grown by <paramref name="growLocal"/> on each side and mapped by <paramref name="m"/>, misses the view.</summary>
    public readonly bool Misses(LayoutRect rect, float growLocal, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(rect.X - growLocal, rect.Y - growLocal), m);
        var b = Vector2.Transform(new Vector2(rect.X + rect.Width + growLocal, rect.Y - growLocal), m);
        var c = Vector2.Transform(new Vector2(rect.X + rect.Width + growLocal, rect.Y + rect.Height + growLocal), m);
        var d = Vector2.Transform(new Vector2(rect.X - growLocal, rect.Y + rect.Height + growLocal), m);
        return Misses(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), 0f);
    }

    /// <summary>Whether every point (window pixels), grown by <paramref name="marginPx"/>, lies outside the view.</summary>
    public readonly bool Misses(ReadOnlySpan<Vector2> pixels, float marginPx)
    {
        if (pixels.IsEmpty)
        {
            return true;
        }

        var min = pixels[0];
        var max = pixels[0];
        for (var i = 1; i < pixels.Length; i++)
        {
            min = Vector2.Min(min, pixels[i]);
            max = Vector2.Max(max, pixels[i]);
        }

        return Misses(min, max, marginPx);
    }
}
