/*
 * Plays the adder levels through BoardDriver, mostly with circuits from AdderBuilder, and checks
 * what the level shows, marks and reports. The full-check test steps frame by frame until an event
 * arrives, while the mode-one tests choose both addends with Pick, run for ten seconds and then
 * read marks, lamps and result. Other tests look at the board itself: pin spacing, the refusal of
 * an empty board, and which wires a delete event removes. A test that depends on saved progress
 * writes it into the key-value store before the game or board is started with that store.
 */
using Gatewise.Core.Controllers;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

public sealed class AdderLevelTests
{
    [Theory]
    [InlineData(GameLevel.Bit2Adder, 2)]
    [InlineData(GameLevel.Bit4Adder, 4)]
    [InlineData(GameLevel.Bit8Adder, 8)]
    public void A_ripple_carry_adder_passes_every_row_and_advances_the_progress(GameLevel _level, int _bits)
    {
        // The saved progress equals the level being played, so that passing it can move the
        // progress on by one, which the last assertion reads back.
        var store = new Gatewise.Engine.Storage.MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, (int)_level);
        using var board = BoardDriver.Open(_level, CircuitCheckType.All, store);
        AdderBuilder.Build(board, _bits);
        var level = (AdderLevelBase)board.Level;
        var shown = new List<(int, int)>();
        board.Play();
        // The loop ends at the first event, and the bound of 3600 steps keeps a run that reports
        // nothing from hanging the test.
        for (var i = 0; i < 60 * 60 && board.Events.Count == 0; i++)
        {
            board.Game.Step();
            var pair = (level.m_InputIntValue!.m_IntValue, level.m_InputIntValue2!.m_IntValue);
            // A row stays on show for many frames, so a pair is recorded when it differs from the
            // last one. This needs neighbouring rows of the table to have different addends, and
            // the pair seen after the first step must already be row one.
            if (shown.Count == 0 || shown[^1] != pair)
            {
                shown.Add(pair);
            }
        }

