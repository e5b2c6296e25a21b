using System.Numerics;
using Gatewise.Engine.Events;

namespace Gatewise.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the control from left to
/// right. The fill stretches to the value; the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;

    /// <summary>Raised with the new value whenever it changes, by the player or by <see cref="Value"/>; not by <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    internal float MinValue { get; set; }

    internal float MaxValue { get; set; } = 1f;

    internal bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left to the value.</summary>
    public RectLayout? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectLayout? HandleRect { get; set; }

    /// <summary>The value, clamped to the slider's range (0..1 for the sliders a game builds); setting it moves the fill and the handle.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    internal float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>, for showing a stored setting without acting on it again.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e.Position);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        base.Awake();
        Set(_value, notify: false, force: true);
    }

    private void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable)
        {
            return;
        }

        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null || Transform.Rect is null)
        {
            return;
        }

        var local = Transform.InverseTransformPoint(canvas.ScreenToWorld(screen));
        var rect = Transform.Rect.Rect;
        var t = rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify, bool force = false)
    {
        var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (!force && v == _value)
        {
            return;
        }

        _value = v;
        var n = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }

        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
