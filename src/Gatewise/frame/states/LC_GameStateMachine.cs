using Gatewise.Engine.Scene;

namespace Gatewise;

/// <summary>The game's state machine. Placeholder until the game states land.</summary>
public class LC_GameStateMachine : Behaviour
{
    public virtual void InitStateMachine()
    {
    }

    public virtual void StartMachine(float fCurrentTime)
    {
    }

    public virtual void UpdateMachine(float fCurrentTime)
    {
    }
}
