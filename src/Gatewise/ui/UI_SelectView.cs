using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Platform.Ads;

namespace Gatewise.Ui;

/// <summary>Chapter and level selection: the chapters, and a pop-up panel with the chosen chapter's levels.</summary>
public sealed class UI_SelectView : UI_Base
{
    /// <summary>Scale of the level panel when open.</summary>
    public const float LevelPanelScale = 0.8f;

    /// <summary>Holder of the chapter items.</summary>
    public Transform? m_TransformChapterNode;

    /// <summary>
    /// The pop-up panel of a chapter's levels: scale 0 is closed, <see cref="LevelPanelScale"/> open. It is closed when
    /// the view opens.
    /// </summary>
    public Transform? m_TransformLevelNode;

    /// <summary>The chapter items, refreshed from the progress each time the view opens.</summary>
    public List<ChapterItem> m_ChapterItems = new();

    /// <summary>Every level item of every chapter; a chapter's panel shows only its own.</summary>
    public List<LevelItem> m_LevelItems = new();

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        _InitView();
        AdsManager.Instance?.Init();
    }

    /// <inheritdoc/>
    protected override void _hide() => AdsManager.Instance?.HideBannerAd();

    /// <inheritdoc/>
    public override void ShowAinmation() => FadeIn();

    /// <summary>
    /// Opens the level panel of <paramref name="chapter"/>: shows exactly its levels' items and pops the panel from
    /// scale 0, also when it was already open. A chapter without a level list shows none.
    /// </summary>
    public void OnChapterItemSelect(ChapterIndex chapter)
    {
        var levels = GameConfig.m_ChapterConfig.TryGetValue(chapter, out var list) ? list : null;
        foreach (var item in m_LevelItems)
        {
            LC_Helper.SetActive(item.SceneObject, levels is not null && levels.Contains(item.m_GameLevel));
        }

        if (m_TransformLevelNode is not null)
        {
            m_TransformLevelNode.LocalScale = Vector3.Zero;
            Tweens.Scale(m_TransformLevelNode, new Vector3(LevelPanelScale), 0.25f, Ease.OutBack);
        }

        LC_Helper.PlayButtonClickAudio();
    }

    /// <summary>Back button of the level panel: the click, then the panel shrinks to nothing over 0.25 s.</summary>
    public void OnBtnBackToChapterClick()
    {
        LC_Helper.PlayButtonClickAudio();
        if (m_TransformLevelNode is not null)
        {
            m_TransformLevelNode.LocalScale = new Vector3(LevelPanelScale);
            Tweens.Scale(m_TransformLevelNode, Vector3.Zero, 0.25f, Ease.InBack);
        }
    }

    /// <summary>Back button of the view: the click, then the game switches at once to the start screen.</summary>
    public void OnBtnBackClick()
    {
        LC_Helper.PlayButtonClickAudio();
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Login);
    }

    private void _InitView()
    {
        if (m_TransformLevelNode is not null)
        {
            m_TransformLevelNode.LocalScale = Vector3.Zero;
        }

        foreach (var item in m_LevelItems)
        {
            item.Init();
        }

        foreach (var item in m_ChapterItems)
        {
            item.Init();
        }

        ShowAinmation();
    }

    /// <summary>Escape closes an open level panel, and otherwise goes back to the start screen.</summary>
    public override void OnBackKey()
    {
        if (m_TransformLevelNode is { LocalScale.X: > 0 })
        {
            OnBtnBackToChapterClick();
        }
        else
        {
            OnBtnBackClick();
        }
    }
}
