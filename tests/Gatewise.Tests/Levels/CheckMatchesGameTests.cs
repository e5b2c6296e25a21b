/*
 * Holds the checker to the verdict of the animated game. s_Builders names each board with its
 * level and a way to build it, and Boards feeds those names to the theory. The theory builds the
 * board, saves its design, plays it, and reduces the outcome to marks and a CheckVerdict;
 * GameSurface.Check then gets the same level and design and must give the same rows and verdict.
 * The table mixes right, wrong and incompletely wired circuits, so that agreement covers different
 * outcomes.
 */
using Gatewise.Core.Gates;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>
/// The checker runs the level without views on a clock that jumps between due moments; these boards are built
/// with the pointer and played in the animated game first, then checked, and both must agree row by row.
/// </summary>
public sealed class CheckMatchesGameTests
{
    /// <summary>
    /// Boards is evaluated on access, after the static fields are set, so it may stand above the
    /// table it reads.
    /// </summary>
    public static TheoryData<string> Boards => new(s_Builders.Keys);

    /// <summary>
    /// The keys are both the test case names and the way back to the builder. A new board needs
    /// just an entry here, but the first three entries are also used by position further down.
    /// </summary>
    private static readonly Dictionary<string, (GameLevel Level, Action<BoardDriver> Build)> s_Builders = new()
    {
        ["not level, NOT gate"] = (GameLevel.NotLevel, b => _Single(b, GateType.NotGate)),
        ["and level, AND gate"] = (GameLevel.AndLevel, b => _Single(b, GateType.AndGate)),
        ["and level, OR gate"] = (GameLevel.AndLevel, b => _Single(b, GateType.OrGate)),
        ["or level, OR gate"] = (GameLevel.OrLevel, b => _Single(b, GateType.OrGate)),
        ["or level, XOR gate"] = (GameLevel.OrLevel, b => _Single(b, GateType.XOrGate)),
        ["nand level, NAND gate"] = (GameLevel.NAndLevel, b => _Single(b, GateType.NAndGate)),
        ["nand level, NOR gate"] = (GameLevel.NAndLevel, b => _Single(b, GateType.NOrGate)),
        ["nor level, NOR gate"] = (GameLevel.NOrLevel, b => _Single(b, GateType.NOrGate)),
        ["xor level, XOR gate"] = (GameLevel.XOrLevel, b => _Single(b, GateType.XOrGate)),
        ["xor level, XNOR gate"] = (GameLevel.XOrLevel, b => _Single(b, GateType.XNOrGate)),
        ["xnor level, XNOR gate"] = (GameLevel.XNOrLevel, b => _Single(b, GateType.XNOrGate)),
        ["half adder level, half adder"] = (GameLevel.HalfAdder, b => _Single(b, GateType.HalfAdder)),
        ["half adder level, outputs crossed"] = (GameLevel.HalfAdder, b => _Single(b, GateType.HalfAdder, crossed: true)),
        ["full adder level, full adder"] = (GameLevel.FullAdder, b => _Single(b, GateType.FullAdder)),
        ["full adder level, outputs crossed"] = (GameLevel.FullAdder, b => _Single(b, GateType.FullAdder, crossed: true)),
        ["not level, gate without its lamp wire"] = (GameLevel.NotLevel, _Unwired),
        ["2-bit adder"] = (GameLevel.Bit2Adder, b => AdderBuilder.Build(b, 2)),
        ["4-bit adder"] = (GameLevel.Bit4Adder, b => AdderBuilder.Build(b, 4)),
        ["8-bit adder"] = (GameLevel.Bit8Adder, b => AdderBuilder.Build(b, 8)),
        ["8-bit adder, one carry dropped"] = (GameLevel.Bit8Adder, _AdderWithoutACarry),
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_check_marks_the_rows_the_game_marks_and_gives_its_verdict(string _board)
    {
        var (level, build) = s_Builders[_board];
        string design;
        bool[] marks;
        CheckVerdict verdict;
        // The design is saved before play, and the board is disposed at the end of this block,
        // before the checker runs the design.
        using (var board = BoardDriver.Open(level))
        {
            build(board);
            design = LC_CircuitManager.Instance.GetArchiveString();
            board.PlayFor(60f);
            marks = board.Marks();
            // One success means passed. Without it, the build error in the log separates a board
            // refused before any row from one that failed on a row. The OR gate on the AND level,
            // for example, marks row 1, fails row 2 and counts as Failed.
            verdict = board.Successes == 1 ? CheckVerdict.Passed
                : board.Game.Log.Contains(Level.BUILD_ERROR_LOG) ? CheckVerdict.NotWired
                : CheckVerdict.Failed;
        }

        var report = GameSurface.Check(level, design);

        Assert.Equal(marks, report.Rows.Select(r => r.Result == RowResult.Passed));
        Assert.Equal(verdict, report.Verdict);
    }

    [Fact]
    public void The_games_own_verdicts_differ_across_these_boards()
    {
        // Guards the table above: a checker that passed or failed everything would agree with half of it.
        var verdicts = s_Builders.Keys.Take(3).Select(k => GameSurface.Check(s_Builders[k].Level, _Design(k)).Verdict).ToList();

        // The expected verdicts belong to the first three entries in the order they were added:
        // NOT gate, AND gate, then the OR gate on the AND level. Putting another entry among them
        // changes what is checked here.
        Assert.Equal(new[] { CheckVerdict.Passed, CheckVerdict.Passed, CheckVerdict.Failed }, verdicts);
    }

    private static string _Design(string _board)
    {
        using var board = BoardDriver.Open(s_Builders[_board].Level);
        s_Builders[_board].Build(board);
        return LC_CircuitManager.Instance.GetArchiveString();
    }

    private static void _Single(BoardDriver _board, GateType _gate, bool crossed = false) =>
        GateLessonTests.WireSingleGate(_board, _board.PlaceGate(_gate, 0, 0), crossed);

    /// <summary>
    /// Just the switch is wired to the gate, so the gate's output and the lamp stay free and the
    /// build check refuses the board.
    /// </summary>
    private static void _Unwired(BoardDriver _board)
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        Assert.NotNull(_board.Wire(_board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0)));
    }

    private static void _AdderWithoutACarry(BoardDriver _board)
    {
        AdderBuilder.Build(_board, 8);
        // AdderBuilder places a single half adder, at the lowest bit, and its other output goes to
        // a lamp. The wire found is therefore the carry into the second-lowest bit, and removing
        // it leaves that full adder's third input free.
        var carry = _board.Level.GetAllLineWire().First(w => w.m_StartNode?.m_Belongs is HalfAdderGate && w.m_EndNode?.m_Belongs is FullAdderGate);
        _board.Level.RemoveALine(carry);
    }
}
