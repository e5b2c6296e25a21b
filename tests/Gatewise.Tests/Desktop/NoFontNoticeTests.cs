/*
 * Checks the stroke drawings of NoFontNotice: its letters differ from one another, and Layout
 * centres the notice in windows of several sizes. Layout returns a panel and one flat list of
 * strokes that does not say which letter a stroke belongs to. _LetterBoxes recovers the letters by
 * walking Lines in order and taking as many strokes as Letter gives for each character, so it
 * relies on Layout keeping that order and skipping spaces.
 */
using System.Numerics;
using Gatewise.Desktop.Text;

namespace Gatewise.Tests.Desktop;

/// <summary>The notice a window without fonts shows, drawn from strokes: whole, legible and inside the window.</summary>
public sealed class NoFontNoticeTests
{
    [Fact]
    public void Every_letter_of_the_notice_has_strokes_of_its_own()
    {
        var letters = NoFontNotice.Lines.SelectMany(l => l).Where(c => c != ' ').Distinct().ToList();

        Assert.All(letters, c => Assert.NotEmpty(NoFontNotice.Letter(c)));
        // Each letter's strokes are joined into one text key; two letters drawn alike would share
        // a key and lower the distinct count.
        Assert.Equal(letters.Count, letters.Select(c => string.Join("|", NoFontNotice.Letter(c).Select(s => string.Join(",", s)))).Distinct().Count());
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    [InlineData(1080, 1920)]
    public void The_notice_sits_in_the_middle_of_any_window_with_its_letters_apart_and_inside_its_panel(int _width, int _height)
    {
        var (panel, strokes) = NoFontNotice.Layout(_width, _height);

        Assert.True(panel.Left >= 0 && panel.Top >= 0 && panel.Right <= _width && panel.Bottom <= _height, panel.ToString());
        Assert.Equal(_width / 2f, panel.X + (panel.Width / 2), 1);
        Assert.Equal(_height / 2f, panel.Y + (panel.Height / 2), 1);
        Assert.True(panel.Height >= 60, "big enough to read");
        Assert.All(strokes.SelectMany(s => s), p => Assert.True(panel.Contains(p.X, p.Y), p.ToString()));
        var letters = _LetterBoxes(strokes);
        Assert.Equal(NoFontNotice.Lines.Sum(l => l.Count(c => c != ' ')), letters.Count);
        // A pair fails only if it overlaps in x and has the same top. That lets the last letter of
        // one line be followed by the first of the next, further left.
        Assert.All(letters.Zip(letters.Skip(1)), pair => Assert.False(pair.First.Max.X > pair.Second.Min.X && pair.First.Min.Y == pair.Second.Min.Y));
    }

    /// <summary>The box of each letter, found by grouping strokes that start within one letter's width.</summary>
    private static List<(Vector2 Min, Vector2 Max)> _LetterBoxes(List<Vector2[]> _strokes)
    {
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        var index = 0;
        foreach (var line in NoFontNotice.Lines)
        {
            foreach (var c in line.Where(c => c != ' '))
            {
                var points = _strokes.Skip(index).Take(NoFontNotice.Letter(c).Length).SelectMany(s => s).ToList();
                index += NoFontNotice.Letter(c).Length;
                boxes.Add((new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y))));
            }
        }

        return boxes;
    }
}
