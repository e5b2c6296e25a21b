using Gatewise.Core;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;

namespace Gatewise.Editing;

/// <summary>
/// The wire under the pointer is shown as a selected one would be, with its two end pins ringed in the
/// selection colour, so the player sees which wire a tap would take and where it runs.
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>The ring of a hovered wire's end pins: the selected wire's colour.</summary>
    public static readonly Color HOVER_PIN = LineWire.ARROW_SELECTED;

    private LineWire? _Hovered;
    private readonly List<(NodePoint Pin, Color Was)> _HoveredPins = new();

    /// <summary>
    /// The wire under the pointer, lit with its two end pins; null when none is, or while something is held.
    /// </summary>
    public LineWire? m_HoveredWire => _Hovered;

    /// <summary>Looks for the wire under the pointer only when the pointer moved, and never while something is held.</summary>
    private void _UpdateHover()
    {
        var input = GameEngine.CurrentOrNull?.Input;
        if (input is null || m_CurrentLevelLogic is null)
        {
            return;
        }

        if (m_DragingElement || input.GetMouseButton(0) || input.GetMouseButton(1))
        {
            _Hover(null);
            return;
        }

        if (input.MouseDelta != System.Numerics.Vector2.Zero)
        {
            _Hover(_GetDownNodePoint() is null ? _GetDownLineWire() : null);
        }
    }

    private void _Hover(LineWire? _line)
    {
        if (_line == _Hovered)
        {
            return;
        }

        if (_Hovered is { } old && m_CurrentLevelLogic?.m_ObjectList.Contains(old) == true)
        {
            old.SetSelect(old.m_Select);
        }

        foreach (var (pin, was) in _HoveredPins)
        {
            if (pin.m_Sprite is { } ring)
            {
                ring.Color = was;
            }
        }

        _HoveredPins.Clear();
        _Hovered = _line;
        if (_line is null)
        {
            return;
        }

        CircuitRoutes.SetRenderFolat(_line.m_LineRender, LineWire.SELECT, LineWire.SELECT_ON);
        foreach (var pin in new[] { _line.m_StartNode, _line.m_EndNode })
        {
            if (pin?.m_Sprite is { } ring)
            {
                _HoveredPins.Add((pin, ring.Color));
                ring.Color = HOVER_PIN;
            }
        }
    }
}
