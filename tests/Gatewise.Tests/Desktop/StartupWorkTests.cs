/*
 * Runs StartupWork against a temporary data folder and checks the engine it hands over, the window
 * size it settles on and what it leaves behind when dropped early. Begin starts the work,
 * TakeEngine passes the engine to the caller, and from then on the caller disposes the taken start
 * before the work itself. The current engine is shared by the whole process, so Dispose takes down
 * any that a test has left.
 */
using Gatewise.Desktop.Host;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Desktop;

/// <summary>
/// The desktop's start: the store, the engine and the game's scene are made on the thread pool while the window
/// comes up, and handed to the game whole; a start that ends before the game took them leaves nothing running.
/// </summary>
public sealed class StartupWorkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gatewise-startup").FullName;

    public void Dispose()
    {
        GameEngine.CurrentOrNull?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_engine_is_handed_over_with_the_scene_built_and_its_log_going_to_the_file()
    {
        var work = Begin("--level", "AndLevel");
        var start = work.TakeEngine();

        Assert.Same(start.Engine, GameEngine.Current);
        Assert.NotNull(start.Engine.Scene.Find("ClientAPP"));
        Assert.NotNull(start.Engine.Scene.Find("StartLevel"));
        Assert.Equal((GatewiseGame.FirstWidth, GatewiseGame.FirstHeight), work.WindowSize);
        Assert.Equal(new System.Numerics.Vector2(GatewiseGame.FirstWidth, GatewiseGame.FirstHeight), start.Engine.Screen.Size);

        Log.Info("said after the hand-over");
        start.Dispose();
        work.Dispose();
        // Read after both are disposed, when the log has been closed and the line must be in the
        // file.
        Assert.Contains("said after the hand-over", File.ReadAllText(Path.Combine(_folder, "gatewise.log")));
    }

    [Theory]
    [InlineData(new string[0], 1600, 900)]
    [InlineData(new[] { "--size", "1024x600" }, 1024, 600)]
    public void The_window_size_comes_from_the_command_line_else_from_the_last_run(string[] args, int width, int height)
    {
        // The first run saves 1600x900 and is closed at the end of the block, so that the second
        // can open the same folder. Without --size the saved values win; with 1024x600 they are
        // ignored.
        using (var first = Begin())
        {
            using var start = first.TakeEngine();
            start.Engine.Store.SetInt(GatewiseGame.WindowWidthKey, 1600);
            start.Engine.Store.SetInt(GatewiseGame.WindowHeightKey, 900);
        }

        using var work = Begin(args);
        using var again = work.TakeEngine();

        Assert.Equal((width, height), work.WindowSize);
        Assert.Equal(new System.Numerics.Vector2(width, height), again.Engine.Screen.Size);
    }

    [Fact]
    public void A_start_that_ends_before_the_game_takes_its_engine_takes_the_engine_down_and_closes_the_store()
    {
        var work = Begin();
        _ = work.WindowSize;

        work.Dispose();

        Assert.Null(GameEngine.CurrentOrNull);
        // A persistent store on the same folder shows that the dropped start no longer holds it.
        var reopened = StoreOpener.Open(_folder, new MemoryLogSink());
        Assert.True(reopened.IsPersistent);
        reopened.Dispose();
    }

    private StartupWork Begin(params string[] args)
    {
        var options = DesktopOptions.Parse(["--data-dir", _folder, .. args], out var error);
        Assert.Null(error);
        return StartupWork.Begin(options!);
    }
}
