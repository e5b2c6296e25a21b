/*
 * Turns each paint request of a scene walk into a Call appended to one list, so list order is
 * paint order. Setting the clip adds no Call; the value is kept and stamped on later ones until it
 * changes. When Shapes is given, an image is recorded first and then painted through a
 * PicturePainter onto that canvas, its shapes tied to it by list index.
 */
using System.Numerics;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>What the scene walk asked to be painted, in order, with where it lands in target pixels.</summary>
internal sealed class RecordingPainter : IScenePainter
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716:Identifiers should not match keywords", Justification = "The tests are C#; a call to the painter is what it records.")]
    public sealed record Call(string Kind, string Name, Vector2 Pixel, PixelRect? Clip, object? Source, LayoutRect Rect = default, Matrix3x2 ToPixels = default);

    private PixelRect? _clip;
    /// <summary>
    /// Created at the first image that has a canvas to go to, then reused.
    /// </summary>
    private PicturePainter? _pictures;

    public List<Call> Calls { get; } = new();

    /// <summary>When given, every image is also painted onto it through the desktop's one picture painter.</summary>
    public RecordingCanvas? Shapes { get; init; }

    public IEnumerable<Call> Of(string kind) => Calls.Where(c => c.Kind == kind);

    public void Clip(PixelRect? clip) => _clip = clip;

    public void GridDot(Vector2 pixel, float radiusPx, Color color) => Calls.Add(new("dot", "", pixel, _clip, null));

    public void Image(Image image, LayoutRect rect, Matrix3x2 toPixels, Color tint, float alpha)
    {
        Calls.Add(new("image", image.Sprite, Vector2.Transform(rect.Center, toPixels), _clip, image, rect, toPixels));
        if (Shapes is { } canvas)
        {
            // The image was just added, so it is the last index; set before painting because the
            // canvas copies it into each shape.
            canvas.Image = Calls.Count - 1;
            canvas.Transform = toPixels;
            (_pictures ??= new PicturePainter(canvas)).TryPaint(image.Sprite, rect, tint, alpha);
        }
    }

    public void Text(EngineText label, Matrix3x2 toPixels, Color tint, float alpha) =>
        Calls.Add(new("text", label.Content, Vector2.Transform(label.Rect.Center, toPixels), _clip, label, label.Rect, toPixels));

    /// <summary>
    /// Only the first point is kept as the polygon's position, so an empty span would throw here.
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector2> local, Matrix3x2 toPixels, Color tint, float alpha) =>
        Calls.Add(new("polygon", "", Vector2.Transform(local[0], toPixels), _clip, null));

    public void Wire(PolylineDrawer line, WirePart part, Matrix3x2 worldToPixels, float pixelsPerWorld, float alpha)
    {
        var first = line.Points[0];
        Calls.Add(new("wire", part.ToString(), Vector2.Transform(new Vector2(first.X, first.Y), worldToPixels), _clip, line));
    }
}
