using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>Where a canvas draws and what its units are.</summary>
public enum CanvasMode
{
    /// <summary>Drawn over everything, in reference pixels scaled to the window.</summary>
    Screen,

    /// <summary>Part of the world, drawn through a camera (the board).</summary>
    World,
}

/// <summary>
/// The root of a tree of interface elements. A screen canvas is laid out at the 1920×1080 reference
/// resolution scaled to the window (its origin at the screen's centre, y up); a world canvas lives in
/// world space and is seen through its camera.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _worldSize = new(1920, 1080);

    private CanvasMode _mode = CanvasMode.Screen;

    /// <summary>Screen or world; the elements inside move when it changes.</summary>
    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Gatewise.Engine.Scene.Transform.InvalidateAll();
        }
    }

    /// <summary>The camera a world canvas is seen through.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Screen canvases with a higher order draw later and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Size of a world canvas's own rectangle, centred on its origin.</summary>
    public Vector2 WorldSize
    {
        get => _worldSize;
        set
        {
            _worldSize = value;
            Gatewise.Engine.Scene.Transform.InvalidateAll();
        }
    }

    /// <summary>The canvas's rectangle in its own space.</summary>
    public LayoutRect Rect
    {
        get
        {
            var size = Mode == CanvasMode.Screen ? ScreenCanvasSize : WorldSize;
            return new LayoutRect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>Screen points per canvas unit of a screen canvas.</summary>
    public static float ScaleFactor => GameEngine.CurrentOrNull?.Screen.CanvasScale ?? 1f;

    private static Vector2 ScreenCanvasSize =>
        (GameEngine.CurrentOrNull?.Screen.Size ?? new Vector2(1920, 1080)) / ScaleFactor;

    /// <summary>Where a screen point lies in the world space of this canvas's elements.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (Mode == CanvasMode.World)
        {
            return Camera?.ScreenToWorldPoint(screen) ?? new Vector3(screen, 0);
        }

        var size = ScreenCanvasSize;
        var k = ScaleFactor;
        var canvasPoint = new Vector3((screen.X / k) - (size.X / 2f), (size.Y / 2f) - (screen.Y / k), 0);
        return Transform.TransformPoint(canvasPoint);
    }

    /// <summary>Where a world point of this canvas's elements appears on screen.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (Mode == CanvasMode.World)
        {
            return Camera?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);
        }

        var local = Transform.InverseTransformPoint(world);
        var size = ScreenCanvasSize;
        var k = ScaleFactor;
        return new Vector2((local.X + (size.X / 2f)) * k, ((size.Y / 2f) - local.Y) * k);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => GameEngine.CurrentOrNull?.Canvases.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => GameEngine.CurrentOrNull?.Canvases.Remove(this);
}
