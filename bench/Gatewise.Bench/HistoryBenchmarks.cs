using BenchmarkDotNet.Attributes;
using Gatewise.Editing.History;

namespace Gatewise.Bench;

/// <summary>
/// The undo history on the benchmark board (500 gates, 1,000 wires): the capture taken after a settled edit,
/// and one undo, which rebuilds the board from a step. Targets: a capture well under a frame (2 ms), an
/// undo under 50 ms (one hitch the player asked for). Run by hand, never by CI.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HistoryBenchmarks
{
    private LargeBoard? _board;
    private readonly PieceIds _ids = new();
    private BoardSnapshot? _placed;
    private BoardSnapshot? _moved;
    private bool _back;

    [GlobalSetup]
    public void Setup()
    {
        _board = new LargeBoard();
        _placed = BoardSnapshot.Capture(_board.Level, _ids);
        _board.NudgeAllGates(20f);
        _moved = BoardSnapshot.Capture(_board.Level, _ids);
    }

    [GlobalCleanup]
    public void Cleanup() => _board?.Dispose();

    /// <summary>The board captured after an edit, and compared with the last step.</summary>
    [Benchmark]
    public bool CaptureAndCompare() => BoardSnapshot.Capture(_board!.Level, _ids).SameBoard(_moved!);

    /// <summary>An undo or a redo of moving every gate: the board taken down and built again.</summary>
    [Benchmark]
    public void UndoOrRedo()
    {
        _back = !_back;
        BoardRestore.Apply(_board!.Level, _back ? _placed! : _moved!, _ids);
    }
}
