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

    /// <summary>
    /// Properties whose changes are not recorded as changes: the renderer that registers them reads them every
    /// frame (a travelling value's progress), so keeping them out lets it keep its picture of the rest.
    /// </summary>
    public static HashSet<string> LiveProperties { get; } = new(StringComparer.Ordinal);

    public ListView<Vector3> Points => new(_points);

    public int PositionCount => _points.Count;

    public float Width
    {
        get => _width;
        set => SetDrawn(ref _width, value);
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public bool Visible
    {
        get => _visible;
        set => SetDrawn(ref _visible, value);
    }

    /// <summary>Replaces the points, reusing the buffer.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        _points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _points.Add(points[i]);
        }

        NoteChange();
    }

    public void SetPosition(int index, Vector3 point)
    {
        if (index >= 0 && index < _points.Count && _points[index] != point)
        {
            _points[index] = point;
            NoteChange();
        }
    }

    public void ClearPositions()
    {
        _points.Clear();
        NoteChange();
    }

    public void AddPosition(Vector3 point)
    {
        _points.Add(point);
        NoteChange();
    }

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
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Total length of the line in world units.</summary>
    public float Length()
    {
        var total = 0f;
        for (var i = 1; i < _points.Count; i++)
        {
            total += Vector3.Distance(_points[i - 1], _points[i]);
        }

        return total;
    }
}
