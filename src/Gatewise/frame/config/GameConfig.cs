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
    /// <summary>Name of the main scene; the game itself loads no scene by this name.</summary>
    public const string MAIN_SCENE = "Main";

    /// <summary>Name of the city scene; kept by name, nothing reads it.</summary>
    public const string CITY_SCENE = "City";

    /// <summary>
    /// Name of the game scene: the scene loader waits one second longer after loading a scene of this name.
    /// </summary>
    public const string GAME_SCENE = "Game";

    /// <summary>Name of a second game scene; kept by name, nothing reads it.</summary>
    public const string GAME_SCENE2 = "Game_2";

    /// <summary>Store key of <see cref="CURRENT_ARCHIVE_LEVEL"/>, the progress level (an integer).</summary>
    public const string LEVEL_KEY = "LEVEL_KEY";

    /// <summary>Store key of <see cref="FIRST_ENTER"/>.</summary>
    public const string FIRST_ENTER_KEY = "FIRST_ENTER_KEY";

    /// <summary>Store key of <see cref="VIBRATE_ON"/> ("True" or "False").</summary>
    public const string _Vibrate_ON = "_Vibrate_ON";

    /// <summary>Store key of <see cref="SNAP_TO_GRID"/> ("True" or "False").</summary>
    public const string SNAP_TO_GRID_KEY = "SNAP_TO_GRID";

    /// <summary>Store key of <see cref="LINE_WIRE_TYPE_CONFIG"/>, the wire shape (a LineType as an integer).</summary>
    public const string LINE_WIRE_TYPE = "LINE_WIRE_TYPE";

    /// <summary>Store key of <see cref="LANGUAGE_TYPE_CONFIG"/> (a LanguageType as an integer).</summary>
    public const string LANGUAGE_TYPE = "LANGUAGE_TYPE";

    /// <summary>Store key of <see cref="CIRCUIT_CHECK_TYPE"/> (a CircuitCheckType as an integer).</summary>
    public const string CHECK_TYPE = "CIRCUIT_CHECK_TYPE";
    private const string AUDIO_VOLUME = "AUDIO_VOLUME";

    /// <summary>
    /// A wire shape kept by name and read by nothing; the setting that counts is <see cref="LINE_WIRE_TYPE_CONFIG"/>.
    /// </summary>
    public static LineType m_SettingLineType = LineType.Curve;

    // Constants about things this game does not have (zombies, grenades, a maze): kept by name, read by nothing.
#pragma warning disable CS1591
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
#pragma warning restore CS1591

    /// <summary>Number of the last puzzle level (Bit8Adder); the level order itself is in LevelOrder.</summary>
    public const int MAX_LEVEL = 14;

    /// <summary>A drag threshold, in board units, kept by name; nothing reads it.</summary>
    public const float DRAG_CHECK_DIS = 0.02f;

    /// <summary>A click time, in seconds, kept by name; nothing reads it.</summary>
    public const float CARD_CHECK_CLICK_TIME = 0.5f;

    /// <summary>A colour for a locked item (0, 255, 198), kept by name; items show their state by lock marks instead.</summary>
    public static readonly Color COLOR_LOCK = new(0f, 1f, 0.7764706f, 1f);

    /// <summary>A colour for an unlocked item, kept by name; nothing reads it.</summary>
    public static readonly Color COLOR_UNLOCK = new(1f, 1f, 1f, 1f);

    /// <summary>A colour for the current item (255, 158, 158), kept by name; nothing reads it.</summary>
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

    /// <summary>Vibration on or off; true until the player turns it off (a read stores nothing).</summary>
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

    /// <summary>
    /// The wire shape new wires take; existing wires follow a change on the next frame. Curve until set; a stored value
    /// outside the shapes reads as Curve.
    /// </summary>
    public static LineType LINE_WIRE_TYPE_CONFIG
    {
        get => WireShape.Value;
        set => WireShape.Value = value;
    }

    /// <summary>
    /// The language of the texts; setting it changes every text on screen at once. Chinese until set; a stored value
    /// outside the two reads as Chinese.
    /// </summary>
    public static LanguageType LANGUAGE_TYPE_CONFIG
    {
        get => Language.Value;
        set => Language.Value = value;
    }

    /// <summary>
    /// Whether a run checks one row or all rows; All until set (the first read stores it), and a stored value outside
    /// the two reads as All.
    /// </summary>
    public static CircuitCheckType CIRCUIT_CHECK_TYPE
    {
        get => (CircuitCheckType)ReadInt(
            CHECK_TYPE, (int)CircuitCheckType.All, (int)CircuitCheckType.One, (int)CircuitCheckType.All);
        set => Prefs.SetInt(CHECK_TYPE, (int)value);
    }

    /// <summary>
    /// Sound volume of every sound played, 0 (silent) to 1; 1 until set, and a stored value that is not a number reads
    /// as 1.
    /// </summary>
    public static float CONFIG_AUDIO_VOLUME
    {
        get => Volume.Value;
        set => Volume.Value = value;
    }

    /// <summary>
    /// The wire shape of every wire; the board compares it once a frame and reroutes every wire when it changed.
    /// Touches the store only on the first read.
    /// </summary>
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
