/*
 * Parses the command line, begins the startup work, then builds and runs the game, whose exit code
 * becomes the process's own.
 */
using System.Diagnostics;
using Gatewise.Desktop.Host;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Gatewise: {error}\n{DesktopOptions.Usage}");
            return 2;
        }

        // Begun outside the loop, so a second attempt is handed the same work; it is disposed when
        // Main ends, after the game.
        using var work = StartupWork.Begin(options);
        var multisample = options.Multisampling;
        // Goes round at most twice: the catch applies only while multisample is true and then
        // clears it, so a failure without multisampling leaves Main as an exception.
        while (true)
        {
            try
            {
                // Scoped to the try block, so a game whose run fails is disposed before the next
                // one is built.
                using var game = new GatewiseGame(options, work, multisample, sinceStart);
                game.Run();
                if (options.Benchmark)
                {
                    Console.WriteLine("Benchmark: " + game.Timer.Report(warmUp: 30) + $", first frame {game.FirstFrameMilliseconds} ms");
                }

                return game.ExitCode;
            }
            catch (Exception e) when (multisample && e is NoSuitableGraphicsDeviceException or InvalidOperationException or PlatformNotSupportedException)
            {
                // The GL context refused multisampling: start again without it (edges stay smooth, they are drawn so).
                Console.Error.WriteLine($"[warning] Multisampling refused ({e.Message}); starting again without it.");
                multisample = false;
            }
        }
    }
}
