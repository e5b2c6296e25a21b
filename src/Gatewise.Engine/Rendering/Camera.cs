using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at the x-y plane. Its size is half the visible height in
/// world units; it sees the whole screen. Screen points have their origin at the top left, y down.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;

    /// <summary>Half the visible height in world units; never below 0.0001, so the camera always sees something.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>What the screen is cleared to behind everything the camera sees.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>World units per screen point.</summary>
    public float WorldPerPoint => 2f * _orthographicSize / MathF.Max(1f, ScreenSize.Y);

    /// <summary>The size in pixels of the screen the camera draws to (the reference size before there is one).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "A camera answers for the screen it draws to; there is one screen today, not one camera.")]
    public Vector2 ScreenSize => GameEngine.CurrentOrNull?.Screen.Size ?? new Vector2(1920, 1080);

    /// <summary>The world point under a screen point (origin top left, y down), on the z = 0 plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var size = ScreenSize;
        var k = WorldPerPoint;
        var center = Transform.Position;
        return new Vector3(
            center.X + ((screen.X - (size.X / 2f)) * k),
            center.Y - ((screen.Y - (size.Y / 2f)) * k),
            0f);
    }

    /// <summary>Where a world point shows on the screen (origin top left, y down); z is ignored.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize;
        var k = WorldPerPoint;
        var center = Transform.Position;
        return new Vector2(
            (size.X / 2f) + ((world.X - center.X) / k),
            (size.Y / 2f) - ((world.Y - center.Y) / k));
    }
}
