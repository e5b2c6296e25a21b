using System.Diagnostics;

namespace Gatewise.Desktop.Host;

/// <summary>Times each frame's update, draw and whole frame (present included), for the benchmark report.</summary>
public sealed class FrameTimer
{
    private readonly List<double> _update = new();
    private readonly List<double> _draw = new();
    private readonly List<double> _frame = new();
    private readonly List<double> _send = new();
    private readonly List<int> _calls = new();
    private readonly List<long> _allocated = new();
    private long _drawAllocStart;
    private long _updateStart;
    private long _drawStart;
    private long _lastFrameStart = -1;

    public void BeginUpdate()
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastFrameStart >= 0)
        {
            _frame.Add(Stopwatch.GetElapsedTime(_lastFrameStart, now).TotalMilliseconds);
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
    public void EndDraw(int drawCalls, long sendTicks)
    {
        _send.Add(sendTicks * 1000.0 / Stopwatch.Frequency);
        _draw.Add(Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds);
        _allocated.Add(GC.GetAllocatedBytesForCurrentThread() - _drawAllocStart);
        _calls.Add(drawCalls);
    }

    /// <summary>Medians over the frames after the first <paramref name="warmUp"/>.</summary>
    public string Report(int warmUp) =>
        $"frames {Math.Max(_frame.Count - warmUp, 0)}: median frame {Median(_frame, warmUp):F2} ms " +
        $"(update {Median(_update, warmUp):F2} ms, draw {Median(_draw, warmUp):F2} ms, of it in GL draw calls {Median(_send, warmUp):F2} ms), " +
        $"draw calls {(_calls.Count > warmUp ? _calls[^1] : 0)}, allocated while drawing {Median(_allocated.ConvertAll(b => (double)b), warmUp):F0} bytes a frame";

    private static double Median(List<double> values, int skip)
    {
        if (values.Count <= skip)
        {
            return double.NaN;
        }

        var sorted = values.Skip(skip).Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
