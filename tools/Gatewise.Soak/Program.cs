using System.Globalization;
using Gatewise.Soak;

// gatewise-soak fuzz --inputs N [--seed S] | monkey --frames N [--seed S]
// Exit code 0 when nothing escaped, 1 when something did, 2 for bad usage.
const string usage = "usage: gatewise-soak fuzz --inputs N [--seed S] | monkey --frames N [--seed S]";
if (args.Length is not (3 or 5) || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 1
    || (args[0], args[1]) is not (("fuzz", "--inputs") or ("monkey", "--frames")))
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

var report = args[0] == "fuzz" ? FuzzRun.Run(count, seed) : MonkeyRun.Run(count, seed);
report.Print(Console.Out, args[0], seed);
return report.Exceptions == 0 ? 0 : 1;
