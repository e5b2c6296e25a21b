using System.Numerics;
using System.Runtime.InteropServices;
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
/// A value on its way along a wire is drawn on top too, until it stops part-way (a paused run, a travel that
/// ended short of the wire's end): then the cached layers take it, as they take a wire lit all the way.
/// </summary>
internal sealed class BoardIndex
{
    /// <summary>An element: its object, where its parent puts it in the world, and the transparency above it.</summary>
    public readonly record struct Element(Transform Transform, Matrix3x2 ParentToWorld, float Alpha, WorldBox Bounds, bool Moving);

    /// <summary>A wire: its line, the transparency above it, its world bounds, whether it moves, and whether a value stopped part-way along it is cached.</summary>
    public readonly record struct Wire(PolylineDrawer Line, float Alpha, WorldBox Bounds, bool Moving, bool Stopped)
    {
        /// <summary>The wire's direction arrow, drawn again over a value laid along it; none on a line that is no wire.</summary>
        public Image? Arrow { get; init; }

        /// <summary>Where the arrow's parent (the wire's own object) stands in the world, as of the last rebuild.</summary>
        public Matrix3x2 ArrowParentToWorld { get; init; }
    }

    /// <summary>
    /// What was last seen of a part: its change number, place and look, what the cached layers hold of its value
    /// (a wire's), when it last changed and since when it moves; and a wire's value as last seen.
    /// </summary>
    private readonly record struct Known(long Version, WorldBox Bounds, float Alpha, Matrix3x2 Place, Travel Cached, int Stamp, int ChangedAt, bool Moving)
    {
        public Travel Value { get; init; }
    }

    /// <summary>A wire's value: how far it has come (0 none, 1 all the way), whether it is a 1, and the frame since which it stands there.</summary>
    private readonly record struct Travel(float Progress, bool One, int Since)
    {
        public bool PartWay => Progress is > 0f and < 1f;

        /// <summary>What the cached layers hold of it: a value all the way, or one stopped part-way; nothing for one still on its way.</summary>
        public Travel Cached(int stamp) => Progress >= 1f || (PartWay && stamp - Since >= SettleFrames) ? this with { Since = 0 } : default;
    }

    /// <summary>Frames a moving part must stay unchanged before it goes back into the cached layers.</summary>
    public const int SettleFrames = 20;

    private readonly List<Element> _elements = new();
    private readonly List<Wire> _wires = new();
    private readonly List<Travel> _travels = new();
    private readonly List<int> _travelling = new();
    private readonly List<int> _stopped = new();
    private readonly List<int> _justStopped = new();
    private readonly List<int> _onWay = new();
    private readonly List<int> _looked = new();
    private readonly WokenWires _woken = new();
    private readonly Comparison<int> _byStop;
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
    private int _onTheirWay;

    public BoardIndex() => _byStop = ByStop;

    /// <summary>A wire that is always drawn on top while set: the one the player is drawing.</summary>
    public PolylineDrawer? Held { get; set; }

    public IReadOnlyList<Element> Elements => _elements;

    public IReadOnlyList<Wire> Wires => _wires;

    /// <summary>
    /// The wires (by their place in <see cref="Wires"/>) that a value has crossed part of the way: on its way, or
    /// stopped there (<see cref="Wire.Stopped"/>).
    /// </summary>
    public IReadOnlyList<int> Travelling => _travelling;

    /// <summary>
    /// The wires (by their place in <see cref="Wires"/>, in board order) whose value is on its way: part-way and
    /// not yet stopped. Empty on a board at rest, however many values stopped on it.
    /// </summary>
    public IReadOnlyList<int> OnTheirWay => _onWay;

    /// <summary>
    /// The wires whose value stopped part-way, in the order they stopped (then in board order): the order they are
    /// drawn in, so a value that stops later lies over those before it, as when it is added to a cached picture.
    /// </summary>
    public IReadOnlyList<int> Stopped => _stopped;

