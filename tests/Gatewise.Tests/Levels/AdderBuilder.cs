using Gatewise.Core;
using Gatewise.Frame.Types;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>Builds a ripple-carry adder on an adder level with the pointer: a half adder for the lowest bit, full adders above.</summary>
internal static class AdderBuilder
{
    public const float GATE_PITCH = 3.6f;

    /// <param name="_board">An adder level opened on the board driver.</param>
    /// <param name="_bits">The level's bits: one adder gate each.</param>
    /// <param name="_reverseSums">Feeds the sum bits into the lamps in reverse order (a wrong adder, for the failures).</param>
    public static void Build(BoardDriver _board, int _bits, bool _reverseSums = false)
    {
        var level = (AdderLevelBase)_board.Level;
        var first = level.m_CurrentInputController!.m_NodePoints;
        var second = level.m_CurrentInputController2!.m_NodePoints;
        var lamps = level.m_CurrentOutputController!.m_NodePoints;
        _board.ZoomOut();
        var gates = new Gate[_bits];
        for (var i = 0; i < _bits; i++)
        {
            var kind = i == _bits - 1 ? GateType.HalfAdder : GateType.FullAdder;
            gates[i] = _board.PlaceGate(kind, 1.5f, ((_bits - 1) / 2f * GATE_PITCH) - (i * GATE_PITCH));
        }

        for (var i = _bits - 1; i >= 0; i--)
        {
            var gate = gates[i];
            Assert.NotNull(_board.Wire(first[i], BoardDriver.Input(gate, 0)));
            Assert.NotNull(_board.Wire(second[i], BoardDriver.Input(gate, 1)));
            var carryTarget = i == 0 ? lamps[0] : BoardDriver.Input(gates[i - 1], 2);
            Assert.NotNull(_board.Wire(BoardDriver.Output(gate, 0), carryTarget));
            Assert.NotNull(_board.Wire(BoardDriver.Output(gate, 1), lamps[_reverseSums ? _bits - i : i + 1]));
        }
    }
}
