using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// The editing buttons under the run bar: undo and redo (faded when there is nothing left to take back or do
/// again), copy and paste of the whole design, and the clipboard tips the keys share with them.
/// </summary>
public sealed class UI_EditBar : Behaviour
{
    /// <summary>The undo button; faded while there is nothing to undo or the board cannot be edited.</summary>
    public Button? m_ButtonUndo;

    /// <summary>The redo button; faded while there is nothing to redo or the board cannot be edited.</summary>
    public Button? m_ButtonRedo;

    internal void OnBtnUndoClick() => LC_CircuitManager.Instance.Undo();

    internal void OnBtnRedoClick() => LC_CircuitManager.Instance.Redo();

    internal static void OnBtnCopyDesignClick() => Tip(DesignClipboard.CopyDesign());

    internal static void OnBtnPasteDesignClick() => Tip(DesignClipboard.PasteDesign());

    /// <summary>The click, then the floating tip saying what a clipboard action did.</summary>
    public static void Tip(TextId _tip)
    {
        LC_Helper.PlayButtonClickAudio();
        UI_TipsManager.ShowGameTips(_tip);
    }

    /// <summary>The history changes with every edit anywhere; two flags a frame are cheaper than telling every edit to report.</summary>
    protected override void Update()
    {
        var manager = LC_CircuitManager.Instance;
        UI_RunControls.Usable(m_ButtonUndo, manager.m_History.CanUndo && manager.m_CanEdit);
        UI_RunControls.Usable(m_ButtonRedo, manager.m_History.CanRedo && manager.m_CanEdit);
    }
}
