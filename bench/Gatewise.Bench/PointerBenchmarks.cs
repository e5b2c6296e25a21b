using BenchmarkDotNet.Attributes;
using Gatewise.Hosting;

namespace Gatewise.Bench;

/// <summary>
/// A frame with the pointer moving over boards of growing size: the hit test of the board's objects and the
/// search for the wire and pin under the pointer. Target: a frame that grows far less than the board.
/// Run by hand, never by CI.
/// </summary>
[MemoryDiagnoser]
public class PointerBenchmarks
{
    private LargeBoard? _board;
    private int _step;

    [Params(BenchmarkLayout.DEFAULT_GATES, 4 * BenchmarkLayout.DEFAULT_GATES)]
    public int Gates { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _board = new LargeBoard(Gates, 2 * Gates);
        _board.LookAtMiddle(4f);
    }

    [GlobalCleanup]
    public void Cleanup() => _board?.Dispose();

    /// <summary>The pointer moves a few pixels a frame over the middle of the screen.</summary>
    [Benchmark]
    public void PointerMoving()
    {
        _step = (_step + 1) % 64;
        _board!.PointerFrame(900f + (_step * 3f), 500f + (_step * 2f));
    }
}
