/*
 * Checks the map loader's timing by running the game to 0.1 s before and then 0.1 s after the
 * expected end of a load.
 */
using Gatewise.Frame.Loading;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Host;

public sealed class MapLoaderTests : GameTest
{
    [Theory]
    [InlineData("Main", 0f)]
    [InlineData("Game", 1f)]
    public void A_load_reports_no_progress_while_it_runs_and_a_game_scene_takes_a_second_more(string scene, float extra)
    {
        var loader = UT_MapLoader.Instance!;
        Assert.Equal(1f, loader.LoadProgress);

        loader.BeginLoad(scene);
        Assert.True(loader.IsLoading);
        Assert.Equal(0f, loader.LoadProgress);

        // The expected time is 3 s for "Main" and 4 s for "Game", so the checks fall at 2.9 and
        // 3.1 s, or 3.9 and 4.1 s.
        Game.RunFor(3f + extra - 0.1f);
        Assert.True(loader.IsLoading);

        Game.RunFor(0.2f);
        Assert.False(loader.IsLoading);
        Assert.Equal(1f, loader.LoadProgress);
    }
}
