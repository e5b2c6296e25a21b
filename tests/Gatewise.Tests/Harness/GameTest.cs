using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Harness;

/// <summary>
/// A test that plays a freshly started headless game, ended after the test. Views are reached by their name
/// (a view of the view manager, or any object lying on the interface root, such as the sponsor card) and a
/// path inside them, never by a path from the scene root.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>Where the views and cards lie; only the harness spells it out.</summary>
    public const string UiRoot = "UICanvas/UIRoot/";

    protected GameTest() => Game = HeadlessGame.Start();

    protected HeadlessGame Game { get; }

    protected static UI_Manager Views => UI_Manager.Instance;

    public void Dispose() => Game.Dispose();

    /// <summary>The open view's object, found through the manager.</summary>
    protected static SceneObject? ViewObject(string name) =>
        Views.GetUIScript<UI_Base>(name, out var view) ? view!.SceneObject : null;

    /// <summary>The open view of that name, or else the object of that name on the interface root, shown or not.</summary>
    protected SceneObject? View(string name) => ViewObject(name) ?? Game.Find(UiRoot + name);

    /// <summary>The object at a path inside a view ("Content/Answer"), shown or not.</summary>
    protected SceneObject? InView(string view, string path) => View(view)?.Transform.Find(path)?.SceneObject;

    /// <summary>Presses and releases on the object at the path inside the view; false when it is not shown.</summary>
    protected bool ClickIn(string view, string path) => Press(InView(view, path));

    /// <summary>Drags the object at the path inside the view to a screen point; false when it is not shown.</summary>
    protected bool DragFrom(string view, string path, Vector2 to)
    {
        if (InView(view, path) is not { ActiveInHierarchy: true } target)
        {
            return false;
        }

        Game.Drag(Game.ScreenPointOf(target), to);
        return true;
    }

    /// <summary>Closes the views the game opened at start, for tests of single views on an empty screen.</summary>
    protected void ClearScreen()
    {
        Views.HideAllOpenUI(null);
        Game.Step();
    }

    private bool Press(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true })
        {
            return false;
        }

        var p = Game.ScreenPointOf(target);
        Game.PointerDown(p.X, p.Y);
        Game.PointerUp(p.X, p.Y);
        return true;
    }
}
