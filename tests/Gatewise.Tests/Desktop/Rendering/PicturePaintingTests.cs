using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using EngineColor = Gatewise.Engine.Rendering.Color;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>
/// The desktop paints every picture from its path data through one painter: a picture it has never heard of
/// lands where its data says, and on a real board each game picture the walk hands on becomes the shapes of
/// its own parts, inside the image's rectangle, and nothing when it is too small to read.
/// </summary>
public sealed class PicturePaintingTests : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;

    private static readonly GateType[] s_kinds =
    [
        GateType.NotGate, GateType.AndGate, GateType.OrGate, GateType.NAndGate, GateType.NOrGate, GateType.XOrGate, GateType.XNOrGate,
        GateType.HalfAdder, GateType.FullAdder,
    ];

    private BoardDriver? _board;

    public void Dispose() => _board?.Dispose();

    [Fact]
    public void A_picture_the_desktop_has_never_heard_of_is_painted_where_its_data_says()
    {
        var flag = Picture.Stretched()
            .Fill(PicturePath.Polygon(new(-0.5f, -0.5f), new(0.5f, 0f), new(-0.5f, 0.5f)))
            .Stroke(PicturePath.Polyline(new(-0.5f, -0.5f), new(-0.5f, 0.5f)), 0.1f, PictureInk.Outline, shade: 0.5f)
            .Fill(PicturePath.Circle(new(0.25f, 0f), 0.1f));
        var canvas = new RecordingCanvas { Transform = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(10f, 20f) };
        var painter = new PicturePainter(canvas, new Dictionary<string, Picture> { ["test_flag"] = flag });
        var tint = new EngineColor(1f, 0f, 0f, 1f);

        Assert.False(painter.TryPaint(IconNames.IconStar, new LayoutRect(0f, 0f, 200f, 100f), tint, 1f));
        Assert.Empty(canvas.Shapes);
        Assert.True(painter.TryPaint("test_flag", new LayoutRect(0f, 0f, 200f, 100f), tint, 1f));

        Assert.Equal(["fill path", "stroke line", "fill circle"], canvas.Shapes.Select(s => s.Kind));
        // The box is stretched to the rectangle (200 by 100, drawn twice as large and moved by 10, 20).
        Assert.Equal([new(10f, 20f), new(410f, 120f), new(10f, 220f)], canvas.Shapes[0].Pixels);
        // A stroke's width is a share of the shorter side; the outline ink is its dark edge, half as strong here.
        Assert.Equal(20f, canvas.Shapes[1].WidthPixels, 3);
        Assert.Equal(Palette.Premultiplied(Picture.OUTLINE, 0.5f), canvas.Shapes[1].Color);
        // A circle stays round in the stretched box: its radius is a share of the box's width (20 units, 40 pixels).
        var disc = canvas.Shapes[2].Pixels;
        Assert.Equal(new Vector2(270f, 80f), disc[0]);
        Assert.Equal(new Vector2(350f, 160f), disc[2]);
        Assert.Equal(Palette.Premultiplied(tint), canvas.Shapes[2].Color);
        Assert.Equal(Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(10f, 20f), canvas.Transform);
    }

    [Theory]
    [InlineData(60f, true)]
    [InlineData(8f, false)] // pins' sockets are too small to read this far out
    public void Every_game_picture_on_a_board_is_painted_from_its_own_parts(float pixelsPerWorld, bool socketsShown)
    {
        var canvas = new RecordingCanvas();
        var painter = new RecordingPainter { Shapes = canvas };
        Walk(painter, pixelsPerWorld);

        var images = painter.Of("image").Select((c, i) => (Call: c, Index: painter.Calls.IndexOf(c))).ToList();
        var pictured = images.Where(i => GamePictures.ALL.ContainsKey(i.Call.Name)).ToList();
        Assert.Equal(s_kinds.Length, pictured.Count(i => GamePictures.IsBody(i.Call.Name)));
        Assert.Contains(pictured, i => i.Call.Name == BoardPictureNames.Bank);
        Assert.Contains(pictured, i => i.Call.Name == BoardPictureNames.Pin);
        foreach (var (call, index) in pictured)
        {
            var shapes = canvas.Shapes.Where(s => s.Image == index).ToList();
            var shown = socketsShown || call.Name != BoardPictureNames.Pin;
            Assert.Equal(shown ? GamePictures.ALL[call.Name].Parts.Count : 0, shapes.Count);
            var box = Box(call.Rect, call.ToPixels, GamePictures.ALL[call.Name].Overhang);
            Assert.All(shapes.SelectMany(s => s.Pixels), p => Assert.True(Inside(box, p), $"{call.Name}: {p} outside {box}"));
        }

        // What is no picture of the game (the engine's plain shapes) is left to the plain shapes.
        Assert.All(canvas.Shapes, s => Assert.Contains(pictured, i => i.Index == s.Image));
    }

    private void Walk(RecordingPainter painter, float pixelsPerWorld)
    {
        _board = BoardDriver.Bare();
        for (var i = 0; i < s_kinds.Length; i++)
        {
            _board.Gate<Gate>(s_kinds[i], -2400f + (i * 600f), 0f);
        }

        _board.Bank<InputController>("InputController", 2, -3200f);
        _board.Frame();
        var index = new BoardIndex();
        index.Refresh(_board.Game.Engine.Canvases.First(c => c.Mode == CanvasMode.World));
        var walk = new SceneWalk();
        walk.Begin(painter, Width, Height, null);
        walk.Board(index, BoardView.OfCamera(Vector2.Zero, pixelsPerWorld, Width, Height), BoardLayers.All);
    }

    /// <summary>An image's rectangle in pixels, grown by its picture's overhang and a little for its outline.</summary>
    private static (Vector2 Min, Vector2 Max) Box(LayoutRect rect, Matrix3x2 toPixels, float overhang)
    {
        var a = Vector2.Transform(rect.Min, toPixels);
        var b = Vector2.Transform(rect.Max, toPixels);
        var grow = (Vector2.Abs(b - a) * overhang) + new Vector2(0.5f);
        return (Vector2.Min(a, b) - grow, Vector2.Max(a, b) + grow);
    }

    private static bool Inside((Vector2 Min, Vector2 Max) box, Vector2 p) =>
        p.X >= box.Min.X && p.Y >= box.Min.Y && p.X <= box.Max.X && p.Y <= box.Max.Y;
}
