using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>Transparency and interactivity for a whole subtree of interface elements.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>The group's own transparency, 0 clear to 1 opaque (clamped); multiplied with the groups above it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => SetDrawn(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Controls inside react to the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Elements inside are seen by pointer hit tests.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every group from the object up to its root.</summary>
    public static float EffectiveAlpha(Transform t)
    {
        var alpha = 1f;
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null)
            {
                alpha *= g._alpha;
            }
        }

        return alpha;
    }

    /// <summary>False when a group above the object turns interaction off.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && !g.Interactable)
            {
                return false;
            }
        }

        return true;
    }
}
