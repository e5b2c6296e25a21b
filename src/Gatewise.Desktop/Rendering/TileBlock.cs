using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Many tiles at once (a value changing on wires all over the window, a new level): the block of tiles around
/// them is walked a band of tile rows at a time into a scratch target, and each tile is copied from it into its
/// slot, pixel for pixel. A walk per tile would draw every element and wire once for each tile it touches, about
/// twice the work on a software rasteriser; a walk per band draws again only what crosses a band's edge. The
/// scratch target lives only while the tiles are drawn, so it holds no memory at rest, and a band of
/// <see cref="BandRows"/> rows keeps it a few MiB smaller than the whole block while it does.
/// </summary>
internal sealed class TileBlock
{
    /// <summary>Fewer tiles than this are drawn one walk each: the copying and the target would cost more.</summary>
    public const int FewestTiles = 16;

    /// <summary>Tile rows walked together into the scratch target.</summary>
    public const int BandRows = 2;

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

    /// <summary>Draws the tiles into their slots of the atlas through one walk a band of the block (ground, elements and stopped values, as a tile's own walk).</summary>
    public void Draw(BoardIndex index, TileAtlas atlas, BoardView level, XnaColor background, List<(int I, int J, int Slot)> tiles, (int I0, int J0, int I1, int J1) block)
    {
        var view = BlockView(level, block);
        var first = Band(block, block.J0);
        using var scratch = new RenderTarget2D(_device, first.Width, first.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        for (var j0 = block.J0; j0 <= block.J1; j0 += BandRows)
        {
            var band = (block.I0, j0, block.I1, Math.Min(j0 + BandRows - 1, block.J1));
            if (AnyIn(tiles, band))
            {
                WalkBand(scratch, index, view, background, Band(block, j0), BlockHeight(block));
                CopyBand(scratch, atlas, tiles, band);
            }
        }

        _device.SetRenderTarget(null);
    }

    /// <summary>
    /// The block seen from its top left tile, less the gutter. Every band is walked in the block's pixels, so its
    /// shapes come from the very same numbers as a walk of the whole block: a band of its own origin would round
    /// a few edges apart.
    /// </summary>
    public static BoardView BlockView(BoardView level, (int I0, int J0, int I1, int J1) block) =>
        new(level.PixelsPerWorld, level.ToWorld(new Vector2((block.I0 * TileAtlas.TileSize) - TileAtlas.Gutter, (block.J0 * TileAtlas.TileSize) - TileAtlas.Gutter)));

    /// <summary>
    /// The block's pixels that the band of tile rows from <paramref name="j0"/> draws (gutters included); the
    /// first band is as large as the scratch target, the last may be smaller.
    /// </summary>
    public static PixelRect Band((int I0, int J0, int I1, int J1) block, int j0)
    {
        var width = ((block.I1 - block.I0 + 1) * TileAtlas.TileSize) + (2 * TileAtlas.Gutter);
        var rows = Math.Min(BandRows, block.J1 - j0 + 1);
        return new PixelRect(0, (j0 - block.J0) * TileAtlas.TileSize, width, (rows * TileAtlas.TileSize) + (2 * TileAtlas.Gutter));
    }

    /// <summary>The whole block's height in pixels, gutters included.</summary>
    public static int BlockHeight((int I0, int J0, int I1, int J1) block) =>
        ((block.J1 - block.J0 + 1) * TileAtlas.TileSize) + (2 * TileAtlas.Gutter);

    /// <summary>Draws the block's pixels of <paramref name="band"/> into the scratch target.</summary>
    private void WalkBand(RenderTarget2D scratch, BoardIndex index, BoardView view, XnaColor background, PixelRect band, int blockHeight)
    {
        _device.SetRenderTarget(scratch);
        _device.Clear(background);
        _batch.Begin(scratch.Width, scratch.Height, band.Top);
        _walk.Begin(_painter, scratch.Width, blockHeight, band);
        _walk.Board(index, view, BoardLayers.Ground | BoardLayers.Elements | BoardLayers.Stopped);
        _painter.Clip(null);
        _batch.End();
    }

    private static bool AnyIn(List<(int I, int J, int Slot)> tiles, (int I0, int J0, int I1, int J1) band)
    {
        foreach (var (_, j, _) in tiles)
        {
            if (j >= band.J0 && j <= band.J1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Copies the band's tiles from the scratch target into their slots.</summary>
    private void CopyBand(RenderTarget2D scratch, TileAtlas atlas, List<(int I, int J, int Slot)> tiles, (int I0, int J0, int I1, int J1) band)
    {
        _device.SetRenderTarget(atlas.Board);
        _batch.Begin(atlas.Board.Width, atlas.Board.Height);
        _batch.SetPictureMode(opaque: true, exact: true);
        var uvScale = new Vector2(1f / scratch.Width, 1f / scratch.Height);
        foreach (var (i, j, slot) in tiles)
        {
            if (j < band.J0 || j > band.J1)
            {
                continue;
            }

            var rect = atlas.SlotRect(slot);
            var from = new Vector2((i - band.I0) * TileAtlas.TileSize, (j - band.J0) * TileAtlas.TileSize);
            var uv0 = from * uvScale;
            var uv1 = (from + new Vector2(TileAtlas.SlotSize)) * uvScale;
            _batch.Picture(scratch, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom), new(uv0.X, uv0.Y), new(uv1.X, uv1.Y));
        }

        _batch.SetPictureMode(opaque: false, exact: false);
        _batch.End();
    }
}
