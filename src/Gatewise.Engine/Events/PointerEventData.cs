using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Events;

/// <summary>What the event system knows of one pointer (the mouse, or a finger). One instance per pointer, reused.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>-1 for the mouse's primary button, the finger id for a touch.</summary>
    public int PointerId { get; }

    /// <summary>Screen point now (origin top left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    internal Vector2 PressPosition { get; set; }

    internal bool IsPressed { get; set; }

    /// <summary>The object hit at the pointer now.</summary>
    public SceneObject? CurrentHit { get; internal set; }

    /// <summary>The object the press went to (a down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer hovers (mouse only).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    internal bool Dragging { get; set; }

    /// <summary>A release over the pressed object still counts as a click (no drag started).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel notches of this frame for a scroll handler, positive away from the player (zoom in).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once a handler has used the event, so that handlers further up do not get it.</summary>
    public bool Used { get; set; }
}
