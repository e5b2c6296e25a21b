using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Frame;

/// <summary>Where an object's rectangle lies on the screen, for the interface and the board alike.</summary>
public static class ScreenBox
{
    /// <summary>The box an object covers, in pixels, y down from the top-left corner; null for an object without a rectangle or canvas.</summary>
    public static LayoutRect? Of(SceneObject _target)
    {
        if (_target.GetComponent<RectLayout>() is not { } rect || _target.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = canvas.WorldToScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new LayoutRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether two boxes share some area (touching edges do not).</summary>
    public static bool Overlap(LayoutRect _a, LayoutRect _b) =>
        _a.X < _b.Max.X && _b.X < _a.Max.X && _a.Y < _b.Max.Y && _b.Y < _a.Max.Y;
}
