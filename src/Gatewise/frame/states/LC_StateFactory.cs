namespace Gatewise;

/// <summary>The state objects by type. Placeholder until the game states land.</summary>
public sealed class LC_StateFactory
{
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
}
