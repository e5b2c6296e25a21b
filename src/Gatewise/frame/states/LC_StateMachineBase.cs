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
    public int m_eCurrentStateType;
    public LC_StateBase? m_kCurrentState;
    public int m_eNextStateType;
    public int m_eDefaultStateType;
    public float m_fLastUpdateTime;
    public float m_fCurrentStateStartTime;
    public float m_fCurrentStateProcessTime;
    public float m_fCurrentStateUpdateSpeed = 1f;
    public Dictionary<int, LC_StateBase> m_kStateMap = new();
    public Dictionary<string, float> m_kfRunTimeParameters = new();

    public virtual void InitStateMachine()
    {
        m_kStateMap = new Dictionary<int, LC_StateBase>();
        m_kfRunTimeParameters = new Dictionary<string, float>();
        m_eDefaultStateType = 0;
        ReUse();
    }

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

    public void SetRunTimeParameter(string kParameterName, float fValue) => m_kfRunTimeParameters[kParameterName] = fValue;

    public float GetRunTimeParameter(string kParameterName) =>
        m_kfRunTimeParameters.TryGetValue(kParameterName, out var value) ? value : 0f;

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
