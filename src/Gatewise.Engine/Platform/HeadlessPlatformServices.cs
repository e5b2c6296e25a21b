namespace Gatewise.Engine.Platform;

/// <summary>Platform services without an operating system behind them: they remember what was asked.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    internal bool QuitRequested { get; private set; }

    internal List<string> OpenedUrls { get; } = new();

    internal string Clipboard { get; set; } = string.Empty;

    /// <summary>Whether a browser answers: false plays a machine where no address opens.</summary>
    public bool UrlsOpen { get; set; } = true;

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return UrlsOpen;
    }

    /// <inheritdoc/>
    public string GetClipboardText() => Clipboard;

    /// <inheritdoc/>
    public void SetClipboardText(string text) => Clipboard = text;
}
