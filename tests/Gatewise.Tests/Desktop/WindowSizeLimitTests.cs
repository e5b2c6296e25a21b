/*
 * Checks that WindowSizeLimit.Clamp cuts each side to the display and to 8192, and explains a
 * change in its message.
 */
using Gatewise.Desktop.Host;

namespace Gatewise.Tests.Desktop;

public sealed class WindowSizeLimitTests
{
    /// <summary>
    /// In the last case the display would allow 15360x8640, but both sides stop at 8192.
    /// </summary>
    [Theory]
    [InlineData(20000, 20000, 1920, 1080, 1920, 1080)]
    [InlineData(2560, 900, 1920, 1080, 1920, 900)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(800, 600, 1920, 1080, 800, 600)]
    [InlineData(12000, 9000, 15360, 8640, 8192, 8192)]
    public void A_window_is_kept_within_the_display_and_a_change_is_said(int _w, int _h, int _displayW, int _displayH, int _openW, int _openH)
    {
        var size = WindowSizeLimit.Clamp((_w, _h), (_displayW, _displayH), out var message);

        Assert.Equal((_openW, _openH), size);
        // An unchanged size must give a null message, not an empty one.
        if (size == (_w, _h))
        {
            Assert.Null(message);
        }
        else
        {
            Assert.Contains($"{_w}x{_h}", message, StringComparison.Ordinal);
            Assert.Contains($"opens at {_openW}x{_openH}", message, StringComparison.Ordinal);
        }
    }
}
