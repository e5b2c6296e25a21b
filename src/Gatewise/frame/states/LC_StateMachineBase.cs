using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;

namespace Gatewise.Frame.States;

/// <summary>
/// A machine of typed states with a default state, a pending next state and a direct switch. It has no frame
/// callback of its own: its owner ticks it with <see cref="UpdateMachine"/>.
/// </summary>
public class LC_StateMachineBase : Behaviour
{
    /// <summary>Type of the current state; 0 before the machine starts.</summary>
    public int m_eCurrentStateType;

    /// <summary>
    /// The current state, or null before the start and after a switch to a type the machine does not have.
    /// </summary>
    public LC_StateBase? m_kCurrentState;

    /// <summary>The pending next type, entered when the current state lets go; 0 when none is pending.</summary>
    public int m_eNextStateType;

    /// <summary>The type entered at the start, and when a state finishes with no next type pending.</summary>
    public int m_eDefaultStateType;

    /// <summary>Engine time, in seconds, of the last tick or switch.</summary>
    public float m_fLastUpdateTime;

    /// <summary>Engine time, in seconds, at which the current state started.</summary>
    public float m_fCurrentStateStartTime;

    /// <summary>Seconds spent in the current state, summed from the ticks.</summary>
    public float m_fCurrentStateProcessTime;

    /// <summary>Set to 1 at every state start; nothing reads it.</summary>
    public float m_fCurrentStateUpdateSpeed = 1f;

    /// <summary>The states this machine may enter, by type number; a type not in it cannot be entered.</summary>
    public Dictionary<int, LC_StateBase> m_kStateMap = new();

    /// <summary>Named numbers the states of this machine may share; empty after <see cref="ReUse"/>.</summary>
    public Dictionary<string, float> m_kfRunTimeParameters = new();

    /// <summary>
    /// Starts empty: no states, no parameters, default type 0, then <see cref="ReUse"/>. A machine adds its states and
    /// sets its default type after calling this.
    /// </summary>
    public virtual void InitStateMachine()
    {
        m_kStateMap = new Dictionary<int, LC_StateBase>();
        m_kfRunTimeParameters = new Dictionary<string, float>();
        m_eDefaultStateType = 0;
        ReUse();
    }

    /// <summary>
    /// Clears the parameters and puts the machine before its start: no current or pending state, all times 0. The state
    /// map stays.
    /// </summary>
    public virtual void ReUse()
    {
        m_kfRunTimeParameters.Clear();
        m_eCurrentStateType = 0;
        m_kCurrentState = null;
        m_eNextStateType = 0;
        m_fLastUpdateTime = 0f;
        m_fCurrentStateStartTime = 0f;
        m_fCurrentStateProcessTime = 0f;
        m_fCurrentStateUpdateSpeed = 1f;
    }

    /// <summary>
    /// Enters the default state at <paramref name="fCurrentTime"/>. Without a state of the default type the machine
    /// logs an error and stays without a current state.
    /// </summary>
    public virtual void StartMachine(float fCurrentTime)
    {
        m_eCurrentStateType = m_eDefaultStateType;
        m_kCurrentState = _findState(m_eCurrentStateType);
        if (m_kCurrentState is null)
        {
            Log.Error("未找到默认状态元" + (LC_StateFactory.StateType)m_eDefaultStateType + "，无法启动状态机");
            return;
        }

        m_fLastUpdateTime = fCurrentTime;
        _BeginState(m_kCurrentState, fCurrentTime);
    }

    /// <summary>
    /// One tick at <paramref name="fCurrentTime"/> (engine seconds): processes the current state, and when its answer
    /// lets it go, ends it and enters the pending state or else the default one. The owner calls it once a frame.
    /// </summary>
    public virtual void UpdateMachine(float fCurrentTime)
    {
        var delta = MathF.Max(0f, fCurrentTime - m_fLastUpdateTime);
        m_fCurrentStateProcessTime += delta;
        m_fLastUpdateTime = fCurrentTime;
        var state = m_kCurrentState;
        if (state is not null)
        {
            _prepareStateRuntimeData(state);
            var frame = GameEngine.CurrentOrNull?.Clock.DeltaTime ?? 0f;
            var result = state.StateProcess(this, fCurrentTime, frame, m_fCurrentStateProcessTime);
            if (!_Leaves(result))
            {
                return;
            }

            _prepareStateRuntimeData(state);
            state.StateEnd(this, fCurrentTime, delta);
        }

        _SwitchToPending(fCurrentTime);
    }

