using System.Globalization;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.StoreWriter;

/// <summary>
/// Writes to a store in a data folder without end, printing the number of each round once all of its writes have
/// returned, until it is killed. The kill test reopens the store and checks every printed round is there.
/// </summary>
public static class Program
{
    /// <summary>Stops by itself after this long, should the test that started it be gone.</summary>
    private static readonly TimeSpan s_lifetime = TimeSpan.FromSeconds(60);

    /// <summary>Writes until killed; 2 for bad usage, 1 when the store could not be opened on its file.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Gatewise.StoreWriter DATA_DIR");
            return 2;
        }

        using var opened = StoreOpener.Open(args[0], new ConsoleLogSink());
        if (!opened.IsPersistent)
        {
            return 1;
        }

        var store = opened.Store;
        var started = DateTime.UtcNow;
        for (var round = 0; DateTime.UtcNow - started < s_lifetime; round++)
        {
            var text = round.ToString(CultureInfo.InvariantCulture);
            store.SetInt("int-" + text, round);
            store.SetFloat("float-" + text, round + 0.5f);
            store.SetString("text-" + text, "round " + text);
            store.SetInt("last-round", round);
            Console.Out.WriteLine(text);
            Console.Out.Flush();
        }

        return 0;
    }
}
