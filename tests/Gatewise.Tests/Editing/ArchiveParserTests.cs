/*
 * Checks ArchiveParser and BoardCoordinate without a board or a running game. A design text has an
 * element half and a wire half parted by &, with @ before each element and * before each wire.
 * Parse gives back either a design or an error, and one bad piece fails the whole text. Gates and
 * Wires generate texts of any size for the limit tests, and the remaining tests cover quoting,
 * slots and the exact round trip of coordinates.
 */
using System.Text;
using Gatewise.Editing;
using Gatewise.Frame.Types;

namespace Gatewise.Tests.Editing;

/// <summary>The design-text parser on its own: limits, messages, slots and exact coordinates.</summary>
public sealed class ArchiveParserTests
{
    /// <summary>
    /// Each text breaks one limit by exactly one, for instance MAX_TEXT_LENGTH marks plus the
    /// closing &amp;. The wire text has no elements at all, since the parser does not check that a
    /// wire meets a pin.
    /// </summary>
    public static TheoryData<string, string> OverALimit => new()
    {
        { new string('@', ArchiveLimits.MAX_TEXT_LENGTH) + "&", nameof(ArchiveLimits.MAX_TEXT_LENGTH) },
        { Gates(ArchiveLimits.MAX_ELEMENTS + 1) + "&", nameof(ArchiveLimits.MAX_ELEMENTS) },
        { "&" + Wires(ArchiveLimits.MAX_WIRES + 1), nameof(ArchiveLimits.MAX_WIRES) },
        { "@101,0_0," + (ArchiveLimits.MAX_BANK_PINS + 1) + "&", nameof(ArchiveLimits.MAX_BANK_PINS) },
    };

    [Theory]
    [MemberData(nameof(OverALimit))]
    public void A_text_over_a_limit_fails_with_a_message_naming_the_limit(string _text, string _limit)
    {
        var parsed = ArchiveParser.Parse(_text);

        Assert.False(parsed.Succeeded);
        Assert.Null(parsed.Design);
        Assert.Contains(_limit, parsed.Error, StringComparison.Ordinal);
        // The texts can be huge, so the message has to stay short whatever went in.
        Assert.True(parsed.Error.Length < 200, parsed.Error);
    }

    [Fact]
    public void A_text_at_every_limit_parses_whole()
    {
        var text = Gates(ArchiveLimits.MAX_ELEMENTS) + "&" + Wires(ArchiveLimits.MAX_WIRES);
        // Makes sure the generated text does not hit the length limit first, which would leave the
        // other two limits untested.
        Assert.True(text.Length <= ArchiveLimits.MAX_TEXT_LENGTH);

        var parsed = ArchiveParser.Parse(text);

        Assert.True(parsed.Succeeded, parsed.Error);
        Assert.Equal(ArchiveLimits.MAX_ELEMENTS, parsed.Design!.Elements.Count);
        Assert.Equal(ArchiveLimits.MAX_WIRES, parsed.Design.Wires.Count);
    }

    /// <summary>Texts with one piece that is not exactly an element or a wire, the piece, and what the message calls it.</summary>
    public static TheoryData<string, string, string> NotAPiece => new()
    {
        { "@0,1_2&\n@zz", "\n@zz", "not a wire" },
        { "@zz&", "zz", "not an element" },
        { "@0, 1_2@1,0_0&", "0, 1_2", "bad element position" },
        { "@1 ,0_0&", "1 ,0_0", "bad element kind" },
        { "@1,0_0&*0_0,1_1 ", "0_0,1_1 ", "bad wire position" },
        { "@0,1_2_3&", "0,1_2_3", "not an element" },
        { "@0,1_2,3&", "0,1_2,3", "not an element" },
        { "@101,1_2,3,4&", "101,1_2,3,4", "not an element" },
        { "@1,0_0@1,0_0;@2,1_1&", "1,0_0;", "bad element position" },
        { "&*1_2,3_4,5_6", "1_2,3_4,5_6", "not a wire" },
        { "&*1_2_3,4_5", "1_2_3,4_5", "not a wire" },
        { "@1,0_0&*0_0,1_1*zz", "zz", "not a wire" },
        { "@1,0_0&*0_0,1_1*@0,1_2", "@0,1_2", "bad wire position" },
    };

