using System.Numerics;
using Gatewise.Core;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Tests.Levels;

/// <summary>
/// A board whose run never ends: the switches (one or two) feed an OR gate that feeds every lamp, and beside it two NOT gates
/// feed each other, so the build check passes but the loop never gets a value and the run keeps stepping.
/// Built through the level, as the archive reader builds a board, so that no pointer gesture is needed.
/// </summary>
internal static class EndlessRun
{
    public static void Build(Level _level)
    {
        var a = _Gate(_level, GateType.NotGate, new Vector3(0f, -700f, 0f));
        var b = _Gate(_level, GateType.NotGate, new Vector3(0f, -1100f, 0f));
        _Wire(_level, a.m_NodePoints[1], b.m_NodePoints[0]);
        _Wire(_level, b.m_NodePoints[1], a.m_NodePoints[0]);
        if (_level.m_CurrentInputController is not { } switches || _level.m_CurrentOutputController is not { } lamps)
        {
            return;
        }

        var or = _Gate(_level, GateType.OrGate, Vector3.Zero);
        // Levels with one or two switches: the first feeds input 0, the last input 1.
        _Wire(_level, switches.m_NodePoints[0], or.m_NodePoints[0]);
        _Wire(_level, switches.m_NodePoints[^1], or.m_NodePoints[1]);
        foreach (var lamp in lamps.m_NodePoints)
        {
            _Wire(_level, or.m_NodePoints[2], lamp);
        }

        _level.UpdateAllNodeText();
    }

    private static Gate _Gate(Level _level, GateType _kind, Vector3 _at)
    {
        var gate = _level.CreateGate(_kind, false)!;
        gate.Transform.LocalPosition = _at;
        return gate;
    }

    private static void _Wire(Level _level, NodePoint _from, NodePoint _to)
    {
        var line = _level.CreateALine(_from.Transform.Position, Vector3.Zero, null)!;
        line.m_StartNode = _from;
        line.m_EndNode = _to;
    }
}
