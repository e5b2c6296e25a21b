namespace Gatewise.Ui;

/// <summary>Names of the fixed views; a view's name is also the name of the template it is made from.</summary>
public static class UI_PrefabNames
{
    public const string m_MainView = "UI_MainView";
    public const string m_StartView = "UI_StartView";
    public const string m_SelectView = "UI_SelectView";
    public const string m_SurcessView = "UI_SurcessView";
    public const string m_LoadingView = "UI_LoadingView";
    public const string m_SettingView = "UI_SettingView";
    public const string m_MessageBoxView = "UI_MessageBoxView";
    public const string m_GuidView = "UI_GuidView";

    /// <summary>The about card; the same name as <see cref="m_GameVersionView"/>, as a constant for templates.</summary>
    public const string m_GameVersionViewName = "UI_GameVersionView";

    public static string m_GamingView = "UI_GamingView";
    public static string m_RightMenuView = "RightMenuView";
    public static string m_GameOverView = "UI_GameOverView";
    public static string m_GameTipView = "UI_GameTipView";
    public static string m_GameVersionView = m_GameVersionViewName;

    /// <summary>Template of the floating tip, taken from the interface pool without the view registry.</summary>
    public const string GameTipsView = "GameTipsView";

    /// <summary>Template of one row of the condition list.</summary>
    public const string ContitionItem = "ContitionItem";
}
