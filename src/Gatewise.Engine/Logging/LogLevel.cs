namespace Gatewise.Engine.Logging;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>What happened, for reading back a run.</summary>
    Info,
    /// <summary>Something went wrong and the game carried on (a setting that could not be saved, a missing font).</summary>
    Warning,
    /// <summary>Something failed that the player will notice.</summary>
    Error,
}

/// <summary>Where log lines go: the console, a file, a test's memory.</summary>
public interface ILogSink
{
    /// <summary>Writes one line. A sink that cannot write may throw an <see cref="IOException"/>: the log drops the line for that sink and carries on.</summary>
    void Write(LogLevel level, string message);
}
