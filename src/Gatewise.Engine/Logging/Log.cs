namespace Gatewise.Engine.Logging;

/// <summary>Writes to the running engine's log (to the console when no engine runs).</summary>
public static class Log
{
    private static readonly ConsoleLogSink s_fallback = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (GameEngine.CurrentOrNull is { } engine)
        {
            engine.Log.Write(level, message);
        }
        else
        {
            s_fallback.Write(level, message);
        }
    }
}
