using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The off-screen target of the cached board (its ground and elements drawn together), cut into square slots. A slot holds one tile with a gutter of its neighbours' pixels around
/// it, so a tile drawn scaled samples what lies beyond its edge instead of a seam. Slots go to the tiles in
/// sight; the one seen longest ago is reused first.
/// </summary>
internal sealed class TileAtlas : IDisposable
{
    // Small tiles: the slots that a window at its worst offset needs come closer to the window's own area.
    public const int TileSize = 128;
    public const int Gutter = 2;
    public const int SlotSize = TileSize + (2 * Gutter);

    private readonly (int I, int J)[] _tiles;
    private readonly bool[] _fresh;
    private readonly bool[] _used;
    private readonly long[] _seen;
    private readonly Dictionary<(int I, int J), int> _slotOf = new();

    public TileAtlas(GraphicsDevice device, int width, int height)
    {
        // Every tile a window can show at once, and a spare row and column for a pan.
        var across = ((width + TileSize - 1) / TileSize) + 1;
        var down = ((height + TileSize - 1) / TileSize) + 1;
        Slots = (across * down) + across + down;
        Columns = (int)MathF.Ceiling(MathF.Sqrt(Slots));
        var rows = (Slots + Columns - 1) / Columns;
        Board = Target(device, Columns * SlotSize, rows * SlotSize);
        _tiles = new (int, int)[Slots];
        _fresh = new bool[Slots];
        _used = new bool[Slots];
        _seen = new long[Slots];
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public int Slots { get; }

    public int Columns { get; }

    public RenderTarget2D Board { get; }

    /// <summary>The slot's rectangle in the atlas, gutter included.</summary>
    public XnaRectangle SlotRect(int slot) => new((slot % Columns) * SlotSize, (slot / Columns) * SlotSize, SlotSize, SlotSize);

    /// <summary>The slot holding a tile, if it holds a picture that is still right.</summary>
    public int FreshSlot(int i, int j, long frame)
    {
        if (_slotOf.TryGetValue((i, j), out var slot) && _fresh[slot])
        {
            _seen[slot] = frame;
            return slot;
        }

        return -1;
    }

    /// <summary>Whether the tile's picture is held and still right, without counting it as seen.</summary>
    public bool IsFresh(int i, int j) => _slotOf.TryGetValue((i, j), out var slot) && _fresh[slot];

    /// <summary>A slot for a tile about to be drawn: its own, or the one seen longest ago; -1 when every slot shows this frame.</summary>
    public int Claim(int i, int j, long frame)
    {
        if (!_slotOf.TryGetValue((i, j), out var slot))
        {
            slot = 0;
            for (var s = 1; s < Slots; s++)
            {
                if (_seen[s] < _seen[slot])
                {
                    slot = s;
                }
            }

            if (_used[slot] && _seen[slot] == frame)
            {
                return -1;
            }

            if (_used[slot])
            {
                _slotOf.Remove(_tiles[slot]);
            }

            _used[slot] = true;
            _tiles[slot] = (i, j);
            _slotOf[(i, j)] = slot;
        }

        _fresh[slot] = true;
        _seen[slot] = frame;
        return slot;
    }

    /// <summary>Marks a tile's picture as out of date (something in it changed).</summary>
    public void Stale(int i, int j)
    {
        if (_slotOf.TryGetValue((i, j), out var slot))
        {
            _fresh[slot] = false;
        }
    }

    /// <summary>Forgets every tile: the board is seen at another scale or on another grid of pixels.</summary>
    public void Forget()
    {
        _slotOf.Clear();
        Array.Clear(_fresh);
        Array.Clear(_used);
        Array.Clear(_seen);
    }

    public void Dispose()
    {
        Board.Dispose();
    }

    private static RenderTarget2D Target(GraphicsDevice device, int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
}
