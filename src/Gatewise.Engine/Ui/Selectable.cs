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

    public Graphic? TargetGraphic { get; set; }

    public Color HoverTint { get; set; } = new(0.93f, 0.95f, 1f);

    public Color PressedTint { get; set; } = new(0.8f, 0.82f, 0.88f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.55f);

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

    public bool IsPressed => _pressed;

    public virtual void OnPointerDown(PointerEventData e)
    {
        _pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        RefreshTint();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        RefreshTint();
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        RefreshTint();
    }

    protected void RefreshTint()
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
