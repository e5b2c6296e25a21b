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

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left to the value.</summary>
    public RectLayout? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectLayout? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);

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
