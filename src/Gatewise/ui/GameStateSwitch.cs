using Gatewise.App;
using Gatewise.App.States;
using Gatewise.Engine;

namespace Gatewise.Ui;

/// <summary>The views' way of moving the game between screens: a direct switch of the game state machine.</summary>
internal static class GameStateSwitch
{
    public static void To(LC_StateFactory.StateType state)
    {
        var machine = ClientAPP.Instance?.m_kGameStateMachine;
        machine?.FixCurrentState((int)state, (float)GameEngine.Current.Clock.Time, false, false);
    }
}
