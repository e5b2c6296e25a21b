using System.Globalization;
using Gatewise.Engine;

namespace Gatewise.Platform;

/// <summary>The native side of a desktop or headless host: the engine's platform services vibrate and copy.</summary>
public sealed class EngineNativeMethod : NativeMethod
{
    /// <inheritdoc/>
    public override void CopyTextToClipboard(string _input) => GameEngine.CurrentOrNull?.Platform.SetClipboardText(_input);

    /// <inheritdoc/>
    public override void Vibrate(string milliseconds)
    {
        if (int.TryParse(milliseconds, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms))
        {
            GameEngine.CurrentOrNull?.Platform.Vibrate(ms);
        }
    }
}
