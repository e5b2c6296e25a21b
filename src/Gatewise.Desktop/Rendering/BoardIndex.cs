using System.Numerics;
using Gatewise.Core;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The board's drawable parts in draw order with their world bounds: its wires, and its elements (the first
/// objects below the canvas that draw something, each drawn with its subtree). It is rebuilt only when the
/// canvas's subtree has changed, and then says which areas of the board changed, so the cached layers redraw
/// those alone. What changes frame after frame (a dragged element, the wire being drawn, a pin's pop) is
/// moving: it is left out of the cached layers and drawn on top each frame until it has been still a moment.
/// </summary>
internal sealed class BoardIndex
{
    /// <summary>An element: its object, where its parent puts it in the world, and the transparency above it.</summary>
    public readonly record struct Element(Transform Transform, Matrix3x2 ParentToWorld, float Alpha, WorldBox Bounds, bool Moving);

    public readonly record struct Wire(PolylineDrawer Line, float Alpha, WorldBox Bounds, bool Moving);

    /// <summary>What was last seen of a part: its change number, place and look, when it last changed and since when it moves.</summary>
    private readonly record struct Known(long Version, WorldBox Bounds, float Alpha, Matrix3x2 Place, byte Lit, int Stamp, int ChangedAt, bool Moving);

    /// <summary>Frames a moving part must stay unchanged before it goes back into the cached layers.</summary>
    public const int SettleFrames = 20;

    private readonly List<Element> _elements = new();
    private readonly List<Wire> _wires = new();
    private readonly List<byte> _litStates = new();
    private readonly List<int> _travelling = new();
    private long _liveSeen = -1;
    private readonly List<WorldBox> _changed = new();
    private readonly Dictionary<Transform, Known> _knownElements = new();
    private readonly Dictionary<PolylineDrawer, Known> _knownWires = new();
    private readonly List<Transform> _goneElements = new();
    private readonly List<PolylineDrawer> _goneWires = new();
    private readonly ElementBounds _bounds = new();
    private Canvas? _canvas;
    private long _version = -1;
    private int _stamp;
    private int _moving;

    /// <summary>A wire that is always drawn on top while set: the one the player is drawing.</summary>
    public PolylineDrawer? Held { get; set; }

    public IReadOnlyList<Element> Elements => _elements;

    public IReadOnlyList<Wire> Wires => _wires;

    /// <summary>The wires (by their place in <see cref="Wires"/>) that a value is crossing part of the way.</summary>
    public IReadOnlyList<int> Travelling => _travelling;

    /// <summary>Whether anything on the board is being held or keeps changing.</summary>
    public bool AnyMoving => _moving > 0;

    /// <summary>The areas that changed in the last <see cref="Refresh"/> that rebuilt the index.</summary>
    public IReadOnlyList<WorldBox> Changed => _changed;

    /// <summary>Brings the index up to date with the canvas; answers whether anything on it changed.</summary>
    public bool Refresh(Canvas canvas)
    {
        _changed.Clear();
        var version = canvas.Transform.SubtreeVersion;
        _stamp++;
        if (canvas == _canvas && version == _version && _moving == 0)
        {
            // Nothing changed but live values: look at the wires only when one of those moved on.
            return PolylineDrawer.LiveChanges != _liveSeen && NoteFullyLit();
        }

        if (canvas != _canvas)
        {
            _knownElements.Clear();
            _knownWires.Clear();
            _changed.Add(new WorldBox(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue));
        }

        _canvas = canvas;
        _version = version;
        _moving = 0;
        _elements.Clear();
        _wires.Clear();
        _litStates.Clear();
        var canvasToWorld = SceneWalk.ToMatrix3x2(canvas.Transform.LocalToWorldMatrix);
        Collect(canvas.SceneObject, canvasToWorld, CanvasGroup.EffectiveAlpha(canvas.Transform));
        ForgetGone();
        NoteFullyLit();
        return true;
    }

    /// <summary>Groups (objects that draw nothing themselves) are looked into; the first drawing objects become elements.</summary>
    private void Collect(SceneObject parent, Matrix3x2 parentToWorld, float alpha)
    {
        var children = parent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!o.ActiveSelf)
            {
                continue;
            }

            var (group, line, draws) = SceneWalk.Kinds(o);
            var a = alpha * (group?.Alpha ?? 1f);
            if (line != null)
            {
                AddWire(line, a);
            }

