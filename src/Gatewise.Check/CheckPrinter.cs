using Gatewise.Hosting;

namespace Gatewise.Check;

/// <summary>The checker's text output: every row of one design, or one line for each of many.</summary>
public static class CheckPrinter
{
    /// <summary>The board's size, each row with its result, the lamp banks of a board without rows, and the verdict.</summary>
    public static void PrintWhole(DesignResult _result, TextWriter _out, TextWriter _err)
    {
        if (_result.Report is not { } report)
        {
            _err.WriteLine(_result.ReadProblem);
            return;
        }

        if (report.Verdict is CheckVerdict.BadDesign or CheckVerdict.NotCheckable)
        {
            _err.WriteLine(report.Message);
            return;
        }

        _out.WriteLine($"{report.Level}: {report.Gates} gate(s), {report.Wires} wire(s), {report.Rows.Count} row(s)");
        for (var i = 0; i < report.Rows.Count; i++)
        {
            var row = report.Rows[i];
            _out.WriteLine($"  row {i + 1,2}  {row.Case,-24} {_Result(row)}");
        }

        for (var i = 0; i < report.OutputBanks.Count; i++)
        {
            _out.WriteLine($"  output bank {i + 1}  {report.OutputBanks[i]}");
        }

        _out.WriteLine("verdict: " + Verdict(report));
    }

    /// <summary>"a.txt: passed", "b.txt: failed at row 2 (01 -> 0): the circuit gave 1", …</summary>
    public static void PrintLine(DesignResult _result, TextWriter _out)
    {
        var report = _result.Report;
        var text = report is null ? _result.ReadProblem
            : report.Verdict is CheckVerdict.BadDesign or CheckVerdict.NotCheckable ? report.Message
            : report.Verdict == CheckVerdict.NotWired ? Verdict(report)
            : report.Rows.Select((r, i) => (Row: r, Number: i + 1)).FirstOrDefault(r => r.Row.Result is RowResult.Failed or RowResult.DidNotFinish) is { Row: not null } failed
                ? $"failed at row {failed.Number} ({failed.Row.Case}): {_Result(failed.Row)[8..]}"
            : report.Verdict == CheckVerdict.NoRows ? "ran, no test rows; output banks " + string.Join(" ", report.OutputBanks)
            : Verdict(report);
        _out.WriteLine($"{_result.Source}: {text}");
    }

    /// <summary>The verdict in the words the checker prints ("passed", ...).</summary>
    public static string Verdict(CheckReport _report) => _report.Verdict switch
    {
        CheckVerdict.Passed => "passed",
        CheckVerdict.NoRows => "no test rows (free design); the circuit was run without a check",
        CheckVerdict.NotWired => "failed, " + _report.Message,
        _ => "failed",
    };

    private static string _Result(CheckRow _row) => _row.Result switch
    {
        RowResult.Passed => "passed",
        RowResult.Failed => "FAILED, the circuit gave " + _row.Actual,
        RowResult.DidNotFinish => "FAILED, the run did not finish",
        _ => "not tried",
    };
}
