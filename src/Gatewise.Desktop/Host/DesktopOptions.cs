using System.Globalization;

namespace Gatewise.Desktop.Host;

/// <summary>The command line: options for players (another data folder, a level to open) and for checking.</summary>
internal sealed class DesktopOptions
{
    public const int BenchmarkWidth = 1920;
    public const int BenchmarkHeight = 1080;

    public string? Level { get; private set; }

    public string? ArchiveFile { get; private set; }

    public string? DataDir { get; private set; }

    public string? ScreenshotFile { get; private set; }

    /// <summary>Frames to render before the screenshot is written and the game exits.</summary>
    public int Frames { get; private set; } = 60;

    /// <summary>Runs the benchmark board instead of the game and prints frame times.</summary>
    public bool Benchmark { get; private set; }

    /// <summary>Window size for this run only, as "WIDTHxHEIGHT".</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>
    /// Multisampled back buffer, off unless asked for: every edge is already drawn with its own smooth ramp, so
    /// it changes nothing that shows and costs a third of the frame on a software rasteriser.
    /// </summary>
    public bool Multisampling { get; private set; }

    /// <summary>The board camera's size (half the visible height in board units) for the benchmark board.</summary>
    public float? CameraSize { get; private set; }

    /// <summary>Draws a few boards both through the cached board layers and directly, compares them and exits.</summary>
    public bool CheckCache { get; private set; }

    /// <summary>Gates on the benchmark board (twice as many wires).</summary>
    public int? Gates { get; private set; }

    /// <summary>What moves on the benchmark board while it is measured.</summary>
    public BenchmarkMotion Motion { get; private set; } = BenchmarkMotion.Travel;

    public static string Usage =>
        "Gatewise [--level NAME] [--archive FILE] [--data-dir DIR] [--screenshot FILE.png] [--frames N]\n" +
        "         [--size WIDTHxHEIGHT] [--msaa | --no-msaa] [--benchmark [--camera SIZE] [--gates N] [--motion idle|travel|pan|zoom]] [--check-cache]";

    /// <summary>Parses the arguments; answers null with a message for anything it does not understand.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--check-cache")
            {
                options.CheckCache = true;
                continue;
            }

            if (name is "--msaa" or "--no-msaa" or "--benchmark")
            {
                options.Multisampling = name == "--msaa" || (options.Multisampling && name != "--no-msaa");
                options.Benchmark |= name == "--benchmark";
                continue;
            }

            var value = i + 1 < args.Count ? args[++i] : null;
            if (string.IsNullOrEmpty(value))
            {
                error = name.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value" : $"unknown argument '{name}'";
                return null;
            }

            switch (name)
            {
                case "--level":
                    options.Level = value;
                    break;
                case "--archive":
                    options.ArchiveFile = value;
                    break;
                case "--data-dir":
                    options.DataDir = value;
                    break;
                case "--screenshot":
                    options.ScreenshotFile = value;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options.Frames = frames;
                    break;
                case "--size" when ParseSize(value) is { } size:
                    options.WindowSize = size;
                    break;
                case "--camera" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size >= 1f && size <= 27f:
                    options.CameraSize = size;
                    break;
                case "--gates" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gates) && gates >= 9 && gates <= 20000:
                    options.Gates = gates;
                    break;
                case "--motion" when Enum.TryParse<BenchmarkMotion>(value, ignoreCase: true, out var motion) && Enum.IsDefined(motion):
                    options.Motion = motion;
                    break;
                case "--frames" or "--size" or "--camera" or "--motion" or "--gates":
                    error = $"{name} cannot use '{value}'";
                    return null;
                default:
                    error = $"unknown option '{name}'";
                    return null;
            }
        }

        // The benchmark measures the frame at the size the game is laid out for, unless told otherwise.
        if ((options.Benchmark || options.CheckCache) && options.WindowSize == null)
        {
            options.WindowSize = (BenchmarkWidth, BenchmarkHeight);
        }

        return options;
    }

    private static (int, int)? ParseSize(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is [var w, var h] && int.TryParse(w, CultureInfo.InvariantCulture, out var width) && int.TryParse(h, CultureInfo.InvariantCulture, out var height) && width >= 64 && height >= 64)
        {
            return (width, height);
        }

        return null;
    }
}
