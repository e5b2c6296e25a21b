using System.Numerics;
using Gatewise.Content.Startup;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Desktop.Host;

/// <summary>
/// A large board made of the game's own gate and wire templates, for measuring frame times: gates of every
/// kind in columns, each input wired from a gate in the column before, some wires selected and a share of
/// them always carrying a value, so every part of the board's drawing is exercised each frame.
/// </summary>
public sealed class BenchmarkBoard : Behaviour
{
    public const int DefaultGates = 500;
    public const int DefaultWires = 1000;
    private const int Rows = 20;
    private const float ColumnPitch = 560f;
    private const float RowPitch = 460f;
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
        var gates = PlaceGates(level);
        _placed.AddRange(gates);
        ConnectWires(level, gates);
        foreach (var gate in gates)
        {
            gate.ResetInitGate();
        }

        ShowValues(gates);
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

    private List<Gate> PlaceGates(Level level)
    {
        var gates = new List<Gate>(_gates);
        for (var i = 0; i < _gates; i++)
        {
            var gate = level.CreateGate((GateType)(i % 9), false);
            if (gate == null)
            {
                continue;
            }

            var column = i / Rows;
            var row = i % Rows;
            gate.Transform.LocalPosition = new Vector3(column * ColumnPitch, (row - (Rows / 2f)) * RowPitch, 0f);
            gates.Add(gate);
        }

        return gates;
    }

    private void ConnectWires(Level level, List<Gate> gates)
    {
        var random = new Random(7);
        var made = 0;
        for (var round = 0; round < 3 && made < _wires; round++)
        {
            for (var i = 0; i < gates.Count && made < _wires; i++)
            {
                var inputs = Pins(gates[i], NodeType.InPut);
                if (round >= inputs.Count)
                {
                    continue;
                }

                var column = i / Rows;
                var sourceColumn = column == 0 ? (gates.Count - 1) / Rows : column - 1;
                var source = gates[Math.Min((sourceColumn * Rows) + random.Next(Rows), gates.Count - 1)];
                var outputs = Pins(source, NodeType.OutPut);
                var from = outputs[random.Next(outputs.Count)];
                var line = level.CreateALine(from.Transform.Position, inputs[round].Transform.Position, null);
                if (line == null)
                {
                    continue;
                }

                line.m_StartNode = from;
                line.m_EndNode = inputs[round];
                if (made % 5 == 0)
                {
                    _travelling.Add(line);
                }

                if (made % 13 == 0)
                {
                    line.SetSelect(true);
                }

                made++;
            }
        }
    }

    /// <summary>Free inputs alternate 0 and 1, some outputs show a final value, the rest show "?".</summary>
    private static void ShowValues(List<Gate> gates)
    {
        for (var i = 0; i < gates.Count; i++)
        {
            foreach (var pin in gates[i].GetNodePoints())
            {
                if (pin.CanInputValue())
                {
                    pin.SetInputValueChange(i % 2 == 0);
                }
                else if (pin.m_NodeType == NodeType.OutPut && i % 3 == 0)
                {
                    pin.SetTheSureValue(i % 2 == 1);
                }
            }

            if (i % 17 == 0)
            {
                gates[i].SetSelect(true);
            }
        }
    }

    private static List<NodePoint> Pins(Gate gate, NodeType type)
    {
        var pins = new List<NodePoint>();
        foreach (var pin in gate.GetNodePoints())
        {
            if (pin.m_NodeType == type)
            {
                pins.Add(pin);
            }
        }

        return pins;
    }
}
