using FontStashSharp;

namespace Gatewise.Desktop.Text;

/// <summary>
/// A label broken into lines that fit a width, measured in the font's pixels. Kept per label and made anew
/// only when its text, size or width changes, so a steady frame measures nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _content;
    private DynamicSpriteFont? _font;
    private float _width = -1;
    private bool _wrap;

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<float> Widths => _widths;

    /// <summary>Lays the text out again when anything it depends on changed.</summary>
    public void Update(string content, DynamicSpriteFont font, float maxWidth, bool wrap)
    {
        if (ReferenceEquals(content, _content) && font == _font && wrap == _wrap && (!wrap || MathF.Abs(maxWidth - _width) < 0.5f))
        {
            return;
        }

        _content = content;
        _font = font;
        _width = maxWidth;
        _wrap = wrap;
        _lines.Clear();
        _widths.Clear();
        foreach (var paragraph in content.Split('\n'))
        {
            if (wrap && maxWidth > 0)
            {
                Wrap(paragraph.TrimEnd('\r'), font, maxWidth);
            }
            else
            {
                Add(paragraph.TrimEnd('\r'), font);
            }
        }
    }

    /// <summary>Breaks at spaces where there are any, and between any two Chinese characters.</summary>
    private void Wrap(string paragraph, DynamicSpriteFont font, float maxWidth)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var end = start;
            var lastBreak = -1;
            while (end < paragraph.Length)
            {
                var next = end + 1;
                // Closing punctuation never starts a line: it hangs past the edge instead.
                if (font.MeasureString(paragraph.AsSpan(start, next - start).ToString()).X > maxWidth && end > start
                    && !NoLineStart.Contains(paragraph[end]))
                {
                    break;
                }

                var nextStarts = next >= paragraph.Length || !NoLineStart.Contains(paragraph[next]);
                if (nextStarts && (paragraph[end] == ' ' || IsWide(paragraph[end]) || (next < paragraph.Length && IsWide(paragraph[next]))))
                {
                    lastBreak = next;
                }

                end = next;
            }

            if (end < paragraph.Length && lastBreak > start && !NoLineStart.Contains(paragraph[end]))
            {
                end = lastBreak;
            }

            Add(paragraph[start..end].TrimEnd(' '), font);
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ')
            {
                start++;
            }
        }

        if (paragraph.Length == 0)
        {
            Add(string.Empty, font);
        }
    }

    private void Add(string line, DynamicSpriteFont font)
    {
        _lines.Add(line);
        _widths.Add(line.Length == 0 ? 0 : font.MeasureString(line).X);
    }

    private static bool IsWide(char c) => c >= '\u2E80' && !NoLineStart.Contains(c);

    private const string NoLineStart = "。，、；：？！）》」』】〕”’…—·.,;:?!)]}%";
}
