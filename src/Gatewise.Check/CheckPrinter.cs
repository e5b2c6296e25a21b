using Gatewise.Content.Texts;
using Gatewise.Frame.Types;
using Gatewise.Hosting;

namespace Gatewise.Check;

/// <summary>The checker's text output, in its language: every row of one design, or one line for each of many.</summary>
public sealed class CheckPrinter
{
    private readonly LanguageType _Language;

    /// <summary>A printer whose messages are in the language; names, numbers and verdict words stay as they are.</summary>
    public CheckPrinter(LanguageType _language) => _Language = _language;

    /// <summary>The board's size, each row with its result, the lamp banks of a board without rows, and the verdict.</summary>
    public void PrintWhole(DesignResult _result, TextWriter _out, TextWriter _err)
    {
        if (_result.Report is not { } report)
        {
            _err.WriteLine(ReadProblem(_result));
            return;
        }

        if (report.Verdict is CheckVerdict.BadDesign or CheckVerdict.NotCheckable)
        {
            _err.WriteLine(Message(report));
            return;
        }

        _out.WriteLine(Say(TextId.CheckSummary, report.Level, report.Gates, report.Wires, report.Rows.Count));
        for (var i = 0; i < report.Rows.Count; i++)
        {
            var row = report.Rows[i];
            _out.WriteLine(Say(TextId.CheckRow, i + 1, row.Case, _Result(row)));
        }

        for (var i = 0; i < report.OutputBanks.Count; i++)
        {
            _out.WriteLine(Say(TextId.CheckOutputBank, i + 1, report.OutputBanks[i]));
        }

        _out.WriteLine(Say(TextId.CheckVerdict, Verdict(report)));
    }

    /// <summary>"a.txt: passed", "b.txt: failed at row 2 (01 -> 0): the circuit gave 1", …</summary>
    public void PrintLine(DesignResult _result, TextWriter _out)
    {
        var report = _result.Report;
        var text = report is null ? ReadProblem(_result)
            : report.Verdict is CheckVerdict.BadDesign or CheckVerdict.NotCheckable ? Message(report)
            // The game's tip in brackets belongs to the full report; one line per design says it in its own words.
            : report.Verdict == CheckVerdict.NotWired ? Say(TextId.CheckLineNotWired)
            : report.Rows.Select((r, i) => (Row: r, Number: i + 1)).FirstOrDefault(r => r.Row.Result is RowResult.Failed or RowResult.DidNotFinish) is { Row: not null } failed
                ? Say(TextId.CheckFailedAtRow, failed.Number, failed.Row.Case, _Why(failed.Row))
            : report.Verdict == CheckVerdict.NoRows ? Say(TextId.CheckRanNoRows, string.Join(" ", report.OutputBanks))
            : Verdict(report);
        _out.WriteLine($"{_result.Source}: {text}");
    }

    /// <summary>The verdict in the words the checker prints ("passed", ...).</summary>
    public string Verdict(CheckReport _report) => _report.Verdict switch
    {
        CheckVerdict.Passed => Say(TextId.CheckVerdictPassed),
        CheckVerdict.NoRows => Say(TextId.CheckVerdictFree),
        CheckVerdict.NotWired => Say(TextId.CheckFailedBecause, Message(_report)),
        _ => Say(TextId.CheckVerdictFailed),
    };

    /// <summary>Why the check refused the design or failed it, in the checker's language; empty when there is nothing to say.</summary>
    public string Message(CheckReport _report) => _report.Message?.Resolve(_Language) ?? string.Empty;

    /// <summary>Why a design could not be read, or nothing when it was.</summary>
    public string ReadProblem(DesignResult _result) =>
        _result.ReadProblem is { } problem ? Say(TextId.CheckCannotRead, problem) : string.Empty;

    /// <summary>A message of the catalogue in the printer's language.</summary>
    public string Say(TextId _id, params object[] _args) => CheckLanguage.Say(_Language, _id, _args);

    private string _Result(CheckRow _row) => _row.Result switch
    {
        RowResult.Passed => Say(TextId.CheckRowPassed),
        RowResult.Failed => Say(TextId.CheckRowFailedGave, _Actual(_row)),
        RowResult.DidNotFinish => Say(TextId.CheckRowUnfinished),
        _ => Say(TextId.CheckRowNotTried),
    };

    private string _Why(CheckRow _row) =>
        _row.Result == RowResult.Failed ? Say(TextId.CheckGave, _Actual(_row)) : Say(TextId.CheckUnfinished);

    private string _Actual(CheckRow _row) => _row.Actual ?? Say(TextId.CheckNothing);
}
