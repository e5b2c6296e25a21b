using Gatewise.Engine;

namespace Gatewise.Frame.Config;

/// <summary>Keeps the screen canvas at the player's interface scale, now and whenever the setting changes.</summary>
public static class ScreenSettings
{
    internal static void Follow(ScreenInfo screen)
    {
        screen.InterfaceScale = GameConfig.InterfaceScale.Value;
        GameConfig.InterfaceScale.Changed += scale => screen.InterfaceScale = scale;
    }

    /// <summary>Steps the interface scale by a tenth up or down (within the screen's limits), or back to 1 for NaN.</summary>
    public static void Step(float step)
    {
        var current = GameConfig.InterfaceScale.Value;
        var next = float.IsNaN(step) ? 1f : MathF.Round((current + step) * 10f) / 10f;
        GameConfig.InterfaceScale.Value = Math.Clamp(next, ScreenInfo.MinInterfaceScale, ScreenInfo.MaxInterfaceScale);
    }
}
