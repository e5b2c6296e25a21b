using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui.Layout;

/// <summary>The screens a player reaches, opened the way the game opens them, with every level already open.</summary>
internal static class PlayerScreens
{
    public static void Show(HeadlessGame game, string view, params object?[] args) => UI_Manager.Instance.ShowUI(view, args);

    public static void To(HeadlessGame game, LC_StateFactory.StateType state)
    {
        GameStateSwitch.To(state);
        game.Step();
    }

    public static void OpenChapter(HeadlessGame game, ChapterIndex chapter)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = (int)GameLevel.FreeLevel;
        To(game, LC_StateFactory.StateType.StateType_Game_City);
        UI_Manager.Instance.GetUIScript<UI_SelectView>(UI_PrefabNames.m_SelectView, out var select);
        select!.OnChapterItemSelect(chapter);
    }

    /// <summary>Enters a level; without <paramref name="keepDialogs"/> its help and guide are closed, as "Start building" does.</summary>
    public static void Play(HeadlessGame game, GameLevel level, bool keepDialogs = false)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = (int)GameLevel.FreeLevel;
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        To(game, LC_StateFactory.StateType.StateType_Game_Gaming);
        if (!keepDialogs)
        {
            UI_Manager.Instance.HideAllUI(UI_PrefabNames.m_MainView);
        }
    }
}
