using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The board drawn once into tiles and shown from them: a frame at rest costs one textured pass. Tiles lie
/// on a grid of pixels fixed to the board at one scale (the level); a tile is drawn again only when something
/// in it changed or it comes into sight. A pan shows the tiles shifted by whole pixels; a zoom shows them
/// scaled until the camera has been still a moment, then the level is made again at the new scale, sharp.
/// A new level made because the camera moved is drawn a few tiles a frame, over the old level's picture
/// stretched to fit, so no frame pays for the whole window at once; the old picture goes once the new covers it.
/// Many tiles due in one frame are drawn together through one walk (<see cref="TileBlock"/>).
/// </summary>
internal sealed class BoardCache : IDisposable
{
    /// <summary>How long the camera stays put before a scaled or shifted picture is redrawn sharp.</summary>
    private static readonly long SettleTicks = Stopwatch.Frequency / 6;

    private const float LargestStretch = 2f;
    private const float CoarseStep = 1.5f;
    private const float SmallSubPixel = 1f / 64f;

    // About a sixteenth of the tiles of a large window: a frame's share stays a few milliseconds on a software
    // rasteriser, and the window is sharp again within a quarter of a second.
    private const int TilesPerFrame = 10;

    private readonly GraphicsDevice _device;
    private readonly DrawBatch _batch;
    private readonly SceneWalk _walk;
    private readonly IScenePainter _painter;
    private readonly List<(int I, int J, int Slot)> _missing = new();
    private readonly List<XnaRectangle> _blanks = new();
    private readonly List<WorldBox> _stoppedBounds = new();
    private readonly List<(int I, int J)> _over = new();
    private readonly TileBlock _block;
    private TileAtlas? _atlas;
    private BoardView _level;
    private TileAtlas? _previous;
    private BoardView _previousLevel;
    private bool _hasLevel;
    private XnaColor _background;
    private BoardView _lastCamera;
    private long _cameraMovedAt;
    private long _frame;

    public BoardCache(GraphicsDevice device, DrawBatch batch, SceneWalk walk, IScenePainter painter)
    {
        _device = device;
        _batch = batch;
        _walk = walk;
        _painter = painter;
        _block = new TileBlock(device, batch, walk, painter);
    }

    /// <summary>Whether the tiles shown last cover the whole window, so it need not be cleared first.</summary>
    public bool CoversWindow { get; private set; }

    /// <summary>Tiles drawn in the last frame; read by the benchmark and the tests of the cache.</summary>
    public int TilesDrawn { get; private set; }

    /// <summary>Whether a new level is still being drawn over the old one's stretched picture.</summary>
    public bool Settling => _previous != null;

    /// <summary>
    /// Brings the tiles in sight up to date for a camera (drawing into the off-screen targets, so this comes
    /// before anything is drawn to the window).
    /// </summary>
    public void Update(BoardIndex index, BoardView camera, int width, int height, XnaColor background)
    {
        _frame++;
        TilesDrawn = 0;
        if (_atlas == null || _atlas.Width != width || _atlas.Height != height)
        {
            _atlas?.Dispose();
            _atlas = new TileAtlas(_device, width, height);
            _hasLevel = false;
        }

        TrackCamera(camera);
        if (!_hasLevel || background != _background)
        {
            // Nothing worth stretching: another colour, another window, or the first picture of a board.
            DropPrevious();
            NewLevel(camera, background);
        }
        else if (NeedsNewLevel(camera, width, height) is var needed and not LevelNeed.None)
        {
            ReplaceLevel(needed == LevelNeed.Coarse ? Coarser(camera) : camera, width, height);
        }
        else if (_previous == null)
        {
            Mark(index.Changed, _atlas, _level);
            LayStopped(index);
        }
        else
        {
            MarkChanged(index);
        }

        DrawMissing(index, camera, width, height);
    }

    /// <summary>Shows the tiles in sight in the window, replacing what lies beneath.</summary>
    public void Show(BoardView camera, int width, int height)
    {
        if (_previous != null)
        {
            ShowTiles(_previous, _previousLevel, camera, width, height, _atlas);
        }

        ShowTiles(_atlas!, _level, camera, width, height, null);
    }

