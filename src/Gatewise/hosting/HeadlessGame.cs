using System.Numerics;
using Gatewise.App;
using Gatewise.Content.Startup;
using Gatewise.Engine;
using Gatewise.Engine.Audio;
using Gatewise.Engine.Input;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Platform;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Hosting;

/// <summary>
/// The real game without a window: the boot scene on a store of the caller's choice (in memory by default),
/// stepped in fixed 1/60 s frames on a virtual clock, with pointer, wheel, touch and key input injected at
/// points of the 1920×1080 reference screen. Every single instance is reset when a game starts and ends.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>
    /// The length of every frame the headless game steps, in seconds: a fixed 1/60 s on the virtual clock.
    /// </summary>
    public const float FrameSeconds = 1f / 60f;

    private const int PrimaryButton = 0;
    private const int DragSteps = 12;

    private HeadlessGame(IKeyValueStore store)
    {
        Store = store;
        var platform = new HeadlessPlatformServices();
        Platform = platform;
        Engine = new GameEngine(store, audio: null, platform);
        Audio = (RecordingAudioOutput)Engine.Audio;
        Engine.Log.AddSink(Log);
        Root = BootScene.Build();
    }

    /// <summary>The engine the game runs in; this game's own, disposed with it.</summary>
    public GameEngine Engine { get; }

    /// <summary>The store the game runs on; starting a new game on it is a restart.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>Every log line written since the game started.</summary>
    public MemoryLogSink Log { get; } = new();

    /// <summary>What was played, with its volume and time.</summary>
    public RecordingAudioOutput Audio { get; }

    /// <summary>Quit requests, opened web addresses and the clipboard.</summary>
    public HeadlessPlatformServices Platform { get; }

    /// <summary>The application root of the booted scene: state machine, views, world and audio.</summary>
    public ClientAPP Root { get; }

    /// <summary>The engine's input state, for input the helpers here do not cover.</summary>
    public InputState Input => Engine.Input;

    /// <summary>Engine time in seconds.</summary>
    public double Time => Engine.Clock.Time;

    /// <summary>
    /// Starts the game and runs its first frame, in which the application root starts up. A game still
    /// running in this process is ended first. Without a store the game runs on a new in-memory store of a
    /// player who has accepted the privacy terms, so that the consent panel does not cover the game; pass an
    /// empty store for a true first start.
    /// </summary>
    public static HeadlessGame Start(IKeyValueStore? store = null)
    {
        GameEngine.CurrentOrNull?.Dispose();
        StaticResets.ResetAll();
        var game = new HeadlessGame(store ?? AcceptedPrivacyStore());
        game.Step();
        return game;
    }

    private static MemoryKeyValueStore AcceptedPrivacyStore()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        return store;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(FrameSeconds);
        }
    }

    /// <summary>Runs whole frames until at least this many seconds of frames have passed.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-3f));

    /// <summary>
    /// Presses the primary button (a touch on a phone) at (<paramref name="x"/>, <paramref name="y"/>) in reference
    /// pixels of the 1920×1080 screen; with <paramref name="step"/> the frame runs at once.
    /// </summary>
    public void PointerDown(float x, float y, bool step = true) =>
        Inject(() => Input.PressMouse(PrimaryButton, ToScreen(x, y)), step);

    /// <summary>
    /// Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) in reference pixels; with
    /// <paramref name="step"/> the frame runs at once.
    /// </summary>
    public void PointerMove(float x, float y, bool step = true) =>
        Inject(() => Input.MoveMouse(ToScreen(x, y)), step);

    /// <summary>
    /// Releases the primary button at (<paramref name="x"/>, <paramref name="y"/>) in reference pixels; with
    /// <paramref name="step"/> the frame runs at once.
    /// </summary>
    public void PointerUp(float x, float y, bool step = true) =>
        Inject(() => Input.ReleaseMouse(PrimaryButton, ToScreen(x, y)), step);

    /// <summary>Presses and releases another mouse button (1 secondary, 2 middle) at a point, a frame each.</summary>
    public void ButtonPress(int button, float x, float y) => Inject(() => Input.PressMouse(button, ToScreen(x, y)), true);

    /// <summary>
    /// Releases a mouse button (1 secondary, 2 middle) at a point in reference pixels, and runs the frame.
    /// </summary>
    public void ButtonRelease(int button, float x, float y) =>
        Inject(() => Input.ReleaseMouse(button, ToScreen(x, y)), true);

    /// <summary>Turns the wheel at a point: positive notches away from the player.</summary>
    public void Wheel(float x, float y, float notches)
    {
        Input.MoveMouse(ToScreen(x, y));
        Inject(() => Input.Scroll(notches), true);
    }

    /// <summary>Sets this frame's fingers (reference pixels) and runs the frame.</summary>
    public void Touches(params Touch[] touches)
    {
        var k = Engine.Screen.CanvasScale;
        var onScreen = new Touch[touches.Length];
        for (var i = 0; i < touches.Length; i++)
        {
            var t = touches[i];
            onScreen[i] = t with { Position = t.Position * k, DeltaPosition = t.DeltaPosition * k };
        }

        Inject(() => Input.SetTouches(onScreen), true);
    }

    /// <summary>Two fingers about a centre, from one distance apart to another, over several frames.</summary>
    public void Pinch(Vector2 center, float fromDistance, float toDistance, int frames = DragSteps)
    {
        var previous = fromDistance;
        Touches(Finger(0, center, -fromDistance, 0, TouchPhase.Began), Finger(1, center, fromDistance, 0, TouchPhase.Began));
        for (var i = 1; i <= frames; i++)
        {
            var d = fromDistance + ((toDistance - fromDistance) * i / frames);
            Touches(Finger(0, center, -d, d - previous, TouchPhase.Moved), Finger(1, center, d, previous - d, TouchPhase.Moved));
            previous = d;
        }

        Touches(Finger(0, center, -toDistance, 0, TouchPhase.Ended), Finger(1, center, toDistance, 0, TouchPhase.Ended));
    }

    /// <summary>Presses a key and runs the frame; it stays held until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key) => Inject(() => Input.PressKey(key), true);

    /// <summary>Releases a held key and runs the frame.</summary>
    public void KeyUp(Key key) => Inject(() => Input.ReleaseKey(key), true);

    /// <summary>Presses and releases a key in one frame.</summary>
    public void TapKey(Key key)
    {
        Input.PressKey(key);
        Inject(() => Input.ReleaseKey(key), true);
    }

    /// <summary>Types text as one frame's input.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            Input.Type(c);
        }

        Step();
    }

    /// <summary>Closes every open view, so that the board alone takes the pointer (for tests of the board itself).</summary>
    public void HideViews() => UI_Manager.Instance.HideAllOpenUI(null);

    /// <summary>Presses and releases the primary button on the object at the path; false when it is not shown.</summary>
    public bool Click(string path)
    {
        var target = Find(path);
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var p = ScreenPointOf(target);
        PointerDown(p.X, p.Y);
        PointerUp(p.X, p.Y);
        return true;
    }

    /// <summary>Presses at one point, moves to another over several frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = DragSteps)
    {
        PointerDown(from.X, from.Y);
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
        }

        PointerUp(to.X, to.Y);
    }

    /// <summary>Drags the object at the path to a point; false when it is not shown.</summary>
    public bool Drag(string fromPath, Vector2 to, int frames = DragSteps)
    {
        var target = Find(fromPath);
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }

        Drag(ScreenPointOf(target), to, frames);
        return true;
    }

    /// <summary>
    /// The object at a path from the scene root ("UICanvas/UIRoot/UI_StartView/StartButton"), active or not.
    /// A part also matches a pooled instance of that name ("UI_StartView|"); among equal names an active one wins.
    /// </summary>
    public SceneObject? Find(string path) => HeadlessScenePath.Find(Engine.Scene, path);

    /// <summary>Where an object (the centre of its rectangle) is on the reference screen.</summary>
    public Vector2 ScreenPointOf(SceneObject target) => HeadlessScenePath.ScreenPointOf(target) / Engine.Screen.CanvasScale;

    /// <summary>
    /// The box an interface object covers on the reference screen, y down from the top-left corner; null for
    /// an object without a rectangle.
    /// </summary>
    public LayoutRect? ScreenRectOf(SceneObject target)
    {
        if (HeadlessScenePath.ScreenRectOf(target) is not { } r)
        {
            return null;
        }

        var k = Engine.Screen.CanvasScale;
        return new LayoutRect(r.X / k, r.Y / k, r.Width / k, r.Height / k);
    }

    /// <summary>
    /// Ends the game and resets every single instance. A game that a later start already ended leaves the
    /// running one alone.
    /// </summary>
    public void Dispose()
    {
        if (!ReferenceEquals(GameEngine.CurrentOrNull, Engine))
        {
            return;
        }

        Engine.Dispose();
        StaticResets.ResetAll();
    }

    private static Touch Finger(int id, Vector2 center, float dx, float moved, TouchPhase phase) =>
        new(id, center + new Vector2(dx / 2f, 0), new Vector2(moved / 2f, 0), phase);

    private Vector2 ToScreen(float x, float y) => new Vector2(x, y) * Engine.Screen.CanvasScale;

    private void Inject(Action feed, bool step)
    {
        feed();
        if (step)
        {
            Step();
        }
    }
}
