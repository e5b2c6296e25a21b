using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Harness;

/// <summary>
/// Views reached by their name (a view of the view manager, or any object lying on the interface root, such as
/// the sponsor card) and a path inside them, never by a path from the scene root.
/// </summary>
public static class GameViews
{
    /// <summary>Where the views and cards lie; only the harness spells it out.</summary>
    public const string UiRoot = "UICanvas/UIRoot/";

    /// <summary>The open view's object, found through the manager.</summary>
    public static SceneObject? ViewObject(string name) =>
        UI_Manager.Instance.GetUIScript<UI_Base>(name, out var view) ? view!.SceneObject : null;

    /// <summary>The open view of that name, or else the object of that name on the interface root, shown or not.</summary>
    public static SceneObject? View(this HeadlessGame game, string name) => ViewObject(name) ?? game.Find(UiRoot + name);

    /// <summary>The object at a path inside a view ("Content/Answer"), shown or not.</summary>
    public static SceneObject? InView(this HeadlessGame game, string view, string path) =>
        game.View(view)?.Transform.Find(path)?.SceneObject;

    /// <summary>Presses and releases on the object at the path inside the view; false when it is not shown.</summary>
    public static bool ClickIn(this HeadlessGame game, string view, string path)
    {
        if (game.InView(view, path) is not { ActiveInHierarchy: true } target)
        {
            return false;
        }

        var p = game.ScreenPointOf(target);
        game.PointerDown(p.X, p.Y);
        game.PointerUp(p.X, p.Y);
        return true;
    }

    /// <summary>Drags the object at the path inside the view to a screen point; false when it is not shown.</summary>
    public static bool DragFrom(this HeadlessGame game, string view, string path, Vector2 to)
    {
        if (game.InView(view, path) is not { ActiveInHierarchy: true } target)
        {
            return false;
        }

        game.Drag(game.ScreenPointOf(target), to);
        return true;
    }

    /// <summary>
    /// Opens the main view's menu, waits while it unfolds, and presses one of its buttons ("ButtonSave",
    /// "ButtonRead", …); false when either is not shown.
    /// </summary>
    public static bool PressMenu(this HeadlessGame game, string button)
    {
        if (!game.ClickIn(UI_PrefabNames.m_MainView, "ButtonMenu"))
        {
            return false;
        }

        game.RunFor(0.3f);
        return game.ClickIn(UI_PrefabNames.m_MainView, "MenuList/" + button);
    }
}
