using Gatewise.Engine;

namespace Gatewise.Desktop.Host;

/// <summary>What the desktop build runs: the game's scene, or the benchmark board.</summary>
public static class DesktopScene
{
    public static void Build(GatewiseGame game, GameEngine engine, DesktopOptions options)
    {
        _ = game;
        _ = engine;
        _ = options;
        BootScene.Build();
    }
}
