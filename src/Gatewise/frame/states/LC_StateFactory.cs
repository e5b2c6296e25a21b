using Gatewise.Engine;
using Gatewise.Engine.Logging;

namespace Gatewise.Frame.States;

/// <summary>Owns the one state object of every state type; every machine that adds a type shares that object.</summary>
public sealed class LC_StateFactory
{
    /// <summary>State type numbers.</summary>
    public enum StateType
    {
        /// <summary>
        /// No state. In a direct switch, 0 stands for the machine's default state; the game's machine has no state of
        /// this type.
        /// </summary>
        StateType_NONE = 0,

        /// <summary>The start screen; the game's machine starts in it.</summary>
        StateType_Game_Login = 1,

        /// <summary>
        /// The loading screen, shown while a scene loads; it hands over to the state chosen for after the loading.
        /// </summary>
        StateType_Game_Loading = 2,

        /// <summary>The chapter and level selection.</summary>
        StateType_Game_City = 4,

        // Types of network play that no state of the game has; kept so the types in use keep their numbers.
#pragma warning disable CS1591
        StateType_Game_PVE = 5,
        StateType_Game_Disconnect = 6,
        StateType_Game_Reconnect = 7,
        StateType_Game_PVP = 8,
        StateType_Game_Init = 9,
#pragma warning restore CS1591

        /// <summary>The board of the current level, with the main view.</summary>
        StateType_Game_Gaming = 10,

        /// <summary>The end screen: every view closed. Nothing enters it.</summary>
        StateType_Game_Finish = 11,

        // The actor states, which nothing in the game makes or enters.
#pragma warning disable CS1591
        StateType_Actor_Born = 21,
        StateType_Actor_Walk = 22,
        StateType_Actor_Dead = 23,
        StateType_Actor_Idle = 24,
        StateType_Actor_Run = 25,
        StateType_Actor_Shoot = 26,
#pragma warning restore CS1591
    }

    /// <summary>
    /// The makers of the game's screens. The screens open views and ready the board, so they live above the frame,
    /// in the application, which hands them over before its machine adds them.
    /// </summary>
    private static Func<LC_StateBase>[] s_kStateMakers = [];

    // Made after the makers it reads (static fields start in the order they are written).
    private static LC_StateFactory s_Instance = new();

    /// <summary>
    /// The one state object of each type, by type number; machines that add a type all hold this same object.
    /// </summary>
    public readonly Dictionary<int, LC_StateBase> m_kStateMap = new();

    static LC_StateFactory()
    {
        StaticResets.Register(() => s_Instance = new LC_StateFactory());
    }

    internal LC_StateFactory()
    {
        Init();
    }

    /// <summary>The factory; a new game gets fresh states that hold nothing of the last one.</summary>
    public static LC_StateFactory Instance => s_Instance;

    /// <summary>Makes the states of these makers the factory's, fresh, in place of any it owned.</summary>
    public static void UseStates(params Func<LC_StateBase>[] makers)
    {
        s_kStateMakers = makers;
        s_Instance.Init();
    }

    /// <summary>Makes one state of each maker and enters it under the type it gives itself.</summary>
    public void Init()
    {
        m_kStateMap.Clear();
        foreach (var make in s_kStateMakers)
        {
            var state = make();
            state.Init();
            m_kStateMap[state.m_iStateType] = state;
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
}
