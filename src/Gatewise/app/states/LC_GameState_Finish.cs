using Gatewise.Frame.States;

namespace Gatewise.App.States;

/// <summary>The end screen: every view closed. Registered, though nothing enters it.</summary>
public sealed class LC_GameState_Finish : LC_GameViewState
{
    /// <summary>
    /// Makes the end screen, which only closes the open views;
    /// the factory makes one whenever it makes the game's screens.
    /// </summary>
    public LC_GameState_Finish()
        : base(LC_StateFactory.StateType.StateType_Game_Finish, null)
    {
    }
}