    /// <summary>
    /// The wires (by their place in <see cref="Wires"/>) whose value stopped in the last <see cref="Refresh"/>:
    /// being the last of <see cref="Stopped"/>, they may be drawn over a cached picture instead of it being drawn again.
    /// </summary>
    public IReadOnlyList<int> JustStopped => _justStopped;

    /// <summary>Whether anything on the board is being held or keeps changing.</summary>
    public bool AnyMoving => _moving > 0;

    /// <summary>The areas that changed in the last <see cref="Refresh"/> that rebuilt the index.</summary>
    public IReadOnlyList<WorldBox> Changed => _changed;

    /// <summary>Brings the index up to date with the canvas; answers whether anything on it changed.</summary>
    public bool Refresh(Canvas canvas)
    {
        _changed.Clear();
        _justStopped.Clear();
        var version = canvas.Transform.SubtreeVersion;
        _stamp++;
        if (canvas == _canvas && version == _version && _moving == 0)
        {
            // Nothing changed but live values: look at the wires only when one of those moved on, or may have stopped.
            return (PolylineDrawer.LiveChanges != _liveSeen || _onTheirWay > 0) && NoteTravels();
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
        _travels.Clear();
        _woken.Clear();
        var canvasToWorld = SceneWalk.ToMatrix3x2(canvas.Transform.LocalToWorldMatrix);
        Collect(canvas.SceneObject, canvasToWorld, CanvasGroup.EffectiveAlpha(canvas.Transform));
        ForgetGone();
        NoteTravels(rebuilt: true);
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
                AddWire(line, a, parentToWorld);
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

    private void AddWire(PolylineDrawer line, float alpha, Matrix3x2 parentToWorld)
    {
        var box = WorldBox.Empty;
        var points = line.Points;
        for (var k = 0; k < points.Count; k++)
        {
            box = box.Include(new Vector2(points[k].X, points[k].Y));
        }

        // Room for the halo of a selected wire; the fixed pixels of it are the cache's margin.
        box = box.Grow(line.Width * 1.5f);
        var seen = _knownWires.TryGetValue(line, out var before);
        var travel = Seen(line, seen ? before.Value : default);
        var cached = travel.Cached(_stamp);
        // A value that stops is laid over the cached picture after the rebuild (by the look at the travels), not drawn again with it.
        var noted = seen && before.Cached == default && cached.PartWay ? default : cached;
        var moving = Note(_knownWires, line, line.Transform.OwnVersion, box, alpha, Matrix3x2.Identity, noted, line == Held);
        _woken.Watch(line, _wires.Count);
        _wires.Add(new Wire(line, alpha, box, moving, Stopped: false)
        {
            Arrow = line.SceneObject.GetComponent<LineWire>()?.m_ImageArrow,
            ArrowParentToWorld = SceneWalk.ToMatrix3x2(line.Transform.LocalMatrix) * parentToWorld,
        });
        _travels.Add(travel);
    }

    /// <summary>
    /// A wire's value stays put as long as the board is still once it has crossed all the way, or stopped
    /// part-way, so the cached layers hold it; values on their way are only drawn on top. Answers whether a
    /// wire's value came into the cached layers or left them.
    /// </summary>
    private bool NoteTravels(bool rebuilt = false)
    {
        _liveSeen = PolylineDrawer.LiveChanges;
        if (rebuilt)
        {
            _travelling.Clear();
            _looked.Clear();
            for (var i = 0; i < _wires.Count; i++)
            {
                _looked.Add(i);
            }
        }
        else
        {
            // Only a wire whose value moved on, or one on its way (it may stop by standing still), can change here.
            _woken.Take(_onWay, _looked);
        }

        _onWay.Clear();
        var any = false;
        var reorder = rebuilt;
        foreach (var i in _looked)
        {
            any |= LookAt(i, rebuilt, ref reorder);
        }

        _woken.Done();
        _onTheirWay = _onWay.Count;
        if (reorder)
        {
            OrderStopped();
        }

        return any || _justStopped.Count > 0;
    }

    /// <summary>Notes where a wire's value stands now; answers whether the cached layers must redraw its area.</summary>
    private bool LookAt(int i, bool rebuilt, ref bool reorder)
    {
        if (!rebuilt && !_woken.IsWoken(i) && _travels[i].Cached(_stamp) == default)
        {
            // On its way, not moved on, and not standing long enough to stop: nothing of it changes.
            _onWay.Add(i);
            return false;
        }

        var wire = _wires[i];
        var was = _travels[i].PartWay;
        var travel = Seen(wire.Line, _travels[i]);
        _travels[i] = travel;
        var cached = travel.Cached(_stamp);
        if (travel.PartWay && !cached.PartWay)
        {
            _onWay.Add(i);
        }

        if (rebuilt ? travel.PartWay : travel.PartWay != was)
        {
            NoteTravelling(i, travel.PartWay);
        }

        if (cached.PartWay != wire.Stopped)
        {
            _wires[i] = wire with { Stopped = cached.PartWay };
            reorder = true;
        }

        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_knownWires, wire.Line);
        var changed = false;
        if (known.Cached != cached && cached.PartWay && known.Cached == default && !wire.Moving)
        {
            // Stopped on its way: the newest of the stopped values, laid over the cached picture.
            _justStopped.Add(i);
        }
        else if (known.Cached != cached)
        {
            _changed.Add(wire.Bounds);
            changed = true;
        }

        known = known with { Cached = cached, Value = travel };
        return changed;
    }

    /// <summary>Keeps <see cref="Travelling"/> in board order as a wire's value starts or ends part-way.</summary>
    private void NoteTravelling(int i, bool partWay)
    {
        var at = _travelling.BinarySearch(i);
        if (partWay && at < 0)
        {
            _travelling.Insert(~at, i);
        }
        else if (!partWay && at >= 0)
        {
            _travelling.RemoveAt(at);
        }
    }

    /// <summary>The stopped values in the order they stopped: the frame their value last moved, then their place on the board.</summary>
    private void OrderStopped()
    {
        _stopped.Clear();
        foreach (var i in _travelling)
        {
            if (_wires[i].Stopped)
            {
                _stopped.Add(i);
            }
        }

        _stopped.Sort(_byStop);
    }

    private int ByStop(int a, int b) => _travels[a].Since != _travels[b].Since ? _travels[a].Since.CompareTo(_travels[b].Since) : a.CompareTo(b);

    /// <summary>A wire's value as it stands now, counted as standing since <paramref name="before"/> if it has not moved on.</summary>
    private Travel Seen(PolylineDrawer line, Travel before)
    {
        var progress = line.GetFloat(LineWire.WIRE_PROGRESS);
        var one = line.GetFloat(LineWire.WIRE_VALUE) >= 0.5f;
        return progress == before.Progress && one == before.One ? before : new Travel(progress, one, _stamp);
    }

    /// <summary>Whether a wire's value has travelled all the way (and which value it carries).</summary>
    public static bool IsFullyLit(PolylineDrawer line) => line.GetFloat(LineWire.WIRE_PROGRESS) >= 1f;

    private void AddElement(Transform t, Matrix3x2 parentToWorld, float alpha)
    {
        var box = _bounds.Of(t, parentToWorld);
        var moving = Note(_knownElements, t, t.SubtreeVersion, box, alpha, parentToWorld, default, held: false);
        _elements.Add(new Element(t, parentToWorld, alpha, box, moving));
    }

    /// <summary>
    /// Compares a part with what was last seen of it and answers whether it moves. A still part that changed
    /// reports the area it covered and covers; one that changes in two frames running starts moving (the cached
    /// layers drop it once), and one still for <see cref="SettleFrames"/> stops (they take it back).
    /// </summary>
    private bool Note<TKey>(Dictionary<TKey, Known> known, TKey key, long version, WorldBox box, float alpha, Matrix3x2 place, Travel cached, bool held)
        where TKey : notnull
    {
        var seen = known.TryGetValue(key, out var before);
        var changed = !seen || before.Version != version || before.Bounds != box || before.Alpha != alpha || before.Place != place || before.Cached != cached;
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
        known[key] = new Known(version, box, alpha, place, cached, _stamp, changedAt, moving);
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
