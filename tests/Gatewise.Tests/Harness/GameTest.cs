using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Harness;

/// <summary>
/// A test that plays a freshly started headless game, ended after the test; views are reached by name through
/// <see cref="GameViews"/>.
/// </summary>
public abstract class GameTest : IDisposable
{
    public const string UiRoot = GameViews.UiRoot;

    protected GameTest() => Game = HeadlessGame.Start();

    /// <summary>A game started on the store, with what the store already holds.</summary>
    protected GameTest(IKeyValueStore store) => Game = HeadlessGame.Start(store);

    protected HeadlessGame Game { get; private set; }

    protected static UI_Manager Views => UI_Manager.Instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject? ViewObject(string name) => GameViews.ViewObject(name);

    protected SceneObject? View(string name) => Game.View(name);

    protected SceneObject? InView(string view, string path) => Game.InView(view, path);

    protected bool ClickIn(string view, string path) => Game.ClickIn(view, path);

    protected bool DragFrom(string view, string path, Vector2 to) => Game.DragFrom(view, path, to);

    /// <summary>
    /// Ends the game and starts it again on the store, as the player quitting and coming back does; a fresh
    /// in-memory store when none is given.
    /// </summary>
    protected HeadlessGame Restart(IKeyValueStore? store = null)
    {
        Game.Dispose();
        Game = HeadlessGame.Start(store);
        return Game;
    }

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

    /// <summary>Closes the views the game opened at start, for tests of single views on an empty screen.</summary>
    protected void ClearScreen()
    {
        Views.HideAllOpenUI(null);
        Game.Step();
    }
}
