/*
 * Runs a GameEngine on an in-memory store and records its log. Construction resets the engine's
 * statics before the engine is made, Step advances it in frames of 1/60 s, and Dispose shuts the
 * engine down before resetting the statics again, so a fixture must be disposed before the next
 * one is built.
 */
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Pools;

namespace Gatewise.Tests.Frame;

/// <summary>A bare engine on an in-memory store with a recorded log, for the frame's own rules.</summary>
public sealed class FrameEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    public FrameEngine()
    {
        StaticResets.ResetAll();
        // Property initialisers run before the constructor body, so Store and Log already exist
        // here.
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

    /// <summary>A pool manager over the given configurations, initialised.</summary>
    public UT_PrefabPoolManager Pools(
        List<UT_PrefabPoolManager.PrefabPoolConfig>? model = null,
        List<UT_PrefabPoolManager.PrefabPoolConfig>? audio = null)
    {
        var manager = new SceneObject("Pools").AddComponent<UT_PrefabPoolManager>();
        manager.m_kModelPrefabPoolConfigList = model ?? new();
        manager.m_kAudioPrefabPoolConfigList = audio ?? new();
        // Init comes last because it works from the two lists set above; an omitted list becomes
        // an empty one.
        manager.Init();
        return manager;
    }

    public void Dispose()
    {
        Engine.Dispose();
        StaticResets.ResetAll();
    }
}
