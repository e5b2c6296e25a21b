using System.Numerics;
using Gatewise.Core;

namespace Gatewise.Editing;

/// <summary>
/// Finds a wire's pins by position as <see cref="CircuitRoutes.GetNodePointByPostion"/> does (the first pin in
/// object-list order within the tolerance) from a grid built once per read, instead of walking every pin of
/// the board for every wire.
/// </summary>
public sealed class ArchivePinFinder
{
    private readonly Dictionary<(long, long), List<(int Order, NodePoint Pin, Vector3 At)>> _cells = new();

    internal ArchivePinFinder(IEnumerable<NodePoint> _pins)
    {
        var order = 0;
        foreach (var pin in _pins)
        {
            var at = pin.Transform.Position;
            var cell = _CellOf(at.X, at.Y);
            if (!_cells.TryGetValue(cell, out var list))
            {
                list = new List<(int, NodePoint, Vector3)>(1);
                _cells[cell] = list;
            }

            list.Add((order++, pin, at));
        }
    }

    /// <summary>The first pin within the tolerance of (<paramref name="_x"/>, <paramref name="_y"/>), or null.</summary>
    public NodePoint? Find(float _x, float _y)
    {
        var (cx, cy) = _CellOf(_x, _y);
        (int Order, NodePoint? Pin) best = (int.MaxValue, null);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (_cells.TryGetValue((cx + dx, cy + dy), out var list))
                {
                    best = _FirstNear(list, _x, _y, best);
                }
            }
        }

        return best.Pin;
    }

    private static (int, NodePoint?) _FirstNear(List<(int Order, NodePoint Pin, Vector3 At)> _list, float _x, float _y, (int Order, NodePoint? Pin) _best)
    {
        foreach (var (order, pin, at) in _list)
        {
            if (order < _best.Order && MathF.Abs(at.X - _x) <= CircuitRoutes.POSITION_TOLERANCE && MathF.Abs(at.Y - _y) <= CircuitRoutes.POSITION_TOLERANCE)
            {
                _best = (order, pin);
            }
        }

        return _best;
    }

    /// <summary>Cells twice as wide as the tolerance: a pin within it is in the same cell or a neighbouring one, rounding and all.</summary>
    private static (long, long) _CellOf(float _x, float _y) =>
        ((long)MathF.Floor(_x / (2 * CircuitRoutes.POSITION_TOLERANCE)), (long)MathF.Floor(_y / (2 * CircuitRoutes.POSITION_TOLERANCE)));
}
