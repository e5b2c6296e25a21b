namespace Gatewise.Desktop.Host;

/// <summary>
/// The smallest window the game lets itself be made. Below it every view would still fit (the screen canvas
/// never gets smaller than its smallest layout), but the interface text would shrink under a readable size.
/// </summary>
internal static class WindowLimits
{
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;

    /// <summary>A size asked for on the command line or remembered, grown where it is below the minimum.</summary>
    public static (int Width, int Height) AtLeastMinimum((int Width, int Height) size) =>
        (Math.Max(size.Width, MinimumWidth), Math.Max(size.Height, MinimumHeight));
}
