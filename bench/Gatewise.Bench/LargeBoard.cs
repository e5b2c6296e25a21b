using System.Numerics;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;

namespace Gatewise.Bench;

/// <summary>
/// A board of 500 gates of every kind in a grid, joined by 1,000 wires that run forward, backward, up and
/// down across it, on the current level of a headless game.
/// </summary>
public sealed class LargeBoard : IDisposable
{
    public const int GateCount = 500;
    public const int WireCount = 1000;

    private static readonly GateType[] s_Kinds =
    {
        GateType.NotGate, GateType.AndGate, GateType.OrGate, GateType.NAndGate, GateType.NOrGate,
        GateType.XOrGate, GateType.XNOrGate, GateType.HalfAdder, GateType.FullAdder,
    };

    private readonly HeadlessGame _game;

    public LargeBoard()
    {
        _game = HeadlessGame.Start();
        LC_CircuitManager.Instance.m_CurrentLevelLogic = Level;
        var random = new Random(7);
        for (var i = 0; i < GateCount; i++)
        {
            var gate = Level.CreateGate(s_Kinds[i % s_Kinds.Length], false)!;
            gate.Transform.LocalPosition = new Vector3((i % 25) * 900f, (i / 25) * 800f, 0f);
            Gates.Add(gate);
        }

        var outputs = Gates.SelectMany(g => g.m_NodePoints).Where(n => n.m_NodeType == NodeType.OutPut).ToList();
        var inputs = Gates.SelectMany(g => g.m_NodePoints).Where(n => n.m_NodeType == NodeType.InPut).ToList();
        for (var i = 0; i < WireCount; i++)
        {
            var from = outputs[random.Next(outputs.Count)];
            var to = inputs[random.Next(inputs.Count)];
            var line = Level.CreateALine(from.Transform.Position, to.Transform.Position, null)!;
            line.m_StartNode = from;
            line.m_EndNode = to;
        }

        _game.Step();
    }

    public Level Level { get; } = new();

    public List<Gate> Gates { get; } = new();

    /// <summary>One engine frame around the board: behaviours, layout, pointer events, routines, tweens.</summary>
    public void EngineFrame() => _game.Step();

    /// <summary>The board's per-frame work: every element's logic update, every wire redrawn.</summary>
    public void Frame() => Level.UpdateLogic(0f);

    /// <summary>One step of a run: every gate that need not wait computes once.</summary>
    public void Step()
    {
        foreach (var gate in Gates)
        {
            if (!gate.CheckNeedWait())
            {
                gate.RunLogic();
            }
        }
    }

    public void Reset() => Level._ResetAllGateLogic();

    /// <summary>Shifts every gate a little, so that every wire must be routed again on the next frame.</summary>
    public void NudgeAllGates(float dx)
    {
        foreach (var gate in Gates)
        {
            var p = gate.Transform.LocalPosition;
            gate.Transform.LocalPosition = new Vector3(p.X + dx, p.Y, p.Z);
        }
    }

    public void Dispose() => _game.Dispose();
}
