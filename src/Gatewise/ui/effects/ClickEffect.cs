namespace Gatewise.Ui.Effects;

/// <summary>A ripple from a control each time it is clicked.</summary>
public sealed class ClickEffect : RippleEffectBase
{
    /// <inheritdoc/>
    protected override float HoldSeconds => 5f;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (EventTriggerListener.Get(SceneObject) is { } listener)
        {
            listener.onClick += OnButtonClick;
        }
    }
}
