using Microsoft.Xna.Framework.Input;

namespace Gatewise.Desktop.Host;

/// <summary>Ctrl with + or − steps the interface scale by a tenth, Ctrl+0 resets it; the keypad's keys count too.</summary>
internal static class InterfaceScaleKeys
{
    public const float StepSize = 0.1f;

    /// <summary>The change asked for this frame, or null; <paramref name="pressed"/> tells which keys went down.</summary>
    public static (float By, bool Reset)? Step(Func<Keys, bool> pressed, bool control)
    {
        if (!control)
        {
            return null;
        }

        return pressed(Keys.OemPlus) || pressed(Keys.Add) ? (StepSize, false)
            : pressed(Keys.OemMinus) || pressed(Keys.Subtract) ? (-StepSize, false)
            : pressed(Keys.D0) || pressed(Keys.NumPad0) ? (0f, true)
            : null;
    }
}
