using System.Numerics;
using Gatewise.App;
using Gatewise.Content.Startup;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Config;
using Gatewise.Hosting;
using Gatewise.Levels;

namespace Gatewise.Desktop.Host;

/// <summary>
/// The benchmark board (<see cref="BenchmarkLayout"/>) on the desktop, for measuring frame times: a share of its
/// wires always carrying a value, so every part of the board's drawing is exercised each frame.
/// </summary>
internal sealed class BenchmarkBoard : Behaviour
{
    public const int DefaultGates = BenchmarkLayout.DEFAULT_GATES;
    public const int DefaultWires = BenchmarkLayout.DEFAULT_WIRES;
    private const int Rows = BenchmarkLayout.ROWS;
    private const float ColumnPitch = BenchmarkLayout.COLUMN_PITCH;
    private const float TravelEvery = 0.9f;
    private const float TravelSpeed = 0.5f;
    private const string UiCanvasName = "UICanvas";

    private readonly List<LineWire> _travelling = new();
    private readonly List<Gate> _placed = new();
    private Level? _level;
    private int _gates = DefaultGates;
    private int _wires = DefaultWires;
    private float _cameraSize = 16f;
    private BenchmarkMotion _motion = BenchmarkMotion.Travel;
    private BenchmarkCamera? _cameraMotion;
    private double _nextTravel;

    /// <summary>Adds the board to the scene; it is laid out when the game has started.</summary>
    public static BenchmarkBoard Add(int gates, int wires, float cameraSize, BenchmarkMotion motion)
    {
        var board = new SceneObject("BenchmarkBoard").AddComponent<BenchmarkBoard>();
        board._gates = gates;
        board._wires = wires;
        board._cameraSize = cameraSize;
        board._motion = motion;
        return board;
    }

    /// <summary>The board's gates once it is laid out (empty before).</summary>
    public IReadOnlyList<Gate> Gates => _placed;

    /// <summary>The wires that carry a value again and again.</summary>
    public IReadOnlyList<LineWire> Travelling => _travelling;

    protected override void Start()
    {
        // The board alone: the views (and the privacy panel) stay out of the measurement.
        GameEngine.Current.Scene.Find(UiCanvasName)?.SetActive(false);
        // Values take half a second to cross a wire, so the travelling part shows.
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = TravelSpeed;
        var level = new Level();
        _level = level;
        LC_CircuitManager.Instance.m_CurrentLevelLogic = level;
        var layout = GameSurface.BuildBenchmarkBoard(level, _gates, _wires);
        var gates = layout.Gates;
        _placed.AddRange(gates);
        _travelling.AddRange(layout.Travelling);
        if (ClientAPP.Instance?.m_MainCamera?.GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = _cameraSize;
            var columns = (gates.Count + Rows - 1) / Rows;
            var boardWidth = columns * ColumnPitch * BootScene.BOARD_SCALE;
            camera.Transform.Position = new Vector3(boardWidth * 0.5f, 0f, -10f);
            _cameraMotion = new BenchmarkCamera(camera, _motion, boardWidth);
        }
    }

    protected override void Update()
    {
        if (_level == null)
        {
            return;
        }

        var now = GameEngine.Current.Clock.Time;
        _cameraMotion?.Update(now);
        if (_motion == BenchmarkMotion.Travel && now >= _nextTravel)
        {
            _nextTravel = now + TravelEvery;
            foreach (var wire in _travelling)
            {
                wire.SetLineWireProgress(0f);
                wire.SetLineWireProgress(1f);
            }
        }

        _level.UpdateLogic((float)now);
    }
}
