using System.Diagnostics;
using System.Globalization;

namespace Gatewise.Soak;

/// <summary>What a soak run counts: inputs tried, exceptions, frame times and the scene's size.</summary>
public sealed class SoakReport
{
    /// <summary>A frame that takes longer than this is a stall the player sees.</summary>
    public const double SLOW_FRAME_MS = 50;

    private readonly List<string> _firstExceptions = new();

    public int Inputs { get; set; }

    public int Rejected { get; set; }

    public int Exceptions { get; private set; }

    public int Frames { get; private set; }

    public int SlowFrames { get; private set; }

    public double SlowestFrameMs { get; private set; }

    public int ObjectsAtStart { get; set; }

    public int ObjectsAtEnd { get; set; }

    public int ObjectsMax { get; private set; }

    /// <summary>Objects in play (not parked in a pool) at the start and at the end.</summary>
    public (int Start, int End) InPlay { get; set; }

    /// <summary>Views seen open and levels seen played, with the number of samples each was seen in.</summary>
    public SortedDictionary<string, int> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>The first few exceptions, for the report.</summary>
    public IReadOnlyList<string> FirstExceptions => _firstExceptions;

    /// <summary>Runs one frame, timing it and counting what escapes it.</summary>
    public void Frame(Action _step)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            _step();
        }
        catch (Exception e)
        {
            Exception(e.GetType().Name + ": " + e.Message);
        }

        var ms = clock.Elapsed.TotalMilliseconds;
        Frames++;
        SlowFrames += ms > SLOW_FRAME_MS ? 1 : 0;
        SlowestFrameMs = Math.Max(SlowestFrameMs, ms);
    }

    public void Exception(string _what)
    {
        Exceptions++;
        if (_firstExceptions.Count < 5)
        {
            _firstExceptions.Add(_what.Length > 300 ? _what[..300] + "…" : _what);
        }
    }

    public void Objects(int _count) => ObjectsMax = Math.Max(ObjectsMax, _count);

    public void Print(TextWriter _out, string _mode, int _seed)
    {
        string N(double v) => v.ToString("N0", CultureInfo.InvariantCulture);
        _out.WriteLine($"{_mode}, seed {_seed}");
        if (Inputs > 0)
        {
            _out.WriteLine($"  inputs        {N(Inputs)} ({N(Rejected)} rejected by the parser)");
        }

        _out.WriteLine($"  exceptions    {N(Exceptions)}");
        _out.WriteLine($"  frames        {N(Frames)}, {N(SlowFrames)} over {SLOW_FRAME_MS} ms, slowest {SlowestFrameMs.ToString("F1", CultureInfo.InvariantCulture)} ms");
        _out.WriteLine($"  scene objects {N(ObjectsAtStart)} at the start, {N(ObjectsAtEnd)} at the end, {N(ObjectsMax)} at most");
        _out.WriteLine($"  in play       {N(InPlay.Start)} at the start, {N(InPlay.End)} at the end (the rest are parked in the pools)");
        if (Seen.Count > 0)
        {
            _out.WriteLine("  seen          " + string.Join(", ", Seen.Select(s => $"{s.Key} {N(s.Value)}")));
        }

        foreach (var e in _firstExceptions)
        {
            _out.WriteLine("  exception: " + e);
        }
    }
}
