using System.Numerics;
using Gatewise.Core;
using Gatewise.App;
using Gatewise.Editing;
using Gatewise.Engine.Rendering;
using Gatewise.Frame.Config;
using Gatewise.Hosting;
using Gatewise.Levels;

namespace Gatewise.Bench;

/// <summary>
/// The benchmark board every host measures (500 gates of every kind, 1,000 wires; see
/// <see cref="BenchmarkLayout"/>) on the current level of a headless game.
/// </summary>
public sealed class LargeBoard : IDisposable
{
    private readonly HeadlessGame _game;

    public LargeBoard(int _gates = BenchmarkLayout.DEFAULT_GATES, int _wires = BenchmarkLayout.DEFAULT_WIRES)
    {
        _game = HeadlessGame.Start();
        LC_CircuitManager.Instance.m_CurrentLevelLogic = Level;
        Gates = GameSurface.BuildBenchmarkBoard(Level, _gates, _wires).Gates;
        _game.Step();
    }

    public Level Level { get; } = new();

    public List<Gate> Gates { get; private set; }

    /// <summary>Lays the same board out again, on a board that was cleared.</summary>
    public void Rebuild(int _gates, int _wires)
    {
        Gates = GameSurface.BuildBenchmarkBoard(Level, _gates, _wires).Gates;
        _game.Step();
    }

    /// <summary>One engine frame around the board: behaviours, layout, pointer events, routines, tweens.</summary>
    public void EngineFrame() => _game.Step();

    /// <summary>
    /// The board alone on screen, the camera over its middle at a playing zoom (half the height seen, in world units).
    /// </summary>
    public void LookAtMiddle(float _cameraSize)
    {
        _game.HideViews();
        var camera = ClientAPP.Instance!.m_MainCamera!.GetComponent<Camera>()!;
        var columns = (Gates.Count + BenchmarkLayout.ROWS - 1) / BenchmarkLayout.ROWS;
        camera.OrthographicSize = _cameraSize;
        camera.Transform.Position = new Vector3(columns * BenchmarkLayout.COLUMN_PITCH * GameConfig.BOARD_SCALE * 0.5f, 0f, -10f);
        _game.Step();
    }

    /// <summary>
    /// A frame in which the pointer moved to a point of the reference screen, with the circuit manager's update
    /// that follows it on a level (the wire and pin under the pointer looked for).
    /// </summary>
    public void PointerFrame(float _x, float _y)
    {
        _game.PointerMove(_x, _y);
        LC_CircuitManager.Instance.OnUpdate();
    }

    /// <summary>The board's per-frame work: the update of every wire that has something to do.</summary>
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