        var rows = level.m_Condition.m_ConditionList.Select(r => (r.m_InputListValue![0], r.m_InputListValue[1]));
        Assert.Equal(rows, shown);
        Assert.Equal(new[] { "success" }, board.Events);
        Assert.All(board.Marks(), Assert.True);
        Assert.Equal((int)_level + 1, GameConfig.CURRENT_ARCHIVE_LEVEL);
    }

    [Fact]
    public void Progress_fifteen_offers_every_gate()
    {
        var store = new Gatewise.Engine.Storage.MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, 15);
        using var game = HeadlessGame.Start(store);

        Assert.Equal(Enumerable.Range(0, 9).Select(i => (GateType)i), GameConfig.GetOfferedGates());
    }

    /// <summary>
    /// Both cases add up to 3, so the sum alone does not decide. 1 + 2 stands in the table as its
    /// second row and marks it, while 2 + 1 is not in the table and ends in an error with no marks.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, false)]
    public void In_mode_one_only_an_addend_pair_of_the_table_passes_its_row(int _first, int _second, bool _passes)
    {
        using var board = BoardDriver.Open(GameLevel.Bit2Adder, CircuitCheckType.One);
        AdderBuilder.Build(board, 2);
        var level = (AdderLevelBase)board.Level;
        Pick(board, level.m_InputIntValue!, _first);
        Pick(board, level.m_InputIntValue2!, _second);

        board.Play();
        board.Game.RunFor(10f);

        Assert.Equal(3, level.m_OutputIntValue!.m_IntValue);
        Assert.Equal(new[] { false, _passes, false, false, false }, board.Marks());
        Assert.Equal(_passes ? Array.Empty<string>() : new[] { "error" }, board.Events);
        // 3 is 011 with the first lamp highest, so the carry lamp stays dark and the other two are
        // lit, whether or not a row passes.
        Assert.Equal(new[] { false, true, true }, board.Lamps.m_NodePoints.Select(p => p.m_NodeValue));
    }

    [Fact]
    public void The_result_shows_the_sum_after_a_run_and_a_question_mark_once_stopped_like_the_lamps()
    {
        using var board = BoardDriver.Open(GameLevel.Bit2Adder, CircuitCheckType.One);
        AdderBuilder.Build(board, 2);
        var level = (AdderLevelBase)board.Level;
        var result = level.m_OutputIntValue!.m_TextValue!;
        Assert.Equal("?", result.Content);
        Pick(board, level.m_InputIntValue!, 1);
        Pick(board, level.m_InputIntValue2!, 2);

        board.Play();
        board.Game.RunFor(10f);
        Assert.Equal("3", result.Content);

        board.Stop();
        Assert.Equal("?", result.Content);
        Assert.All(board.Lamps.m_NodePoints, pin => Assert.Equal("?", pin.m_TextValue!.Content));
    }

    [Fact]
    public void The_result_element_reads_the_lamps_first_lamp_highest()
    {
        using var board = BoardDriver.Open(GameLevel.Bit4Adder, CircuitCheckType.One);
        var level = (AdderLevelBase)board.Level;
        var lamps = board.Lamps.m_NodePoints;
        // The lamps are set by hand, without a circuit or a run: 11001 from the highest lamp down
        // is 16 + 8 + 1 = 25.
        foreach (var (pin, on) in lamps.Zip(new[] { true, true, false, false, true }))
        {
            pin.m_NodeValue = on;
        }

        level._UpdateResoultValue();

        Assert.Equal(25, level.m_OutputIntValue!.m_IntValue);
    }

    [Theory]
    [InlineData(GameLevel.Bit2Adder)]
    [InlineData(GameLevel.Bit4Adder)]
    [InlineData(GameLevel.Bit8Adder)]
    public void No_pin_of_an_adder_board_lies_within_reach_of_another(GameLevel _level)
    {
        using var board = BoardDriver.Open(_level);
        var pins = board.Level.GetAllGateNodePoints();

        foreach (var a in pins)
        {
            foreach (var b in pins.Where(b => b != a))
            {
                // A distance exactly equal to the limit is accepted.
                Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position, b.Transform.Position) >= GameConfig.CHECK_NODE_DOWN_DISTANCE);
            }
        }
    }

    [Fact]
    public void A_board_without_gates_fails_the_build_check()
    {
        using var board = BoardDriver.Open(GameLevel.Bit8Adder);
        board.Play();
        board.Game.RunFor(2f);

        Assert.Equal(new[] { "error" }, board.Events);
        Assert.True(board.Game.Log.Contains(Level.BUILD_ERROR_LOG));
    }

    [Fact]
    public void Only_the_players_own_wires_can_be_deleted()
    {
        using var board = BoardDriver.Open(GameLevel.Bit2Adder);
        var level = (AdderLevelBase)board.Level;
        var preplaced = level.GetAllLineWire();
        var gate = board.PlaceGate(GateType.HalfAdder, 1.5f, 0f);
        var own = board.Wire(BoardDriver.Output(gate, 0), board.Lamps.m_NodePoints[0])!;
        // The mark is set by hand as a probe: it must survive the attempts on the preplaced wires
        // and be cleared once the player's own wire goes.
        level.m_Condition.m_ConditionList[0].m_RunFinishRight = true;

        foreach (var line in preplaced.Take(1).Concat(preplaced.TakeLast(1)))
        {
            // Clearing the selection first leaves one selected wire when the delete event is sent.
            level.ReSetAllObjSelect();
            line.SetSelect(true);
            UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);
        }

        // This has to be checked before the player's wire is deleted, because that deletion clears
        // the marks.
        Assert.True(level.m_Condition.m_ConditionList[0].m_RunFinishRight);
        level.ReSetAllObjSelect();
        own.SetSelect(true);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);

        Assert.Equal(preplaced, level.GetAllLineWire());
        Assert.All(board.Marks(), Assert.False);
    }

    /// <summary>Opens the addend's pick list by tapping it and taps the entry with the value.</summary>
    internal static void Pick(BoardDriver _board, IntValueController _addend, int _value)
    {
        _board.Tap(_addend.Transform.Position);
        var entry = _addend.m_ValuteItemList!.Children
            .Select(c => c.SceneObject)
            .First(o => o.ActiveSelf && o.GetComponentInChildren<Gatewise.Engine.Ui.Text>()!.Content == _value.ToString());
        // The list gets 0.3 seconds of game time before the tap, and the entry's position is read
        // after that wait. If no active entry shows the value, First has already thrown.
        _board.Game.RunFor(0.3f);
        _board.Tap(entry.Transform.Position);
        Assert.Equal(_value, _addend.m_IntValue);
    }
}
