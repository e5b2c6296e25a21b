namespace Gatewise.Engine.Logging;

/// <summary>Writes to the running engine's log (to the console when no engine runs).</summary>
public static class Log
{
    private static readonly ConsoleLogSink s_fallback = new();

    /// <summary>Writes a line about what happened.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line about something that went wrong while the game carried on.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line about a failure the player will notice.</summary>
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
