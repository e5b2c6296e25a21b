using Gatewise.Core;
using Gatewise.Frame.Types;

namespace Gatewise.Levels;

/// <summary>
/// Everything that feeds a set of lamps: walking back from each lamp along the wire that ends on it, through the
/// gate that drives that wire and on from every input of that gate, until the walk reaches a pin that no gate
/// owns (a switch, or a pin fed from outside the circuit). Each wire and gate is taken once, so loops end.
/// </summary>
public sealed class WrongValueTrace
{
    private readonly HashSet<LC_LogicObjectBase> _seen = new();

    internal List<LineWire> m_Wires { get; } = new();

    internal List<Gate> m_Gates { get; } = new();

    /// <summary>The pins where the walk ended: the switches (or other sources) the wrong values came from.</summary>
    public List<NodePoint> m_Sources { get; } = new();

    internal static WrongValueTrace From(LC_NodeLineIndex _lines, IEnumerable<NodePoint> _lamps)
    {
        var trace = new WrongValueTrace();
        foreach (var lamp in _lamps)
        {
            trace._Walk(_lines, lamp);
        }

        return trace;
    }

    private void _Walk(LC_NodeLineIndex _lines, NodePoint _pin)
    {
        foreach (var line in _lines.LinesOf(_pin))
        {
            if (line.m_EndNode != _pin || line.m_StartNode is not { } from || !_seen.Add(line))
            {
                continue;
            }

            m_Wires.Add(line);
            if (from.m_Belongs is Gate gate)
            {
                _Enter(_lines, gate);
            }
            else if (_seen.Add(from))
            {
                m_Sources.Add(from);
            }
        }
    }

    private void _Enter(LC_NodeLineIndex _lines, Gate _gate)
    {
        if (!_seen.Add(_gate))
        {
            return;
        }

        m_Gates.Add(_gate);
        foreach (var pin in _gate.m_NodePoints)
        {
            if (pin.m_NodeType == NodeType.InPut)
            {
                _Walk(_lines, pin);
            }
        }
    }
}
