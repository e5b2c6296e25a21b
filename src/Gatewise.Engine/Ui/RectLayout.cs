using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>An axis-aligned rectangle in an object's local space: x, y of its lower-left corner, width, height.</summary>
public readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    /// <summary>The lower-left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The upper-right corner.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    internal Vector2 Size => new(Width, Height);

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Rectangle layout of an interface element: anchors in the parent's rectangle (0..1), a pivot, a size
/// delta and an anchored position (the pivot's offset from the anchors' reference point), y up.
/// With both anchors equal the size delta is the size; stretched anchors add it to the anchored span.
/// </summary>
public sealed class RectLayout : Component
{
    private float _z;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;

    /// <summary>The lower-left corner's anchor in the parent's rectangle, 0..1 on each axis; (0.5, 0.5) by default.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper-right corner's anchor in the parent's rectangle, 0..1 on each axis; equal to the lower-left one for a fixed size.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the element (0..1 of its own size) that the anchored position places and that scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size added to the anchors' span in canvas units: the size itself when both anchors are one point, a margin when they are stretched.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's canvas units (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The element's size now, from its anchors and its parent's size.</summary>
    public Vector2 Size => (ParentRect().Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>The rectangle in the element's own local space (the pivot at the origin).</summary>
    public LayoutRect Rect
    {
        get
        {
            var size = Size;
            return new LayoutRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Sets the lower-left and upper-right corners relative to their anchors.</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + (SizeDelta * Pivot);
    }

    /// <summary>Puts both anchors and the pivot at one point of the parent (0..1) and sets size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    internal Vector3 ComputeLocalPosition()
    {
        var p = ReferencePoint() + AnchoredPosition;
        return new Vector3(p.X, p.Y, _z);
    }

    internal void SetFromLocalPosition(Vector3 local)
    {
        AnchoredPosition = new Vector2(local.X, local.Y) - ReferencePoint();
        if (_z != local.Z)
        {
            _z = local.Z;
            Transform.MarkDirty();
        }
    }

    /// <summary>A changed rectangle moves the element and everything laid out inside it.</summary>
    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Transform.MarkDirty();
        }
    }

    private protected override void Attached() => Transform.Rect = this;

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        if (Transform.Rect == this)
        {
            Transform.Rect = null;
        }
    }

    private Vector2 ReferencePoint()
    {
        var parent = ParentRect();
        var min = parent.Min + (parent.Size * AnchorMin);
        var max = parent.Min + (parent.Size * AnchorMax);
        return min + ((max - min) * Pivot);
    }

    /// <summary>The parent's rectangle in the parent's local space; a parent without one is a point.</summary>
    private LayoutRect ParentRect()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return default;
        }

        if (parent.Rect is { } rect)
        {
            return rect.Rect;
        }

        var canvas = parent.SceneObject.GetComponent<Canvas>();
        return canvas?.Rect ?? default;
    }
}
