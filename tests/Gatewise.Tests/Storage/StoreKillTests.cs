/*
 * Kills a separate writer process while it is saving rounds of values, then opens its store and
 * checks what survived. StartWriter launches the program on the temporary folder, and the test
 * follows the round numbers it prints. Each printed round counts as committed, so the last one
 * read, including output drained after the kill, sets how much the store must hold.
 */
using System.Diagnostics;
using System.Globalization;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private const int RoundsBeforeKill = 150;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_write_loses_at_most_the_write_in_progress()
    {
        var lastRound = -1;
        using (var writer = StartWriter())
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
            // Ends when enough rounds are printed, when the minute is over, or when ReadLine gives
            // null because the writer has closed its output.
            while (lastRound < RoundsBeforeKill && DateTime.UtcNow < deadline && writer.StandardOutput.ReadLine() is { } line)
            {
                lastRound = int.Parse(line, CultureInfo.InvariantCulture);
            }

            writer.Kill();
            writer.WaitForExit();

            // Rounds printed before the kill landed were committed too.
            while (writer.StandardOutput.ReadLine() is { } line)
            {
                lastRound = int.Parse(line, CultureInfo.InvariantCulture);
            }

            Assert.True(lastRound >= RoundsBeforeKill, $"the writer got to round {lastRound}: {writer.StandardError.ReadToEnd()}");
        }

        var log = new MemoryLogSink();
        using var opened = StoreOpener.Open(_folder.Path, log);
        Assert.True(opened.IsPersistent);
        Assert.Empty(log.Lines);
        var store = opened.Store;
        // The defaults of -1 match no round, so a missing key fails as surely as a wrong value.
        for (var round = 0; round <= lastRound; round++)
        {
            Assert.Equal(round, store.GetInt($"int-{round}", -1));
            Assert.Equal(round + 0.5f, store.GetFloat($"float-{round}", -1f));
            Assert.Equal($"round {round}", store.GetString($"text-{round}"));
        }

        // The writer may commit a round and die before printing it. If 163 was the last number
        // read, last-round may be 163 or 164, but nothing of round 165 may exist.
        Assert.InRange(store.GetInt("last-round", -1), lastRound, lastRound + 1);
        Assert.False(store.HasKey($"int-{lastRound + 2}"));
    }

    /// <summary>Starts the writer built beside this test project (the test project references it).</summary>
    private Process StartWriter()
    {
        // The tests run from bin, then configuration, then framework. One step up gives the
        // configuration, and three more give the folder holding both projects, so the writer is
        // taken from the same configuration and framework.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var tests = configuration.Parent!.Parent!.Parent!;
        var writer = Path.Combine(tests.FullName, "Gatewise.StoreWriter", "bin", configuration.Name, output.Name, "Gatewise.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"the store writer is not built at {writer}");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(_folder.Path);
        return Process.Start(start)!;
    }
}
