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

    public Transform? m_TransformChapterNode;
    public Transform? m_TransformLevelNode;
    public List<ChapterItem> m_ChapterItems = new();
    public List<LevelItem> m_LevelItems = new();

    protected override void _show(object?[] args)
    {
        _InitView();
        AdsManager.Instance?.Init();
    }

    protected override void _hide() => AdsManager.Instance?.HideBannerAd();

    public override void ShowAinmation() => FadeIn();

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

    public void OnBtnBackToChapterClick()
    {
        LC_Helper.PlayButtonClickAudio();
        if (m_TransformLevelNode is not null)
        {
            m_TransformLevelNode.LocalScale = new Vector3(LevelPanelScale);
            Tweens.Scale(m_TransformLevelNode, Vector3.Zero, 0.25f, Ease.InBack);
        }
    }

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
