using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Many tiles at once (a value changing on wires all over the window, a new level): the block of tiles around
/// them is walked once into a scratch target, and each tile is copied from it into its slot, pixel for pixel.
/// A walk per tile would draw every element and wire once for each tile it touches, about twice the work on a
/// software rasteriser. The scratch target lives only while the tiles are drawn, so it holds no memory at rest.
/// </summary>
internal sealed class TileBlock
{
    /// <summary>Fewer tiles than this are drawn one walk each: the copying and the target would cost more.</summary>
    public const int FewestTiles = 16;

    private readonly GraphicsDevice _device;
    private readonly DrawBatch _batch;
    private readonly SceneWalk _walk;
    private readonly IScenePainter _painter;

    public TileBlock(GraphicsDevice device, DrawBatch batch, SceneWalk walk, IScenePainter painter)
    {
        _device = device;
        _batch = batch;
        _walk = walk;
        _painter = painter;
    }

    /// <summary>The block of tiles that holds all of <paramref name="tiles"/>, when they are enough of it to be drawn together.</summary>
    public static bool Suits(List<(int I, int J, int Slot)> tiles, out (int I0, int J0, int I1, int J1) block)
    {
        block = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (var (i, j, _) in tiles)
        {
            block = (Math.Min(block.I0, i), Math.Min(block.J0, j), Math.Max(block.I1, i), Math.Max(block.J1, j));
        }

        var area = (block.I1 - block.I0 + 1) * (block.J1 - block.J0 + 1);
        return tiles.Count >= FewestTiles && tiles.Count * 3 >= area;
    }

    /// <summary>Draws the tiles into their slots of the atlas through one walk of the block (ground, elements and stopped values, as a tile's own walk).</summary>
    public void Draw(BoardIndex index, TileAtlas atlas, BoardView level, XnaColor background, List<(int I, int J, int Slot)> tiles, (int I0, int J0, int I1, int J1) block)
    {
        var width = ((block.I1 - block.I0 + 1) * TileAtlas.TileSize) + (2 * TileAtlas.Gutter);
        var height = ((block.J1 - block.J0 + 1) * TileAtlas.TileSize) + (2 * TileAtlas.Gutter);
        using var scratch = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _device.SetRenderTarget(scratch);
        _device.Clear(background);
        _batch.Begin(width, height);
        // The scratch's pixel (0, 0) is the level's pixel at the block's top left tile, less the gutter.
        var origin = new Vector2((block.I0 * TileAtlas.TileSize) - TileAtlas.Gutter, (block.J0 * TileAtlas.TileSize) - TileAtlas.Gutter);
        _walk.Begin(_painter, width, height, new PixelRect(0, 0, width, height));
        _walk.Board(index, new BoardView(level.PixelsPerWorld, level.ToWorld(origin)), BoardLayers.Ground | BoardLayers.Elements | BoardLayers.Stopped);
        _painter.Clip(null);
        _batch.End();

        _device.SetRenderTarget(atlas.Board);
        _batch.Begin(atlas.Board.Width, atlas.Board.Height);
        _batch.SetPictureMode(opaque: true, exact: true);
        var uvScale = new Vector2(1f / width, 1f / height);
        foreach (var (i, j, slot) in tiles)
        {
            var rect = atlas.SlotRect(slot);
            var from = new Vector2((i - block.I0) * TileAtlas.TileSize, (j - block.J0) * TileAtlas.TileSize);
            var uv0 = from * uvScale;
            var uv1 = (from + new Vector2(TileAtlas.SlotSize)) * uvScale;
            _batch.Picture(scratch, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom), new(uv0.X, uv0.Y), new(uv1.X, uv1.Y));
        }

        _batch.SetPictureMode(opaque: false, exact: false);
        _batch.End();
        _device.SetRenderTarget(null);
    }
}
