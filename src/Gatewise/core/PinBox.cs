using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Core;

/// <summary>
/// The box around an element's pins in the board's plane, kept on the element, so the search for the pin under
/// the pointer passes over elements far from it without placing each of their pins. It is worked out again when
/// anything below the element changed or the element's world matrix was worked out again.
/// </summary>
internal struct PinBox
{
    private Vector2 _Min;
    private Vector2 _Max;
    private long _Version;
    private int _Generation;
    private bool _Known;

    /// <summary>Whether one of the pins may lie within <paramref name="_distance"/> of the point; false only when none does.</summary>
    public bool MayHaveWithin(Transform _owner, IReadOnlyList<NodePoint> _pins, Vector3 _point, float _distance)
    {
        _ = _owner.LocalToWorldMatrix;
        if (!_Known || _Version != _owner.SubtreeVersion || _Generation != _owner.WorldGeneration)
        {
            _Fit(_owner, _pins);
        }

        return _point.X >= _Min.X - _distance && _point.X <= _Max.X + _distance
            && _point.Y >= _Min.Y - _distance && _point.Y <= _Max.Y + _distance;
    }

    private void _Fit(Transform _owner, IReadOnlyList<NodePoint> _pins)
    {
        _Known = true;
        _Version = _owner.SubtreeVersion;
        _Generation = _owner.WorldGeneration;
        _Min = new Vector2(float.PositiveInfinity);
        _Max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < _pins.Count; i++)
        {
            var p = _pins[i].Transform.LocalToWorldMatrix.Translation;
            _Min = Vector2.Min(_Min, new Vector2(p.X, p.Y));
            _Max = Vector2.Max(_Max, new Vector2(p.X, p.Y));
        }
    }
}
