using Gatewise.Content.Texts;

namespace Gatewise.Ui;

/// <summary>Every mouse and keyboard control of the game, as the shortcut sheet lists them: what to do, and what it does.</summary>
public static class ShortcutSheet
{
    internal const TextId TITLE = TextId.ShortcutTitle;

    /// <summary>
    /// The sheet's rows in the order shown: the keys or mouse action, and what it does, both in the text catalogue.
    /// </summary>
    public static readonly (TextId Keys, TextId What)[] Rows =
    [
        (TextId.ShortcutDragGate, TextId.ShortcutDragGateDoes),
        (TextId.ShortcutDragPart, TextId.ShortcutDragPartDoes),
        (TextId.ShortcutPinToPin, TextId.ShortcutPinToPinDoes),
        (TextId.ShortcutClickSwitch, TextId.ShortcutClickSwitchDoes),
        (TextId.ShortcutClickPart, TextId.ShortcutClickPartDoes),
        (TextId.ShortcutShiftClick, TextId.ShortcutShiftClickDoes),
        (TextId.ShortcutBoxSelect, TextId.ShortcutBoxSelectDoes),
        (TextId.ShortcutSelectAll, TextId.ShortcutSelectAllDoes),
        (TextId.ShortcutDelete, TextId.ShortcutDeleteDoes),
        (TextId.ShortcutUndo, TextId.ShortcutUndoDoes),
        (TextId.ShortcutRedo, TextId.ShortcutRedoDoes),
        (TextId.ShortcutCopy, TextId.ShortcutCopyDoes),
        (TextId.ShortcutCut, TextId.ShortcutCutDoes),
        (TextId.ShortcutPaste, TextId.ShortcutPasteDoes),
        (TextId.ShortcutDuplicate, TextId.ShortcutDuplicateDoes),
        (TextId.ShortcutSpace, TextId.ShortcutSpaceDoes),
        (TextId.ShortcutPause, TextId.ShortcutPauseDoes),
        (TextId.ShortcutStep, TextId.ShortcutStepDoes),
        (TextId.ShortcutPan, TextId.ShortcutPanDoes),
        (TextId.ShortcutWheel, TextId.ShortcutWheelDoes),
        (TextId.ShortcutGateHelp, TextId.ShortcutGateHelpDoes),
        (TextId.ShortcutScale, TextId.ShortcutScaleDoes),
        (TextId.ShortcutFullScreen, TextId.ShortcutFullScreenDoes),
        (TextId.ShortcutSheetKey, TextId.ShortcutSheetKeyDoes),
        (TextId.ShortcutEscape, TextId.ShortcutEscapeDoes),
    ];
}
