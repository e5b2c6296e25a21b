using System.Numerics;
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;
using Gatewise.Ui;

namespace Gatewise.Tests.Harness;

/// <summary>
/// The board of a headless game, played the way the views and the player do: a level opened through the state
/// machine, gates dragged out of the gate list (the list's drag event plus pointer moves), wires drawn pin to
/// pin with the pointer, Play and Stop pressed through the dispatcher, the marks read from the rows. A bare
/// board (<see cref="Bare"/>) is an empty level with elements made straight from the real pools and templates,
/// for the circuit model's own rules.
/// </summary>
public sealed partial class BoardDriver : IDisposable
{
    /// <summary>The step time of the slowest run speed the speed slider allows.</summary>
    public const float STEP_FACTOR = 0.1f;

    /// <summary>World units per canvas unit of the board.</summary>
    public const float Units = 0.005f;

    private readonly List<string> _events = new();

    /// <summary>The bare board's level, which stays the board's while a test takes it away from the manager.</summary>
    private Level? _bare;

    private BoardDriver(HeadlessGame _game)
    {
        Game = _game;
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Error, _ => _NoteError());
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Logic_Surcess, _ => _Note("success"));
    }

    /// <summary>A new game with the level open, checked in the given mode at the slowest run speed.</summary>
    public static BoardDriver Open(GameLevel _level, CircuitCheckType _mode = CircuitCheckType.All, IKeyValueStore? _store = null)
    {
        _store?.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        var board = new BoardDriver(HeadlessGame.Start(_store));
        GameConfig.CIRCUIT_CHECK_TYPE = _mode;
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = STEP_FACTOR;
        board.Open(_level);
        return board;
    }

    /// <summary>A new game with no view open and an empty level of no kind as the circuit manager's level.</summary>
    public static BoardDriver Bare()
    {
        var board = new BoardDriver(HeadlessGame.Start());
        board.Game.HideViews();
        board._bare = new Level();
        LC_CircuitManager.Instance.m_CurrentLevelLogic = board._bare;
        return board;
    }

    public HeadlessGame Game { get; }

    public Level Level => _bare ?? LC_CircuitManager.Instance.m_CurrentLevelLogic!;

    /// <summary>"error" and "success" in the order the level raised them.</summary>
    public IReadOnlyList<string> Events => _events;

    public int Errors => _events.Count(e => e == "error");

    public int Successes => _events.Count(e => e == "success");

    public InputController Switches => Level.m_CurrentInputController!;

    public OutputController Lamps => Level.m_CurrentOutputController!;

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Opens a level as a level item does (chosen level, then the gaming state) and closes its help view and the
    /// guide, as the player does before building.
    /// </summary>
    public void Open(GameLevel _level)
    {
        GameSurface.OpenLevel(_level);
        Game.Step();
        UI_Manager.Instance.HideUI("UI_" + _level + "HelpView");
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_GuidView);
        Game.Step();
    }

    public void SwitchTo(LC_StateFactory.StateType _state) =>
        ClientAPP.Instance!.m_kGameStateMachine!.FixCurrentState((int)_state, (float)Game.Time, false, false);

    /// <summary>Where a board position is on the reference screen.</summary>
    public Vector2 ScreenOf(Vector3 _world)
    {
        var camera = ClientAPP.Instance!.m_MainCamera!.GetComponent<Camera>()!;
        return camera.WorldToScreenPoint(_world) / Game.Engine.Screen.CanvasScale;
    }

    public Vector2 ScreenOf(NodePoint _pin) => ScreenOf(_pin.Transform.Position);

    /// <summary>Drags a new element of the kind out of the gate list and drops it at a board position.</summary>
    public T Place<T>(GateType _kind, float _x, float _y) where T : LC_LogicObjectBase
    {
        var before = Level.m_ObjectList.Count;
        var at = ScreenOf(new Vector3(_x, _y, 0));
        Game.PointerDown(at.X, at.Y);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)_kind);
        Game.PointerUp(at.X, at.Y);
        Assert.Equal(before + 1, Level.m_ObjectList.Count);
        return Assert.IsAssignableFrom<T>(Level.m_ObjectList[^1]);
    }

    /// <summary>Taps a board object at its position, as the player does.</summary>
    public void Tap(Vector3 _world) => _TapAt(ScreenOf(_world));

    /// <summary>Taps an object where it is on screen, on the board or on the interface.</summary>
    public void Tap(SceneObject _target) => _TapAt(Game.ScreenPointOf(_target));

    private void _TapAt(Vector2 _at)
    {
        Game.PointerDown(_at.X, _at.Y);
        Game.PointerUp(_at.X, _at.Y);
    }

    /// <summary>Zooms the board out as far as it goes, so that the whole of a large board is on screen.</summary>
    public void ZoomOut() => ClientAPP.Instance!.m_MainCamera!.SetOrthographicSize(CameraController.OrthographicSize_Max);

    public Gate PlaceGate(GateType _kind, float _x, float _y) => Place<Gate>(_kind, _x, _y);

    /// <summary>Draws a wire with the pointer from one pin and drops it on another; answers the wire if it stayed.</summary>
    public LineWire? Wire(NodePoint _from, NodePoint _to)
    {
        var count = Level.GetAllLineWire().Count;
        Game.Drag(ScreenOf(_from), ScreenOf(_to));
        var lines = Level.GetAllLineWire();
        return lines.Count > count ? lines[^1] : null;
    }

    public void Play()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Play, null);
    }

    public void Stop()
    {
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Stop, null);
    }

    /// <summary>Play, let the run go on for the given seconds, and stop.</summary>
    public void PlayFor(float _seconds)
    {
        Play();
        Game.RunFor(_seconds);
        Stop();
    }

    /// <summary>Sets a free pin to a value by tapping it, as the player does.</summary>
    public void Set(NodePoint _pin, bool _value)
    {
        if (_pin.m_NodeValue != _value)
        {
            var at = ScreenOf(_pin);
            Game.PointerDown(at.X, at.Y);
            Game.PointerUp(at.X, at.Y);
        }

        Assert.Equal(_value, _pin.m_NodeValue);
    }

    public bool[] Marks() => Level.m_Condition.m_ConditionList.Select(r => r.m_RunFinishRight).ToArray();

    public static NodePoint Input(Gate _gate, int _i) => _gate.m_NodePoints.Where(p => p.m_NodeType == NodeType.InPut).ElementAt(_i);

    public static NodePoint Output(Gate _gate, int _i) => _gate.m_NodePoints.Where(p => p.m_NodeType == NodeType.OutPut).ElementAt(_i);

    /// <summary>Whether a text with exactly this content is shown anywhere (the floating tips, for one).</summary>
    public bool Shows(string _content) => ShownTexts.Any(Game, _content);

    /// <summary>The floating tip on screen when the last error was raised.</summary>
    public string? ErrorTip { get; private set; }

    private bool _NoteError()
    {
        ErrorTip = new[] { Level.BUILD_ERROR_TIP, Level.LOGIC_ERROR_TIP }.FirstOrDefault(Shows);
        return _Note("error");
    }

    private bool _Note(string _what)
    {
        _events.Add(_what);
        return false;
    }
}
