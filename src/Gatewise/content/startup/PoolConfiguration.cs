using Gatewise.Content.Sounds;
using Gatewise.Frame.Pools;
using static Gatewise.Frame.Pools.UT_PrefabPoolManager;

namespace Gatewise.Content.Startup;

/// <summary>
/// The pools of the boot scene: every board element, view, list item and sound the game allocates by name.
/// Templates load on first use; nothing is made in advance and no pool has a maximum.
/// </summary>
internal static class PoolConfiguration
{
    public static readonly string[] ModelKeys =
    {
        "NodePoint", "InputController", "OutputController", "IntValueNode", "LineWire",
        "NotGate", "AndGate", "OrGate", "NAndGate", "NOrGate", "XOrGate", "XNOrGate", "HalfAdder", "FullAdder",
    };

    public static readonly string[] UIKeys =
    {
        "UI_MainView", "UI_StartView", "UI_SelectView", "UI_SurcessView", "UI_LoadingView", "UI_SettingView",
        "UI_MessageBoxView", "UI_GuidView", "RightMenuView", "UI_GameVersionView",
        "UI_NotLevelHelpView", "UI_AndLevelHelpView", "UI_OrLevelHelpView", "UI_NAndLevelHelpView",
        "UI_NOrLevelHelpView", "UI_XOrLevelHelpView", "UI_XNOrLevelHelpView", "UI_BinaryLevelHelpView",
        "UI_BinaryLevel2HelpView", "UI_HalfAdderHelpView", "UI_FullAdderHelpView", "UI_Bit2AdderHelpView",
        "UI_Bit4AdderHelpView", "UI_Bit8AdderHelpView", "UI_FreeLevelHelpView",
        "UI_ShortcutView", "ContitionItem", "GameTipsView",
    };

    public static readonly string[] AudioKeys = { GameSounds.BTN_CLICK, GameSounds.ABILITY };

    /// <summary>Fills the manager's configuration lists and names where the sound pools' clips come from.</summary>
    public static void Apply(UT_PrefabPoolManager manager)
    {
        GameResources.UseSounds(GameSounds.Find);
        manager.m_kModelPrefabPoolConfigList = Configs(ModelKeys, "Model/", loadImmediate: false);
        manager.m_kUIPrefabPoolConfigList = Configs(UIKeys, "UI/Prefab/", loadImmediate: false);
        manager.m_kAudioPrefabPoolConfigList = Configs(AudioKeys, "Audio/", loadImmediate: true);
    }

    /// <summary>The board elements' pools alone, for a board run without views or sounds.</summary>
    public static void ApplyBoardOnly(UT_PrefabPoolManager manager) =>
        manager.m_kModelPrefabPoolConfigList = Configs(ModelKeys, "Model/", loadImmediate: false);

    private static List<PrefabPoolConfig> Configs(string[] keys, string folder, bool loadImmediate)
    {
        var list = new List<PrefabPoolConfig>(keys.Length);
        foreach (var key in keys)
        {
            list.Add(new PrefabPoolConfig
            {
                m_kResName = key,
                m_kResPathName = folder + key,
                m_bLoadImmediate = loadImmediate,
            });
        }

        return list;
    }
}