    /// <summary>Ends the current state, if any, without entering another.</summary>
    public virtual void EndMachine(float fCurrentTime)
    {
        if (m_kCurrentState is null)
        {
            return;
        }

        _prepareStateRuntimeData(m_kCurrentState);
        m_kCurrentState.StateEnd(this, fCurrentTime, MathF.Max(0f, fCurrentTime - m_fLastUpdateTime));
    }

    /// <summary>A hook run before every start, process and end of a state.</summary>
    public virtual void _prepareStateRuntimeData(LC_StateBase kState)
    {
    }

    /// <summary>
    /// Makes <paramref name="iStateType"/> the pending next state, entered when the current state lets go; the current
    /// type, or one already pending, changes nothing.
    /// </summary>
    public void SetNextState(int iStateType)
    {
        if (iStateType != m_eCurrentStateType && iStateType != m_eNextStateType)
        {
            m_eNextStateType = iStateType;
        }
    }

    /// <summary>
    /// The direct switch: ends the current state (also when it is the target, which then starts again) and starts
    /// the target at once. Type 0 means the default type.
    /// </summary>
    public void FixCurrentState(int iStateType, float fCurrentTime, bool bForce, bool isGamePlayer)
    {
        var target = iStateType == 0 ? m_eDefaultStateType : iStateType;
        var state = _findState(target);
        var previousUpdate = m_fLastUpdateTime;
        m_fLastUpdateTime = fCurrentTime;
        m_eNextStateType = target;
        if (m_kCurrentState is not null)
        {
            _prepareStateRuntimeData(m_kCurrentState);
            m_kCurrentState.StateEnd(this, fCurrentTime, MathF.Max(0f, fCurrentTime - previousUpdate));
        }

        m_eCurrentStateType = target;
        m_eNextStateType = 0;
        m_kCurrentState = state;
        if (state is null)
        {
            Log.Error("未找到状态元" + target + "，无法切换状态机");
            return;
        }

        _BeginState(state, fCurrentTime);
    }

    /// <summary>Sets (or replaces) the named number.</summary>
    public void SetRunTimeParameter(string kParameterName, float fValue) => m_kfRunTimeParameters[kParameterName] = fValue;

    /// <summary>The named number; 0 when it was never set.</summary>
    public float GetRunTimeParameter(string kParameterName) =>
        m_kfRunTimeParameters.TryGetValue(kParameterName, out var value) ? value : 0f;

    /// <summary>Whether the named number was set since the last <see cref="ReUse"/>.</summary>
    public bool HasRunTimeParameter(string kParameterName) => m_kfRunTimeParameters.ContainsKey(kParameterName);

    /// <summary>Enters the factory's state of that type into this machine's map.</summary>
    protected void _addStateToMap(int iStateType)
    {
        var factory = LC_StateFactory.Instance;
        if (factory is null)
        {
            Log.Error("无法找到状态元工厂");
            return;
        }

        var state = factory.FindState(iStateType);
        if (state is not null)
        {
            m_kStateMap[iStateType] = state;
        }
    }

    /// <summary>The state of that type in this machine's map; null, with no log, when it has none.</summary>
    protected LC_StateBase? _findState(int iStateType) => m_kStateMap.TryGetValue(iStateType, out var state) ? state : null;

    private bool _Leaves(LC_StateBase.StateProcessResult _result)
    {
        var pending = m_eNextStateType != 0 && m_eNextStateType != m_eCurrentStateType;
        return _result switch
        {
            LC_StateBase.StateProcessResult.PROCESS_FINISH => true,
            LC_StateBase.StateProcessResult.PROCESS_CANFINISH => pending,
            LC_StateBase.StateProcessResult.PROCESS_CANBREAK =>
                pending && m_eNextStateType != (int)LC_StateFactory.StateType.StateType_Actor_Idle,
            _ => false,
        };
    }

    /// <summary>Enters the pending state, or the default one; with no such state the switch is tried every tick.</summary>
    private void _SwitchToPending(float fCurrentTime)
    {
        if (m_eNextStateType == 0)
        {
            m_eNextStateType = m_eDefaultStateType;
        }

        var state = _findState(m_eNextStateType);
        if (state is null)
        {
            Log.Error("未找到状态元" + m_eNextStateType + "，无法切换状态机");
            m_kCurrentState = null;
            return;
        }

        m_eCurrentStateType = m_eNextStateType;
        m_eNextStateType = 0;
        m_kCurrentState = state;
        _BeginState(state, fCurrentTime);
    }

    private void _BeginState(LC_StateBase _state, float fCurrentTime)
    {
        m_fCurrentStateStartTime = fCurrentTime;
        m_fCurrentStateProcessTime = 0f;
        m_fCurrentStateUpdateSpeed = 1f;
        _prepareStateRuntimeData(_state);
        _state.StateStart(this, fCurrentTime, 0f);
    }
}
