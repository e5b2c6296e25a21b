namespace Gatewise.Ui;

/// <summary>Names of the fixed views; a view's name is also the name of the template it is made from.</summary>
public static class UI_PrefabNames
{
    /// <summary>The gaming screen, opened by the gaming state.</summary>
    public const string m_MainView = "UI_MainView";

    /// <summary>The start screen, opened by the login state.</summary>
    public const string m_StartView = "UI_StartView";

    /// <summary>The chapter and level selection, opened by the city state.</summary>
    public const string m_SelectView = "UI_SelectView";

    /// <summary>The level-complete view, opened by the circuit manager when every row has passed.</summary>
    public const string m_SurcessView = "UI_SurcessView";

    /// <summary>The waiting screen, shown by the loading state and while a sponsor card is fetched.</summary>
    public const string m_LoadingView = "UI_LoadingView";

    /// <summary>The settings dialog, opened from the start screen and the main view.</summary>
    public const string m_SettingView = "UI_SettingView";

    /// <summary>The message box; open it through UI_TipsManager.ShowMessageBox.</summary>
    public const string m_MessageBoxView = "UI_MessageBoxView";

    /// <summary>The typed-out guide over the first level.</summary>
    public const string m_GuidView = "UI_GuidView";

    /// <summary>The about card; the same name as <see cref="m_GameVersionView"/>, as a constant for templates.</summary>
    public const string m_GameVersionViewName = "UI_GameVersionView";

    /// <summary>A name kept from the game's first design; no view of this name exists and nothing opens it.</summary>
    public static string m_GamingView = "UI_GamingView";

    /// <summary>The right-hand menu's name; no view of this name exists and nothing opens it.</summary>
    public static string m_RightMenuView = "RightMenuView";

    /// <summary>A name kept from the game's first design; no view of this name exists and nothing opens it.</summary>
    public static string m_GameOverView = "UI_GameOverView";

    /// <summary>
    /// A name kept from the game's first design; the floating tips use <see cref="GameTipsView"/> instead.
    /// </summary>
    public static string m_GameTipView = "UI_GameTipView";

    /// <summary>The about card the settings' author button opens.</summary>
    public static string m_GameVersionView = m_GameVersionViewName;

    /// <summary>Template of the floating tip, taken from the interface pool without the view registry.</summary>
    public const string GameTipsView = "GameTipsView";

    /// <summary>Template of one row of the condition list.</summary>
    public const string ContitionItem = "ContitionItem";
}
