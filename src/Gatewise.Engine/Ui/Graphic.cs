using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>
/// Something drawn in an element's rectangle. It may take part in pointer hit tests; a graphic that
/// builds its own shape overrides <see cref="HitTest"/> and <see cref="GetShape"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private Color _stateTint = Color.White;

    /// <summary>The colour the graphic is drawn in (a text's, an image's fill), before the state tint.</summary>
    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    /// <summary>Whether pointer hit tests see this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of the control state (hover, press, disabled) multiplied into the colour.</summary>
    public Color StateTint
    {
        get => _stateTint;
        internal set => SetDrawn(ref _stateTint, value);
    }

    /// <summary>The element's rectangle layout, or null for a graphic on an object without one.</summary>
    public RectLayout? Layout => Transform.Rect;

    /// <summary>The element's rectangle in its local space; empty without a rectangle layout.</summary>
    public LayoutRect Rect => Transform.Rect?.Rect ?? default;

    /// <summary>True when a point in the element's local space is on the graphic.</summary>
    public virtual bool HitTest(Vector2 localPoint) => Rect.Contains(localPoint);

    /// <summary>
    /// A graphic with a shape of its own adds the outline of a filled polygon in local space and answers true;
    /// the others answer false and are drawn by their kind.
    /// </summary>
    public virtual bool GetShape(List<Vector2> polygon) => false;
}
