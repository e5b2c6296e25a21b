/*
 * Walks an element's subtree depth first and folds its graphics into one world box. Visit composes
 * the matrix on the way down and threads the growing box through children; OfGraphic measures a
 * single graphic. The point list is shared scratch, so an instance serves one walk at a time.
 */
using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using EngineText = Gatewise.Engine.Ui.Text;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The world box of everything an element and its subtree draw, with the same reach past each rectangle
/// that the walk allows when it decides what is seen (shadows, rims, bubbles, text past its box).
/// </summary>
internal sealed class ElementBounds
{
    private readonly List<Vector2> _shape = new();

    /// <summary>
    /// Takes the parent's matrix, because Visit applies the element's own local matrix.
    /// </summary>
    public WorldBox Of(Transform t, Matrix3x2 parentToWorld) => Visit(t.SceneObject, parentToWorld, WorldBox.Empty);

    private WorldBox Visit(SceneObject o, Matrix3x2 parentToWorld, WorldBox box)
    {
        if (!o.ActiveSelf)
        {
            // Returning here skips the whole subtree, even children whose own flag is active.
            return box;
        }

        var m = SceneWalk.ToMatrix3x2(o.Transform.LocalMatrix) * parentToWorld;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic)
            {
                box = box.Union(OfGraphic(graphic, m));
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            box = Visit(children[i].SceneObject, m, box);
        }

        return box;
    }

    private WorldBox OfGraphic(Graphic graphic, Matrix3x2 m)
    {
        var rect = graphic.Rect;
        switch (graphic)
        {
            case Image:
            case EngineText:
                var grow = SceneWalk.Reach(rect, graphic is Image ? 0.5f : 1f);
                // The margin counts on both sides: x 10, width 4 and grow 1 give x 9, width 6.
                return WorldBox.Of(rect.X - grow, rect.Y - grow, rect.Width + (2 * grow), rect.Height + (2 * grow), m);
            default:
                _shape.Clear();
                if (!graphic.GetShape(_shape))
                {
                    return WorldBox.Empty;
                }

                var box = WorldBox.Empty;
                foreach (var p in _shape)
                {
                    // Transforming each point first keeps the box tight around rotated shapes.
                    box = box.Include(Vector2.Transform(p, m));
                }

                return box;
        }
    }
}
