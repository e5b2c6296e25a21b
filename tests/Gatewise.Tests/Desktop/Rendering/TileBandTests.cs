using System.Numerics;
using Gatewise.Core;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Desktop.Rendering;

/// <summary>
/// A block of many tiles is walked a band of tile rows at a time: each band must paint what a walk of the whole
/// block paints over its pixels, from the very same coordinates (the pixels are then the same), and the bands
/// must cover the block.
/// </summary>
public sealed class TileBandTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();
    private readonly BoardIndex _index = new();

    public TileBandTests() => BoardIndexTests.PolylineDrawerLive();

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(0, 0, 9, 5)]
    [InlineData(-3, -2, 6, 4)] // an odd number of rows: the last band is half empty
    public void Each_band_paints_what_the_whole_block_paints_there_from_the_same_coordinates(int i0, int j0, int i1, int j1)
    {
        var gates = Enumerable.Range(0, 12).Select(k => _board.Gate<Gate>(GateType.AndGate, -1500f + (k % 4 * 900f), 700f - (k / 4 * 600f))).ToList();
        for (var k = 0; k + 5 < gates.Count; k++)
        {
            _board.Lay(Pin(gates[k], NodeType.OutPut), Pin(gates[k + 5], NodeType.InPut));
        }

        _board.Frame();
        _index.Refresh(_board.Game.Engine.Canvases.First(c => c.Mode == CanvasMode.World));
        var block = (i0, j0, i1, j1);
        var view = TileBlock.BlockView(BoardView.OfCamera(Vector2.Zero, 60f, 1280, 720), block);
        var height = TileBlock.BlockHeight(block);
        var whole = Walk(view, TileBlock.Band(block, j0) with { Height = height }, height);

        var covered = 0;
        var bandsWithShapes = 0;
        for (var j = j0; j <= j1; j += TileBlock.BandRows)
        {
            var band = TileBlock.Band(block, j);
            var painted = Walk(view, band, height);
            Assert.All(painted, call => Assert.Contains(call, whole));
            Assert.All(whole.Where(c => c.Pixel.Y >= band.Top && c.Pixel.Y < band.Bottom), call => Assert.Contains(call, painted));
            Assert.True(band.Top <= covered && band.Height <= (TileBlock.BandRows * TileAtlas.TileSize) + (2 * TileAtlas.Gutter));
            covered = Math.Max(covered, band.Bottom);
            bandsWithShapes += painted.Any(c => c.Kind == "image") ? 1 : 0;
        }

        Assert.True(covered >= height, "the bands cover the block");
        Assert.True(bandsWithShapes >= 2, "the board reaches over several bands");
    }

    /// <summary>What a walk of the block's pixels in <paramref name="clip"/> paints, without the clip it was painted under.</summary>
    private List<(string Kind, string Name, Vector2 Pixel, Matrix3x2 ToPixels)> Walk(BoardView view, PixelRect clip, int height)
    {
        var painter = new RecordingPainter();
        var walk = new SceneWalk();
        walk.Begin(painter, clip.Width, height, clip);
        walk.Board(_index, view, BoardLayers.Ground | BoardLayers.Elements | BoardLayers.Stopped);
        return painter.Calls.Select(c => (c.Kind, c.Name, c.Pixel, c.ToPixels)).ToList();
    }

    private static NodePoint Pin(Gate gate, NodeType type) => gate.GetNodePoints().First(p => p.m_NodeType == type);
}
