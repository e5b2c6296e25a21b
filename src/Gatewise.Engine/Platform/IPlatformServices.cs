namespace Gatewise.Engine.Platform;

/// <summary>What the operating system offers the game: quitting, web pages, the clipboard, vibration.</summary>
public interface IPlatformServices
{
    /// <summary>Asks the host to end the game: the desktop closes its window after the current frame, a headless host only notes the request.</summary>
    void Quit();

    /// <summary>Opens a web address in the player's browser; answers false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>The clipboard's text now; empty when it holds no text or cannot be read.</summary>
    string GetClipboardText();

    /// <summary>Puts a text on the clipboard for other programs to paste; the design text goes out this way.</summary>
    void SetClipboardText(string text);

    /// <summary>A short vibration; where there is nothing to vibrate it does nothing.</summary>
    void Vibrate(int milliseconds)
    {
    }
}
