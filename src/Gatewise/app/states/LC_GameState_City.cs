using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App.States;

/// <summary>The chapter and level selection.</summary>
public sealed class LC_GameState_City : LC_GameViewState
{
    public LC_GameState_City()
        : base(LC_StateFactory.StateType.StateType_Game_City, UI_PrefabNames.m_SelectView)
    {
    }
}
