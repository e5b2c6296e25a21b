using System.Numerics;

namespace Gatewise.Engine;

/// <summary>
/// The size of the drawing surface in screen points, and how the 1920×1080 reference layout of the
/// screen canvas scales onto it (matching width and height halfway, times the player's interface scale).
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>The screen canvas's size at a canvas scale of 1: every view is laid out in these reference pixels.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>The smallest interface scale a player can pick; <see cref="InterfaceScale"/> clamps to it.</summary>
    public const float MinInterfaceScale = 0.5f;
    /// <summary>The largest interface scale a player can pick; <see cref="InterfaceScale"/> clamps to it.</summary>
    public const float MaxInterfaceScale = 3f;

    /// <summary>
    /// The smallest screen canvas, in reference pixels, that every view is laid out to fit. A window of
    /// another shape, or a larger interface scale, never shows less of the canvas than this: the canvas
    /// scale stops growing where it would.
    /// </summary>
    public static readonly Vector2 SmallestCanvas = new(1600, 1000);

    private Vector2 _size = ReferenceResolution;
    private float _interfaceScale = 1f;

    /// <summary>Screen size in points; never smaller than one point each way.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            var size = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
            if (size != _size)
            {
                _size = size;
                Scene.Transform.InvalidateAll();
            }
        }
    }

    /// <summary>The player's own interface scale on top of the window's (MonoGame does not scale for high DPI), clamped to <see cref="MinInterfaceScale"/>..<see cref="MaxInterfaceScale"/>.</summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            var scale = Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale);
            if (scale != _interfaceScale)
            {
                _interfaceScale = scale;
                Scene.Transform.InvalidateAll();
            }
        }
    }

    /// <summary>
    /// Screen points per reference pixel of the screen canvas: the window's size against the reference, times
    /// the interface scale, but never so large that the canvas would be smaller than <see cref="SmallestCanvas"/>.
    /// </summary>
    public float CanvasScale
    {
        get
        {
            var wanted = MathF.Sqrt(_size.X / ReferenceResolution.X * (_size.Y / ReferenceResolution.Y)) * _interfaceScale;
            return MathF.Min(wanted, MathF.Min(_size.X / SmallestCanvas.X, _size.Y / SmallestCanvas.Y));
        }
    }
}
