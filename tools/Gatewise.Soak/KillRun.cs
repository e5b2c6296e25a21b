using System.Diagnostics;
using System.Globalization;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Soak;

/// <summary>
/// Kills a process in the middle of saving, again and again on one store: a child writes values without end
/// and prints each round once its writes have returned; after a random moment it is killed, and every value
/// of every printed round, of this kill and all before it, must still be in the store.
/// </summary>
public static class KillRun
{
    /// <summary>The child's mode: write rounds into the store of a data folder until killed.</summary>
    public const string WRITE_MODE = "write";

    public static SoakReport Run(int _kills, int _seed, out int _valuesChecked, out int _valuesLost)
    {
        var report = new SoakReport();
        var folder = Directory.CreateTempSubdirectory("gatewise-kills").FullName;
        var random = new Random(_seed);
        var printed = new List<int>();
        _valuesChecked = 0;
        _valuesLost = 0;
        try
        {
            for (var kill = 0; kill < _kills; kill++)
            {
                printed.Add(_WriteUntilKilled(folder, kill, random.Next(30, 400)));
                report.Inputs++;
            }

            var (checkedValues, lost) = _Check(folder, printed);
            _valuesChecked = checkedValues;
            _valuesLost = lost;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            report.Exception(e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return report;
    }

    /// <summary>The child's loop: rounds of an int, a float and a text under keys of this kill.</summary>
    public static int Write(string _folder, string _kill)
    {
        using var opened = StoreOpener.Open(_folder, new ConsoleLogSink());
        var store = opened.Store;
        for (var round = 0; ; round++)
        {
            var key = $"{_kill}-{round.ToString(CultureInfo.InvariantCulture)}";
            store.SetInt("int-" + key, round);
            store.SetFloat("float-" + key, round + 0.5f);
            store.SetString("text-" + key, "round " + key);
            Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>Runs a writer, kills it after <paramref name="_milliseconds"/>, and answers the last round it printed (-1 for none).</summary>
    private static int _WriteUntilKilled(string _folder, int _kill, int _milliseconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillRun).Assembly.Location);
        }

        start.ArgumentList.Add(WRITE_MODE);
        start.ArgumentList.Add(_folder);
        start.ArgumentList.Add(_kill.ToString(CultureInfo.InvariantCulture));
        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        var last = -1;
        var reader = Task.Run(() =>
        {
            while (writer.StandardOutput.ReadLine() is { } line)
            {
                last = int.Parse(line, CultureInfo.InvariantCulture);
            }
        });
        Thread.Sleep(_milliseconds);
        writer.Kill();
        writer.WaitForExit();
        reader.Wait();
        return last;
    }

    private static (int Checked, int Lost) _Check(string _folder, List<int> _printed)
    {
        using var opened = StoreOpener.Open(_folder, new MemoryLogSink());
        var store = opened.Store;
        var (checkedValues, lost) = (0, 0);
        for (var kill = 0; kill < _printed.Count; kill++)
        {
            for (var round = 0; round <= _printed[kill]; round++)
            {
                var key = $"{kill}-{round}";
                lost += store.GetInt("int-" + key, -1) == round ? 0 : 1;
                lost += store.GetFloat("float-" + key, -1f) == round + 0.5f ? 0 : 1;
                lost += store.GetString("text-" + key) == "round " + key ? 0 : 1;
                checkedValues += 3;
            }
        }

        return (checkedValues, lost);
    }
}
