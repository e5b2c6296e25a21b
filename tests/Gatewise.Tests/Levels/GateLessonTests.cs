/*
 * Plays the one-gate lessons on a headless board and checks what a player would see: row marks,
 * events, the error tip, the switches and the saved progress. A typical test opens a board, wires
 * a gate with WireSingleGate, runs the game for some simulated seconds and then reads the results.
 * WireSingleGate is shared with the other level tests, and the lesson cases come from
 * ReferenceSolutions.LessonGates. Build errors, the one-row-per-run mode and the row order of the
 * full adder are covered as well.
 */
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Levels;

public sealed class GateLessonTests
{
    /// <summary>Each gate lesson and the gate that solves it.</summary>
    public static TheoryData<GameLevel, GateType> Lessons()
    {
        var lessons = new TheoryData<GameLevel, GateType>();
        // Reading the shared table means that a lesson added there is tested here too.
        foreach (var (level, gate) in ReferenceSolutions.LessonGates)
        {
            lessons.Add(level, gate);
        }

        return lessons;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_correct_gate_passes_every_row_in_one_run_and_advances_the_progress(GameLevel _level, GateType _gate)
    {
        var store = new Gatewise.Engine.Storage.MemoryKeyValueStore();
        // Progress moves only when the solved level is the one it stands at, so the store is set
        // to this level before the board opens. For AndLevel it holds 2 and must become 3.
        store.SetInt(GameConfig.LEVEL_KEY, (int)_level);
        using var board = BoardDriver.Open(_level, CircuitCheckType.All, store);
        WireSingleGate(board, board.PlaceGate(_gate, 0, 0), crossed: false);

        board.PlayFor(30f);

        Assert.All(board.Marks(), Assert.True);
        Assert.Equal(new[] { "success" }, board.Events);
        Assert.Equal((int)_level + 1, GameConfig.CURRENT_ARCHIVE_LEVEL);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SurcessView));
    }

    [Fact]
    public void An_or_gate_on_the_and_level_passes_the_first_row_then_stops_at_the_second()
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        WireSingleGate(board, board.PlaceGate(GateType.OrGate, 0, 0), crossed: false);

        board.Play();
        board.Game.RunFor(20f);

        // For 00 an OR gate agrees with AND; for 01 it gives 1 instead of 0. The run ends there,
        // so the last two rows stay unmarked although 11 would have matched.
        Assert.Equal(new[] { true, false, false, false }, board.Marks());
        Assert.Equal(new[] { "error" }, board.Events);
        Assert.True(board.Game.Log.Contains(Level.LOGIC_ERROR_LOG));
        Assert.Equal(Level.LOGIC_ERROR_TIP, board.ErrorTip);
        // The switches keep the values of the row that failed, here 01.
        Assert.Equal(new[] { false, true }, board.Switches.m_NodePoints.Select(p => p.m_NodeValue));
    }

    [Fact]
    public void A_half_adder_with_crossed_outputs_fails_the_second_row()
    {
        using var board = BoardDriver.Open(GameLevel.HalfAdder);
        WireSingleGate(board, board.PlaceGate(GateType.HalfAdder, 0, 0), crossed: true);

        board.PlayFor(20f);

        // The first row gives 0 on both outputs, so the crossing cannot be seen until the outputs
        // differ.
        Assert.Equal(new[] { true, false, false, false }, board.Marks());
        Assert.Equal(new[] { "error" }, board.Events);
        // The lamps keep the wrong answer; straight wiring would show false, then true.
        Assert.Equal(new[] { true, false }, board.Lamps.m_NodePoints.Select(p => p.m_NodeValue));
    }

    [Fact]
    public void In_mode_one_the_not_level_is_passed_by_two_runs_with_the_switch_set_by_hand()
    {
        // In this mode a run tries only the row that matches the switch, and marks add up over
        // runs until the level is complete.
        using var board = BoardDriver.Open(GameLevel.NotLevel, CircuitCheckType.One);
        WireSingleGate(board, board.PlaceGate(GateType.NotGate, 0, 0), crossed: false);
        var sw = board.Switches.m_NodePoints[0];

        board.Set(sw, true);
        board.PlayFor(5f);
        Assert.Equal(new[] { true, false }, board.Marks());
        Assert.Empty(board.Events);

        // Repeating a solved input must neither mark the other row nor count as a second success.
        board.Set(sw, true);
        board.PlayFor(5f);
        Assert.Equal(new[] { true, false }, board.Marks());

        board.Set(sw, false);
        board.PlayFor(5f);
        Assert.Equal(new[] { true, true }, board.Marks());
        Assert.Equal(new[] { "success" }, board.Events);
        Assert.Equal(2, GameConfig.CURRENT_ARCHIVE_LEVEL);
    }

    public static TheoryData<string> BuildErrors => new() { "no gate", "spare gate", "free switch", "free lamp" };

    [Theory]
    [MemberData(nameof(BuildErrors))]
    public void An_incomplete_board_fails_the_build_check(string _fault)
    {
        // "no gate" leaves the board bare. The other cases start from a correct circuit and spoil
        // one thing, so the build check has a single reason to fail.
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        if (_fault != "no gate")
        {
            var gate = board.PlaceGate(GateType.AndGate, 0, 0);
            WireSingleGate(board, gate, crossed: false);
            switch (_fault)
            {
                case "spare gate":
                    board.PlaceGate(GateType.NotGate, 0, -2.5f);
                    break;
                case "free switch":
                    // WireSingleGate puts one line on each pin it uses, so index 0 is the only
                    // line and removing it frees the switch.
                    board.Level.RemoveALine(board.Level.GetAllLineByNodePoint(board.Switches.m_NodePoints[1])[0]);
                    break;
                case "free lamp":
                    board.Level.RemoveALine(board.Level.GetAllLineByNodePoint(board.Lamps.m_NodePoints[0])[0]);
                    break;
            }
        }

        board.Play();
        board.Game.RunFor(3f);

        Assert.Equal(new[] { "error" }, board.Events);
        Assert.True(board.Game.Log.Contains(Level.BUILD_ERROR_LOG));
        Assert.Equal(Level.BUILD_ERROR_TIP, board.ErrorTip);
        // No row may be marked: the build check comes before the first row is tried.
        Assert.All(board.Marks(), Assert.False);
    }

    [Fact]
    public void The_full_adder_rows_run_by_the_number_of_ones()
    {
        using var board = BoardDriver.Open(GameLevel.FullAdder);
        WireSingleGate(board, board.PlaceGate(GateType.FullAdder, 0, 0), crossed: false);
        var seen = new List<string>();
        board.Play();
        // At most 1500 steps are taken, so a run that stalls fails on a short list instead of
        // looping forever.
        for (var i = 0; i < 60 * 25 && seen.Count < 8; i++)
        {
            board.Game.Step();
            var bits = string.Concat(board.Switches.m_NodePoints.Select(p => p.m_NodeValue ? '1' : '0'));
            // A row lasts many steps, and switches may be unset between rows. Bits are therefore
            // recorded only when all the switches have a value and the pattern differs from the
            // last one. This works because no two neighbouring rows are equal.
            if (board.Switches.m_NodePoints.All(p => p.m_MakeSureTheValue) && (seen.Count == 0 || seen[^1] != bits))
            {
                seen.Add(bits);
            }
        }

        // Rows are grouped by their count of ones, not in binary order: 100 comes before 011, and
        // 110 before 101.
        Assert.Equal(new[] { "000", "001", "010", "100", "011", "110", "101", "111" }, seen);
    }

    [Theory]
    [InlineData(GameLevel.XOrLevel, -1000f, 1000f, 5f)]
    [InlineData(GameLevel.XNOrLevel, -730f, 850f, 4f)]
    [InlineData(GameLevel.HalfAdder, -1000f, 1000f, 5f)]
    [InlineData(GameLevel.NotLevel, -730f, 850f, 4f)]
    public void Each_lesson_opens_with_its_banks_and_zoom(GameLevel _level, float _in, float _out, float _zoom)
    {
        using var board = BoardDriver.Open(_level);

        Assert.Equal(_in, board.Switches.Transform.LocalPosition.X);
        Assert.Equal(_out, board.Lamps.Transform.LocalPosition.X);
        Assert.Equal(_zoom, ClientAPP.Instance!.m_MainCamera!.OrthographicSize);
    }

    /// <summary>Switch i into input i, outputs into the lamps in order (or the two outputs crossed).</summary>
    internal static void WireSingleGate(BoardDriver _board, Gate _gate, bool crossed)
    {
        // Pins are paired by their order in m_NodePoints. The level needs at least as many
        // switches and lamps as the gate has inputs and outputs, or the indexing below throws.
        var inputs = _gate.m_NodePoints.Where(p => p.m_NodeType == NodeType.InPut).ToList();
        var outputs = _gate.m_NodePoints.Where(p => p.m_NodeType == NodeType.OutPut).ToList();
        // Reversing swaps two outputs; with a single output it changes nothing.
        if (crossed)
        {
            outputs.Reverse();
        }

        for (var i = 0; i < inputs.Count; i++)
        {
            // A refused wire fails here, at its cause, and not later as a puzzling build error.
            Assert.NotNull(_board.Wire(_board.Switches.m_NodePoints[i], inputs[i]));
        }

        for (var i = 0; i < outputs.Count; i++)
        {
            Assert.NotNull(_board.Wire(outputs[i], _board.Lamps.m_NodePoints[i]));
        }
    }
}
