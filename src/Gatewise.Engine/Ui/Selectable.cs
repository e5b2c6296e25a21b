using Gatewise.Engine.Events;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>
/// Base of the controls the player operates: tracks hover and press and tints its target graphic
/// for the normal, hovered, pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    [NonCloned]
    private bool _hovered;

    [NonCloned]
    private bool _pressed;

    /// <summary>The graphic tinted for the control's state; the object's own graphic when not set before Awake.</summary>
    public Graphic? TargetGraphic { get; set; }

    internal Color HoverTint { get; set; } = new(0.93f, 0.95f, 1f);

    internal Color PressedTint { get; set; } = new(0.8f, 0.82f, 0.88f);

    /// <summary>The tint of the target graphic while the control is not interactable: greyed and half transparent.</summary>
    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.55f);

    /// <summary>Whether the player may operate the control; a control that is not shows <see cref="DisabledTint"/> and ignores presses.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>Interactable itself and not inside a group that turns interaction off.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    internal bool IsPressed => _pressed;

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData e)
    {
        _pressed = true;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        RefreshTint();
    }

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        RefreshTint();
    }

    /// <inheritdoc/>
    public void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        RefreshTint();
    }

    private protected void RefreshTint()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        TargetGraphic.StateTint = !_interactable ? DisabledTint
            : _pressed ? PressedTint
            : _hovered ? HoverTint
            : Color.White;
    }
}
