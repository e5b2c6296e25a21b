using System.Diagnostics;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Times each frame's update, draw and whole frame (present included), for the benchmark report. After the
/// board's frames come frames that only clear the window: the floor of this machine in the same run.
/// </summary>
internal sealed class FrameTimer
{
    /// <summary>Frames of bare clearing timed after the board's.</summary>
    public const int ClearFrames = 60;

    private readonly List<double> _update = new();
    private readonly List<double> _draw = new();
    private readonly List<double> _frame = new();
    private readonly List<double> _send = new();
    private readonly List<double> _clear = new();
    private readonly List<int> _calls = new();
    private readonly List<double> _tiles = new();
    private readonly List<double> _allocated = new();
    private long _drawAllocStart;
    private long _updateStart;
    private long _drawStart;
    private long _lastFrameStart = -1;
    private int _boardFrames = int.MaxValue;

    /// <summary>After this many frames the board is no longer drawn, only cleared.</summary>
    public void ClearOnlyAfter(int boardFrames) => _boardFrames = boardFrames;

    /// <summary>Whether this frame only clears the window (and skips the engine's tick).</summary>
    public bool ClearOnly => _draw.Count >= _boardFrames;

    /// <summary>Frames that drew the scene so far.</summary>
    public int SceneFramesDrawn => _draw.Count;

    /// <summary>Whether the clear-only frames are all timed too.</summary>
    public bool Done => _clear.Count >= ClearFrames;

    public void BeginUpdate()
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastFrameStart >= 0)
        {
            (ClearOnly ? _clear : _frame).Add(Stopwatch.GetElapsedTime(_lastFrameStart, now).TotalMilliseconds);
        }

        _lastFrameStart = now;
        _updateStart = now;
    }

    public void EndUpdate() => _update.Add(Stopwatch.GetElapsedTime(_updateStart).TotalMilliseconds);

    public void BeginDraw()
    {
        _drawStart = Stopwatch.GetTimestamp();
        _drawAllocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends a frame's drawing, of which <paramref name="sendTicks"/> (stopwatch ticks) went to the GL draw calls.</summary>
    public void EndDraw(int drawCalls, long sendTicks, int tilesDrawn)
    {
        if (ClearOnly)
        {
            return;
        }

        _send.Add(sendTicks * 1000.0 / Stopwatch.Frequency);
        _draw.Add(Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds);
        _allocated.Add(GC.GetAllocatedBytesForCurrentThread() - _drawAllocStart);
        _calls.Add(drawCalls);
        _tiles.Add(tilesDrawn);
    }

    /// <summary>Medians (and the 95th and 99th percentiles of whole frames) over the board's frames after the first <paramref name="warmUp"/>.</summary>
    public string Report(int warmUp) =>
        $"frames {Math.Max(_frame.Count - warmUp, 0)}: median frame {Percentile(_frame, warmUp, 0.5):F2} ms, " +
        $"95th percentile {Percentile(_frame, warmUp, 0.95):F2} ms, 99th {Percentile(_frame, warmUp, 0.99):F2} ms, bare clear {Percentile(_clear, 5, 0.5):F2} ms " +
        $"(update {Percentile(_update, warmUp, 0.5):F2} ms, draw {Percentile(_draw, warmUp, 0.5):F2} ms, of it in GL draw calls {Percentile(_send, warmUp, 0.5):F2} ms), " +
        $"draw calls {(_calls.Count > warmUp ? _calls[^1] : 0)}, board tiles redrawn {_tiles.Skip(warmUp).Sum():F0} " +
        $"(in {_tiles.Skip(warmUp).Count(t => t > 0)} frames), allocated while drawing {Percentile(_allocated, warmUp, 0.5):F0} bytes a frame " +
        $"(most {Percentile(_allocated, warmUp, 1):F0})";

    /// <summary>The value at a share of the sorted values after the first <paramref name="skip"/> (0.5: the median).</summary>
    public static double Percentile(List<double> values, int skip, double share)
    {
        if (values.Count <= skip)
        {
            return double.NaN;
        }

        var sorted = values.Skip(skip).Order().ToArray();
        return sorted[Math.Min((int)(sorted.Length * share), sorted.Length - 1)];
    }
}
