using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Tweens;

/// <summary>Shortcuts to the running engine's tweens.</summary>
public static class Tweens
{
    public static Tween Scale(Transform target, Vector3 to, float duration, Ease ease) =>
        GameEngine.Current.Tweens.Scale(target, to, duration, ease);

    public static Tween LocalPosition(Transform target, Vector3 to, float duration, Ease ease) =>
        GameEngine.Current.Tweens.LocalPosition(target, to, duration, ease);

    public static Tween Fade(CanvasGroup group, float to, float duration, Ease ease) =>
        GameEngine.Current.Tweens.Fade(group, to, duration, ease);

    public static void Kill(SceneObject target) => GameEngine.CurrentOrNull?.Tweens.Kill(target);
}
