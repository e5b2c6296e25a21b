using Gatewise.Content.Sounds;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Pools;

namespace Gatewise.Tests.Harness;

/// <summary>
/// An engine without the game, on an in-memory store with a recorded log, stepped at 60 frames a second: for
/// the engine's and the frame's own rules, where starting the whole game would hide what is tested.
/// </summary>
public sealed class BareEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    public BareEngine()
    {
        StaticResets.ResetAll();
        Engine = new GameEngine(Store);
        Engine.Log.AddSink(Log);
    }

    public GameEngine Engine { get; }

    public MemoryKeyValueStore Store { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Frame);
        }
    }

    /// <summary>A pool manager over the given configurations, initialised, its clips the game's sounds.</summary>
    public UT_PrefabPoolManager Pools(
        List<UT_PrefabPoolManager.PrefabPoolConfig>? model = null,
        List<UT_PrefabPoolManager.PrefabPoolConfig>? audio = null)
    {
        var manager = new SceneObject("Pools").AddComponent<UT_PrefabPoolManager>();
        manager.m_kModelPrefabPoolConfigList = model ?? new();
        manager.m_kAudioPrefabPoolConfigList = audio ?? new();
        GameResources.UseSounds(GameSounds.Find);
        manager.Init();
        return manager;
    }

    public void Dispose()
    {
        Engine.Dispose();
        StaticResets.ResetAll();
    }
}
