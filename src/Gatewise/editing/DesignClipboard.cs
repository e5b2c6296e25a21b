using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing.Selection;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Frame;

namespace Gatewise.Editing;

/// <summary>
/// Designs through the system clipboard as the game's own design text: the whole board for sharing, the
/// selection for copy, cut and paste at the pointer, and duplicates beside the selection. A text copied from
/// elsewhere (a chat, a web page) is parsed whole within the reader's limits before anything is built.
/// </summary>
public static class DesignClipboard
{
    public const string COPIED = "电路设计已复制到剪贴板";
    public const string SELECTION_COPIED = "所选元件已复制到剪贴板";
    public const string NOTHING_TO_COPY = "棋盘上还没有可复制的电路";
    public const string NOT_A_DESIGN = "剪贴板里没有电路设计";
    public const string TOO_MANY = "粘贴后元件太多，无法粘贴";
    public const string PASTED = "已粘贴电路设计";
    public const string DUPLICATED = "已在旁边复制一份所选";

    /// <summary>How far a duplicate lands from its original, in board units: clear of it, still close.</summary>
    public const double DUPLICATE_STEP = 0.6;

    /// <summary>Copies the whole board's design text; answers the tip to show.</summary>
    public static string CopyDesign() => _ToClipboard(LC_CircuitManager.Instance.GetArchiveString(), COPIED);

    /// <summary>Copies the selection's design text, or the whole board's when nothing is selected.</summary>
    public static string Copy()
    {
        var selection = LC_CircuitManager.Instance.GetSelectionArchiveString();
        return selection.Length > 0 ? _ToClipboard(selection, SELECTION_COPIED) : CopyDesign();
    }

    /// <summary>Copies the selection and takes it off the board (as the delete key would).</summary>
    public static string Cut()
    {
        var manager = LC_CircuitManager.Instance;
        var selection = manager.GetSelectionArchiveString();
        if (selection.Length == 0 || !manager.StopRunForEdit() || manager.m_CurrentLevelLogic is not { } level)
        {
            return NOTHING_TO_COPY;
        }

        var tip = _ToClipboard(selection, SELECTION_COPIED);
        BoardSelection.RemoveSelected(level);
        return tip;
    }

    /// <summary>Builds the clipboard's design in place of the board's gates (an undo brings them back).</summary>
    public static string PasteDesign()
    {
        var text = _FromClipboard();
        if (text.Length == 0 || !LC_CircuitManager.Instance.StopRunForEdit())
        {
            return NOT_A_DESIGN;
        }

        return LC_CircuitManager.Instance.ReadDesign(text).Succeeded ? PASTED : NOT_A_DESIGN;
    }

    /// <summary>Adds the clipboard's design to the board, centred on the pointer, and selects it.</summary>
    public static string PasteAtPointer()
    {
        var parsed = ArchiveParser.Parse(_FromClipboard());
        if (!parsed.Succeeded)
        {
            Log.Warning("clipboard not pasted: " + parsed.Error);
            return NOT_A_DESIGN;
        }

        var pointer = LC_InputManager.Instance.MouseWorldPostion;
        var (x, y) = _Centre(parsed.Design!);
        return _Add(parsed.Design!, pointer.X - x, pointer.Y - y, PASTED);
    }

    /// <summary>A copy of the selection beside it, selected in its place; the clipboard is left as it was.</summary>
    public static string Duplicate()
    {
        var parsed = ArchiveParser.Parse(LC_CircuitManager.Instance.GetSelectionArchiveString());
        return parsed.Succeeded ? _Add(parsed.Design!, DUPLICATE_STEP, -DUPLICATE_STEP, DUPLICATED) : NOTHING_TO_COPY;
    }

    private static string _Add(ArchiveDesign _design, double _dx, double _dy, string _done)
    {
        var manager = LC_CircuitManager.Instance;
        if (manager.m_CurrentLevelLogic is not { } level || _design.Elements.Count == 0 || !manager.StopRunForEdit())
        {
            return NOT_A_DESIGN;
        }

        if (level.m_ObjectList.Count(e => e is Gate or Controller) + _design.Elements.Count > ArchiveLimits.MAX_ELEMENTS
            || level.GetAllLineWire().Count + _design.Wires.Count > ArchiveLimits.MAX_WIRES)
        {
            return TOO_MANY;
        }

        ClientAPP.Instance?.StartRoutine(manager.BuildDesignAt(_design, _dx, _dy));
        return _done;
    }

    /// <summary>The middle of the box around the design's elements.</summary>
    private static (double X, double Y) _Centre(ArchiveDesign _design)
    {
        var xs = _design.Elements.Select(e => e.X).ToList();
        var ys = _design.Elements.Select(e => e.Y).ToList();
        return xs.Count == 0 ? (0, 0) : ((xs.Min() + xs.Max()) / 2, (ys.Min() + ys.Max()) / 2);
    }

    private static string _ToClipboard(string _text, string _tip)
    {
        if (_text.Length == 0)
        {
            return NOTHING_TO_COPY;
        }

        GameEngine.CurrentOrNull?.Platform.SetClipboardText(_text);
        return _tip;
    }

    private static string _FromClipboard() => (GameEngine.CurrentOrNull?.Platform.GetClipboardText() ?? string.Empty).Trim();
}
