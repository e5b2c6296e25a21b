using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>The start screen.</summary>
public sealed class LC_GameState_Login : LC_GameViewState
{
    /// <summary>
    /// Makes the screen that shows "UI_StartView";
    /// the factory makes one whenever it makes the game's screens.
    /// </summary>
    public LC_GameState_Login()
        : base(LC_StateFactory.StateType.StateType_Game_Login, UI_PrefabNames.m_StartView)
    {
    }
}
