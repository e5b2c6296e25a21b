using System.Numerics;
using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>
/// Shows part of a larger content through a viewport; dragging or the wheel moves the content, which
/// never leaves a gap at its start or end.
/// </summary>
public sealed class ScrollArea : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The rectangle that moves: a child of the viewport or of its child. Content shorter than the view is pinned to its top (a column) or its left (a row).</summary>
    public RectLayout? Content { get; set; }

    /// <summary>The visible window; the scroll area's own rectangle when not set.</summary>
    public RectLayout? Viewport { get; set; }

    /// <summary>Whether the content moves up and down (the wheel moves it then).</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content moves sideways (the wheel moves it when it does not scroll vertically).</summary>
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e)
    {
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => MoveBy(new Vector2(e.Delta.X, -e.Delta.Y) / Canvas.ScaleFactor);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e)
    {
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEventData e)
    {
        // The wheel moves vertical content up and down, horizontal content sideways.
        var step = e.ScrollDelta * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
    }

    /// <summary>Moves the content by a distance in canvas units, kept within its bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }

        var d = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        Content.AnchoredPosition += d;
        Clamp();
    }

    /// <inheritdoc/>
    protected internal override void Update() => Clamp();

    /// <summary>
    /// The part of the content in view along the scrolling axis (horizontal when it scrolls sideways), as
    /// fractions of the content: where the view starts and how much of the content it shows (1 when all).
    /// </summary>
    public (float Start, float Size) VisibleShare()
    {
        var viewport = Viewport ?? Transform.Rect;
        if (Content is null || viewport is null)
        {
            return (0f, 1f);
        }

        var toViewport = Content.Transform.LocalToWorldMatrix * viewport.Transform.WorldToLocalMatrix;
        var cr = Content.Rect;
        var min = Vector3.Transform(new Vector3(cr.X, cr.Y, 0), toViewport);
        var max = Vector3.Transform(new Vector3(cr.X + cr.Width, cr.Y + cr.Height, 0), toViewport);
        var vr = viewport.Rect;
        var (lo, hi, vlo, vhi) = Horizontal ? (min.X, max.X, vr.X, vr.X + vr.Width) : (-max.Y, -min.Y, -(vr.Y + vr.Height), -vr.Y);
        var length = hi - lo;
        if (length <= vhi - vlo || length <= 0)
        {
            return (0f, 1f);
        }

        return (Math.Clamp((vlo - lo) / length, 0f, 1f), (vhi - vlo) / length);
    }

    private void Clamp()
    {
        var viewport = Viewport ?? Transform.Rect;
        if (Content is null || viewport is null)
        {
            return;
        }

        // Content rectangle in the viewport's space (the content is a child of the viewport or of its child).
        var toViewport = Content.Transform.LocalToWorldMatrix * viewport.Transform.WorldToLocalMatrix;
        var cr = Content.Rect;
        var min = Vector3.Transform(new Vector3(cr.X, cr.Y, 0), toViewport);
        var max = Vector3.Transform(new Vector3(cr.X + cr.Width, cr.Y + cr.Height, 0), toViewport);
        var vr = viewport.Rect;
        var shift = Vector2.Zero;
        if (Vertical)
        {
            shift.Y = ClampAxis(min.Y, max.Y, vr.Y, vr.Y + vr.Height, topAligned: true);
        }

        if (Horizontal)
        {
            shift.X = ClampAxis(min.X, max.X, vr.X, vr.X + vr.Width, topAligned: false);
        }

        if (shift != Vector2.Zero)
        {
            Content.AnchoredPosition += shift;
        }
    }

    /// <summary>How far to move content spanning [lo, hi] so that it covers the view [vlo, vhi] without a gap.</summary>
    private static float ClampAxis(float lo, float hi, float vlo, float vhi, bool topAligned)
    {
        if (hi - lo <= vhi - vlo)
        {
            // Content shorter than the view: pin it to the start (top for columns, left for rows).
            return topAligned ? vhi - hi : vlo - lo;
        }

        if (lo > vlo)
        {
            return vlo - lo;
        }

        return hi < vhi ? vhi - hi : 0;
    }
}
