using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Frame;

namespace Gatewise.Hosting;

/// <summary>
/// A design text being read into the current level: the elements at once, the wires at the end of the frame
/// (once the elements' pins are laid out). Done when the reading has ended; then it says whether the text was
/// read whole, or why not.
/// </summary>
public sealed class DesignReading : ILogSink
{
    private readonly GameEngine _engine;
    private Routine? _routine;

    private DesignReading(GameEngine _engine) => this._engine = _engine;

    public bool IsDone => _routine?.IsDone ?? true;

    /// <summary>Why the text was not read whole; empty when it was (or while it is being read).</summary>
    public string Error { get; private set; } = string.Empty;

    public bool Succeeded => IsDone && Error.Length == 0;

    /// <summary>Starts reading into the level on the board; a text without a level to read into fails at once.</summary>
    public static DesignReading Start(GameEngine _engine, string _text)
    {
        var reading = new DesignReading(_engine);
        var text = _text.Trim();
        if (LC_CircuitManager.Instance.m_CurrentLevelLogic is null || ClientAPP.Instance is not { } root)
        {
            reading.Error = "no level is open to read the design into";
        }
        else if (text.Length == 0 || !text.Contains('&', StringComparison.Ordinal))
        {
            reading.Error = "it has no \"&\" between its elements and its wires";
        }
        else
        {
            _engine.Log.AddSink(reading);
            reading._routine = root.StartRoutine(reading._Read(text));
        }

        return reading;
    }

    /// <summary>The reader says where it stopped in a warning of its own; that warning is the reason.</summary>
    public void Write(LogLevel _level, string _message)
    {
        if (_level == LogLevel.Warning && _message.StartsWith("archive", StringComparison.Ordinal) && Error.Length == 0)
        {
            Error = _message;
        }
    }

    private System.Collections.IEnumerator _Read(string _text)
    {
        try
        {
            var read = LC_CircuitManager.Instance.ReadArchiveString(_text);
            while (read.MoveNext())
            {
                yield return read.Current;
            }
        }
        finally
        {
            _engine.Log.RemoveSink(this);
        }
    }
}
