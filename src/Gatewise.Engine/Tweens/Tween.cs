using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Tweens;

internal enum TweenProperty
{
    Scale,
    LocalPosition,
    Alpha,
}

/// <summary>
/// One property animated from its value at the start to a target over a duration of engine time.
/// The value is computed from the clock, so it lands exactly on the target at the end time.
/// </summary>
public sealed class Tween
{
    private Action? _onComplete;

    internal Tween(SceneObject target, TweenProperty property, Vector3 from, Vector3 to, double start, float duration, Ease ease)
    {
        Target = target;
        Property = property;
        From = from;
        To = to;
        StartTime = start;
        Duration = duration < 0 ? 0 : duration;
        Ease = ease;
    }

    internal SceneObject Target { get; }

    internal TweenProperty Property { get; }

    internal Vector3 From { get; }

    internal Vector3 To { get; }

    internal double StartTime { get; }

    internal float Duration { get; }

    internal double EndTime => StartTime + Duration;

    internal Ease Ease { get; }

    internal bool IsDone { get; private set; }

    /// <summary>Runs once when the tween reaches its end (not when it is killed or its object is destroyed).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Kill() => IsDone = true;

    internal void Advance(double now)
    {
        if (IsDone)
        {
            return;
        }

        if (!SceneObject.IsAlive(Target))
        {
            IsDone = true;
            return;
        }

        var finished = now >= EndTime;
        var t = finished || Duration <= 0 ? 1f : (float)((now - StartTime) / Duration);
        var k = Easing.Apply(Ease, t);
        Apply(finished ? To : From + ((To - From) * k));
        if (finished)
        {
            IsDone = true;
            _onComplete?.Invoke();
        }
    }

    private void Apply(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.Scale:
                Target.Transform.LocalScale = value;
                break;
            case TweenProperty.LocalPosition:
                Target.Transform.LocalPosition = value;
                break;
            case TweenProperty.Alpha:
                var group = Target.GetComponent<CanvasGroup>();
                if (group is not null)
                {
                    group.Alpha = value.X;
                }

                break;
        }
    }
}
