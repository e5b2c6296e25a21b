using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Config;
using Gatewise.Levels;

namespace Gatewise.Editing.Placement;

/// <summary>
/// Where dropped or pasted elements come to rest: on the snap grid when the setting asks for it, and never on
/// top of another element. A group that would overlap is moved as one, keeping its shape and its wires, to the
/// nearest place where it lies clear.
/// </summary>
public static class FreePlace
{
    /// <summary>The snap grid: the board's dot grid, in board units.</summary>
    public const float GRID = 0.5f;

    /// <summary>Half the side of the box of an element without a halo.</summary>
    public const float BARE_HALF_SIZE = 0.15f;

    /// <summary>Rings searched around the drop, a step apart; beyond them the group stays where it was dropped.</summary>
    public const int MAX_RINGS = 40;

    private const float FREE_STEP = 0.25f;

    internal static void Settle(Level _level, IReadOnlyList<LC_LogicObjectBase> _group)
    {
        var moved = _group.Where(e => e is Gate or Controller && _level.m_ObjectList.Contains(e)).ToList();
        if (moved.Count == 0)
        {
            return;
        }

        if (GameConfig.SNAP_TO_GRID)
        {
            var at = moved[0].Transform.Position;
            _Shift(moved, new Vector3(_Snap(at.X) - at.X, _Snap(at.Y) - at.Y, 0f));
        }

        var others = _level.m_ObjectList.Where(e => e is Gate or Controller && !moved.Contains(e)).Select(Footprint).ToList();
        var boxes = moved.Select(Footprint).ToList();
        _Shift(moved, _NearestClear(boxes, others, GameConfig.SNAP_TO_GRID ? GRID : FREE_STEP));
    }

    /// <summary>
    /// The board box an element takes: its selection halo, the body with a margin. Pins reach a little past it, so
    /// two gates side by side may still have their pins close, as a player who lines them up wants.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Footprint(LC_LogicObjectBase _element)
    {
        var halo = _element switch
        {
            Gate gate => gate.m_SelectFlag,
            Controller bank => bank.m_SelectFlag,
            _ => null,
        };
        var at = _element.Transform.Position;
        var rect = halo?.SceneObject.GetComponent<RectLayout>();
        if (rect is null)
        {
            return (new Vector2(at.X, at.Y) - new Vector2(BARE_HALF_SIZE), new Vector2(at.X, at.Y) + new Vector2(BARE_HALF_SIZE));
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return (min, max);
    }

    /// <summary>The smallest shift, ring by ring, that leaves every box clear of the others; none when already clear.</summary>
    private static Vector3 _NearestClear(List<(Vector2 Min, Vector2 Max)> _boxes, List<(Vector2 Min, Vector2 Max)> _others, float _step)
    {
        for (var ring = 0; ring <= MAX_RINGS; ring++)
        {
            var best = (Found: false, Shift: Vector2.Zero);
            foreach (var shift in _Ring(ring, _step))
            {
                if ((!best.Found || shift.LengthSquared() < best.Shift.LengthSquared()) && _Clear(_boxes, _others, shift))
                {
                    best = (true, shift);
                }
            }

            if (best.Found)
            {
                return new Vector3(best.Shift, 0f);
            }
        }

        return Vector3.Zero;
    }

    private static IEnumerable<Vector2> _Ring(int _ring, float _step)
    {
        if (_ring == 0)
        {
            yield return Vector2.Zero;
            yield break;
        }

        for (var i = -_ring; i <= _ring; i++)
        {
            yield return new Vector2(i, _ring) * _step;
            yield return new Vector2(i, -_ring) * _step;
            if (i > -_ring && i < _ring)
            {
                yield return new Vector2(_ring, i) * _step;
                yield return new Vector2(-_ring, i) * _step;
            }
        }
    }

    private static bool _Clear(List<(Vector2 Min, Vector2 Max)> _boxes, List<(Vector2 Min, Vector2 Max)> _others, Vector2 _shift)
    {
        foreach (var box in _boxes)
        {
            foreach (var other in _others)
            {
                if (box.Min.X + _shift.X < other.Max.X && box.Max.X + _shift.X > other.Min.X
                    && box.Min.Y + _shift.Y < other.Max.Y && box.Max.Y + _shift.Y > other.Min.Y)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static void _Shift(List<LC_LogicObjectBase> _elements, Vector3 _by)
    {
        if (_by == Vector3.Zero)
        {
            return;
        }

        foreach (var element in _elements)
        {
            element.Transform.Position += _by;
        }
    }

    private static float _Snap(float _value) => MathF.Round(_value / GRID) * GRID;
}
