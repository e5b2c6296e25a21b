using Gatewise.Content.Texts;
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
    /// <summary>The tip after the whole board's design text went to the clipboard.</summary>
    public const TextId COPIED = TextId.TipDesignCopied;
    /// <summary>The tip after the selection's design text went to the clipboard.</summary>
    public const TextId SELECTION_COPIED = TextId.TipSelectionCopied;
    internal const TextId NOTHING_TO_COPY = TextId.TipNothingToCopy;
    /// <summary>
    /// The tip when a paste builds nothing: the clipboard holds no design text that reads, or a run still going keeps
    /// the board as it is.
    /// </summary>
    public const TextId NOT_A_DESIGN = TextId.TipNotADesign;
    /// <summary>The tip when a paste would take the board over the element or wire limit; nothing is pasted.</summary>
    public const TextId TOO_MANY = TextId.TipTooManyToPaste;
    internal const TextId PASTED = TextId.TipDesignPasted;
    /// <summary>The tip after Ctrl+D duplicated the selection beside itself.</summary>
    public const TextId DUPLICATED = TextId.TipDuplicated;

    /// <summary>How far a duplicate lands from its original, in board units: clear of it, still close.</summary>
    public const double DUPLICATE_STEP = 0.6;

    /// <summary>Copies the whole board's design text; answers the tip to show.</summary>
    public static TextId CopyDesign() => _ToClipboard(LC_CircuitManager.Instance.GetArchiveString(), COPIED);

    /// <summary>Copies the selection's design text, or the whole board's when nothing is selected.</summary>
    public static TextId Copy()
    {
        var selection = LC_CircuitManager.Instance.GetSelectionArchiveString();
        return selection.Length > 0 ? _ToClipboard(selection, SELECTION_COPIED) : CopyDesign();
    }

    /// <summary>Copies the selection and takes it off the board (as the delete key would).</summary>
    public static TextId Cut()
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
    public static TextId PasteDesign()
    {
        var text = _FromClipboard();
        if (text.Length == 0 || !LC_CircuitManager.Instance.StopRunForEdit())
        {
            return NOT_A_DESIGN;
        }

        return LC_CircuitManager.Instance.ReadDesign(text).Succeeded ? PASTED : NOT_A_DESIGN;
    }

    /// <summary>Adds the clipboard's design to the board, centred on the pointer, and selects it.</summary>
    public static TextId PasteAtPointer()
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
    public static TextId Duplicate()
    {
        var parsed = ArchiveParser.Parse(LC_CircuitManager.Instance.GetSelectionArchiveString());
        return parsed.Succeeded ? _Add(parsed.Design!, DUPLICATE_STEP, -DUPLICATE_STEP, DUPLICATED) : NOTHING_TO_COPY;
    }

    private static TextId _Add(ArchiveDesign _design, double _dx, double _dy, TextId _done)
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

        manager.AddDesign(_design, _dx, _dy);
        return _done;
    }

    /// <summary>The middle of the box around the design's elements.</summary>
    private static (double X, double Y) _Centre(ArchiveDesign _design)
    {
        var xs = _design.Elements.Select(e => e.X).ToList();
        var ys = _design.Elements.Select(e => e.Y).ToList();
        return xs.Count == 0 ? (0, 0) : ((xs.Min() + xs.Max()) / 2, (ys.Min() + ys.Max()) / 2);
    }

    private static TextId _ToClipboard(string _text, TextId _tip)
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
