using Gatewise.Engine;

namespace Gatewise.Ui.Effects;

/// <summary>The ripple repeated on a timer, to draw the eye to a control.</summary>
public sealed class ClickEffectLoop : RippleEffectBase
{
    /// <summary>Time since the last ripple.</summary>
    public float _TimeCount;

    /// <summary>Period of the ripple.</summary>
    public float _TimeDistance = 4f;

    /// <inheritdoc/>
    protected override float HoldSeconds => 3f;

    /// <inheritdoc/>
    protected override void Update()
    {
        _TimeCount += GameEngine.Current.Clock.DeltaTime;
        if (_TimeCount >= _TimeDistance)
        {
            _TimeCount = 0;
            PlayEffect();
        }
    }
}
