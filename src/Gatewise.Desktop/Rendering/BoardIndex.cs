using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The board's drawable parts in draw order with their world bounds: its wires, and its elements (the first
/// objects below the canvas that draw something, each drawn with its subtree). It is rebuilt only when the
/// canvas's subtree has changed, and then says which areas of the board changed, so the cached layers redraw
/// those alone.
/// </summary>
public sealed class BoardIndex
{
    /// <summary>An element: its object, where its parent puts it in the world, and the transparency above it.</summary>
    public readonly record struct Element(Transform Transform, Matrix3x2 ParentToWorld, float Alpha, WorldBox Bounds);

    public readonly record struct Wire(PolylineDrawer Line, float Alpha, WorldBox Bounds);

    private readonly record struct Known(long Version, WorldBox Bounds, float Alpha, Matrix3x2 Place, int Stamp);

    private readonly List<Element> _elements = new();
    private readonly List<Wire> _wires = new();
    private readonly List<WorldBox> _changed = new();
    private readonly Dictionary<Transform, Known> _knownElements = new();
    private readonly Dictionary<PolylineDrawer, Known> _knownWires = new();
    private readonly List<Transform> _goneElements = new();
    private readonly List<PolylineDrawer> _goneWires = new();
    private readonly ElementBounds _bounds = new();
    private Canvas? _canvas;
    private long _version = -1;
    private int _stamp;

    public IReadOnlyList<Element> Elements => _elements;

    public IReadOnlyList<Wire> Wires => _wires;

    /// <summary>The areas that changed in the last <see cref="Refresh"/> that rebuilt the index.</summary>
    public IReadOnlyList<WorldBox> Changed => _changed;

    /// <summary>Brings the index up to date with the canvas; answers whether anything on it changed.</summary>
    public bool Refresh(Canvas canvas)
    {
        _changed.Clear();
        var version = canvas.Transform.SubtreeVersion;
        if (canvas == _canvas && version == _version)
        {
            return false;
        }

        if (canvas != _canvas)
        {
            _knownElements.Clear();
            _knownWires.Clear();
            _changed.Add(new WorldBox(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue));
        }

        _canvas = canvas;
        _version = version;
        _stamp++;
        _elements.Clear();
        _wires.Clear();
        var canvasToWorld = SceneWalk.ToMatrix3x2(canvas.Transform.LocalToWorldMatrix);
        Collect(canvas.SceneObject, canvasToWorld, CanvasGroup.EffectiveAlpha(canvas.Transform));
        ForgetGone();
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
        _wires.Add(new Wire(line, alpha, box));
        Note(_knownWires, line, line.Transform.OwnVersion, box, alpha, Matrix3x2.Identity);
    }

    private void AddElement(Transform t, Matrix3x2 parentToWorld, float alpha)
    {
        var box = _bounds.Of(t, parentToWorld);
        _elements.Add(new Element(t, parentToWorld, alpha, box));
        Note(_knownElements, t, t.SubtreeVersion, box, alpha, parentToWorld);
    }

    private void Note<TKey>(Dictionary<TKey, Known> known, TKey key, long version, WorldBox box, float alpha, Matrix3x2 place)
        where TKey : notnull
    {
        if (known.TryGetValue(key, out var before))
        {
            if (before.Version != version || before.Bounds != box || before.Alpha != alpha || before.Place != place)
            {
                _changed.Add(before.Bounds.Union(box));
            }
        }
        else
        {
            _changed.Add(box);
        }

        known[key] = new Known(version, box, alpha, place, _stamp);
    }

    private void ForgetGone()
    {
        _goneElements.Clear();
        _goneWires.Clear();
        foreach (var (key, known) in _knownElements)
        {
            if (known.Stamp != _stamp)
            {
                _goneElements.Add(key);
                _changed.Add(known.Bounds);
            }
        }

        foreach (var (key, known) in _knownWires)
        {
            if (known.Stamp != _stamp)
            {
                _goneWires.Add(key);
                _changed.Add(known.Bounds);
            }
        }

        for (var i = 0; i < _goneElements.Count; i++)
        {
            _knownElements.Remove(_goneElements[i]);
        }

        for (var i = 0; i < _goneWires.Count; i++)
        {
            _knownWires.Remove(_goneWires[i]);
        }
    }
}
