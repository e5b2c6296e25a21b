using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Levels.Adders;

/// <summary>
/// Keeps the bit weights of an adder level's bank readable. Board texts are never drawn smaller than a floor
/// in window pixels, so when the board is zoomed far out (an 8-bit bank in the smallest window) a weight over
/// its pin runs into the value of the pin above. Then each weight moves beside its pin, to its left, where a
/// pin's pitch is room enough for one line; zoomed in again, it goes back over its pin. Left of the lamps too:
/// their right is where a failed run puts the value each lamp should have shown.
/// </summary>
public sealed class BitWeightPlacement : Behaviour
{
    /// <summary>The floor board texts are drawn at, in window pixels (the desktop's readability floor).</summary>
    public const float SMALLEST_TEXT_PIXELS = 12f;

    /// <summary>Clear space kept between a weight and what is next to it, in window pixels.</summary>
    public const float GAP_PIXELS = 4f;

    /// <summary>A digit's advance as a share of the em, a little over what the board's fonts use.</summary>
    private const float DIGIT_EM = 0.65f;

    private readonly Dictionary<NodePoint, Vector3> _above = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while the weights stand beside their pins.</summary>
    public bool Beside { get; private set; }

    /// <summary>Adds the placement to a bank whose pins carry weights, or finds the one it has.</summary>
    public static void Watch(Controller _bank)
    {
        if (_bank.GetComponent<BitWeightPlacement>() is null)
        {
            _bank.SceneObject.AddComponent<BitWeightPlacement>();
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var bank = GetComponent<Controller>();
        var camera = AppRoot.Current?.BoardView;
        // A pooled bank keeps the placement in other levels, where its pins show no weights and it does nothing.
        if (bank is null || camera is null || bank.m_NodePoints.Count < 2 || bank.m_NodePoints[0].m_TipsNode is not { ActiveSelf: true })
        {
            return;
        }

        var pins = bank.m_NodePoints;
        var pitch = Vector2.Distance(camera.WorldToScreenPoint(pins[0].Transform.Position), camera.WorldToScreenPoint(pins[1].Transform.Position));
        var perUnit = Vector2.Distance(camera.WorldToScreenPoint(pins[0].Transform.TransformPoint(Vector3.UnitX)), camera.WorldToScreenPoint(pins[0].Transform.Position));
        Beside = _Crowded(pins[0], pitch, perUnit);
        foreach (var pin in pins)
        {
            _Place(pin, perUnit);
        }
    }

    /// <summary>Whether a weight over its pin would touch its own pin's value or the value of the pin above.</summary>
    private bool _Crowded(NodePoint _pin, float _pitch, float _perUnit)
    {
        if (_pin.m_TipsNode is null || _pin.m_TextTipsValue is null || _pin.m_TextValue is null)
        {
            return false;
        }

        var over = _AboveOf(_pin).Y * _perUnit;
        var weight = _Em(_pin.m_TextTipsValue, _perUnit);
        var value = _Em(_pin.m_TextValue, _perUnit);
        return over - (weight / 2f) < (value / 2f) + GAP_PIXELS || over + (weight / 2f) + GAP_PIXELS > _pitch - (value / 2f);
    }

    private void _Place(NodePoint _pin, float _perUnit)
    {
        if (_pin.m_TipsNode is not { } tips || _pin.m_TextTipsValue is not { } label || _perUnit <= 0f)
        {
            return;
        }

        var above = _AboveOf(_pin);
        if (!Beside)
        {
            tips.Transform.LocalPosition = above;
            return;
        }

        var pinHalf = (_pin.m_Sprite?.GetComponent<RectLayout>()?.SizeDelta.X ?? 0f) / 2f * _perUnit;
        var valueHalf = _pin.m_TextValue is { } value ? _Em(value, _perUnit) * DIGIT_EM / 2f : 0f;
        var weightHalf = label.Content.Length * DIGIT_EM * _Em(label, _perUnit) / 2f;
        var offset = (MathF.Max(pinHalf, valueHalf) + GAP_PIXELS + weightHalf) / _perUnit;
        tips.Transform.LocalPosition = new Vector3(-offset, 0f, above.Z);
    }

    /// <summary>The tip's own place over its pin, as the pin's template set it.</summary>
    private Vector3 _AboveOf(NodePoint _pin)
    {
        if (!_above.TryGetValue(_pin, out var above))
        {
            above = _pin.m_TipsNode!.Transform.LocalPosition;
            _above[_pin] = above;
        }

        return above;
    }

    /// <summary>The em a board text is drawn at, in window pixels.</summary>
    private static float _Em(Text _text, float _perUnit) => MathF.Max(_text.FontSize * _perUnit, SMALLEST_TEXT_PIXELS);
}
