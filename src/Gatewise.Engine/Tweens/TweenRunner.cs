/*
 * Holds the running tweens and steps them all against one reading of the engine clock. The factory
 * methods capture the property's current value as the start and go through Add; Advance then moves
 * each tween and drops the finished ones. Killing only marks a tween, so it stays listed until
 * Advance next sweeps the list.
 */
using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Timing;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Tweens;

/// <summary>Runs every live tween once per frame, after the stepped routines.</summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _scratch = new();

    internal TweenRunner(Clock clock) => _clock = clock;

    internal int Count => _tweens.Count;

    internal Tween Scale(Transform target, Vector3 to, float duration, Ease ease) =>
        Add(target.SceneObject, TweenProperty.Scale, target.LocalScale, to, duration, ease);

    internal Tween LocalPosition(Transform target, Vector3 to, float duration, Ease ease) =>
        Add(target.SceneObject, TweenProperty.LocalPosition, target.LocalPosition, to, duration, ease);

    /// <summary>
    /// The alpha travels in X, the one component the tween reads back for it.
    /// </summary>
    internal Tween Fade(CanvasGroup group, float to, float duration, Ease ease) =>
        Add(group.SceneObject, TweenProperty.Alpha, new Vector3(group.Alpha, 0, 0), new Vector3(to, 0, 0), duration, ease);

    /// <summary>Kills every tween of an object (without completion callbacks).</summary>
    public void Kill(SceneObject target)
    {
        foreach (var t in _tweens)
        {
            if (t.Target == target)
            {
                t.Kill();
            }
        }
    }

    internal void Advance()
    {
        var now = _clock.Time;
        // A completion callback may start a tween, and adding to the list being looped over would
        // throw; a tween added that way first moves on the next Advance.
        _scratch.Clear();
        _scratch.AddRange(_tweens);
        foreach (var t in _scratch)
        {
            t.Advance(now);
        }

        _scratch.Clear();
        _tweens.RemoveAll(static t => t.IsDone);
    }

    private Tween Add(SceneObject target, TweenProperty property, Vector3 from, Vector3 to, float duration, Ease ease)
    {
        var tween = new Tween(target, property, from, to, _clock.Time, duration, ease);
        _tweens.Add(tween);
        return tween;
    }
}
