using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Events;

/// <summary>
/// The world-space box around every graphic of an object and everything below it, kept on the object, so a
/// hit test passes over a whole subtree the point is not in (a gate far from the pointer, with all its pins
/// and labels) instead of looking at every object of a large board. Every graphic counts, hit targets or
/// not and active or not, so the box never leaves out what could be hit. It is worked out again when the
/// subtree changed (its change number moved on) or the object's world matrix was worked out again.
/// </summary>
internal struct HitBox
{
    private Vector2 _min;
    private Vector2 _max;
    private long _version;
    private int _generation;
    private bool _known;

    // Past this a world matrix tilts its plane, and a hit test along its local z no longer matches a box in world x and
    // y.
    private const float FlatTolerance = 1e-5f;

    /// <summary>
    /// Whether the point (in the same world space as the objects) may hit something at or below the object.
    /// </summary>
    public static bool MayContain(Transform transform, Vector3 point)
    {
        ref var box = ref Of(transform);
        return box._min.X <= point.X && point.X <= box._max.X && box._min.Y <= point.Y && point.Y <= box._max.Y;
    }

    private static ref HitBox Of(Transform transform)
    {
        var world = transform.LocalToWorldMatrix;
        ref var box = ref transform.Hit;
        if (box._known && box._version == transform.SubtreeVersion && box._generation == transform.WorldGeneration)
        {
            return ref box;
        }

        box._version = transform.SubtreeVersion;
        box._generation = transform.WorldGeneration;
        box._known = true;
        box._min = new Vector2(float.PositiveInfinity);
        box._max = new Vector2(float.NegativeInfinity);
        box.AddGraphics(transform.SceneObject, world);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            ref var child = ref Of(transform.GetChild(i));
            box._min = Vector2.Min(box._min, child._min);
            box._max = Vector2.Max(box._max, child._max);
        }

        return ref box;
    }

    private void AddGraphics(SceneObject owner, in Matrix4x4 world)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic)
            {
                continue;
            }

            if (MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M31) + MathF.Abs(world.M32) > FlatTolerance)
            {
                _min = new Vector2(float.NegativeInfinity);
                _max = new Vector2(float.PositiveInfinity);
                return;
            }

            var r = graphic.Rect;
            Add(Vector3.Transform(new Vector3(r.X, r.Y, 0f), world));
            Add(Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), world));
            Add(Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), world));
            Add(Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), world));
        }
    }

    private void Add(Vector3 p)
    {
        _min = Vector2.Min(_min, new Vector2(p.X, p.Y));
        _max = Vector2.Max(_max, new Vector2(p.X, p.Y));
    }
}
