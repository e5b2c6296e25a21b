using BenchmarkDotNet.Attributes;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Bench;

/// <summary>
/// One frame and one run step of a board with 500 gates and 1,000 wires, for each wire shape. Targets:
/// a frame under 0.5 ms with nothing allocated, a step under 1 ms. Run by hand, never by CI.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private LargeBoard? _board;

    [Params(LineType.Curve, LineType.Line, LineType.Angled)]
    public LineType Shape { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _board = new LargeBoard();
        GameConfig.LINE_WIRE_TYPE_CONFIG = Shape;
        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 1f;
        _board.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _board?.Dispose();

    private float _nudge = 1f;

    /// <summary>A frame in which nothing moved: no wire has anything to do, so none is looked at.</summary>
    [Benchmark]
    public void Frame() => _board!.Frame();

    /// <summary>A frame after every gate moved: every wire is routed and redrawn.</summary>
    [Benchmark]
    public void FrameAfterEveryGateMoved()
    {
        _nudge = -_nudge;
        _board!.NudgeAllGates(_nudge);
        _board.Frame();
    }

    /// <summary>The engine's own frame around this board, for comparison (not the board's update).</summary>
    [Benchmark]
    public void EngineFrame() => _board!.EngineFrame();

    /// <summary>Moving the gates alone, to take away from the figure above.</summary>
    [Benchmark]
    public void MoveEveryGate()
    {
        _nudge = -_nudge;
        _board!.NudgeAllGates(_nudge);
    }

    /// <summary>A reset of every gate and pin followed by one step; the reset alone is measured below.</summary>
    [Benchmark]
    public void ResetAndStep()
    {
        _board!.Reset();
        _board.Step();
    }

    [Benchmark]
    public void Reset() => _board!.Reset();
}
