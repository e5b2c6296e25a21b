using System.Globalization;
using Gatewise.Soak;

// gatewise-soak fuzz --inputs N | monkey --frames N | kills --count N, each with [--seed S].
// Exit code 0 when nothing escaped and nothing was lost, 1 when something was, 2 for bad usage.
const string usage = "usage: gatewise-soak fuzz --inputs N | monkey --frames N | kills --count N  [--seed S]";
if (args is [KillRun.WRITE_MODE, var folder, var kill])
{
    return KillRun.Write(folder, kill);
}

if (args.Length is not (3 or 5) || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 1
    || (args[0], args[1]) is not (("fuzz", "--inputs") or ("monkey", "--frames") or ("kills", "--count")))
{
    Console.Error.WriteLine(usage);
    return 2;
}

var seed = 1;
if (args.Length == 5 && (args[3] != "--seed" || !int.TryParse(args[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed)))
{
    Console.Error.WriteLine(usage);
    return 2;
}

if (args[0] == "kills")
{
    var kills = KillRun.Run(count, seed, out var valuesChecked, out var valuesLost);
    Console.WriteLine($"kills, seed {seed}\n  kills         {kills.Inputs:N0}\n  values        {valuesChecked:N0} checked, {valuesLost:N0} lost\n  exceptions    {kills.Exceptions:N0}");
    foreach (var e in kills.FirstExceptions)
    {
        Console.WriteLine("  exception: " + e);
    }

    return kills.Exceptions == 0 && valuesLost == 0 ? 0 : 1;
}

var report = args[0] == "fuzz" ? FuzzRun.Run(count, seed) : MonkeyRun.Run(count, seed);
report.Print(Console.Out, args[0], seed);
return report.Exceptions == 0 ? 0 : 1;
