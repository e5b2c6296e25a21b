using System.Globalization;

namespace Gatewise.Engine.Logging;

/// <summary>
/// Appends log lines, with their local time and level, to a file beside the store. Each line is flushed as it
/// is written, so a crash keeps everything logged before it. A file grown past <see cref="MaxBytes"/> is kept
/// once as "name.old" and started afresh. A line that cannot be written is dropped: logging never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    internal const long MaxBytes = 1 << 20;

    private readonly StreamWriter _writer;
    private bool _closed;

    private FileLogSink(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    internal string Path { get; }

    /// <summary>Opens the log file for appending; answers null and the reason when it cannot be written.</summary>
    public static FileLogSink? TryOpen(string path, out string? failure)
    {
        try
        {
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length > MaxBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            failure = null;
            return new FileLogSink(path, new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_writer)
        {
            if (_closed)
            {
                return;
            }

            try
            {
                _writer.WriteLine($"{time} [{ConsoleLogSink.Prefix(level)}] {message}");
            }
            catch (IOException)
            {
                // Disk full or the file gone: the line is lost, the game goes on.
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (_writer)
        {
            _closed = true;
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // The last buffered bytes could not be written; nothing more to do.
            }
        }
    }
}
