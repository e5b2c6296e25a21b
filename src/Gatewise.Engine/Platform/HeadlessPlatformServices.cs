namespace Gatewise.Engine.Platform;

/// <summary>Platform services without an operating system behind them: they remember what was asked.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    public string Clipboard { get; set; } = string.Empty;

    /// <summary>Whether a browser answers: false plays a machine where no address opens.</summary>
    public bool UrlsOpen { get; set; } = true;

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return UrlsOpen;
    }

    public string GetClipboardText() => Clipboard;

    public void SetClipboardText(string text) => Clipboard = text;
}
