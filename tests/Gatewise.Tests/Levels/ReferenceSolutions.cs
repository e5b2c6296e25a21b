using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>
/// A known way to pass each level that has a check, played with the pointer on an opened board. A level added
/// to the game without an entry here fails the reference-solution test.
/// </summary>
internal static class ReferenceSolutions
{
    /// <summary>The gate that alone solves each gate lesson, wired switch to input and output to lamp in order.</summary>
    public static readonly IReadOnlyDictionary<GameLevel, GateType> LessonGates = new Dictionary<GameLevel, GateType>
    {
        [GameLevel.NotLevel] = GateType.NotGate,
        [GameLevel.AndLevel] = GateType.AndGate,
        [GameLevel.OrLevel] = GateType.OrGate,
        [GameLevel.NAndLevel] = GateType.NAndGate,
        [GameLevel.NOrLevel] = GateType.NOrGate,
        [GameLevel.XOrLevel] = GateType.XOrGate,
        [GameLevel.XNOrLevel] = GateType.XNOrGate,
        [GameLevel.HalfAdder] = GateType.HalfAdder,
        [GameLevel.FullAdder] = GateType.FullAdder,
    };

    /// <summary>The bits of each adder level, built as a ripple-carry adder.</summary>
    private static readonly Dictionary<GameLevel, int> s_adderBits = new()
    {
        [GameLevel.Bit2Adder] = 2,
        [GameLevel.Bit4Adder] = 4,
        [GameLevel.Bit8Adder] = 8,
    };

    /// <summary>The binary levels are played by setting each asked number on the switches and running it.</summary>
    private static readonly HashSet<GameLevel> s_binary = [GameLevel.BinaryLevel, GameLevel.BinaryLevel2];

    /// <summary>Builds the solution on the board and plays it until the level has answered; false without one.</summary>
    public static bool TryPlay(BoardDriver _board, GameLevel _level)
    {
        if (LessonGates.TryGetValue(_level, out var gate))
        {
            GateLessonTests.WireSingleGate(_board, _board.PlaceGate(gate, 0, 0), crossed: false);
            _PlayUntilAnswered(_board);
        }
        else if (s_adderBits.TryGetValue(_level, out var bits))
        {
            AdderBuilder.Build(_board, bits);
            _PlayUntilAnswered(_board);
        }
        else if (s_binary.Contains(_level))
        {
            _PlayEachNumber(_board);
        }
        else
        {
            return false;
        }

        return true;
    }

    private static void _PlayUntilAnswered(BoardDriver _board)
    {
        _board.Play();
        for (var i = 0; i < 60 * 60 && _board.Events.Count == 0; i++)
        {
            _board.Game.Step();
        }
    }

    private static void _PlayEachNumber(BoardDriver _board)
    {
        foreach (var row in _board.Level.m_Condition.m_ConditionList.ToList())
        {
            var number = row.m_OutputListValue![0];
            var pins = _board.Switches.m_NodePoints;
            for (var k = 0; k < pins.Count; k++)
            {
                _board.Set(pins[k], ((number >> k) & 1) == 1);
            }

            _board.Play();
            _board.Game.Step();
            _board.Stop();
        }
    }
}
