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

    public int m_iStateType;

    public virtual void Init()
    {
    }

    public virtual void StateStart(LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime)
    {
    }

    public virtual StateProcessResult StateProcess(
        LC_StateMachineBase kStateMachine, float fCurrentTime, float fDeltaTime, float fStateProcessTime) =>
        StateProcessResult.PROCESS_FINISH;

    public virtual void StateEnd(LC_StateMachineBase kStateMachine, float fCurrenTime, float fDeltaTime)
    {
    }
}
