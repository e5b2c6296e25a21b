namespace Gatewise.Engine.Logging;

/// <summary>Writes log lines to standard error, marked with their level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{Prefix(level)}] {message}");

    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
