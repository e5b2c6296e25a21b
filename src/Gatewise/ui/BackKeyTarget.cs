using Gatewise.Engine.Scene;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// Finds what Escape should close: the topmost shown child of the interface root that can be closed. The
/// draw order decides, because cards such as the sponsor card lie over the views without being views.
/// </summary>
internal static class BackKeyTarget
{
    public static IBackKeyHandler? Find()
    {
        // The privacy panel lies above every view, on a root of its own.
        if (AppRoot.Current?.TopPanel is { ActiveInHierarchy: true } panel && panel.GetComponent<IBackKeyHandler>() is { } top)
        {
            return top;
        }

        var root = AppRoot.Current?.InterfaceRoot;
        if (root is null)
        {
            return null;
        }

        var children = root.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var obj = children[i].SceneObject;
            if (obj.ActiveInHierarchy && _HandlerOn(obj) is { } handler)
            {
                return handler;
            }
        }

        return null;
    }

    private static IBackKeyHandler? _HandlerOn(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is IBackKeyHandler handler)
            {
                return handler;
            }
        }

        return null;
    }
}
