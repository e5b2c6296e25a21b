using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Rendering;

/// <summary>
/// A line through a list of world points, with a width in world units, a colour and named float
/// properties that the renderer reads (a wire's "_WireProgress" and "_Select"). Lines draw beneath
/// the board's interface elements.
/// </summary>
public sealed class PolylineDrawer : Component
{
    private readonly List<Vector3> _points = new();
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public ListView<Vector3> Points => new(_points);

    public int PositionCount => _points.Count;

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public bool Visible { get; set; } = true;

    /// <summary>Replaces the points, reusing the buffer.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        _points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _points.Add(points[i]);
        }
    }

    public void SetPosition(int index, Vector3 point)
    {
        if (index >= 0 && index < _points.Count)
        {
            _points[index] = point;
        }
    }

    public void ClearPositions() => _points.Clear();

    public void AddPosition(Vector3 point) => _points.Add(point);

    public void SetFloat(string name, float value) => _floats[name] = value;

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
