using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Frame.States;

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
