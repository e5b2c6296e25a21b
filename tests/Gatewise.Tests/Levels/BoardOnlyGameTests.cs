/*
 * Runs levels in BoardOnlyGame, where Advance moves the clock to the next due moment and returns
 * false when nothing is due. The tests drive it with play and stop events and loop on Advance,
 * with a limit on time or frames. They check that a solved adder needs few frames, that no missing
 * template is asked for, and that an idle board comes to rest.
 */
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>The checker's board: the level's logic without views, its clock jumping from one due moment to the next.</summary>
public sealed class BoardOnlyGameTests
{
    [Fact]
    public void An_adder_run_to_success_jumps_over_the_frames_in_between_and_builds_no_view()
    {
        string design;
        // The design is taken as a string while the pointer-built board is open, and that board is
        // disposed before the board-only game starts.
        using (var board = BoardDriver.Open(GameLevel.Bit4Adder))
        {
            AdderBuilder.Build(board, 4);
            design = LC_CircuitManager.Instance.GetArchiveString();
        }

        using var game = BoardOnlyGame.Start(GameLevel.Bit4Adder);
        var read = GameSurface.ReadDesign(design);
        // Reading the design also needs the clock, so the game is advanced until the read is done
        // or nothing is left to do.
        while (!read.IsDone && game.Advance())
        {
        }

        var solved = false;
        // The handler is registered before play is triggered, so the success cannot be missed.
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Logic_Surcess, _ => solved = true);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Play, null);
        while (!solved && game.Engine.Clock.Time < 60 && game.Advance())
        {
        }

        var clock = game.Engine.Clock;
        Assert.True(read.Succeeded, read.Error);
        Assert.True(solved, $"not solved after {clock.Time:F1} s");
        // Fewer than half the frames of a steady 60 per second are allowed: a run of 10 seconds
        // must take under 300.
        Assert.True(clock.FrameCount * 2 < clock.Time * 60, $"{clock.FrameCount} frames for {clock.Time:F1} s");
        Assert.False(game.Log.Contains(MISSING_TEMPLATE), "a template the board alone does not load was asked for");
        Assert.Null(game.Engine.Scene.Find("UICanvas"));
        Assert.NotNull(game.Engine.Scene.Find("BackGround/Canvas/ContentNode"));
    }

    /// <summary>The board-only game loads the board's templates alone; a level that asked for a view's would get nothing.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_played_on_the_board_alone_asks_for_no_template_it_lacks(GameLevel _level)
    {
        using var game = BoardOnlyGame.Start(_level);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Play, null);
        while (game.Engine.Clock.Time < 30 && game.Advance())
        {
        }

        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Stop, null);

        Assert.NotNull(game.Level);
        Assert.False(game.Log.Contains(MISSING_TEMPLATE), string.Join("\n", game.Log.Lines.Select(l => l.Message)));
    }

    public static TheoryData<GameLevel> Levels => new(LevelNames.All);

    /// <summary>
    /// This has to match the wording of the log message, because the tests assert that it is
    /// absent.
    /// </summary>
    private const string MISSING_TEMPLATE = "no template named";

    [Fact]
    public void A_board_where_nothing_is_due_stops_advancing()
    {
        using var game = BoardOnlyGame.Start(GameLevel.FreeLevel);

        var frames = 0;
        // If the clock never rests, frames reaches 1000 and the assertion below fails instead of
        // the test hanging.
        while (game.Advance() && frames < 1000)
        {
            frames++;
        }

        Assert.True(frames < 1000, "the clock kept running with nothing due");
    }
}
