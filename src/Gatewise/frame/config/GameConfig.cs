using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Storage;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;

namespace Gatewise.Frame.Config;

/// <summary>
/// The player's settings over the key-value store, the run speed of this application run and the game's
/// constants. The chapter, unlock and gate tables are the other part of this class, next to the levels.
/// </summary>
public static partial class GameConfig
{
    public const string MAIN_SCENE = "Main";
    public const string CITY_SCENE = "City";
    public const string GAME_SCENE = "Game";
    public const string GAME_SCENE2 = "Game_2";

    public const string LEVEL_KEY = "LEVEL_KEY";
    public const string FIRST_ENTER_KEY = "FIRST_ENTER_KEY";
    public const string _Vibrate_ON = "_Vibrate_ON";
    public const string SNAP_TO_GRID_KEY = "SNAP_TO_GRID";

    public const string LINE_WIRE_TYPE = "LINE_WIRE_TYPE";
    public const string LANGUAGE_TYPE = "LANGUAGE_TYPE";
    public const string CHECK_TYPE = "CIRCUIT_CHECK_TYPE";
    private const string AUDIO_VOLUME = "AUDIO_VOLUME";

    public static LineType m_SettingLineType = LineType.Curve;

    public const float CREATE_ZOMBIE_DIS = 3f;
    public const float CREATE_ZOMBIE_COUNT_ONCE = 6f;
    public const float MAX_ZOMBIE_COUNT = 30f;
    public const float GRENADE_DIS = 10f;
    public const float THROW_GRNEAD_FORCE = 75f;
    public const float EXPLOSION_FORCE = 10f;
    public const float PLAYER_MOVE_SPEED_BASE = 9f;
    public const float PLAYER_MOVE_SPEED = 9f;
    public const float ZOMBIE_MOVE_SPEED = 4f;
    public const float ROTATE_SPEED = 250f;
    public const float ZOMBIE_SHOOT_DIS = 8f;
    public const float ZOMBE_BULLET_FLY_SPEED = 0.1f;
    public const float CUBE_DIS = 5.85f;
    public const int MAX_CONFIG_LEVEL = 16;
    public const float GRENADE_BOOM_TIME = 4f;
    public const float MAP_MAZE_NDOE_DIS = 132f;
    public const int BASE_MAZE_WIDTH = 1;
    public const float CHECK_MAP_CD = 60f;

    public const int MAX_LEVEL = 14;
    public const float DRAG_CHECK_DIS = 0.02f;
    public const float CARD_CHECK_CLICK_TIME = 0.5f;
    public static readonly Color COLOR_LOCK = new(0f, 1f, 0.7764706f, 1f);
    public static readonly Color COLOR_UNLOCK = new(1f, 1f, 1f, 1f);
    public static readonly Color COLOR_CURRENT = new(1f, 0.61960787f, 0.61960787f, 1f);

    /// <summary>The state the loading state hands over to when loading ends.</summary>
    public static LC_StateFactory.StateType m_eNextStateWhenLoadingFinish = LC_StateFactory.StateType.StateType_NONE;

    /// <summary>A press hits a pin closer than this, in board units.</summary>
    public const float CHECK_NODE_DOWN_DISTANCE = 0.5f;

    /// <summary>A press hits a wire closer than this to one of its route points, in board units.</summary>
    public const float CHECK_LINE_DOWN_DISTANCE = 0.15f;

    /// <summary>Seconds of one step at run speed 1.</summary>
    public const float MAX_RUN_LOGIC_STEP_TIME = 1.0f;

    /// <summary>Run-speed factor of this application run, set by the speed slider; never stored.</summary>
    public static float RUN_LOGCI_STEP_TIME_SLIDER = 0.01f;

    static GameConfig()
    {
        StaticResets.Register(ResetRunValues);
    }

    /// <summary>Progress level: every level whose number is at most this one is open.</summary>
    public static int CURRENT_ARCHIVE_LEVEL
    {
        get => ReadInt(LEVEL_KEY, 1);
        set => Prefs.SetInt(LEVEL_KEY, value);
    }

    /// <summary>True until anything is stored under the first-start key.</summary>
    public static bool FIRST_ENTER
    {
        get => !Prefs.HasKey(FIRST_ENTER_KEY);
        set => WriteBool(FIRST_ENTER_KEY, value);
    }

    public static bool VIBRATE_ON
    {
        get => ReadBool(_Vibrate_ON, true);
        set => WriteBool(_Vibrate_ON, value);
    }

    /// <summary>Dropped and pasted elements snap to the board's dot grid; off at first.</summary>
    public static bool SNAP_TO_GRID
    {
        get => ReadBool(SNAP_TO_GRID_KEY, false);
        set => WriteBool(SNAP_TO_GRID_KEY, value);
    }

    public static LineType LINE_WIRE_TYPE_CONFIG
    {
        get => WireShape.Value;
        set => WireShape.Value = value;
    }

    public static LanguageType LANGUAGE_TYPE_CONFIG
    {
        get => Language.Value;
        set => Language.Value = value;
    }

    public static CircuitCheckType CIRCUIT_CHECK_TYPE
    {
        get => (CircuitCheckType)ReadInt(
            CHECK_TYPE, (int)CircuitCheckType.All, (int)CircuitCheckType.One, (int)CircuitCheckType.All);
        set => Prefs.SetInt(CHECK_TYPE, (int)value);
    }

    public static float CONFIG_AUDIO_VOLUME
    {
        get => Volume.Value;
        set => Volume.Value = value;
    }

    /// <summary>The wire shape of every wire; the board compares it once a frame and reroutes every wire when it changed. Touches the store only on the first read.</summary>
    public static LineType LINE_WIRTE_TYPE_TEMP => WireShape.Value;

    /// <summary>Seconds a wire takes to carry a value at the current run speed.</summary>
    public static float RUN_LOGIC_STEP_TIME => MAX_RUN_LOGIC_STEP_TIME * RUN_LOGCI_STEP_TIME_SLIDER;

    /// <summary>Reads an integer setting, storing its default first when the key is absent.</summary>
    private static int ReadInt(string key, int defaultValue)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, defaultValue);
        }

        return Prefs.GetInt(key, defaultValue);
    }

    /// <summary>
    /// An enumeration setting; a stored number outside its values reads as the default, so a damaged store
    /// can neither give wires an unknown shape nor make the in-memory wire shape reload on every read.
    /// </summary>
    private static int ReadInt(string key, int defaultValue, int min, int max)
    {
        var value = ReadInt(key, defaultValue);
        return value >= min && value <= max ? value : defaultValue;
    }

    /// <summary>A boolean stored as "True"/"False"; absent or unreadable text answers the default.</summary>
    private static bool ReadBool(string key, bool defaultValue)
    {
        if (!Prefs.HasKey(key))
        {
            return defaultValue;
        }

        return Prefs.GetString(key, string.Empty) switch
        {
            "True" => true,
            "False" => false,
            _ => defaultValue,
        };
    }

    private static void WriteBool(string key, bool value) => Prefs.SetString(key, value ? "True" : "False");

    private static void ResetRunValues()
    {
        ForgetSettings();
        RUN_LOGCI_STEP_TIME_SLIDER = 0.01f;
        m_eNextStateWhenLoadingFinish = LC_StateFactory.StateType.StateType_NONE;
    }
}
