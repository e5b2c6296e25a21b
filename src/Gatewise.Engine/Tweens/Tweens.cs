using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Tweens;

/// <summary>Shortcuts to the running engine's tweens.</summary>
public static class Tweens
{
    /// <summary>Scales <paramref name="target"/> to <paramref name="to"/> over <paramref name="duration"/> seconds of engine time, from where it is now; a tween already on it goes on too, so <see cref="Kill"/> it first to start over.</summary>
    public static Tween Scale(Transform target, Vector3 to, float duration, Ease ease) =>
        GameEngine.Current.Tweens.Scale(target, to, duration, ease);

    /// <summary>Moves <paramref name="target"/> to the local position <paramref name="to"/> over <paramref name="duration"/> seconds of engine time, from where it is now; a tween already on it goes on too, so <see cref="Kill"/> it first to start over.</summary>
    public static Tween LocalPosition(Transform target, Vector3 to, float duration, Ease ease) =>
        GameEngine.Current.Tweens.LocalPosition(target, to, duration, ease);

    /// <summary>Fades <paramref name="group"/> to the transparency <paramref name="to"/> (0..1) over <paramref name="duration"/> seconds of engine time, from where it is now; a tween already on it goes on too, so <see cref="Kill"/> it first to start over.</summary>
    public static Tween Fade(CanvasGroup group, float to, float duration, Ease ease) =>
        GameEngine.Current.Tweens.Fade(group, to, duration, ease);

    /// <summary>Stops every tween on <paramref name="target"/> where it is, without its completion callbacks; nothing when no engine runs.</summary>
    public static void Kill(SceneObject target) => GameEngine.CurrentOrNull?.Tweens.Kill(target);
}
