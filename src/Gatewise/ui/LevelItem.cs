using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>One level in a chapter's panel; playable exactly when its number is not above the progress.</summary>
public sealed class LevelItem : Behaviour
{
    public GameLevel m_GameLevel;
    public Button? m_ButtonLevelItem;
    public Image? m_ImageFlag;
    public Image? m_ImageLock;
    public Text? m_TextTitle;

    /// <summary>A tick on a passed level: progress that reads without colour.</summary>
    public Image? m_ImagePassed;

    public void Init()
    {
        var open = GameConfig.CURRENT_ARCHIVE_LEVEL >= (int)m_GameLevel;
        LC_Helper.SetActive(m_ImageLock?.SceneObject, !open);
        LC_Helper.SetActive(m_ImageFlag?.SceneObject, open);
        LC_Helper.SetActive(m_ImagePassed?.SceneObject, LevelProgress.IsPassed(m_GameLevel));
        if (m_ButtonLevelItem is not null)
        {
            m_ButtonLevelItem.Interactable = open;
        }
    }

    public void OnLevelSelect()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_WorldManager.Instance.m_CurrentGameLevel = m_GameLevel;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
    }
}
