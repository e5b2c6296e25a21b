using Gatewise.Engine;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Engine;

/// <summary>A bare engine for testing the engine layer on its own, stepped at 60 frames a second.</summary>
public sealed class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineFixture()
    {
        StaticResets.ResetAll();
        Engine = new GameEngine(new MemoryKeyValueStore());
    }

    public GameEngine Engine { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Frame);
        }
    }

    public void Dispose() => Engine.Dispose();
}
