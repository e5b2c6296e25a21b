using System.Collections;
using Gatewise.Engine.Events;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;

namespace Gatewise.Ui.Effects;

/// <summary>
/// Rings that spread from a control: copies of it drawn just behind it grow and fade, a few tenths of a
/// second apart, and are removed a while after the last one started. Hiding or pooling the control stops
/// its routines, so the copies still standing are removed then too, or each press would leave them behind.
/// </summary>
public abstract class RippleEffectBase : Behaviour
{
    internal const float RingIntervalSeconds = 0.3f;

    /// <summary>Number of ripple copies per press.</summary>
    public int _EffectCount = 3;

    /// <summary>Final scale of a copy, relative to the control's scale.</summary>
    public float _EndScale = 1.6f;

    /// <summary>Duration of one copy's growth and fade.</summary>
    public float _EffectTime = 0.7f;

    private readonly List<Graphic> _graphics = new();
    private readonly List<RippleEffectBase> _effects = new();

    /// <summary>The copies on screen now; a copy of the control starts with none of them.</summary>
    [NonCloned]
    private readonly List<SceneObject> _live = new();

    /// <summary>Seconds the copies stay after the last one started.</summary>
    protected abstract float HoldSeconds { get; }

    /// <summary>Starts a ripple now; a ripple already spreading goes on beside it.</summary>
    public void PlayEffect() => StartRoutine(_Ripple());

    /// <summary>
    /// Click callback: logs the click and starts a ripple. The arguments are the pointer callback's and are not used.
    /// </summary>
    public void OnButtonClick(SceneObject go, PointerEventData e)
    {
        Log.Info("Click====");
        PlayEffect();
    }

    /// <summary>Number of ring copies standing right now.</summary>
    public int LiveCopies => _live.Count;

    /// <inheritdoc/>
    protected override void OnDisable() => _RemoveCopies();

    /// <inheritdoc/>
    protected override void OnDestroy() => _RemoveCopies();

    private void _RemoveCopies()
    {
        foreach (var copy in _live)
        {
            SceneObject.Destroy(copy);
        }

        _live.Clear();
    }

    private IEnumerator _Ripple()
    {
        var copies = new List<SceneObject>();
        for (var i = 0; i < _EffectCount; i++)
        {
            var copy = SceneObject.Instantiate(SceneObject, Transform.Parent);
            if (copy.GetComponent<Image>() is null)
            {
                SceneObject.Destroy(copy);
                yield break;
            }

            _MakeInert(copy);
            var t = copy.Transform;
            t.SetSiblingIndex(Transform.SiblingIndex);
            t.LocalScale = Transform.LocalScale;
            t.LocalEulerAngles = Transform.LocalEulerAngles;
            t.LocalPosition = Transform.LocalPosition;
            Tweens.Scale(t, Transform.LocalScale * _EndScale, _EffectTime, Ease.Linear);
            var group = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
            Tweens.Fade(group, 0, _EffectTime, Ease.Linear);
            copies.Add(copy);
            _live.Add(copy);
            yield return new WaitSeconds(RingIntervalSeconds);
        }

        yield return new WaitSeconds(HoldSeconds);
        foreach (var copy in copies)
        {
            SceneObject.Destroy(copy);
            _live.Remove(copy);
        }
    }

    /// <summary>A ring is only a picture: it takes no presses and makes no ripples of its own.</summary>
    private void _MakeInert(SceneObject copy)
    {
        _graphics.Clear();
        copy.GetComponentsInChildren(_graphics, includeInactive: true);
        foreach (var g in _graphics)
        {
            g.RaycastTarget = false;
        }

        _effects.Clear();
        copy.GetComponentsInChildren(_effects, includeInactive: true);
        foreach (var effect in _effects)
        {
            effect.Enabled = false;
        }
    }
}
