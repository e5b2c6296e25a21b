namespace Gatewise.Engine.Logging;

/// <summary>The game's log: plain, warning and error lines, sent to every sink.</summary>
public sealed class GameLog
{
    private readonly List<ILogSink> _sinks = new();

    /// <summary>Sends every later line to <paramref name="sink"/> too.</summary>
    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    internal void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    internal void Info(string message) => Write(LogLevel.Info, message);

    internal void Warning(string message) => Write(LogLevel.Warning, message);

    internal void Error(string message) => Write(LogLevel.Error, message);

    internal void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (IOException)
            {
                // A sink that cannot write (disk full, file gone) must never take the game down.
            }
        }
    }
}
