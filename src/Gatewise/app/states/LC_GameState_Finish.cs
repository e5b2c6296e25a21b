using Gatewise.Frame.States;

namespace Gatewise.App.States;

/// <summary>The end screen: every view closed. Registered, though nothing enters it.</summary>
public sealed class LC_GameState_Finish : LC_GameViewState
{
    public LC_GameState_Finish()
        : base(LC_StateFactory.StateType.StateType_Game_Finish, null)
    {
    }
}
