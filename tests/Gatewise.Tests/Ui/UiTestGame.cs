using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>A headless game for the view tests, with the paths of the interface root.</summary>
public abstract class UiTestGame : IDisposable
{
    public const string UiRoot = "UICanvas/UIRoot/";

    protected UiTestGame() => Game = HeadlessGame.Start();

    protected HeadlessGame Game { get; }

    protected static UI_Manager Views => UI_Manager.Instance;

    public void Dispose() => Game.Dispose();

    /// <summary>The open view's object, found through the manager.</summary>
    protected static SceneObject? ViewObject(string name) =>
        Views.GetUIScript<UI_Base>(name, out var view) ? view!.SceneObject : null;

    /// <summary>Closes the views the game opened at start, for tests of single views on an empty screen.</summary>
    protected void ClearScreen()
    {
        Views.HideAllOpenUI(null);
        Game.Step();
    }

    protected bool ClickIn(string viewName, string path) => Game.Click(UiRoot + viewName + "/" + path);

    /// <summary>A level's main view with its help and guide closed, a second into the level; the progress first when given.</summary>
    protected UI_MainView OpenLevel(GameLevel level, int? progress = null)
    {
        if (progress is { } p)
        {
            GameConfig.CURRENT_ARCHIVE_LEVEL = p;
        }

        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Views.HideAllUI(UI_PrefabNames.m_MainView);
        Game.RunFor(1f);
        Views.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var view);
        return view!;
    }
}
