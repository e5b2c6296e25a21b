using System.Numerics;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The shape a board label sits on (a caption's tag): board texts are never drawn below a readable size, so when
/// the zoom goes far out the text stops shrinking with the board, and its tag must stop with it or the text spills
/// out. The tag grows about its centre by as much as the largest of its labels was held up.
/// </summary>
internal static class LabelBacking
{
    /// <summary>The rectangle to draw a board image in: <paramref name="rect"/>, grown to hold the labels it carries as they are drawn.</summary>
    public static LayoutRect Holding(Image image, LayoutRect rect, Matrix3x2 toPixels)
    {
        var grow = Growth(image.SceneObject.Transform.Children, ShapePainter.ScaleOf(toPixels));
        if (grow <= 1f)
        {
            return rect;
        }

        var centre = rect.Center;
        return new LayoutRect(centre.X - (rect.Width * grow / 2f), centre.Y - (rect.Height * grow / 2f), rect.Width * grow, rect.Height * grow);
    }

    /// <summary>How much larger than the zoom would have them the shown labels among <paramref name="children"/> are drawn.</summary>
    private static float Growth(ListView<Transform> children, float pixelScale)
    {
        var grow = 1f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<EngineText>() is not { Enabled: true } label
                || string.IsNullOrEmpty(label.Content))
            {
                continue;
            }

            var scale = pixelScale * MathF.Abs(child.LocalScale.X);
            var zoomed = label.FontSize * scale;
            if (zoomed > 0f)
            {
                grow = MathF.Max(grow, TextSizing.DrawnPixels(label.FontSize, scale, TextSizing.SmallestBoardPixels) / zoomed);
            }
        }

        return grow;
    }
}
