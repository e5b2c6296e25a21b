using Gatewise.Content.Texts;
using Gatewise.Frame.Types;
using Gatewise.Hosting;

namespace Gatewise.Check;

/// <summary>
/// Checks designs against a level without a window: each design is built on the level and every test row run
/// by the game's own logic (see <see cref="GameSurface.Check"/>). One design prints each row with its result and
/// the verdict; several print one line each, so a whole class's solutions are checked in one call.
/// </summary>
public static class CircuitCheck
{
    /// <summary>Exit code: every design passed the level.</summary>
    public const int PASSED = 0;

    /// <summary>Exit code: a design failed the level (a row, or the build check).</summary>
    public const int FAILED = 1;

    /// <summary>Exit code: the arguments were wrong or the level is unknown.</summary>
    public const int BAD_USAGE = 2;

    /// <summary>Exit code: the single design given does not parse or is over a limit.</summary>
    public const int BAD_ARCHIVE = 3;

    /// <summary>Checks the designs the arguments name, printing to the writers; answers the exit code.</summary>
    public static int Run(string[] _args, TextReader _in, TextWriter _out, TextWriter _err)
    {
        var known = CheckLanguage.TryTake(ref _args, out var language, out var unknown);
        var printer = new CheckPrinter(language);
        if (!known)
        {
            _err.WriteLine(printer.Say(TextId.CheckUnknownLanguage, unknown));
            return BAD_USAGE;
        }

        var json = _args.Contains("--json");
        var args = _args.Where(a => a != "--json").ToArray();
        if (args.Length < 2 || !CheckSources.TryCollect(args[1..], out var sources))
        {
            _err.WriteLine(printer.Say(TextId.CheckUsage));
            return BAD_USAGE;
        }

        if (!GameSurface.TryFindLevel(args[0], out var level))
        {
            _err.WriteLine(GameSurface.UnknownLevel(args[0]).Resolve(language));
            return BAD_USAGE;
        }

        var results = sources.Select(s => _CheckOne(level, s, _in)).ToList();
        if (json)
        {
            CheckJson.Write(_out, level, results, printer);
        }
        else if (results.Count == 1)
        {
            printer.PrintWhole(results[0], _out, _err);
        }
        else
        {
            results.ForEach(r => printer.PrintLine(r, _out));
        }

        return _ExitCode(results);
    }

    private static DesignResult _CheckOne(GameLevel _level, CheckSource _source, TextReader _in)
    {
        if (!_source.TryRead(_in, out var text, out var problem))
        {
            return new DesignResult(_source.Name, null, problem);
        }

        return new DesignResult(_source.Name, GameSurface.Check(_level, text), null);
    }

    private static int _ExitCode(List<DesignResult> _results)
    {
        if (_results.Count == 1)
        {
            var only = _results[0];
            return only.Report is null ? BAD_USAGE
                : only.Report.Verdict == CheckVerdict.BadDesign ? BAD_ARCHIVE
                : only.Report.Verdict == CheckVerdict.NotCheckable ? BAD_USAGE
                : only.Report.Succeeded ? PASSED : FAILED;
        }

        return _results.TrueForAll(r => r.Report?.Succeeded == true) ? PASSED : FAILED;
    }
}

/// <summary>One design's outcome: the check's report, or why the design could not be read.</summary>
public sealed record DesignResult(string Source, CheckReport? Report, TextRef? ReadProblem);
