namespace Gatewise.Desktop.Host;

/// <summary>What the desktop build runs: the game's scene, with the benchmark board on it when asked for.</summary>
public static class DesktopScene
{
    public static void Build(DesktopOptions options)
    {
        BootScene.Build();
        StartLevel.AddIfAsked(options);
        if (options.Benchmark)
        {
            BenchmarkBoard.Add(BenchmarkBoard.DefaultGates, BenchmarkBoard.DefaultWires, options.CameraSize ?? 16f, options.Motion);
        }
    }
}
