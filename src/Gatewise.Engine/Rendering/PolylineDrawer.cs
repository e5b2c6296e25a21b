using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Rendering;

/// <summary>
/// A line through a list of world points, with a width in world units, a colour and named float
/// properties that the renderer reads (a wire's "_WireProgress" and "_Select"). Lines draw beneath
/// the board's interface elements. Every change is recorded on the object's transform (see
/// <see cref="Transform.NoteChange"/>) except changes of the properties a renderer draws afresh each frame.
/// </summary>
public sealed class PolylineDrawer : Component
{
    private readonly List<Vector3> _points = new();
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private float _width = 0.05f;
    private Color _color = Color.White;
    private bool _visible = true;

    /// <summary>While the points are written again: how many are written so far; otherwise -1.</summary>
    private int _rewritten = -1;

    /// <summary>
    /// Properties whose changes are not recorded as changes: the renderer that registers them reads them every
    /// frame (a travelling value's progress), so keeping them out lets it keep its picture of the rest.
    /// </summary>
    public static HashSet<string> LiveProperties { get; } = new(StringComparer.Ordinal);

    /// <summary>Counts changes of live properties on every line, so a renderer can tell at a look that none changed.</summary>
    public static long LiveChanges { get; private set; }

    /// <summary>Told when a live property of this line changes; one watcher at a time (the renderer's index of the board).</summary>
    public ILiveWatcher? LiveWatcher { get; set; }

    /// <summary>The points in world units, in order; a view, so it cannot be changed through it.</summary>
    public ListView<Vector3> Points
    {
        get
        {
            FinishRewrite();
            return new(_points);
        }
    }

    /// <summary>How many points the line has.</summary>
    public int PositionCount
    {
        get
        {
            FinishRewrite();
            return _points.Count;
        }
    }

    /// <summary>The line's width in world units; 0.05 by default.</summary>
    public float Width
    {
        get => _width;
        set => SetDrawn(ref _width, value);
    }

    /// <summary>The line's colour; the renderer may tint it further from the named properties.</summary>
    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    /// <summary>Whether the line is drawn; a hidden line keeps its points.</summary>
    public bool Visible
    {
        get => _visible;
        set => SetDrawn(ref _visible, value);
    }

    /// <summary>Replaces the points, reusing the buffer.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        ClearPositions();
        for (var i = 0; i < points.Count; i++)
        {
            AddPosition(points[i]);
        }

        FinishRewrite();
    }

    internal void SetPosition(int index, Vector3 point)
    {
        FinishRewrite();
        if (index >= 0 && index < _points.Count && _points[index] != point)
        {
            _points[index] = point;
            NoteChange();
        }
    }

    /// <summary>
    /// Starts writing the points again from the first. A line rewritten with the points it had (as a wire is,
    /// every frame) records no change; the old points past the last one written go when the points are next read.
    /// </summary>
    public void ClearPositions()
    {
        FinishRewrite();
        _rewritten = 0;
    }

    /// <summary>Adds the next point; during a rewrite (after <see cref="ClearPositions"/>) a point equal to the old one there is no change.</summary>
    public void AddPosition(Vector3 point)
    {
        if (_rewritten >= 0 && _rewritten < _points.Count)
        {
            if (_points[_rewritten] != point)
            {
                _points[_rewritten] = point;
                NoteChange();
            }

            _rewritten++;
            return;
        }

        if (_rewritten >= 0)
        {
            _rewritten++;
        }

        _points.Add(point);
        NoteChange();
    }

    /// <summary>Sets a named property the renderer reads (a wire's "_WireProgress", 0..1 along the line); changing a live property is not recorded as a change.</summary>
    public void SetFloat(string name, float value)
    {
        if (_floats.TryGetValue(name, out var old) && old == value)
        {
            return;
        }

        _floats[name] = value;
        if (!LiveProperties.Contains(name))
        {
            NoteChange();
        }
        else
        {
            LiveChanges++;
            LiveWatcher?.LiveChanged(this);
        }
    }

    /// <summary>The named property's value, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Total length of the line in world units.</summary>
    public float Length()
    {
        FinishRewrite();
        var total = 0f;
        for (var i = 1; i < _points.Count; i++)
        {
            total += Vector3.Distance(_points[i - 1], _points[i]);
        }

        return total;
    }

    /// <summary>Ends a rewrite of the points: those past the last one written were not written again, and go.</summary>
    private void FinishRewrite()
    {
        if (_rewritten < 0)
        {
            return;
        }

        if (_rewritten < _points.Count)
        {
            _points.RemoveRange(_rewritten, _points.Count - _rewritten);
            NoteChange();
        }

        _rewritten = -1;
    }
}
