/*
 * Keeps the packaged SVG and the icon the game draws the same, by comparing the file's text with
 * AppIcon.Svg() and by sampling single pixels of AppIcon.Pixels.
 */
using Gatewise.Desktop.Platform;

namespace Gatewise.Tests.Desktop;

/// <summary>The window's icon and the desktop entry's picture come from one description.</summary>
public sealed class AppIconTests
{
    [Fact]
    public void The_packaged_svg_is_the_one_the_game_draws()
    {
        var packaged = Path.Combine(RepositoryRoot(), "packaging", "gatewise.svg");

        Assert.True(File.Exists(packaged), "packaging/gatewise.svg is missing: write AppIcon.Svg() to it");
        // The texts must match character for character, so even a changed line ending in the file
        // fails.
        Assert.True(AppIcon.Svg() == File.ReadAllText(packaged), "packaging/gatewise.svg differs from AppIcon.Svg(): write it again");
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]            // outside the rounded corner: clear
    [InlineData(32, 6, 0x1E, 0x26, 0x30, 255)] // the board above the gate
    [InlineData(28, 32, 0xE2, 0xE8, 0xF0, 255)] // inside the gate
    [InlineData(10, 25, 0x38, 0xBD, 0xF8, 255)] // a lit input wire
    public void The_pixels_show_board_gate_and_lit_wires_where_the_svg_puts_them(int _x, int _y, int _r, int _g, int _b, int _a)
    {
        var pixels = AppIcon.Pixels(AppIcon.Units);
        // Pixels lie row after row, four bytes each in the order red, green, blue, alpha. Drawn at
        // AppIcon.Units, one pixel covers one unit of the drawing.
        var at = ((_y * AppIcon.Units) + _x) * 4;

        Assert.Equal(new[] { _r, _g, _b, _a }, pixels.Skip(at).Take(4).Select(v => (int)v).ToArray());
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries until a folder holds the solution file; past the drive's
        // root the parent is null, which leads to the exception below.
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Gatewise.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("no Gatewise.slnx above " + AppContext.BaseDirectory);
    }
}
