using Gatewise.Content.Texts;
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
    /// <summary>
    /// The level this item starts; its number, compared with the progress level, decides whether the item is open.
    /// </summary>
    public GameLevel m_GameLevel;

    /// <summary>Starts the level; it takes presses only while the level is open.</summary>
    public Button? m_ButtonLevelItem;

    /// <summary>The flag, shown on every level the player may play.</summary>
    public Image? m_ImageFlag;

    /// <summary>The lock mark, shown while the progress level is below this level's number.</summary>
    public Image? m_ImageLock;

    /// <summary>The level's name, set by the template.</summary>
    public Text? m_TextTitle;

    /// <summary>A tick on a passed level: progress that reads without colour.</summary>
    public Image? m_ImagePassed;

    /// <summary>
    /// Sets the lock mark, the flag, the tick and the button from the stored progress. The selection view calls it each
    /// time it opens.
    /// </summary>
    public void Init()
    {
        var open = _IsOpen;
        LC_Helper.SetActive(m_ImageLock?.SceneObject, !open);
        LC_Helper.SetActive(m_ImageFlag?.SceneObject, open);
        LC_Helper.SetActive(m_ImagePassed?.SceneObject, LevelProgress.IsPassed(m_GameLevel));
        if (m_ButtonLevelItem is not null)
        {
            m_ButtonLevelItem.Interactable = open;
        }
    }

    /// <summary>Bound to the level button's refused press: a locked level says how it opens.</summary>
    public void OnLockedPress()
    {
        if (!_IsOpen)
        {
            UI_TipsManager.ShowGameTips(TextId.TipLevelLocked);
        }
    }

    private bool _IsOpen => GameConfig.CURRENT_ARCHIVE_LEVEL >= (int)m_GameLevel;

    /// <summary>
    /// Bound to the level button: the click sound, then the level becomes the current one and the game switches at once
    /// to the gaming state, without the loading screen.
    /// </summary>
    public void OnLevelSelect()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_WorldManager.Instance.m_CurrentGameLevel = m_GameLevel;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
    }
}
