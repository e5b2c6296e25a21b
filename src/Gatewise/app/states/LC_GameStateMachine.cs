using Gatewise.Frame.States;

namespace Gatewise.App.States;

/// <summary>The game's screens as states: start, level selection, the board; entered by direct switches from the views.</summary>
public class LC_GameStateMachine : LC_StateMachineBase
{
    /// <summary>
    /// Empties the machine, has the factory make the game's screens afresh (a restarted game keeps nothing of
    /// the last), and takes in the start, loading, board, level choice and end screens, the start screen as
    /// default. The application root calls it once at start, before starting the machine.
    /// </summary>
    public override void InitStateMachine()
    {
        base.InitStateMachine();
        LC_StateFactory.UseStates(
            () => new LC_GameState_Login(),
            () => new LC_GameState_Loading(),
            () => new LC_GameState_Gaming(),
            () => new LC_GameState_None(),
            () => new LC_GameState_Finish(),
            () => new LC_GameState_City());
        m_eDefaultStateType = (int)LC_StateFactory.StateType.StateType_Game_Login;
        _addStateToMap((int)LC_StateFactory.StateType.StateType_Game_Login);
        _addStateToMap((int)LC_StateFactory.StateType.StateType_Game_Loading);
        _addStateToMap((int)LC_StateFactory.StateType.StateType_Game_Gaming);
        _addStateToMap((int)LC_StateFactory.StateType.StateType_Game_City);
        _addStateToMap((int)LC_StateFactory.StateType.StateType_Game_Finish);
    }
}
