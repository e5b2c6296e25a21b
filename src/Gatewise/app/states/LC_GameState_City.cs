using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>The chapter and level selection.</summary>
public sealed class LC_GameState_City : LC_GameViewState
{
    /// <summary>
    /// Makes the screen that shows "UI_SelectView";
    /// the factory makes one whenever it makes the game's screens.
    /// </summary>
    public LC_GameState_City()
        : base(LC_StateFactory.StateType.StateType_Game_City, UI_PrefabNames.m_SelectView)
    {
    }
}