    /// <summary>Shows an atlas's tiles in sight, but for those already hidden by fresh tiles of <paramref name="above"/>.</summary>
    private void ShowTiles(TileAtlas atlas, BoardView level, BoardView camera, int width, int height, TileAtlas? above)
    {
        var texture = atlas.Board;
        var (scale, shift) = Placement(camera, level);
        var (i0, j0, i1, j1) = TilesInSight(scale, shift, width, height);
        _batch.SetPictureMode(opaque: true, exact: scale == 1f);
        var uvScale = new Vector2(1f / texture.Width, 1f / texture.Height);
        for (var j = j0; j <= j1; j++)
        {
            for (var i = i0; i <= i1; i++)
            {
                var slot = atlas.FreshSlot(i, j, _frame);
                if (slot < 0)
                {
                    continue;
                }

                var topLeft = (new Vector2(i, j) * TileAtlas.TileSize - shift) * scale;
                var bottomRight = (new Vector2(i + 1, j + 1) * TileAtlas.TileSize - shift) * scale;
                if (above != null && Covered(above, camera, topLeft, bottomRight))
                {
                    continue;
                }

                var rect = atlas.SlotRect(slot);
                var inner = new Vector2(rect.X + TileAtlas.Gutter, rect.Y + TileAtlas.Gutter);
                var uv0 = inner * uvScale;
                var uv1 = (inner + new Vector2(TileAtlas.TileSize)) * uvScale;
                _batch.Picture(texture, topLeft, bottomRight, new(uv0.X, uv0.Y), new(uv1.X, uv1.Y));
            }
        }

        _batch.SetPictureMode(opaque: false, exact: false);
    }

