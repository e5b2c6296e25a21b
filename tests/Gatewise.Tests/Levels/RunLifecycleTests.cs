/*
 * Lets the game run on for many simulated seconds after a run has passed, been stopped or failed
 * its build check, and asserts that nothing more happens. Two probes support this: AdderRuns
 * counts the log lines written as adder rows are loaded, and RunLeft asks the engine whether
 * ClientAPP still owns a routine. Reference solutions and the shared wiring helpers supply the
 * circuits.
 */
using System.Text.RegularExpressions;
using Gatewise.App;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>
/// A run ends where it should and leaves nothing behind: after its last row, after a stop and after a build
/// error no row is tried again, no error is raised and no routine of the run is left on the application root.
/// </summary>
public sealed partial class RunLifecycleTests
{
    /// <summary>The adder levels say "addend  addend" in binary each time they load a row to run.</summary>
    [GeneratedRegex("^[01]+  [01]+$")]
    private static partial Regex AdderRun();

    private static int AdderRuns(BoardDriver _board) => _board.Game.Log.Lines.Count(l => AdderRun().IsMatch(l.Message));

    private static bool RunLeft(BoardDriver _board) => _board.Game.Engine.Routines.HasRoutines(ClientAPP.Instance!);

    [Theory]
    [InlineData(GameLevel.AndLevel)]
    [InlineData(GameLevel.FullAdder)]
    [InlineData(GameLevel.Bit2Adder)]
    [InlineData(GameLevel.Bit4Adder)]
    public void After_its_last_row_a_passed_run_stops_trying_rows(GameLevel _level)
    {
        using var board = BoardDriver.Open(_level);
        // TryPlay returns at the first event, so leftovers of the run would show in the 20 seconds
        // that follow.
        Assert.True(ReferenceSolutions.TryPlay(board, _level));
        var rows = board.Level.m_Condition.m_ConditionList.Count;
        var switches = board.Switches.m_NodePoints.Select(p => p.m_NodeValue).ToList();

        board.Game.RunFor(20f);

        Assert.Equal(new[] { "success" }, board.Events);
        Assert.False(board.Game.Log.Contains(Level.LOGIC_ERROR_LOG));
        Assert.False(RunLeft(board));
        Assert.Equal(switches, board.Switches.m_NodePoints.Select(p => p.m_NodeValue));
        // Only adder levels log their rows. A count equal to the number of rows means that none
        // was loaded twice.
        if (_level is GameLevel.Bit2Adder or GameLevel.Bit4Adder)
        {
            Assert.Equal(rows, AdderRuns(board));
        }
    }

    /// <summary>
    /// The stop times are short enough to fall before the last row, at different points of the
    /// longer adder run.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.AndLevel, 1f)]
    [InlineData(GameLevel.Bit4Adder, 2f)]
    [InlineData(GameLevel.Bit4Adder, 6f)]
    public void A_stopped_run_tries_no_further_row(GameLevel _level, float _stopAfter)
    {
        using var board = BoardDriver.Open(_level);
        if (_level == GameLevel.AndLevel)
        {
            GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.AndGate, 0, 0), crossed: false);
        }
        else
        {
            AdderBuilder.Build(board, 4);
        }

        board.Play();
        board.Game.RunFor(_stopAfter);
        board.Stop();
        var marks = board.Marks();
        var runs = AdderRuns(board);

        board.Game.RunFor(30f);

        Assert.Empty(board.Events);
        // At least one row must still be unmarked; otherwise the run had finished before the stop
        // and the test would prove nothing.
        Assert.Contains(false, marks);
        Assert.Equal(marks, board.Marks());
        Assert.Equal(runs, AdderRuns(board));
        Assert.False(RunLeft(board));
    }

    [Theory]
    [InlineData(GameLevel.Bit2Adder)]
    [InlineData(GameLevel.Bit4Adder)]
    [InlineData(GameLevel.Bit8Adder)]
    public void A_build_error_on_an_adder_level_ends_the_run_before_its_first_row(GameLevel _level)
    {
        using var board = BoardDriver.Open(_level);

        // The board is left without gates or wires, so the build check has to fail.
        board.Play();
        board.Game.RunFor(20f);

        Assert.Equal(new[] { "error" }, board.Events);
        // The message must be logged exactly once, so a check that repeats during the 20 seconds
        // is caught.
        Assert.Single(board.Game.Log.Lines, l => l.Message == Level.BUILD_ERROR_LOG);
        Assert.False(board.Game.Log.Contains(Level.LOGIC_ERROR_LOG));
        Assert.Equal(0, AdderRuns(board));
        Assert.All(board.Marks(), Assert.False);
        Assert.False(RunLeft(board));
    }
}
