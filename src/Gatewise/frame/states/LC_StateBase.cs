namespace Gatewise.Frame.States;

/// <summary>One state of a state machine: started, processed every tick, ended; one object per state type.</summary>
public class LC_StateBase
{
    /// <summary>What a state's per-tick step asks of its machine.</summary>
    public enum StateProcessResult
    {
        /// <summary>Stay in this state.</summary>
        PROCESS_HOLD = 0,

        /// <summary>Leave only if a next state is pending and differs from this one.</summary>
        PROCESS_CANFINISH = 1,

        /// <summary>Leave now, to the pending state or else the default state.</summary>
        PROCESS_FINISH = 2,

        /// <summary>As PROCESS_CANFINISH, except that a pending idle actor state does not break this one.</summary>
        PROCESS_CANBREAK = 3,
    }

    /// <summary>The state's own type, set by its <see cref="Init"/>; the factory files the state under it.</summary>
    public int m_iStateType;

    /// <summary>
    /// Called once when the factory makes the state; a state sets its <see cref="m_iStateType"/> here. Base: nothing.
    /// </summary>
    public virtual void Init()
    {
    }

    /// <summary>
    /// Called when the machine enters the state, at <paramref name="fCurrentTime"/> (seconds of engine time);
    /// <paramref name="fDeltaTime"/> is 0. Base: nothing.
    /// </summary>
    public virtual void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime)
    {
    }

    /// <summary>
    /// Called on every tick of the machine while the state is current, with the frame's duration and
    /// <paramref name="fStateProcessTime"/>, the seconds spent in the state; the answer says whether to leave. Base:
    /// leave now.
    /// </summary>
    public virtual StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime) =>
        StateProcessResult.PROCESS_FINISH;

    /// <summary>
    /// Called when the machine leaves the state, with the seconds since its last tick. Base: nothing.
    /// </summary>
    public virtual void StateEnd(LC_StateMachineBase kStateMachine, float fCurrenTime, float fDeltaTime)
    {
    }
}
