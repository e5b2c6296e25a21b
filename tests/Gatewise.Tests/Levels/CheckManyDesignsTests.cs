/*
 * Calls CircuitCheck.Run with several designs at once and checks the exit code together with the
 * text or JSON it writes. _AndDesign builds a one-gate circuit on the AND level and returns its
 * archive string, _File stores that string in the test's temporary folder, and _Check runs the
 * command and returns code and output. An AND gate serves as the passing design and an OR gate as
 * the failing one. Designs may be given as file paths or directly as text.
 */
using System.Text.Json;
using Gatewise.Check;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>A class's solutions in one call: one line per design in the order given, or JSON.</summary>
public sealed class CheckManyDesignsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("gatewise-check-many").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_design_gets_one_line_in_order_and_one_failure_fails_the_call()
    {
        var good = _File("good.txt", _AndDesign(GateType.AndGate));
        var bad = _File("bad.txt", _AndDesign(GateType.OrGate));

        // The passing file comes first and last, so its repeated line shows that the failures in
        // between neither stop the call nor affect later designs.
        var (code, output) = _Check("AndLevel", good, bad, "@@&**", Path.Combine(_folder, "missing.txt"), good);

        var lines = output.TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        Assert.Equal(CircuitCheck.FAILED, code);
        Assert.Equal(5, lines.Length);
        Assert.Equal(good + ": passed", lines[0]);
        // An OR gate agrees with AND on row 1 (00) but gives 1 for 01, where 0 is wanted, so row 2
        // is the first to fail.
        Assert.Equal(bad + ": failed at row 2 (01 -> 0): the circuit gave 1", lines[1]);
        // A design given as text has no path to show, so it is named by its place in the call,
        // counted from 1.
        Assert.StartsWith("design 3: failed, the circuit is not completely wired", lines[2], StringComparison.Ordinal);
        Assert.StartsWith(Path.Combine(_folder, "missing.txt") + ": cannot read the archive", lines[3], StringComparison.Ordinal);
        Assert.Equal(lines[0], lines[4]);
    }

    [Theory]
    [InlineData("en", ": failed, the circuit is not completely wired")]
    [InlineData("zh", ": 未通过，电路没有完全接好")]
    public void A_design_not_wired_up_gets_a_line_of_its_own_in_the_checkers_language(string language, string says)
    {
        var good = _File("good.txt", _AndDesign(GateType.AndGate));

        var (_, output) = _Check("AndLevel", "@@@1,0_0@@&**", good, "--lang", language);

        Assert.Equal("design 1" + says, output.Split('\n')[0].TrimEnd('\r'));
    }

    [Fact]
    public void Designs_that_all_pass_exit_0()
    {
        var good = _File("good.txt", _AndDesign(GateType.AndGate));

        // The level is given by number here, not by name.
        Assert.Equal(CircuitCheck.PASSED, _Check("2", good, good, good).Code);
    }

    [Fact]
    public void Json_gives_each_designs_verdict_and_rows()
    {
        var good = _File("good.txt", _AndDesign(GateType.AndGate));
        var bad = _File("bad.txt", _AndDesign(GateType.OrGate));

        var (code, output) = _Check("AndLevel", "--json", good, bad, "@1,zero_0&");

        using var json = JsonDocument.Parse(output);
        var root = json.RootElement;
        var designs = root.GetProperty("designs").EnumerateArray().ToArray();
        Assert.Equal(CircuitCheck.FAILED, code);
        Assert.Equal("AndLevel", root.GetProperty("level").GetString());
        Assert.Equal(1, root.GetProperty("passed").GetInt32());
        Assert.Equal(new[] { "passed", "failed", "bad-design" }, designs.Select(d => d.GetProperty("verdict").GetString()));
        var rows = designs[1].GetProperty("rows").EnumerateArray().ToArray();
        // Testing stops at the first failed row, so the two rows after it are reported as not
        // tried, not as failed.
        Assert.Equal(new[] { "passed", "failed", "not-tried", "not-tried" }, rows.Select(r => r.GetProperty("result").GetString()));
        Assert.Equal("1", rows[1].GetProperty("actual").GetString());
        Assert.Contains("zero", designs[2].GetProperty("message").GetString(), StringComparison.Ordinal);
    }

    private static string _AndDesign(GateType _gate)
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        GateLessonTests.WireSingleGate(board, board.PlaceGate(_gate, 0, 0), crossed: false);
        return LC_CircuitManager.Instance.GetArchiveString();
    }

    private string _File(string _name, string _text)
    {
        var path = Path.Combine(_folder, _name);
        // The added newline makes the file end as a text editor would leave it, and the design
        // must still be read.
        File.WriteAllText(path, _text + "\n");
        return path;
    }

    private static (int Code, string Output) _Check(params string[] _args)
    {
        var output = new StringWriter();
        // Standard input is empty, and what goes to the last writer is dropped, so the tests judge
        // the first writer's output and the code.
        var code = CircuitCheck.Run(_args, new StringReader(string.Empty), output, new StringWriter());
        return (code, output.ToString());
    }
}
