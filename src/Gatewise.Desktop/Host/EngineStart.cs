using Gatewise.Desktop.Audio;
using Gatewise.Desktop.Platform;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Desktop.Host;

/// <summary>
/// The engine with the game's scene built into it. Nothing here needs the window
/// or the GL device, so it is made on the thread pool while the main thread brings those up (about 160 ms in
/// which it would otherwise only wait). The engine is tied to no thread: the main thread takes it whole once
/// the device is up, and from then on only the main thread touches it.
/// </summary>
internal sealed class EngineStart : IDisposable
{
    private EngineStart(GameEngine engine, DesktopAudioOutput audio, DesktopPlatformServices platform)
    {
        Engine = engine;
        Audio = audio;
        Platform = platform;
    }

    /// <summary>The running engine, its scene built.</summary>
    public GameEngine Engine { get; }

    /// <summary>The speakers the engine plays through (opened once the player first presses something).</summary>
    public DesktopAudioOutput Audio { get; }

    /// <summary>The system's services; they reach the window once the game is attached to them.</summary>
    public DesktopPlatformServices Platform { get; }

    /// <summary>
    /// Starts the engine on the store, with its log going to the console and the log file from the first line,
    /// and builds the scene at the window's size to be.
    /// </summary>
    public static EngineStart Build(OpenedStore opened, DesktopOptions options, (int Width, int Height) windowSize)
    {
        var audio = new DesktopAudioOutput(Log.Warning);
        var platform = new DesktopPlatformServices();
        var engine = new GameEngine(opened.Store, audio, platform);
        engine.Log.AddSink(new ConsoleLogSink());
        if (opened.FileLog != null)
        {
            engine.Log.AddSink(opened.FileLog);
        }

        engine.Screen.Size = new System.Numerics.Vector2(windowSize.Width, windowSize.Height);
        DesktopScene.Build(options);
        return new EngineStart(engine, audio, platform);
    }

    /// <summary>Takes the scene down, then lets go of the audio device.</summary>
    public void Dispose()
    {
        Engine.Dispose();
        Audio.Dispose();
    }
}
