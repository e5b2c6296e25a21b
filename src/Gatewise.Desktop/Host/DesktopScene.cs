using Gatewise.Content.Startup;

namespace Gatewise.Desktop.Host;

/// <summary>What the desktop build runs: the game's scene, with the benchmark board on it when asked for.</summary>
internal static class DesktopScene
{
    public static void Build(DesktopOptions options)
    {
        BootScene.Build();
        StartLevel.AddIfAsked(options);
        if (options.CheckCache)
        {
            // Every gate kind several times over with selected wires, seen at playing zoom; the check sets values
            // travelling itself, so nothing but its own steps changes the board.
            BenchmarkBoard.Add(45, 90, 4f, BenchmarkMotion.Idle);
        }
        else if (options.Benchmark)
        {
            var gates = options.Gates ?? BenchmarkBoard.DefaultGates;
            BenchmarkBoard.Add(gates, gates * BenchmarkBoard.DefaultWires / BenchmarkBoard.DefaultGates, options.CameraSize ?? 16f, options.Motion);
        }
    }
}
