namespace Gatewise.Engine.Platform;

/// <summary>What the operating system offers the game: quitting, web pages, the clipboard, vibration.</summary>
public interface IPlatformServices
{
    void Quit();

    /// <summary>Opens a web address in the player's browser; answers false when it could not.</summary>
    bool OpenUrl(string url);

    string GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>A short vibration; where there is nothing to vibrate it does nothing.</summary>
    void Vibrate(int milliseconds)
    {
    }
}
