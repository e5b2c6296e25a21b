using System.Numerics;
using Gatewise.Core;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Hosting;

/// <summary>
/// The board every benchmark measures: gates of every kind in columns of twenty, each input wired from a gate
/// in the column before (the first column from the last), some gates and wires selected, free inputs set and
/// a share of outputs sure, so that every part of the board's logic and drawing is exercised.
/// </summary>
public sealed class BenchmarkLayout
{
    /// <summary>Gates on the board when the benchmark does not say otherwise.</summary>
    public const int DEFAULT_GATES = 500;
    /// <summary>Wires on the board when the benchmark does not say otherwise.</summary>
    public const int DEFAULT_WIRES = 1000;
    /// <summary>Gates per column: the board is laid out in columns of this many, top to bottom.</summary>
    public const int ROWS = 20;
    /// <summary>Distance between two columns of gates, in canvas units.</summary>
    public const float COLUMN_PITCH = 560f;
    internal const float ROW_PITCH = 460f;

    /// <summary>One wire in this many carries a value on the desktop benchmark.</summary>
    private const int TRAVEL_EVERY = 5;
    private const int SELECT_WIRE_EVERY = 13;
    private const int SELECT_GATE_EVERY = 17;

    private BenchmarkLayout(List<Gate> _gates, List<LineWire> _wires)
    {
        Gates = _gates;
        Wires = _wires;
    }

    /// <summary>The gates placed, in column order.</summary>
    public List<Gate> Gates { get; }

    internal List<LineWire> Wires { get; }

    /// <summary>The wires the desktop benchmark keeps sending values along.</summary>
    public IEnumerable<LineWire> Travelling => Wires.Where((_, i) => i % TRAVEL_EVERY == 0);

    /// <summary>Board width in canvas units, for framing the camera.</summary>
    public float Width => ((Gates.Count + ROWS - 1) / ROWS) * COLUMN_PITCH;

    /// <summary>Lays the board out on the level (wires drawn from a fixed seed, so every run measures the same board).</summary>
    public static BenchmarkLayout Build(Level _level, int _gates = DEFAULT_GATES, int _wires = DEFAULT_WIRES)
    {
        var gates = _PlaceGates(_level, _gates);
        var layout = new BenchmarkLayout(gates, _ConnectWires(_level, gates, _wires));
        foreach (var gate in gates)
        {
            gate.ResetInitGate();
        }

        _ShowValues(gates);
        return layout;
    }

    private static List<Gate> _PlaceGates(Level _level, int _count)
    {
        var gates = new List<Gate>(_count);
        for (var i = 0; i < _count; i++)
        {
            var gate = _level.CreateGate((GateType)(i % 9), false);
            if (gate == null)
            {
                continue;
            }

            gate.Transform.LocalPosition = new Vector3(i / ROWS * COLUMN_PITCH, ((i % ROWS) - (ROWS / 2f)) * ROW_PITCH, 0f);
            gates.Add(gate);
        }

        return gates;
    }

    private static List<LineWire> _ConnectWires(Level _level, List<Gate> _gates, int _count)
    {
        var random = new Random(7);
        var wires = new List<LineWire>(_count);
        for (var round = 0; round < 3 && wires.Count < _count; round++)
        {
            for (var i = 0; i < _gates.Count && wires.Count < _count; i++)
            {
                var inputs = _Pins(_gates[i], NodeType.InPut);
                if (round >= inputs.Count)
                {
                    continue;
                }

                var column = i / ROWS;
                var sourceColumn = column == 0 ? (_gates.Count - 1) / ROWS : column - 1;
                var source = _gates[Math.Min((sourceColumn * ROWS) + random.Next(ROWS), _gates.Count - 1)];
                var outputs = _Pins(source, NodeType.OutPut);
                var from = outputs[random.Next(outputs.Count)];
                var line = _level.CreateALine(from.Transform.Position, inputs[round].Transform.Position, null);
                if (line == null)
                {
                    continue;
                }

                line.m_StartNode = from;
                line.m_EndNode = inputs[round];
                if (wires.Count % SELECT_WIRE_EVERY == 0)
                {
                    line.SetSelect(true);
                }

                wires.Add(line);
            }
        }

        return wires;
    }

    /// <summary>Free inputs alternate 0 and 1, some outputs show a final value, the rest show "?".</summary>
    private static void _ShowValues(List<Gate> _gates)
    {
        for (var i = 0; i < _gates.Count; i++)
        {
            foreach (var pin in _gates[i].GetNodePoints())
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

            if (i % SELECT_GATE_EVERY == 0)
            {
                _gates[i].SetSelect(true);
            }
        }
    }

    private static List<NodePoint> _Pins(Gate _gate, NodeType _type) =>
        _gate.GetNodePoints().Where(p => p.m_NodeType == _type).ToList();
}
