namespace Gatewise.Engine.Tweens;

/// <summary>How a tween's value runs from its start to its end; every ease lands exactly on the end value at the end time.</summary>
public enum Ease
{
    /// <summary>At a steady rate.</summary>
    Linear,
    /// <summary>Overshoots the end a little and settles back onto it: for something that pops into view.</summary>
    OutBack,
    /// <summary>Draws back a little before it goes: for something leaving the view.</summary>
    InBack,
}

internal static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress 0..1 to eased progress; 0 and 1 map to themselves exactly.</summary>
    public static float Apply(Ease ease, float t)
    {
        if (t <= 0)
        {
            return 0;
        }

        if (t >= 1)
        {
            return 1;
        }

        switch (ease)
        {
            case Ease.OutBack:
                var u = t - 1;
                return 1 + ((Overshoot + 1) * u * u * u) + (Overshoot * u * u);
            case Ease.InBack:
                return ((Overshoot + 1) * t * t * t) - (Overshoot * t * t);
            default:
                return t;
        }
    }
}
