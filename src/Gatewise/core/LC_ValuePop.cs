using System.Numerics;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;

namespace Gatewise.Core;

/// <summary>The value pop: a label whose value changes jumps to four times its size and eases back.</summary>
public static class LC_ValuePop
{
    internal const float POP_SCALE = 4f;
    internal const float POP_DURATION = 0.5f;

    internal static void Pop(Transform? label, Vector3 normalScale)
    {
        if (label is null || GameEngine.CurrentOrNull is null)
        {
            return;
        }

        label.LocalScale = normalScale * POP_SCALE;
        Tweens.Scale(label, normalScale, POP_DURATION, Ease.OutBack);
    }
}
