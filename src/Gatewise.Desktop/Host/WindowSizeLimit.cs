namespace Gatewise.Desktop.Host;

/// <summary>
/// Keeps a window size the command line or the store asks for within what the display shows: a back buffer
/// beyond it is never seen whole, and at sizes like 20000x20000 every frame takes seconds to draw.
/// </summary>
internal static class WindowSizeLimit
{
    /// <summary>Beyond this the GL drivers we run on refuse render targets, whatever the display.</summary>
    public const int MaximumSide = 8192;

    /// <summary>The size within the display (and <see cref="MaximumSide"/>); <paramref name="message"/> says what changed, or is null.</summary>
    public static (int Width, int Height) Clamp((int Width, int Height) asked, (int Width, int Height) display, out string? message)
    {
        var width = Math.Min(asked.Width, Math.Min(display.Width, MaximumSide));
        var height = Math.Min(asked.Height, Math.Min(display.Height, MaximumSide));
        message = (width, height) == asked
            ? null
            : $"a {asked.Width}x{asked.Height} window does not fit the {display.Width}x{display.Height} display; it opens at {width}x{height}";
        return (width, height);
    }
}
