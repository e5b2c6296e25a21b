using Gatewise.Engine.Scene;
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
}
