using Gatewise.Engine;
using Gatewise.Frame;

namespace Gatewise.Editing;

/// <summary>
/// The whole board's design through the system clipboard, as the game's own design text, so a design is shared
/// in one click and a text copied from elsewhere (a chat, a web page) is built by pasting it.
/// </summary>
public static class DesignClipboard
{
    public const string COPIED = "电路设计已复制到剪贴板";
    public const string NOTHING_TO_COPY = "棋盘上还没有可复制的电路";
    public const string NOT_A_DESIGN = "剪贴板里没有电路设计";
    public const string PASTED = "已粘贴电路设计";

    /// <summary>Copies the board's design text; answers the tip to show.</summary>
    public static string Copy()
    {
        var text = LC_CircuitManager.Instance.GetArchiveString();
        if (text.Length == 0)
        {
            return NOTHING_TO_COPY;
        }

        GameEngine.CurrentOrNull?.Platform.SetClipboardText(text);
        return COPIED;
    }

    /// <summary>
    /// Builds the clipboard's design in place of the board's gates (an undo brings them back); a clipboard that
    /// holds no design text leaves the board as it is. Answers the tip to show.
    /// </summary>
    public static string Paste()
    {
        var manager = LC_CircuitManager.Instance;
        var text = (GameEngine.CurrentOrNull?.Platform.GetClipboardText() ?? string.Empty).Trim();
        if (manager.m_Playing || manager.m_CurrentLevelLogic is null || !LooksLikeADesign(text))
        {
            return NOT_A_DESIGN;
        }

        manager.CleanAllGate();
        ClientAPP.Instance?.StartRoutine(manager.ReadArchiveString(text));
        return PASTED;
    }

    /// <summary>A design text has its element part and its wire part, and nothing on a second line.</summary>
    public static bool LooksLikeADesign(string _text) =>
        _text.Contains('&') && _text.IndexOfAny(['\n', '\r']) < 0 && (_text.StartsWith('@') || _text.StartsWith('&'));
}
