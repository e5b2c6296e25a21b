/*
 * Finds scene objects by slash-separated path and works out where they lie on the screen, so the
 * headless game can aim input at them. Find descends from the scene roots one name at a time, with
 * Pick choosing among siblings. Points and boxes are in screen pixels, which HeadlessGame divides
 * by the canvas scale.
 */
using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Hosting;

/// <summary>Scene paths and screen points for the headless host.</summary>
internal static class HeadlessScenePath
{
    public static SceneObject? Find(Scene scene, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        // Each part settles on one object without backtracking: if that object lacks the next
        // child, the result is null even when a sibling of the same name has it.
        var current = Pick(scene.Roots, parts[0], static o => o);
        for (var i = 1; i < parts.Length && current is not null; i++)
        {
            current = Pick(current.Transform.Children, parts[i], static t => t.SceneObject);
        }

        return current;
    }

    /// <summary>Screen point of the object's rectangle centre (or its position), through its canvas.</summary>
    public static Vector2 ScreenPointOf(SceneObject target)
    {
        Vector3 world;
        if (target.GetComponent<RectLayout>() is { } rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            // Corners 0 and 2 are diagonally opposite, so their mean is the centre wherever the
            // pivot lies.
            world = (corners[0] + corners[2]) / 2f;
        }
        else
        {
            world = target.Transform.Position;
        }

        var canvas = target.GetComponentInParent<Canvas>();
        return canvas?.WorldToScreen(world) ?? new Vector2(world.X, world.Y);
    }

    /// <summary>The screen box (y down) that holds the object's rectangle; null for an object without one.</summary>
    public static LayoutRect? ScreenRectOf(SceneObject target) => ScreenBox.Of(target);

    private static SceneObject? Pick<T>(IReadOnlyList<T> candidates, string name, Func<T, SceneObject> toObject)
    {
        SceneObject? inactive = null;
        foreach (var candidate in candidates)
        {
            var obj = toObject(candidate);
            if (obj.IsDestroyed || !Matches(obj.Name, name))
            {
                continue;
            }

            if (obj.ActiveInHierarchy)
            {
                return obj;
            }

            // Only the first inactive match is kept, as a fallback while the search for an active
            // one goes on.
            inactive ??= obj;
        }

        return inactive;
    }

    /// <summary>
    /// For the part "View", "View" and "View|" match, but "View2" and "View||" do not.
    /// </summary>
    private static bool Matches(string objectName, string part) =>
        objectName == part || (objectName.Length == part.Length + 1 && objectName.StartsWith(part, StringComparison.Ordinal)
            && objectName[^1] == '|');
}
