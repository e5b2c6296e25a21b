/*
 * Exercises the log file on disk through FileLogSink: each opening appends, a file grown past
 * MaxBytes is moved aside to a name ending in .old, and a failed opening returns null with a
 * reason. The tests read the files back with plain file calls after the sink is closed.
 */
using Gatewise.Engine.Logging;

namespace Gatewise.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Lines_are_appended_across_runs_and_a_full_log_is_kept_once_as_old()
    {
        var path = _folder["gatewise.log"];
        foreach (var (level, message) in new[] { (LogLevel.Info, "first run"), (LogLevel.Error, "second run") })
        {
            using var sink = FileLogSink.TryOpen(path, out _)!;
            sink.Write(level, message);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[info] first run", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[error] second run", lines[1], StringComparison.Ordinal);

        // The two lines already there plus MaxBytes of filler put the file over the limit, so the
        // next opening starts a new one.
        File.AppendAllText(path, new string('x', (int)FileLogSink.MaxBytes));
        using (var sink = FileLogSink.TryOpen(path, out _)!)
        {
            sink.Write(LogLevel.Warning, "after the turn");
            // Closes early inside the using block, so the sink is disposed twice and written to
            // once after closing. The single line expected below shows that the late write was
            // dropped without an exception.
            sink.Dispose();
            sink.Write(LogLevel.Warning, "after closing");
        }

        Assert.EndsWith("[warning] after the turn", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
        Assert.Equal(lines[0], File.ReadLines(path + ".old").First());
        Assert.True(new FileInfo(path + ".old").Length > FileLogSink.MaxBytes);
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_answers_null_and_the_reason()
    {
        Assert.Null(FileLogSink.TryOpen(_folder["missing folder/gatewise.log"], out var failure));
        Assert.False(string.IsNullOrEmpty(failure));
    }
}
