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

    /// <summary>Starts the one engine of this process on <paramref name="store"/>; without audio it records what would play, without platform services it answers as a headless host. A second engine while one runs throws.</summary>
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

    /// <summary>The running engine, or null between engines: for code that may run while none does (a component destroyed after the engine has gone).</summary>
    public static GameEngine? CurrentOrNull => s_current;

    /// <summary>The one clock every routine, tween and delayed call reads; the host advances it through <see cref="Tick"/>.</summary>
    public Clock Clock { get; }

    /// <summary>What the player did this frame; the host fills it before <see cref="Tick"/>, which clears its edges at the end.</summary>
    public InputState Input { get; } = new();

    /// <summary>The window's size and interface scale, which the canvases scale to.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The tree of scene objects this engine runs and the host draws.</summary>
    public Scene.Scene Scene { get; } = new();

    internal BehaviourRegistry Behaviours { get; } = new();

    /// <summary>Where components' stepped routines run; they resume after pointer events and again at the end of the frame.</summary>
    public RoutineScheduler Routines { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>The pointer-event dispatcher: the topmost hit of the screen canvas first, then the board; also the focused text input.</summary>
    public EventSystem Events { get; }

    internal LayoutSystem Layout { get; } = new();

    /// <summary>The log of this run: the game writes through it and the host adds the sinks (console, file, memory).</summary>
    public GameLog Log { get; } = new();

    /// <summary>The persistent store given at start; the game's settings and progress live here.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>Where sounds are played: the host's speakers, or a recorder when there are none.</summary>
    public IAudioOutput Audio { get; }

    /// <summary>The operating-system services (clipboard, web addresses, quitting, vibration) of the host.</summary>
    public IPlatformServices Platform { get; }

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public List<Canvas> Canvases { get; } = new();

    /// <summary>Makes the templates of the given types known by name.</summary>
    public static void LoadTemplates(IEnumerable<Type> holders) => TemplateCatalog.RegisterTypes(holders);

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
