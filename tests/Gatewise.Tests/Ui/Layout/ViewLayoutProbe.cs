using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui.Layout;

/// <summary>
/// What a player can press on one view, where it lies on the screen, and what is wrong with it: a control
/// reaching out of the window, or two controls of the view lying over each other. A list clips its items to
/// its own box, a control is allowed to lie on the panel that holds it, and and a panel drawn later (a shade,
/// an open menu) hides the controls it covers whole.
/// </summary>
internal sealed class ViewLayoutProbe(HeadlessGame game)
{
    private const float Slack = 0.5f;

    public sealed record Placed(SceneObject Obj, string Path, LayoutRect Box);

    /// <summary>The shown controls of a view, clipped by the lists they sit in; fully clipped or folded ones are left out.</summary>
    public List<Placed> Controls(SceneObject view)
    {
        var found = new List<Placed>();
        Collect(view.Transform, view.Name, found);
        return found;
    }

    /// <summary>Every fault of the view at the current window, one line each.</summary>
    public List<string> Faults(SceneObject view)
    {
        var window = game.Engine.Screen.Size / game.Engine.Screen.CanvasScale;
        var controls = Controls(view);
        var faults = new List<string>();
        foreach (var c in controls)
        {
            if (c.Box.X < -Slack || c.Box.Y < -Slack || c.Box.Max.X > window.X + Slack || c.Box.Max.Y > window.Y + Slack)
            {
                faults.Add($"{c.Path} {c.Box} leaves the window {window}");
            }
        }

        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (!Related(controls[i].Obj, controls[j].Obj) && Overlap(controls[i].Box, controls[j].Box) > 1f)
                {
                    faults.Add($"{controls[i].Path} {controls[i].Box} overlaps {controls[j].Path} {controls[j].Box}");
                }
            }
        }

        return faults;
    }

    public static float Overlap(LayoutRect a, LayoutRect b)
    {
        var w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y);
        return w > 0 && h > 0 ? w * h : 0f;
    }

    private void Collect(Transform t, string path, List<Placed> found, LayoutRect? clip = null)
    {
        foreach (var child in t.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || CanvasGroup.EffectiveAlpha(child) <= 0f)
            {
                continue;
            }

            var childPath = path + "/" + obj.Name;
            var box = game.ScreenRectOf(obj);
            if (box is { } b && clip is { } c)
            {
                box = Intersect(b, c);
            }

            // A panel drawn later (a shade, an open menu) hides and blocks the controls it covers whole.
            if (box is { } covering && !IsControl(obj) && obj.GetComponent<Image>() is { RaycastTarget: true })
            {
                found.RemoveAll(f => Contains(covering, f.Box));
            }

            if (box is { Width: > 0.5f, Height: > 0.5f } shown && IsControl(obj))
            {
                found.Add(new Placed(obj, childPath, shown));
            }

            var inner = obj.GetComponent<Mask>() is not null && box is { } masked ? masked : clip;
            if (inner is { Width: <= 0.5f } or { Height: <= 0.5f })
            {
                continue;
            }

            Collect(child, childPath, found, inner);
        }
    }

    /// <summary>Anything that takes the pointer: buttons, toggles, sliders, inputs, lists that scroll, items that drag.</summary>
    private static bool IsControl(SceneObject obj) =>
        obj.GetComponent<Selectable>() is not null || obj.GetComponent<ScrollArea>() is not null
        || obj.GetComponent<PointerEvents>() is not null || obj.GetComponent<EventTriggerListener>() is not null;

    private static bool Contains(LayoutRect outer, LayoutRect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static LayoutRect Intersect(LayoutRect a, LayoutRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new LayoutRect(x, y, MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - x), MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - y));
    }

    private static bool Related(SceneObject a, SceneObject b) => IsWithin(a.Transform, b.Transform) || IsWithin(b.Transform, a.Transform);

    private static bool IsWithin(Transform inner, Transform outer)
    {
        for (var t = inner.Parent; t is not null; t = t.Parent)
        {
            if (t == outer)
            {
                return true;
            }
        }

        return false;
    }
}
