using Gatewise.Engine;

namespace Gatewise.Frame.States;

/// <summary>
/// The one way to move the game between screens, asked from the views, the world's scene change and the hosts:
/// a direct switch that the application root's state machine answers.
/// </summary>
public static class GameStateSwitch
{
    /// <summary>
    /// Ends the current screen and starts <paramref name="state"/> at once, in this call: a switch to the screen
    /// already shown starts it afresh. Without an application root or its state machine nothing happens.
    /// </summary>
    public static void To(LC_StateFactory.StateType state) =>
        AppRoot.Current?.StateMachine?.FixCurrentState((int)state, (float)(GameEngine.CurrentOrNull?.Clock.Time ?? 0), false, false);
}
