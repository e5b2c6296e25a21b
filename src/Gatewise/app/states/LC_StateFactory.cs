using Gatewise.Engine;
using Gatewise.Engine.Logging;

namespace Gatewise.App.States;

/// <summary>Owns the one state object of every state type; every machine that adds a type shares that object.</summary>
public sealed class LC_StateFactory
{
    /// <summary>State type numbers.</summary>
    public enum StateType
    {
        StateType_NONE = 0,
        StateType_Game_Login = 1,
        StateType_Game_Loading = 2,
        StateType_Game_City = 4,
        StateType_Game_PVE = 5,
        StateType_Game_Disconnect = 6,
        StateType_Game_Reconnect = 7,
        StateType_Game_PVP = 8,
        StateType_Game_Init = 9,
        StateType_Game_Gaming = 10,
        StateType_Game_Finish = 11,
        StateType_Actor_Born = 21,
        StateType_Actor_Walk = 22,
        StateType_Actor_Dead = 23,
        StateType_Actor_Idle = 24,
        StateType_Actor_Run = 25,
        StateType_Actor_Shoot = 26,
    }

    private static LC_StateFactory s_Instance = new();

    public readonly Dictionary<int, LC_StateBase> m_kStateMap = new();

    static LC_StateFactory()
    {
        StaticResets.Register(() => s_Instance = new LC_StateFactory());
    }

    public LC_StateFactory()
    {
        Init();
    }

    /// <summary>The factory; a new game gets fresh states that hold nothing of the last one.</summary>
    public static LC_StateFactory Instance => s_Instance;

    public void Init()
    {
        _Add(StateType.StateType_Game_Login, new LC_GameState_Login());
        _Add(StateType.StateType_Game_Loading, new LC_GameState_Loading());
        _Add(StateType.StateType_Game_Gaming, new LC_GameState_Gaming());
        _Add(StateType.StateType_NONE, new LC_GameState_None());
        _Add(StateType.StateType_Game_Finish, new LC_GameState_Finish());
        _Add(StateType.StateType_Game_City, new LC_GameState_City());
        foreach (var state in m_kStateMap.Values)
        {
            state.Init();
        }
    }

    /// <summary>The state object of that type, or null with an error line.</summary>
    public LC_StateBase? FindState(int iStateType)
    {
        if (m_kStateMap.TryGetValue(iStateType, out var state))
        {
            return state;
        }

        Log.Error("无法找到状态元" + iStateType);
        return null;
    }

    private void _Add(StateType _type, LC_StateBase _state) => m_kStateMap[(int)_type] = _state;
}
