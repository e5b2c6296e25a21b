/*
 * Runs DesktopOptions.Parse on argument arrays and checks its two results, the options and the
 * error text. A good command line gives options and a null error; a bad one gives null options and
 * a non-empty reason. The cases also fix the defaults and what happens when options are repeated
 * or come in another order.
 */
using Gatewise.Desktop.Host;

namespace Gatewise.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The size comes before --benchmark, so the 1600x900 check also shows that the benchmark's
        // own 1920x1080 does not replace it.
        var options = DesktopOptions.Parse(
            ["--level", "AndLevel", "--archive", "a.txt", "--data-dir", "/tmp/d", "--screenshot", "s.png", "--frames", "12",
             "--size", "1600x900", "--no-msaa", "--benchmark", "--camera", "4.5", "--motion", "pan", "--gates", "2000", "--check-cache"], out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("AndLevel", options.Level);
        Assert.Equal("a.txt", options.ArchiveFile);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal("s.png", options.ScreenshotFile);
        Assert.Equal(12, options.Frames);
        Assert.Equal((1600, 900), options.WindowSize);
        Assert.False(options.Multisampling);
        Assert.True(options.Benchmark);
        Assert.Equal(4.5f, options.CameraSize);
        Assert.Equal(BenchmarkMotion.Pan, options.Motion);
        Assert.Equal(2000, options.Gates);
        Assert.True(options.CheckCache);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = DesktopOptions.Parse([], out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Null(options.Level);
        Assert.Null(options.WindowSize);
        Assert.Equal(60, options.Frames);
        Assert.False(options.Benchmark);
        Assert.False(options.Multisampling);
        Assert.Equal(BenchmarkMotion.Travel, options.Motion);
        Assert.False(options.CheckCache);
    }

    [Theory]
    [InlineData(new[] { "--msaa" }, true)]
    [InlineData(new[] { "--msaa", "--no-msaa" }, false)]
    [InlineData(new[] { "--no-msaa", "--msaa" }, true)]
    [InlineData(new[] { "--benchmark", "--msaa", "--benchmark" }, true)]
    public void The_last_multisampling_option_wins(string[] args, bool multisampling)
    {
        // A refused command line yields null here, which equals neither true nor false, so a parse
        // failure fails the case too.
        Assert.Equal(multisampling, DesktopOptions.Parse(args, out _)?.Multisampling);
    }

    [Theory]
    [InlineData(new[] { "--benchmark" }, 1920, 1080)]
    [InlineData(new[] { "--benchmark", "--size", "800x600" }, 800, 600)]
    [InlineData(new[] { "--size", "800x600", "--benchmark" }, 800, 600)]
    public void The_benchmark_measures_a_full_hd_window_unless_sized(string[] args, int width, int height)
    {
        Assert.Equal((width, height), DesktopOptions.Parse(args, out _)?.WindowSize);
    }

    [Theory]
    [InlineData("--level")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "1920")]
    [InlineData("--camera", "40")]
    [InlineData("--motion", "spin")]
    [InlineData("--motion", "7")]
    [InlineData("--gates", "3")]
    [InlineData("--fullscreen")]
    [InlineData("level.txt")]
    public void A_bad_command_line_is_refused_with_a_reason(params string[] args)
    {
        // A lone --level lacks its value. A camera of 40 and 3 gates are readable numbers but are
        // refused all the same, and level.txt shows that a bare file name is not accepted.
        var options = DesktopOptions.Parse(args, out var error);

        Assert.Null(options);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
