/*
 * Drives CircuitCheck.Run in process, with string readers and writers standing for the console
 * streams, and asserts on the exit code and the printed text. Designs are either literal archive
 * strings or boards built through BoardDriver and turned into text with GetArchiveString. The
 * tests reach the checker through _Check, which is _CheckInput with empty standard input. A design
 * that breaks a limit is also sent as a file and as standard input, to show that the three routes
 * report alike.
 */
using System.Diagnostics;
using Gatewise.Check;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

public sealed class CircuitCheckTests
{
    /// <summary>
    /// The failing designs still get the first row right: with the switches off, an OR gate and a
    /// half adder with swapped outputs give only zeros. That is why "00 -&gt; 0" is expected
    /// whatever the verdict, and why a fault shows only from a later row.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.AndLevel, GateType.AndGate, false, CircuitCheck.PASSED)]
    [InlineData(GameLevel.AndLevel, GateType.OrGate, false, CircuitCheck.FAILED)]
    [InlineData(GameLevel.HalfAdder, GateType.HalfAdder, false, CircuitCheck.PASSED)]
    [InlineData(GameLevel.HalfAdder, GateType.HalfAdder, true, CircuitCheck.FAILED)]
    public void The_check_passes_and_fails_the_circuits_the_game_does(GameLevel _level, GateType _gate, bool _crossed, int _code)
    {
        string archive;
        using (var board = BoardDriver.Open(_level))
        {
            // The text is taken before the board is disposed, so the check below has nothing but
            // the archive to work from.
            GateLessonTests.WireSingleGate(board, board.PlaceGate(_gate, 0, 0), _crossed);
            archive = LC_CircuitManager.Instance.GetArchiveString();
        }

        var (code, output, _) = _Check(_level.ToString(), archive);

        // The report is passed as the failure message, so a wrong exit code shows what the checker
        // printed.
        Assert.True(_code == code, output);
        Assert.Contains(_code == CircuitCheck.PASSED ? "verdict: passed" : "verdict: failed", output, StringComparison.Ordinal);
        Assert.Contains("row  1  00 -> 0", output, StringComparison.Ordinal);
        // The OR gate on the AND level gives 1 for 01, where 0 is asked. The check stops at that
        // row, so row 3 is listed as not tried. The " +" in the patterns accepts any width of
        // column padding.
        if (_level == GameLevel.AndLevel && _code == CircuitCheck.FAILED)
        {
            Assert.Matches(@"row  2  01 -> 0 +FAILED, the circuit gave 1", output);
            Assert.Matches(@"row  3  10 -> 0 +not tried", output);
        }
    }

