using System.Drawing;
using System.Numerics;
using Gatewise.Core.Controllers;
using Gatewise.Desktop.Rendering;
using Gatewise.Desktop.Text;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Content;
using Gatewise.Tests.Harness;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>
/// A number element's caption, walked at zooms from the playing one to far out: the text is drawn no smaller than
/// the board's floor, and its tag is drawn large enough to hold it, while at a zoom where the floor does not act
/// the tag is drawn exactly as laid out.
/// </summary>
public sealed class CaptionTagTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly RecordingPainter _painter = new();

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(200f, false)]
    [InlineData(40f, true)]
    [InlineData(20f, true)]
    [InlineData(3f, true)]
    public void The_caption_stays_inside_its_tag_however_far_the_zoom(float pixelsPerWorld, bool floored)
    {
        var number = _board.Element<IntValueController>("IntValueNode");
        number.m_TextTipsValue!.Content = "Number";
        Walk(pixelsPerWorld);

        var tag = _painter.Of("image").Single(c => c.Source is Image { SceneObject.Name: "TipsNode" });
        var caption = _painter.Of("text").Single(c => c.Name == "Number");
        var text = Drawn(caption, out var zoomedEm);
        var box = Box(tag.Rect, tag.ToPixels);

        Assert.Equal(floored, zoomedEm < TextSizing.SmallestBoardPixels);
        Assert.True(box.Contains(text), $"the caption {text} spills out of its tag {box}");
        if (!floored)
        {
            Assert.Equal(((Image)tag.Source!).Rect, tag.Rect);
        }
    }

    /// <summary>The box the caption's ink covers in the window, laid out in the window's fonts at the size it is drawn.</summary>
    private static RectangleF Drawn(RecordingPainter.Call call, out float zoomedEm)
    {
        var label = (EngineText)call.Source!;
        var m = call.ToPixels;
        var pixelScale = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        zoomedEm = label.FontSize * pixelScale;
        Assert.True(LabelBlock.TryMake(TextFit.Fonts, label, pixelScale, TextSizing.SmallestBoardPixels, new TextLayout(), out var block));
        var width = block.WidestLine * block.Unit * pixelScale;
        var height = block.BlockHeight * block.Unit * pixelScale;
        return new RectangleF(call.Pixel.X - (width / 2f), call.Pixel.Y - (height / 2f), width, height);
    }

    private static RectangleF Box(LayoutRect rect, Matrix3x2 toPixels)
    {
        var a = Vector2.Transform(rect.Min, toPixels);
        var b = Vector2.Transform(rect.Max, toPixels);
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private void Walk(float pixelsPerWorld)
    {
        _board.Frame();
        var canvas = _board.Game.Engine.Canvases.First(c => c.Mode == CanvasMode.World);
        var index = new BoardIndex();
        index.Refresh(canvas);
        var walk = new SceneWalk();
        walk.Begin(_painter, Width, Height, null);
        walk.Board(index, BoardView.OfCamera(Vector2.Zero, pixelsPerWorld, Width, Height), BoardLayers.All);
    }
}