    /// <summary>Whether fresh tiles of the current level hide a window rectangle (the old level's work then is overdraw).</summary>
    private bool Covered(TileAtlas above, BoardView camera, Vector2 topLeft, Vector2 bottomRight)
    {
        var (scale, shift) = Placement(camera, _level);
        var (i0, j0) = TileAt((topLeft / scale) + shift);
        var (i1, j1) = TileAt((bottomRight / scale) + shift - new Vector2(0.001f));
        for (var j = j0; j <= j1; j++)
        {
            for (var i = i0; i <= i1; i++)
            {
                if (!above.IsFresh(i, j))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Lets the targets go while the board is empty; the next update makes them again and draws afresh.</summary>
    public void Release()
    {
        DropPrevious();
        _atlas?.Dispose();
        _atlas = null;
    }

    public void Dispose() => Release();

    private void DropPrevious()
    {
        _previous?.Dispose();
        _previous = null;
    }

    /// <summary>
    /// Starts a level the camera asked for, keeping the last whole picture to show beneath until the new one
    /// covers the window; a level begun during an earlier change is given up, its picture being only partial.
    /// </summary>
    private void ReplaceLevel(BoardView level, int width, int height)
    {
        if (_previous == null)
        {
            _previous = _atlas;
            _previousLevel = _level;
            _atlas = new TileAtlas(_device, width, height);
        }

        _level = level;
        _atlas!.Forget();
    }

    private void TrackCamera(BoardView camera)
    {
        if (camera.PixelsPerWorld != _lastCamera.PixelsPerWorld || camera.WorldAtOrigin != _lastCamera.WorldAtOrigin)
        {
            _cameraMovedAt = Stopwatch.GetTimestamp();
            _lastCamera = camera;
        }
    }

    private enum LevelNeed
    {
        None,

        /// <summary>A level at the camera's own scale: the picture at rest.</summary>
        Sharp,

        /// <summary>A coarser level while zooming out, so the gesture goes on a good way before it needs another.</summary>
        Coarse,
    }

    /// <summary>A new level when the scale strays too far, or when the camera has settled off the level's pixels.</summary>
    private LevelNeed NeedsNewLevel(BoardView camera, int width, int height)
    {
        var (scale, shift) = Placement(camera, _level);
        var (i0, j0, i1, j1) = TilesInSight(scale, shift, width, height);
        if (scale < 1f / LargestStretch || (i1 - i0 + 1) * (j1 - j0 + 1) > _atlas!.Slots)
        {
            return LevelNeed.Coarse;
        }

        if (scale > LargestStretch)
        {
            return LevelNeed.Sharp;
        }

        var settled = Stopwatch.GetTimestamp() - _cameraMovedAt >= SettleTicks;
        var exact = scale == 1f && OffWholePixels(camera) < SmallSubPixel;
        return settled && !exact ? LevelNeed.Sharp : LevelNeed.None;
    }

    /// <summary>The camera's view at a coarser scale, keeping its top left corner: shown stretched until the zoom settles.</summary>
    private static BoardView Coarser(BoardView camera) => new(camera.PixelsPerWorld / CoarseStep, camera.WorldAtOrigin);

    private float OffWholePixels(BoardView camera)
    {
        var d = (camera.WorldAtOrigin - _level.WorldAtOrigin) * _level.PixelsPerWorld;
        return MathF.Max(MathF.Abs(d.X - MathF.Round(d.X)), MathF.Abs(d.Y - MathF.Round(d.Y)));
    }

    private void NewLevel(BoardView camera, XnaColor background)
    {
        _level = camera;
        _hasLevel = true;
        _background = background;
        _atlas!.Forget();
    }

    /// <summary>Marks the tiles where the board changed as out of date, in both levels while one replaces the other.</summary>
    public void MarkChanged(BoardIndex index)
    {
        StoppedBounds(index);
        if (_atlas != null && _hasLevel)
        {
            Mark(index.Changed, _atlas, _level);
            Mark(_stoppedBounds, _atlas, _level);
        }

        if (_previous != null)
        {
            Mark(index.Changed, _previous, _previousLevel);
            Mark(_stoppedBounds, _previous, _previousLevel);
        }
    }

    /// <summary>The areas of the values that just stopped, for tiles that cannot take them laid over.</summary>
    private void StoppedBounds(BoardIndex index)
    {
        _stoppedBounds.Clear();
        foreach (var i in index.JustStopped)
        {
            _stoppedBounds.Add(index.Wires[i].Bounds);
        }
    }

    /// <summary>
    /// Values that just stopped are the last thing a tile draws, so each fresh tile they touch takes them drawn
    /// over its picture; a tile out of date will draw them with everything else.
    /// </summary>
    private void LayStopped(BoardIndex index)
    {
        if (index.JustStopped.Count == 0)
        {
            return;
        }

        var atlas = _atlas!;
        StoppedBounds(index);
        _over.Clear();
        foreach (var box in _stoppedBounds)
        {
            var (i0, j0, i1, j1) = TilesOf(box, _level);
            for (var j = j0; j <= j1; j++)
            {
                for (var i = i0; i <= i1; i++)
                {
                    if (atlas.IsFresh(i, j) && !_over.Contains((i, j)))
                    {
                        _over.Add((i, j));
                    }
                }
            }
        }

        _device.SetRenderTarget(atlas.Board);
        _batch.Begin(atlas.Board.Width, atlas.Board.Height);
        foreach (var (i, j) in _over)
        {
            var rect = atlas.SlotRect(atlas.FreshSlot(i, j, _frame));
            _walk.Begin(_painter, atlas.Board.Width, atlas.Board.Height, new PixelRect(rect.X, rect.Y, rect.Width, rect.Height));
            _walk.JustStopped(index, TileView(i, j, rect));
        }

        _painter.Clip(null);
        _batch.End();
        _device.SetRenderTarget(null);
    }

    /// <summary>The level seen through a tile's slot, gutter included.</summary>
    private BoardView TileView(int i, int j, XnaRectangle rect) =>
        new(_level.PixelsPerWorld, _level.ToWorld(new Vector2((i * TileAtlas.TileSize) - TileAtlas.Gutter - rect.X, (j * TileAtlas.TileSize) - TileAtlas.Gutter - rect.Y)));

    /// <summary>The tiles of a level that a world box (grown by the walk's margin) touches.</summary>
    private static (int I0, int J0, int I1, int J1) TilesOf(WorldBox box, BoardView level)
    {
        var grown = box.Grow(SceneWalk.MarginPixels / level.PixelsPerWorld);
        var a = Vector2.Transform(new Vector2(MathF.Max(grown.MinX, -1e7f), MathF.Min(grown.MaxY, 1e7f)), level.WorldToPixels);
        var b = Vector2.Transform(new Vector2(MathF.Min(grown.MaxX, 1e7f), MathF.Max(grown.MinY, -1e7f)), level.WorldToPixels);
        var (i0, j0) = TileAt(a);
        var (i1, j1) = TileAt(b);
        return (i0, j0, i1, j1);
    }

    private static void Mark(IReadOnlyList<WorldBox> boxes, TileAtlas atlas, BoardView level)
    {
        foreach (var box in boxes)
        {
            var (i0, j0, i1, j1) = TilesOf(box, level);
            if ((long)(i1 - i0 + 1) * (j1 - j0 + 1) > atlas.Slots * 4L)
            {
                // Most of the board changed: nothing kept is worth sorting out.
                atlas.Forget();
                return;
            }

            for (var j = j0; j <= j1; j++)
            {
                for (var i = i0; i <= i1; i++)
                {
                    atlas.Stale(i, j);
                }
            }
        }
    }

    private void DrawMissing(BoardIndex index, BoardView camera, int width, int height)
    {
        var atlas = _atlas!;
        var (scale, shift) = Placement(camera, _level);
        var (i0, j0, i1, j1) = TilesInSight(scale, shift, width, height);
        var budget = _previous == null ? int.MaxValue : TilesPerFrame;
        var left = 0;
        _missing.Clear();
        for (var j = j0; j <= j1; j++)
        {
            for (var i = i0; i <= i1; i++)
            {
                if (atlas.FreshSlot(i, j, _frame) >= 0)
                {
                    continue;
                }

                if (_missing.Count < budget && atlas.Claim(i, j, _frame) is var slot and >= 0)
                {
                    _missing.Add((i, j, slot));
                }
                else
                {
                    left++;
                }
            }
        }

        if (left == 0)
        {
            DropPrevious();
        }

        // The old level's stretched tiles need not meet the window's edges, so the window is cleared beneath.
        CoversWindow = left == 0;
        if (_missing.Count == 0)
        {
            return;
        }

        TilesDrawn = _missing.Count;
        if (TileBlock.Suits(_missing, out var block))
        {
            _block.Draw(index, atlas, _level, _background, _missing, block);
            return;
        }

        DrawTiles(atlas.Board, index);
        _device.SetRenderTarget(null);
    }

    private void DrawTiles(RenderTarget2D target, BoardIndex index)
    {
        _device.SetRenderTarget(target);
        _batch.Begin(target.Width, target.Height);
        _painter.Clip(null);
        _blanks.Clear();
        foreach (var (_, _, slot) in _missing)
        {
            _blanks.Add(_atlas!.SlotRect(slot));
        }

        // All the slots made blank at once: a draw call a tile less.
        _batch.Overwrite(CollectionsMarshal.AsSpan(_blanks), _background);
        foreach (var (i, j, slot) in _missing)
        {
            var rect = _atlas!.SlotRect(slot);
            _walk.Begin(_painter, target.Width, target.Height, new PixelRect(rect.X, rect.Y, rect.Width, rect.Height));
            _walk.Board(index, TileView(i, j, rect), BoardLayers.Ground | BoardLayers.Elements | BoardLayers.Stopped);
        }

        _painter.Clip(null);
        _batch.End();
    }

    /// <summary>How level pixels map to the window now: window = (level − shift) × scale; a shift kept to whole pixels at scale 1.</summary>
    private static (float Scale, Vector2 Shift) Placement(BoardView camera, BoardView level)
    {
        var scale = camera.PixelsPerWorld / level.PixelsPerWorld;
        var d = camera.WorldAtOrigin - level.WorldAtOrigin;
        var shift = new Vector2(d.X, -d.Y) * level.PixelsPerWorld;
        return (scale, scale == 1f ? new Vector2(MathF.Round(shift.X), MathF.Round(shift.Y)) : shift);
    }

    private static (int I0, int J0, int I1, int J1) TilesInSight(float scale, Vector2 shift, int width, int height)
    {
        var (i0, j0) = TileAt(shift);
        var (i1, j1) = TileAt(shift + (new Vector2(width, height) / scale) - new Vector2(0.001f));
        return (i0, j0, i1, j1);
    }

    private static (int I, int J) TileAt(Vector2 levelPixel) =>
        ((int)MathF.Floor(levelPixel.X / TileAtlas.TileSize), (int)MathF.Floor(levelPixel.Y / TileAtlas.TileSize));
}