    [Theory]
    [MemberData(nameof(NotAPiece))]
    public void A_piece_that_is_not_exactly_an_element_or_a_wire_fails_the_whole_text_and_is_quoted(string _text, string _piece, string _says)
    {
        var parsed = ArchiveParser.Parse(_text);

        Assert.False(parsed.Succeeded);
        Assert.Null(parsed.Design);
        Assert.StartsWith(_says, parsed.Error, StringComparison.Ordinal);
        // The piece is quoted exactly as it stood, spaces and line breaks included, so that the
        // player can find it in the text.
        Assert.EndsWith("\"" + _piece + "\"", parsed.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("@#&")]
    [InlineData("&*#")]
    [InlineData("@1,0_#&")]
    [InlineData("@102,0_0,#&")]
    [InlineData("&*0_0,1_#")]
    [InlineData("&*0_#,1_1")]
    public void A_long_bad_piece_is_quoted_with_its_first_characters_only(string _pattern)
    {
        // The # becomes 100,000 nines and an x, which puts an overlong bad piece in each position
        // a field can take.
        var text = _pattern.Replace("#", new string('9', 100_000) + "x", StringComparison.Ordinal);

        var parsed = ArchiveParser.Parse(text);

        Assert.False(parsed.Succeeded);
        // Cuts out what stands between the opening quote and the ellipsis; if the message were not
        // shortened there would be no ellipsis and the range would throw.
        var quoted = parsed.Error[(parsed.Error.IndexOf('"', StringComparison.Ordinal) + 1)..parsed.Error.IndexOf('…', StringComparison.Ordinal)];
        Assert.Equal(ArchiveLimits.QUOTED_CHARACTERS, quoted.Length);
        Assert.Contains("characters)", parsed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_bad_piece_reads_in_Chinese_cut_to_its_first_characters_with_its_length()
    {
        var piece = new string('9', 100_000) + "x";

        var reason = ArchiveParser.Parse("@1,0_" + piece + "&").Reason!.Value.Resolve(LanguageType.Chinese);

        // The quoted part includes the four characters 1,0_ and so has room for QUOTED_CHARACTERS
        // - 4 nines. The length given is that of the whole piece: 4 + 100,000 + 1 = 100,005.
        Assert.Equal("元件位置有误：“1,0_" + new string('9', ArchiveLimits.QUOTED_CHARACTERS - 4) + "……（共 100,005 个字符）”", reason);
    }

    [Fact]
    public void Entries_keep_the_slots_the_writer_gave_them()
    {
        // A slot is the number of marks up to and including the entry's own, with empty entries
        // counted: the gate follows the second @, the bank the fourth, and the wire the third *. A
        // gate without a pin count reports 0 pins.
        var parsed = ArchiveParser.Parse("@@1,0_0@@101,2_-1,4&***0_0,1_1*");

        var design = parsed.Design!;
        Assert.Equal([(2, GateType.AndGate, 0), (4, GateType.InputController, 4)], design.Elements.Select(e => (e.Slot, e.Kind, e.Pins)));
        Assert.Equal(3, Assert.Single(design.Wires).Slot);
        Assert.Equal((2.0, -1.0), (design.Elements[1].X, design.Elements[1].Y));
    }

    /// <summary>
    /// Any float a drag can leave, on the board's scale: its text maps back to exactly that float, and no
    /// longer than the text needs to be (a whole canvas unit writes as a short decimal).
    /// </summary>
    [Fact]
    public void Every_coordinate_text_maps_back_to_its_own_float()
    {
        // The fixed seed gives the same 20,000 values on every run, so a failure can be repeated.
        var random = new Random(20261224);
        for (var i = 0; i < 20_000; i++)
        {
            var local = (float)((random.NextDouble() - 0.5) * 4000);
            var text = BoardCoordinate.Text(local, 0.005f, 0f);

            Assert.True(BoardCoordinate.TryParse(text, out var world), text);
            Assert.Equal(local, BoardCoordinate.ToLocal(world, 0.005f, 0f));
        }

        // The scale is 0.005 board units per canvas unit: -800 * 0.005 = -4 and 700 * 0.005 = 3.5.
        // Negative zero loses its sign.
        Assert.Equal(["-4", "3.5", "0", "0.005"], new[] { -800f, 700f, -0f, 1f }.Select(l => BoardCoordinate.Text(l, 0.005f, 0f)));
    }

    private static string Gates(int _count)
    {
        var text = new StringBuilder();
        for (var i = 0; i < _count; i++)
        {
            text.Append('@').Append(i % 9).Append(',').Append(i % 50).Append('_').Append(i / 50);
        }

        return text.ToString();
    }

    private static string Wires(int _count)
    {
        var text = new StringBuilder();
        for (var i = 0; i < _count; i++)
        {
            // Wire i runs from i_0 to i_1, so each differs from the others: i = 7 gives *7_0,7_1.
            text.Append('*').Append(i).Append("_0,").Append(i).Append("_1");
        }

        return text.ToString();
    }
}