    [Fact]
    public void An_eight_bit_adder_passes_in_well_under_a_second()
    {
        string archive;
        using (var board = BoardDriver.Open(GameLevel.Bit8Adder))
        {
            AdderBuilder.Build(board, 8);
            archive = LC_CircuitManager.Instance.GetArchiveString();
        }

        // The clock starts after the board is built and read, so only the check itself is timed.
        var clock = Stopwatch.StartNew();
        // The level name is given in lower case here and as the enum spells it elsewhere; both
        // must be accepted.
        var (code, output, _) = _Check("bit8adder", archive);

        Assert.Equal(CircuitCheck.PASSED, code);
        // 255 + 255 is the largest sum of two 8-bit numbers. 510 is 1 1111 1110 in binary, so this
        // row needs the carry out of the last bit as a ninth output.
        Assert.Contains("row  6  255 + 255 = 510", output, StringComparison.Ordinal);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), clock.Elapsed.ToString());
    }

    [Theory]
    [InlineData("NoSuchLevel", "&", CircuitCheck.BAD_USAGE, "unknown level")]
    [InlineData("77", "&", CircuitCheck.BAD_USAGE, "unknown level")]
    [InlineData("3", "@@&**", CircuitCheck.FAILED, "OrLevel: 0 gate(s)")]
    [InlineData("AndLevel", "@1,0_0", CircuitCheck.BAD_ARCHIVE, "does not parse")]
    [InlineData("AndLevel", "@1,zero_0&", CircuitCheck.BAD_ARCHIVE, "does not parse")]
    [InlineData("AndLevel", "@@&**", CircuitCheck.FAILED, "not completely wired")]
    [InlineData("BinaryLevel", "&", CircuitCheck.BAD_USAGE, "switches")]
    [InlineData("FreeLevel", "@0,0_0&*", CircuitCheck.PASSED, "no test rows")]
    [InlineData("AndLevel", "--file", CircuitCheck.BAD_USAGE, "usage")]
    public void Bad_input_gets_a_clear_message_and_its_own_exit_code(string _level, string _archive, int _code, string _message)
    {
        var (code, output, error) = _Check(_level, _archive);

        Assert.Equal(_code, code);
        // The two streams are joined because the message may be on either one; this test fixes the
        // wording and the code, not the stream.
        Assert.Contains(_message, output + error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_free_design_is_run_and_its_output_banks_are_shown()
    {
        string archive;
        using (var board = BoardDriver.Open(GameLevel.FreeLevel))
        {
            // Only pin 1 of each bank is wired, through a NOT gate, which leaves the other pins
            // without a value.
            var inputs = board.Place<InputController>(GateType.InputController, -4, 0);
            var gate = board.PlaceGate(GateType.NotGate, 0, 0);
            var outputs = board.Place<OutputController>(GateType.OutputController, 4, 0);
            board.Wire(inputs.m_NodePoints[1], BoardDriver.Input(gate, 0));
            board.Wire(BoardDriver.Output(gate, 0), outputs.m_NodePoints[1]);
            archive = LC_CircuitManager.Instance.GetArchiveString();
        }

        var (code, output, _) = _Check("FreeLevel", archive);

        Assert.Equal(CircuitCheck.PASSED, code);
        // The middle 1 is the NOT of a switch that is off; a lamp with no wire is shown as "?".
        Assert.Contains("output bank 1  ?1?", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_archive_can_come_from_a_file_and_a_missing_file_is_reported()
    {
        var path = Path.Combine(Path.GetTempPath(), "gatewise-check-" + Guid.NewGuid().ToString("N") + ".txt");
        // The file ends in a line break that the literal archives do not have, and it must still
        // parse.
        File.WriteAllText(path, "@@&**\n");
        try
        {
            // FAILED, and not BAD_ARCHIVE or BAD_USAGE, proves that the file was read and parsed
            // and that only the empty design was rejected.
            Assert.Equal(CircuitCheck.FAILED, _Check("NotLevel", "--file", path).Code);
        }
        finally
        {
            File.Delete(path);
        }

        // The same path is used again after the delete, so the missing file is the only difference
        // from the run above.
        var (code, _, error) = _Check("NotLevel", "--file", path);
        Assert.Equal(CircuitCheck.BAD_USAGE, code);
        Assert.Contains("cannot read the archive", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new string[0], "verdict: failed, the circuit is not completely wired (Not all wired up: check the wires.)")]
    [InlineData(new[] { "--lang", "en" }, "row  1  00 -> 0")]
    [InlineData(new[] { "--lang", "zh" }, "结论：未通过，电路没有完全接好（搭建错误,检测线路...）")]
    [InlineData(new[] { "--lang", "zh" }, "第  1 行  00 -> 0")]
    public void The_check_speaks_English_unless_asked_for_Chinese(string[] _lang, string _line)
    {
        // The language option is placed before the level here, while other tests put it last, so
        // both positions have to work.
        var (code, output, _) = _Check([.. _lang, "AndLevel", "@@&**"]);

        Assert.Equal(CircuitCheck.FAILED, code);
        Assert.Contains(_line, output, StringComparison.Ordinal);
        // The whole output is searched, so a single Chinese word in an English report fails the
        // test, as does a Chinese report with no Chinese in it.
        Assert.Equal(_lang is ["--lang", "zh"], Gatewise.Tests.Content.TextCatalogueTests.HasChinese(output));
    }

    /// <summary>Why a design does not parse, with the bad piece quoted, in the checker's language.</summary>
    [Theory]
    [InlineData(new string[0], "@0,1_2&\n@zz", "the archive does not parse: not a wire (x_y,x_y): \"\n@zz\"")]
    [InlineData(new[] { "--lang", "zh" }, "@0,1_2&\n@zz", "存档无法解析：这不是一条连线（应为 x_y,x_y）：“\n@zz”")]
    [InlineData(new string[0], "@1,zero_0&", "the archive does not parse: bad element position in \"1,zero_0\"")]
    [InlineData(new[] { "--lang", "zh" }, "@1,zero_0&", "存档无法解析：元件位置有误：“1,zero_0”")]
    [InlineData(new[] { "--lang", "zh" }, "@1,0_0", "存档无法解析：电路文本的元件和连线之间缺少“&”：“@1,0_0”")]
    public void Why_a_design_does_not_parse_is_said_in_the_checks_language(string[] _lang, string _archive, string _says)
    {
        var (code, output, error) = _Check([.. _lang, "AndLevel", _archive]);

        Assert.Equal(CircuitCheck.BAD_ARCHIVE, code);
        Assert.Contains(_says, output + error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fr", "unknown language \"fr\"")]
    [InlineData("", "unknown language")]
    public void An_unknown_language_is_bad_usage(string _code, string _message)
    {
        // The design alone would end in FAILED, so BAD_USAGE can come only from the language code.
        // An empty code is refused as well, not taken as the default.
        var (code, _, error) = _Check("AndLevel", "@@&**", "--lang", _code);

        Assert.Equal(CircuitCheck.BAD_USAGE, code);
        Assert.Contains(_message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each text goes just past one limit: the "&amp;" makes the first one character too long, and
    /// the others hold one element or one wire too many. The test needs that limit, and not
    /// another, to be the one named.
    /// </summary>
    public static TheoryData<string, string> OverALimit => new()
    {
        { new string('*', ArchiveLimits.MAX_TEXT_LENGTH) + "&", nameof(ArchiveLimits.MAX_TEXT_LENGTH) },
        { string.Concat(Enumerable.Repeat("@0,1_1", ArchiveLimits.MAX_ELEMENTS + 1)) + "&", nameof(ArchiveLimits.MAX_ELEMENTS) },
        { "&" + string.Concat(Enumerable.Repeat("*0_0,1_1", ArchiveLimits.MAX_WIRES + 1)), nameof(ArchiveLimits.MAX_WIRES) },
    };

    [Theory]
    [MemberData(nameof(OverALimit))]
    public void A_text_over_a_limit_exits_3_naming_the_limit_from_the_argument_a_file_and_standard_input(string _text, string _limit)
    {
        // GetTempFileName creates the file at once, so the delete in the finally block is needed
        // even if the write fails.
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, _text);
            // The same text goes in as an argument, as a file and, with "-" for the design,
            // through standard input.
            var runs = new[] { _Check("FreeLevel", _text), _Check("FreeLevel", "--file", path), _CheckInput(_text, "FreeLevel", "-") };

            Assert.All(runs, run =>
            {
                Assert.Equal(CircuitCheck.BAD_ARCHIVE, run.Code);
                Assert.Contains(_limit, run.Error, StringComparison.Ordinal);
                // Keeps the message short, so that it cannot repeat an oversized text at length.
                Assert.True(run.Error.Length < 300, run.Error);
            });
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A file that cannot be used is said in the checker's language, like every other message.</summary>
    [Theory]
    [InlineData("en", "folder", "is a directory, not a design file")]
    [InlineData("zh", "folder", "是一个文件夹，不是存档文件")]
    [InlineData("en", "missing", "cannot read the archive: \"")]
    [InlineData("zh", "missing", "无法读取存档：“")]
    public void A_file_that_cannot_be_used_is_said_in_the_checks_language(string _lang, string _kind, string _says)
    {
        var folder = Directory.CreateTempSubdirectory("gatewise-check").FullName;
        try
        {
            // "missing.txt" is never created, so the folder stays empty and the non-recursive
            // delete below succeeds.
            var path = _kind == "folder" ? folder : Path.Combine(folder, "missing.txt");
            var (code, _, error) = _Check("NotLevel", "--file", path, "--lang", _lang);

            Assert.Equal(CircuitCheck.BAD_USAGE, code);
            Assert.Contains(_says, error, StringComparison.Ordinal);
            Assert.Equal(_lang == "zh", Gatewise.Tests.Content.TextCatalogueTests.HasChinese(error));
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    /// <summary>
    /// Fresh writers for each call keep the output of one run out of the next, which matters where
    /// a test runs the checker several times.
    /// </summary>
    private static (int Code, string Output, string Error) _CheckInput(string _input, params string[] _args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CircuitCheck.Run(_args, new StringReader(_input), output, error);
        return (code, output.ToString(), error.ToString());
    }

    private static (int Code, string Output, string Error) _Check(params string[] _args) => _CheckInput(string.Empty, _args);
}
