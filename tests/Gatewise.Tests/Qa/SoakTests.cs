using Gatewise.Soak;

namespace Gatewise.Tests.Qa;

/// <summary>
/// Short seeded runs of the soak tool: nothing may escape, and random play may not make the scene grow.
/// Frame times are the tool's report, not an assertion here.
/// </summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Thousands_of_broken_designs_read_onto_the_board_throw_nothing(int _seed)
    {
        var report = FuzzRun.Run(1500, _seed);

        Assert.Equal(1500, report.Inputs);
        Assert.InRange(report.Rejected, 300, 1300);
        Assert.True(report.Exceptions == 0, string.Join("\n", report.FirstExceptions));
    }

    /// <summary>
    /// Back on the start screen after each stretch of random play, the objects in play (all but those parked in
    /// the pools, which grow to the most play needed at once) stay within a few of what the first stretch left:
    /// the start button's rings and a tip come and go, a leak only grows. Before the rings were removed with
    /// their view these seeds grew by 43 and 51 over ten stretches.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Random_play_throws_nothing_and_the_objects_in_play_stay_bounded(int _seed)
    {
        var report = new SoakReport();
        using var soak = SoakGame.FirstStart();
        var counts = new List<int>();
        for (var stretch = 0; stretch < 10; stretch++)
        {
            MonkeyRun.Play(soak, 1500, (_seed * 100) + stretch, report);
            soak.Home();
            counts.Add(soak.LiveObjects);
        }

        Assert.True(report.Exceptions == 0, string.Join("\n", report.FirstExceptions));
        Assert.True(counts.Max() <= counts[0] + 22, string.Join(", ", counts));
    }
}
