using System.Numerics;
using Gatewise.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>The shapes a picture was painted with, in order, each with its points and width in target pixels.</summary>
internal sealed class RecordingCanvas : IPictureCanvas
{
    /// <summary>One shape: what it is, its points in target pixels (a round shape's box corners), its width in pixels (0 for a fill).</summary>
    public sealed record Shape(string Kind, Vector2[] Pixels, float WidthPixels, XnaColor Color, int Image);

    public List<Shape> Shapes { get; } = new();

    /// <summary>Which recorded image the next shapes belong to.</summary>
    public int Image { get; set; }

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public float PixelScale => ShapePainter.ScaleOf(Transform);

    public void FillCircle(Vector2 centre, float radius, XnaColor color) => Add("fill circle", Around(centre, radius), 0f, color);

    public void StrokeCircle(Vector2 centre, float radius, float lineWidth, XnaColor color) =>
        Add("stroke circle", Around(centre, radius), lineWidth * PixelScale, color);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, XnaColor color) =>
        Add("fill box", Corners(x, y, width, height), 0f, color);

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, XnaColor color) =>
        Add("stroke box", Corners(x, y, width, height), lineWidth * PixelScale, color);

    public void FillPath(ShapePath path, XnaColor color) => Add("fill path", path.Points, 0f, color);

    public void StrokePolyline(ReadOnlySpan<Vector2> local, float lineWidth, XnaColor color, bool closed, bool roundCaps) =>
        Add(closed ? "stroke outline" : "stroke line", local.ToArray(), lineWidth * PixelScale, color);

    private static Vector2[] Around(Vector2 centre, float radius) => Corners(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);

    private static Vector2[] Corners(float x, float y, float width, float height) =>
        [new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)];

    private void Add(string kind, Vector2[] local, float widthPixels, XnaColor color)
    {
        var m = Transform;
        Shapes.Add(new(kind, local.Select(p => Vector2.Transform(p, m)).ToArray(), widthPixels, color, Image));
    }
}
