/*
 * Tests how FontFinder orders font list entries and reads a font choice from environment
 * variables. An entry has the form path|face index|families|style, and the ranking methods turn
 * entries into FontFile values, best first. Touch makes one-byte files in a temporary folder for
 * the paths, so ranking has to work from the entry's text and the file's existence, not from font
 * data.
 */
using Gatewise.Desktop.Text;

namespace Gatewise.Tests.Desktop;

public sealed class FontFinderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gatewise-fonts").FullName;

    [Fact]
    public void Simplified_chinese_sans_of_regular_weight_comes_first()
    {
        var sans = Touch("NotoSansCJK-Regular.ttc");
        var bold = Touch("NotoSansCJK-Bold.ttc");
        var serif = Touch("NotoSerifCJK-Regular.ttc");
        // The wanted entry stands fifth, so input order cannot put it first. One collection file
        // appears with faces 3, 7 and 2, which count as separate candidates.
        string[] entries =
        [
            $"{serif}|2|Noto Serif CJK SC|Regular",
            $"{sans}|3|Noto Sans CJK TC|Regular",
            $"{bold}|2|Noto Sans CJK SC,Noto Sans CJK SC Bold|Bold",
            $"{sans}|7|Noto Sans Mono CJK SC|Regular",
            $"{sans}|2|Noto Sans CJK SC|Regular",
            $"{_folder}/missing.ttc|0|Noto Sans CJK SC|Regular",
        ];

        var ranked = FontFinder.RankChinese(entries).ToList();

        Assert.Equal(new FontFile(sans, 2), ranked[0]);
        Assert.Equal(new FontFile(bold, 2), ranked[1]);
        Assert.DoesNotContain(ranked, f => f.Path.EndsWith("missing.ttc", StringComparison.Ordinal));
        // Six entries less the missing file: unsuitable faces are ranked lower, not dropped.
        Assert.Equal(5, ranked.Count);
    }

    [Fact]
    public void Latin_faces_are_taken_from_the_preferred_families_in_regular_weight_only()
    {
        var dejavu = Touch("DejaVuSans.ttf");
        var dejavuBold = Touch("DejaVuSans-Bold.ttf");
        var noto = Touch("NotoSans-Regular.ttf");
        var cjk = Touch("NotoSansCJK-Regular.ttc");
        string[] entries =
        [
            $"{cjk}|0|Noto Sans CJK JP|Regular",
            $"{noto}|0|Noto Sans|Regular",
            $"{dejavuBold}|0|DejaVu Sans|Bold",
            $"{dejavu}|0|DejaVu Sans|Book",
        ];

        // DejaVu comes out before Noto although it is listed later, and its Book style passes as
        // regular weight.
        Assert.Equal([new FontFile(dejavu, 0), new FontFile(noto, 0)], FontFinder.RankLatin(entries));
    }

    [Fact]
    public void The_environment_variable_names_the_font_and_its_face()
    {
        var file = Touch("Custom.ttc");
        Environment.SetEnvironmentVariable(FontFinder.FontVariable, file);
        Environment.SetEnvironmentVariable(FontFinder.FontIndexVariable, "3");
        try
        {
            Assert.Equal(new FontFile(file, 3), FontFinder.FromEnvironment());
            Environment.SetEnvironmentVariable(FontFinder.FontVariable, file + ".gone");
            Assert.Null(FontFinder.FromEnvironment());
        }
        finally
        {
            // Environment variables belong to the whole process, so they are cleared even when an
            // assert fails.
            Environment.SetEnvironmentVariable(FontFinder.FontVariable, null);
            Environment.SetEnvironmentVariable(FontFinder.FontIndexVariable, null);
        }
    }

    private string Touch(string name)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
