/*
 * Turns the results of a check run into one indented JSON object. Write puts the level and the
 * totals first, then has _WriteDesign add each result in list order. A design without a report
 * gets only its name, a verdict and a message; one with a report also gets its size, rows and
 * output banks. The text is built in memory and reaches the caller's writer in one piece.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Gatewise.Frame.Types;

namespace Gatewise.Check;

/// <summary>The results as one JSON object: the level, and for each design its verdict, board size and rows.</summary>
public static class CheckJson
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The messages in the printer's language; the names and verdicts stay as they are, for scripts.</summary>
    public static void Write(TextWriter _out, GameLevel _level, List<DesignResult> _results, CheckPrinter _printer)
    {
        using var buffer = new MemoryStream();
        // The JSON writer holds output back until flushed; disposing it at the end of this block
        // completes the buffer before it is read below.
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("level", _level.ToString());
            json.WriteNumber("passed", _results.Count(r => r.Report?.Succeeded == true));
            // Without a report the comparison is null != true, so an unreadable design counts as
            // failed and the two totals add up to the number of results.
            json.WriteNumber("failed", _results.Count(r => r.Report?.Succeeded != true));
            json.WriteStartArray("designs");
            _results.ForEach(r => _WriteDesign(json, r, _printer));
            json.WriteEndArray();
            json.WriteEndObject();
        }

        _out.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void _WriteDesign(Utf8JsonWriter _json, DesignResult _result, CheckPrinter _printer)
    {
        _json.WriteStartObject();
        _json.WriteString("design", _result.Source);
        if (_result.Report is not { } report)
        {
            _json.WriteString("verdict", "unreadable");
            _json.WriteString("message", _printer.ReadProblem(_result));
            _json.WriteEndObject();
            return;
        }

        _json.WriteString("verdict", _Name(report.Verdict));
        _json.WriteString("message", _printer.Message(report));
        _json.WriteNumber("gates", report.Gates);
        _json.WriteNumber("wires", report.Wires);
        _json.WriteStartArray("rows");
        foreach (var row in report.Rows)
        {
            _json.WriteStartObject();
            _json.WriteString("case", row.Case);
            _json.WriteString("result", _Name(row.Result));
            // With no actual value the property is left out, not written as null.
            if (row.Actual is not null)
            {
                _json.WriteString("actual", row.Actual);
            }

            _json.WriteEndObject();
        }

        _json.WriteEndArray();
        _json.WriteStartArray("outputBanks");
        foreach (var bank in report.OutputBanks)
        {
            _json.WriteStringValue(bank);
        }

        _json.WriteEndArray();
        _json.WriteEndObject();
    }

    /// <summary>"NotWired" as "not-wired": lower case words joined by hyphens.</summary>
    private static string _Name<T>(T _value)
        where T : struct, Enum =>
        string.Concat(_value.ToString().Select((c, i) => char.IsUpper(c) ? (i > 0 ? "-" : string.Empty) + char.ToLowerInvariant(c) : c.ToString()));
}
