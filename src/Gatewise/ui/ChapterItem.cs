using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>One chapter on the selection screen; locked until the progress reaches the chapter's first level.</summary>
public sealed class ChapterItem : Behaviour
{
    /// <summary>
    /// The chapter this item opens; its unlock level in the chapter table decides whether the item is locked.
    /// </summary>
    public ChapterIndex m_ChapterIndex;

    /// <summary>Opens the chapter's level panel; it takes presses only while the chapter is open.</summary>
    public Button? m_ButtonChapter;

    /// <summary>The star, shown once every level of the chapter is passed.</summary>
    public Image? m_ImageFlag;

    /// <summary>The lock mark, shown while the progress level is below the chapter's unlock level.</summary>
    public Image? m_ImageLock;

    /// <summary>The chapter's name, set by the template.</summary>
    public Text? m_TextTitle;

    /// <summary>The line under the name that says what the chapter teaches, set by the template.</summary>
    public Text? m_TextTitleInfo;

    /// <summary>How many of the chapter's levels are passed ("已通过 2/4"); not shown for a chapter without levels to pass.</summary>
    public Text? m_TextProgress;

    /// <summary>
    /// Sets the lock mark, the progress count, the star and the button from the stored progress. The selection view
    /// calls it each time it opens; the state is not refreshed while the view stays open.
    /// </summary>
    public void Init()
    {
        var open = _IsOpen(out _);
        LC_Helper.SetActive(m_ImageLock?.SceneObject, !open);
        var (passed, total) = LevelProgress.OfChapter(m_ChapterIndex);
        if (m_TextProgress is not null)
        {
            CatalogueText.Show(m_TextProgress, new TextRef(TextId.ChapterProgress, [passed, total]));
            LC_Helper.SetActive(m_TextProgress.SceneObject, open && total > 0);
        }

        // The star is earned: it shows on a chapter whose every level is passed.
        LC_Helper.SetActive(m_ImageFlag?.SceneObject, total > 0 && passed == total);
        if (m_ButtonChapter is not null)
        {
            m_ButtonChapter.Interactable = open;
        }
    }

    /// <summary>
    /// Bound to the chapter button's refused press: a locked chapter says how it opens; the sandbox's chapter, which
    /// no progress opens, says where the sandbox is.
    /// </summary>
    public void OnLockedPress()
    {
        if (_IsOpen(out var unlock))
        {
            return;
        }

        UI_TipsManager.ShowGameTips(unlock is null or GameLevel.FreeLevel ? TextId.TipChapterFromStart : TextId.TipChapterLocked);
    }

    /// <summary>Whether the progress has reached the chapter's unlock level; a chapter without one stays locked.</summary>
    private bool _IsOpen(out GameLevel? unlock)
    {
        unlock = GameConfig.m_ChapterUnLockConfig.TryGetValue(m_ChapterIndex, out var level) ? level : null;
        return unlock is { } first && GameConfig.CURRENT_ARCHIVE_LEVEL >= (int)first;
    }

    /// <summary>
    /// Bound to the chapter button: opens this chapter's level panel in the selection view, if that view is open.
    /// </summary>
    public void OnChapterItemSelect()
    {
        if (UI_Manager.Instance.GetUIScript<UI_SelectView>(UI_PrefabNames.m_SelectView, out var view))
        {
            view!.OnChapterItemSelect(m_ChapterIndex);
        }
    }
}
