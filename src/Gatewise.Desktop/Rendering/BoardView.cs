using System.Numerics;

namespace Gatewise.Desktop.Rendering;

/// <summary>Which parts of the board a walk draws; the cached layers and the window split them differently.</summary>
[Flags]
public enum BoardLayers
{
    /// <summary>The grid and the wires at rest: the bottom of the board.</summary>
    Ground = 1,

    /// <summary>The travelled parts of wires, drawn afresh every frame.</summary>
    Lit = 2,

    /// <summary>Gates, banks, pins, labels, and the faint traces of wires across bodies.</summary>
    Elements = 4,

    All = Ground | Lit | Elements,
}

/// <summary>How the board's world maps to a target's pixels: a scale (y flipped) and an offset.</summary>
public readonly struct BoardView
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
