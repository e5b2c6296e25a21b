using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Gatewise.Editing;

namespace Gatewise.Bench;

/// <summary>
/// The clear button on a board at the design limits (1,000 gates, 3,000 wires): the whole board cleared in
/// one frame, as it once was, against the slowest frame of the clear in shares (the first share, taken while
/// the board is fullest). Target: no frame over 50 ms. Run by hand, never by CI.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, iterationCount: 9)]
[MedianColumn]
public class ClearBenchmarks
{
    private LargeBoard? _board;

    [GlobalSetup]
    public void Setup() => _board = new LargeBoard(ArchiveLimits.MAX_ELEMENTS, ArchiveLimits.MAX_WIRES);

    [IterationSetup]
    public void Refill()
    {
        if (_board!.Level.GetAllGate().Count == 0)
        {
            _board.Rebuild(ArchiveLimits.MAX_ELEMENTS, ArchiveLimits.MAX_WIRES);
        }
    }

    [IterationCleanup]
    public void Empty() => _board!.Level.CleanAllGate();

    [GlobalCleanup]
    public void Cleanup() => _board?.Dispose();

    /// <summary>Every gate and wire handed back in one frame.</summary>
    [Benchmark(Baseline = true)]
    public void AllAtOnce() => _board!.Level.CleanAllGate();

    /// <summary>The first frame of the clear in shares.</summary>
    [Benchmark]
    public bool SlowestShare() => BoardClearing.InShares(_board!.Level).MoveNext();
}