            if (draws)
            {
                AddElement(o.Transform, parentToWorld, a);
            }
            else
            {
                Collect(o, SceneWalk.ToMatrix3x2(o.Transform.LocalMatrix) * parentToWorld, a);
            }
        }
    }

    private void AddWire(PolylineDrawer line, float alpha)
    {
        var box = WorldBox.Empty;
        var points = line.Points;
        for (var k = 0; k < points.Count; k++)
        {
            box = box.Include(new Vector2(points[k].X, points[k].Y));
        }

        // Room for the halo of a selected wire; the fixed pixels of it are the cache's margin.
        box = box.Grow(line.Width * 1.5f);
        var lit = LitState(line);
        var moving = Note(_knownWires, line, line.Transform.OwnVersion, box, alpha, Matrix3x2.Identity, lit >= FullyLit ? lit : (byte)0, line == Held);
        _wires.Add(new Wire(line, alpha, box, moving));
        _litStates.Add(lit);
    }

    /// <summary>
    /// A wire the value has crossed all the way stays lit as long as the board is still, so the cached ground
    /// holds it; travelling values are only drawn on top. Answers whether a wire got there or left it.
    /// </summary>
    private bool NoteFullyLit()
    {
        _liveSeen = PolylineDrawer.LiveChanges;
        _travelling.Clear();
        var any = false;
        for (var i = 0; i < _wires.Count; i++)
        {
            var state = LitState(_wires[i].Line);
            if (state == 1)
            {
                _travelling.Add(i);
            }

            if (state != _litStates[i])
            {
                if (state >= FullyLit || _litStates[i] >= FullyLit)
                {
                    _changed.Add(_wires[i].Bounds);
                    any = true;
                    var line = _wires[i].Line;
                    _knownWires[line] = _knownWires[line] with { Lit = state >= FullyLit ? state : (byte)0 };
                }

                _litStates[i] = state;
            }
        }

        return any;
    }

    /// <summary>Whether a wire's value has travelled all the way (and which value it carries).</summary>
    public static bool IsFullyLit(PolylineDrawer line) => line.GetFloat(LineWire.WIRE_PROGRESS) >= 1f;

    private const byte FullyLit = 2;

    private static byte LitState(PolylineDrawer line) =>
        IsFullyLit(line) ? (byte)(FullyLit + (line.GetFloat(LineWire.WIRE_VALUE) >= 0.5f ? 1 : 0))
        : line.GetFloat(LineWire.WIRE_PROGRESS) > 0f ? (byte)1 : (byte)0;

    private void AddElement(Transform t, Matrix3x2 parentToWorld, float alpha)
    {
        var box = _bounds.Of(t, parentToWorld);
        var moving = Note(_knownElements, t, t.SubtreeVersion, box, alpha, parentToWorld, 0, held: false);
        _elements.Add(new Element(t, parentToWorld, alpha, box, moving));
    }

    /// <summary>
    /// Compares a part with what was last seen of it and answers whether it moves. A still part that changed
    /// reports the area it covered and covers; one that changes in two frames running starts moving (the cached
    /// layers drop it once), and one still for <see cref="SettleFrames"/> stops (they take it back).
    /// </summary>
    private bool Note<TKey>(Dictionary<TKey, Known> known, TKey key, long version, WorldBox box, float alpha, Matrix3x2 place, byte lit, bool held)
        where TKey : notnull
    {
        var seen = known.TryGetValue(key, out var before);
        var changed = !seen || before.Version != version || before.Bounds != box || before.Alpha != alpha || before.Place != place || before.Lit != lit;
        var changedAt = changed ? _stamp : before.ChangedAt;
        var moving = held || (seen && (changed ? before.ChangedAt == _stamp - 1 || before.Moving : before.Moving && _stamp - changedAt < SettleFrames));
        if (!seen)
        {
            _changed.Add(box);
        }
        else if (moving != before.Moving || (changed && !moving))
        {
            _changed.Add(before.Bounds.Union(box));
        }

        _moving += moving ? 1 : 0;
        known[key] = new Known(version, box, alpha, place, lit, _stamp, changedAt, moving);
        return moving;
    }

    private void ForgetGone()
    {
        Forget(_knownElements, _goneElements);
        Forget(_knownWires, _goneWires);
    }

    /// <summary>Drops what the last refresh did not see again, reporting where it stood as changed.</summary>
    private void Forget<TKey>(Dictionary<TKey, Known> known, List<TKey> gone) where TKey : notnull
    {
        gone.Clear();
        foreach (var (key, entry) in known)
        {
            if (entry.Stamp != _stamp)
            {
                gone.Add(key);
                _changed.Add(entry.Bounds);
            }
        }

        for (var i = 0; i < gone.Count; i++)
        {
            known.Remove(gone[i]);
        }
    }
}
