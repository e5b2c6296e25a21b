using Gatewise.Core;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>
/// The build check before a run, on boards that each break one of its rules and on the same boards repaired:
/// a board with a single fault is refused with the build error before any row is tried, and has a pin to ring.
/// </summary>
public sealed class BuildCheckTests
{
    /// <summary>Each board, the level it is built on, and whether it is complete.</summary>
    public static TheoryData<string, GameLevel, bool> Boards => new()
    {
        { "and gate, both switches, the lamp", GameLevel.AndLevel, true },
        { "a switch left unused", GameLevel.AndLevel, false },
        { "a gate output left dangling", GameLevel.AndLevel, false },
        { "a gate input left free", GameLevel.HalfAdder, false },
        { "a lamp left unfed", GameLevel.HalfAdder, false },
        { "and and or gates feeding both lamps", GameLevel.HalfAdder, true },
        { "no gate at all", GameLevel.AndLevel, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_with_one_fault_is_refused_before_any_row_and_the_repaired_board_runs(string _board, GameLevel _level, bool _complete)
    {
        using var board = BoardDriver.Open(_level);
        Build(board, _board);

        Assert.Equal(_complete, board.Level.CheckCircuitBuildRight());
        Assert.Equal(_complete, board.Level.GetFreePins().Count == 0);
        board.Play();
        board.Game.RunFor(3f);

        Assert.Equal(!_complete, board.Game.Log.Contains(Level.BUILD_ERROR_LOG));
        if (!_complete)
        {
            Assert.Equal(new[] { "error" }, board.Events);
            Assert.Equal(Level.BUILD_ERROR_TIP, board.ErrorTip);
            Assert.All(board.Marks(), Assert.False);
        }
    }

    private static void Build(BoardDriver _board, string _name)
    {
        var s = _board.Switches.m_NodePoints;
        var lamps = _board.Lamps.m_NodePoints;
        switch (_name)
        {
            case "and gate, both switches, the lamp":
                _Gate(_board, GateType.AndGate, 0f, s[0], s[1], lamps[0]);
                break;
            case "a switch left unused":
                _Gate(_board, GateType.AndGate, 0f, s[0], s[0], lamps[0]);
                break;
            case "a gate output left dangling":
                _Gate(_board, GateType.AndGate, 1.5f, s[0], s[1], lamps[0]);
                _Gate(_board, GateType.NotGate, -1.5f, s[0], null, null);
                break;
            case "a gate input left free":
                _Gate(_board, GateType.AndGate, 1.5f, s[0], s[1], lamps[0]);
                _Gate(_board, GateType.OrGate, -1.5f, s[1], null, lamps[1]);
                break;
            case "a lamp left unfed":
                _Gate(_board, GateType.AndGate, 0f, s[0], s[1], lamps[0]);
                break;
            case "and and or gates feeding both lamps":
                _Gate(_board, GateType.AndGate, 1.5f, s[0], s[1], lamps[0]);
                _Gate(_board, GateType.OrGate, -1.5f, s[0], s[1], lamps[1]);
                break;
            case "no gate at all":
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_name), _name, "no such board");
        }
    }

    /// <summary>A gate at the height, wired from the pins given for its inputs and to the pin given for its output.</summary>
    private static void _Gate(BoardDriver _board, GateType _kind, float _y, NodePoint? _a, NodePoint? _b, NodePoint? _out)
    {
        var gate = _board.PlaceGate(_kind, 0f, _y);
        var inputs = new[] { _a, _b };
        for (var i = 0; i < inputs.Length && i < gate.m_NodePoints.Count(p => p.m_NodeType == NodeType.InPut); i++)
        {
            if (inputs[i] is { } from)
            {
                Assert.NotNull(_board.Wire(from, BoardDriver.Input(gate, i)));
            }
        }

        if (_out is not null)
        {
            Assert.NotNull(_board.Wire(BoardDriver.Output(gate, 0), _out));
        }
    }
}
