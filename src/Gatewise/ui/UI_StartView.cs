using Gatewise.Content.Texts;
using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>The title screen: start, free design, settings and quit.</summary>
public sealed class UI_StartView : UI_Base
{
    /// <inheritdoc/>
    protected override void _show(object?[] args) => ShowAinmation();

    /// <inheritdoc/>
    public override void ShowAinmation() => FadeIn();

    /// <summary>Start button: the click, then the game switches at once to the chapter selection.</summary>
    public void OnBtnStartClick()
    {
        LC_Helper.PlayButtonClickAudio();
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_City);
    }

    /// <summary>
    /// Free-design button: the click, then the free design becomes the current level and the game switches at once to
    /// the gaming state.
    /// </summary>
    public void OnBtnFreeDesignClick()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.FreeLevel;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
    }

    /// <summary>Asks first, as leaving a level does; OK ends the game.</summary>
    public void OnBtnQuitClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_TipsManager.ShowMessageBox(TextId.ConfirmQuitGame, MessageViewType.OK_CANCLE, () => GameEngine.Current.Platform.Quit(), null);
    }

    /// <summary>Settings button: the click, then the settings dialog over the start screen.</summary>
    public void OnBtnSettingClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_SettingView);
    }
}
