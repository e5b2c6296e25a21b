using System.Numerics;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among its siblings.
/// An object with a <see cref="RectLayout"/> derives its local position from its anchors; setting the local
/// position then moves its anchored position.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;

    // World matrices are kept until this transform, an ancestor or the screen changes. A dirty transform
    // always has dirty descendants, so marking can stop at the first one already dirty.
    private static int s_screenEpoch;
    private Matrix4x4 _world;
    private Matrix4x4 _worldInverse;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private int _epoch = -1;
    private IPlacementWatcher? _watcher;

    /// <summary>The kept bounds of what can be hit below this object, for the pointer's hit test.</summary>
    internal Events.HitBox Hit;

    // Every change that alters what is drawn takes the next number; an object and all its ancestors
    // remember the newest one below them, so a renderer can tell in one look whether a subtree changed.
    private static long s_changes;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    /// <summary>The object this transform places; every object has exactly one.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The object above this one, or null for a scene root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in draw order (first drawn first, so the last lies on top); a view, so it cannot be changed through it.</summary>
    public ListView<Transform> Children => new(_children);

    /// <summary>How many children this object has, without making a view of them.</summary>
    public int ChildCount => _children.Count;

    internal string Name => SceneObject.Name;

    /// <summary>The number of the newest change that alters what this object or any object below it draws.</summary>
    public long SubtreeVersion { get; private set; }

    /// <summary>The number of the newest change of this object itself (its place, its components, their looks).</summary>
    public long OwnVersion { get; private set; }

    internal RectLayout? Rect { get; set; }

    /// <summary>
    /// Changes each time every kept world matrix is forgotten at once (the screen's size or scale changed).
    /// </summary>
    public static int ScreenEpoch => s_screenEpoch;

    /// <summary>
    /// Told when this object's world placement may have changed: it or an ancestor moved, turned, was scaled or
    /// changed parent, or a rectangle it is laid out in changed. One change tells it once; it hears of the next
    /// only after <see cref="Settle"/> (or a read of <see cref="LocalToWorldMatrix"/>), since a kept matrix
    /// that is already stale cannot go stale again. A change of the whole screen is not told: see
    /// <see cref="ScreenEpoch"/>. Setting a watcher settles the transform, so it hears of the next change.
    /// </summary>
    public IPlacementWatcher? PlacementWatcher
    {
        get => _watcher;
        set
        {
            _watcher = value;
            Settle();
        }
    }

    /// <summary>Position relative to the parent in the parent's units (canvas units on a canvas). On an object with a <see cref="RectLayout"/> it is computed from the anchors, and setting it moves the anchored position.</summary>
    public Vector3 LocalPosition
    {
        get => Rect is null ? _localPosition : Rect.ComputeLocalPosition();
        set
        {
            if (Rect is null)
            {
                if (_localPosition != value)
                {
                    _localPosition = value;
                    MarkDirty();
                }
            }
            else
            {
                Rect.SetFromLocalPosition(value);
            }
        }
    }

    /// <summary>Rotation relative to the parent in degrees about X, Y and Z (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            if (_localEulerAngles != value)
            {
                _localEulerAngles = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Scale relative to the parent; (1, 1, 1) leaves the size as the parent's.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Local-to-parent matrix (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var m = Matrix4x4.CreateScale(_localScale);
            if (_localEulerAngles != Vector3.Zero)
            {
                const float toRad = MathF.PI / 180f;
                m *= Matrix4x4.CreateFromYawPitchRoll(
                    _localEulerAngles.Y * toRad, _localEulerAngles.X * toRad, _localEulerAngles.Z * toRad);
            }

            var p = LocalPosition;
            m.M41 = m.M41 + p.X;
            m.M42 = m.M42 + p.Y;
            m.M43 = m.M43 + p.Z;
            return m;
        }
    }

    /// <summary>Local-to-world matrix (row vectors: p' = p × M), kept until this transform, an ancestor or the screen changes.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty || _epoch != s_screenEpoch)
            {
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                WorldGeneration++;
                _worldDirty = false;
                _inverseDirty = true;
                _epoch = s_screenEpoch;
            }

            return _world;
        }
    }

    /// <summary>
    /// Counts the times the world matrix was worked out again (read <see cref="LocalToWorldMatrix"/> first): what was
    /// kept from the last one is stale when it moved on.
    /// </summary>
    public int WorldGeneration { get; private set; }

    /// <summary>
    /// Brings the kept world matrix up to date, so that the placement watcher hears of the next change.
    /// </summary>
    public void Settle() => _ = LocalToWorldMatrix;

    internal Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            var world = LocalToWorldMatrix;
            if (_inverseDirty)
            {
                _worldInverse = Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
                _inverseDirty = false;
            }

            return _worldInverse;
        }
    }

    /// <summary>Position in world units; setting it places the object there whatever its parent's transform.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorldMatrix);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    /// <summary>The product of the scales from the root down to this object.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>The place among the parent's children (0 drawn first); 0 for a root.</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    /// <summary>The child at <paramref name="index"/> in draw order; out of range throws.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Where a point given relative to this object lies in the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>Where a world point lies relative to this object; a transform that cannot be inverted (a zero scale) gives the point unchanged.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Finds a descendant by a path of child names ("Content/timeNode/TextTime"), active or not.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Moves the object under a new parent (null: a scene root).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || parent == this || IsAncestorOf(parent))
        {
            return;
        }

        var world = worldPositionStays ? Position : Vector3.Zero;
        var worldScale = worldPositionStays ? LossyScale : Vector3.One;
        DetachFromParent();
        JoinParent(parent);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = SafeDivide(worldScale, parentScale);
            Position = world;
        }

        MarkDirty();
        SceneObject.RefreshHierarchyState();
    }

    /// <summary>
    /// <see cref="SetParent"/> of many objects to one parent, each keeping its local values, in their order. Each
    /// old parent's child list is walked once for all the children that leave it, not once for each, so moving
    /// thousands of siblings (a board handed back to its pool) costs their number, not its square.
    /// </summary>
    public static void SetParentOfAll(IReadOnlyList<Transform> transforms, Transform? parent)
    {
        var moving = new List<Transform>(transforms.Count);
        var seen = new HashSet<Transform>();
        var leaving = new Dictionary<Transform, HashSet<Transform>>();
        foreach (var t in transforms)
        {
            if (!seen.Add(t) || parent == t.Parent || parent == t || t.IsAncestorOf(parent))
            {
                continue;
            }

            moving.Add(t);
            if (t.Parent is { } old)
            {
                if (!leaving.TryGetValue(old, out var set))
                {
                    leaving[old] = set = new HashSet<Transform>();
                }

                set.Add(t);
            }
            else
            {
                GameEngine.CurrentOrNull?.Scene.RemoveRoot(t.SceneObject);
            }
        }

        foreach (var (old, set) in leaving)
        {
            old._children.RemoveAll(set.Contains);
            old.NoteChange();
        }

        foreach (var t in moving)
        {
            t.JoinParent(parent);
            t.MarkDirty();
            t.SceneObject.RefreshHierarchyState();
        }
    }

    /// <summary>Moves the object to <paramref name="index"/> among its siblings, clamped to the list, so it draws before or after them; a root does not move.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.NoteChange();
    }

    /// <summary>Records that something this object draws has changed (its look, place, children or components).</summary>
    public void NoteChange()
    {
        var number = ++s_changes;
        OwnVersion = number;
        for (var t = this; t is not null; t = t.Parent)
        {
            t.SubtreeVersion = number;
        }
    }

    /// <summary>Moves the object to the end of its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to the start of its siblings, so they all draw on top of it.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void RemoveChild(Transform child)
    {
        _children.Remove(child);
        child.Parent = null;
        NoteChange();
    }

    internal void AddChildForCopy(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
        NoteChange();
    }

    internal void CopyLocalStateFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localEulerAngles = other._localEulerAngles;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>Forgets every kept world matrix: the screen's size or scale changed.</summary>
    internal static void InvalidateAll() => s_screenEpoch++;

    /// <summary>This transform moved (or its rectangle changed): its world matrix and its subtree's are stale.</summary>
    internal void MarkDirty()
    {
        NoteChange();
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        _watcher?.PlacementChanged(this);
        foreach (var child in _children)
        {
            child.MarkWorldDirty();
        }
    }

    private void DetachFromParent()
    {
        if (Parent is null)
        {
            GameEngine.CurrentOrNull?.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
            Parent.NoteChange();
        }
    }

    private void JoinParent(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            GameEngine.CurrentOrNull?.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
        }
    }

    private bool IsAncestorOf(Transform? t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);
}
