using System.Numerics;

namespace Gatewise.Desktop.Rendering;

/// <summary>Which parts of the board a walk draws, in this order (<see cref="Stopped"/> after the elements); the cached tiles hold the ground, the elements and the stopped values.</summary>
[Flags]
internal enum BoardLayers
{
    /// <summary>The grid, the wires at rest and the wires a value has crossed all the way: the bottom of the board.</summary>
    Ground = 1,

    /// <summary>Gates, banks, pins, labels, and the faint traces of wires across bodies.</summary>
    Elements = 2,

    /// <summary>The parts of wires a value is crossing, drawn afresh every frame on top of the cached board.</summary>
    Lit = 4,

    /// <summary>What moves (a dragged element, the wire being drawn): on top of everything, drawn every frame.</summary>
    Moving = 8,

    /// <summary>The parts of wires where a value stopped on its way, over the elements as <see cref="Lit"/> draws them, but cached.</summary>
    Stopped = 16,

    All = Ground | Elements | Stopped | Lit | Moving,
}

/// <summary>How the board's world maps to a target's pixels: a scale (y flipped) and an offset.</summary>
internal readonly struct BoardView
{
    public BoardView(float pixelsPerWorld, Vector2 worldAtOrigin)
    {
        PixelsPerWorld = pixelsPerWorld;
        WorldAtOrigin = worldAtOrigin;
        WorldToPixels = new Matrix3x2(pixelsPerWorld, 0, 0, -pixelsPerWorld, -worldAtOrigin.X * pixelsPerWorld, worldAtOrigin.Y * pixelsPerWorld);
    }

    public float PixelsPerWorld { get; }

    /// <summary>The world point at the target's top left pixel corner.</summary>
    public Vector2 WorldAtOrigin { get; }

    public Matrix3x2 WorldToPixels { get; }

    public Vector2 ToWorld(Vector2 pixel) => new(WorldAtOrigin.X + (pixel.X / PixelsPerWorld), WorldAtOrigin.Y - (pixel.Y / PixelsPerWorld));

    /// <summary>The camera's view of a window: its centre in the middle of the window.</summary>
    public static BoardView OfCamera(Vector2 centre, float pixelsPerWorld, int width, int height) =>
        new(pixelsPerWorld, new Vector2(centre.X - (width * 0.5f / pixelsPerWorld), centre.Y + (height * 0.5f / pixelsPerWorld)));
}
