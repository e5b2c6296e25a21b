using System.Reflection;
using Gatewise.Engine.Audio;
using Gatewise.Engine.Events;
using Gatewise.Engine.Input;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Platform;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Timing;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;

namespace Gatewise.Engine;

/// <summary>
/// The running engine: one scene, one clock, input, routines, tweens, pointer events, the store, audio and
/// the log. One frame (<see cref="Tick"/>) is: Start and Update of the behaviours (the application root ticks
/// its managers there) → layout → pointer events → stepped routines → tweens → layout → end-of-frame routines →
/// layout. The host reads input before the tick and draws after it.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static GameEngine? s_current;

    public GameEngine(IKeyValueStore store, IAudioOutput? audio = null, IPlatformServices? platform = null)
    {
        if (s_current is not null)
        {
            throw new InvalidOperationException("A game engine is already running in this process.");
        }

        s_current = this;
        Store = store;
        Clock = new Clock();
        Audio = audio ?? new RecordingAudioOutput(Clock);
        Platform = platform ?? new HeadlessPlatformServices();
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Events = new EventSystem(this);
    }

    /// <summary>The running engine; only valid while one runs.</summary>
    public static GameEngine Current => s_current ?? throw new InvalidOperationException("No game engine is running.");

    public static GameEngine? CurrentOrNull => s_current;

    public Clock Clock { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public Scene.Scene Scene { get; } = new();

    public BehaviourRegistry Behaviours { get; } = new();

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public EventSystem Events { get; }

    public LayoutSystem Layout { get; } = new();

    public GameLog Log { get; } = new();

    public IKeyValueStore Store { get; }

    public IAudioOutput Audio { get; }

    public IPlatformServices Platform { get; }

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public List<Canvas> Canvases { get; } = new();

    /// <summary>Makes every template of an assembly known by name.</summary>
    public static void LoadTemplates(Assembly assembly) => TemplateCatalog.RegisterAssembly(assembly);

    /// <summary>Runs one frame of the given duration in seconds.</summary>
    public void Tick(float frameSeconds)
    {
        Clock.Advance(frameSeconds);
        Behaviours.RunStartAndUpdate();
        Layout.Arrange();
        Events.Process(Input);
        Routines.ResumeFrame();
        Tweens.Advance();

        // End-of-frame routines see the frame laid out: children made this frame already stand in their groups.
        Layout.Arrange();
        Routines.ResumeEndOfFrame();
        Layout.Arrange();
        Input.EndFrame();
    }

    /// <summary>Destroys the whole scene and stops being the running engine.</summary>
    public void Dispose()
    {
        if (s_current != this)
        {
            return;
        }

        foreach (var root in Scene.Roots.ToArray())
        {
            SceneObject.Destroy(root);
        }

        s_current = null;
    }
}
