/*
 * Tests FontCache with real files in a temporary folder that is deleted after each test. Remember
 * stores a font file and face index under a role, and opening the same folder again stands in for
 * a later start, so a hit proves that the entry reached the disk. Recall must give null once the
 * font's size or time stamp differs, the font is gone, or the cache file is unreadable.
 */
using Gatewise.Desktop.Text;

namespace Gatewise.Tests.Desktop;

/// <summary>A later start goes straight to the fonts an earlier one chose, unless a file changed or went away.</summary>
public sealed class FontCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gatewise-fonts").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", true },
        { "rewritten with other bytes", false },
        { "touched", false },
        { "deleted", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_remembered_font_is_recalled_only_while_it_is_the_same_file(string _change, bool _recalled)
    {
        var font = Path.Combine(_folder, "face.ttc");
        File.WriteAllBytes(font, new byte[100]);
        FontCache.Open(_folder).Remember("chinese", new FontFile(font, 2));
        // Nothing has written to the font since Remember, so this is the stamp to put back after
        // the rewrite.
        var stamped = File.GetLastWriteTimeUtc(font);

        switch (_change)
        {
            case "rewritten with other bytes":
                // Same time stamp, other size: a file replaced in place by a tool that keeps times.
                File.WriteAllBytes(font, new byte[101]);
                File.SetLastWriteTimeUtc(font, stamped);
                break;
            case "touched":
                // Five minutes back is clearly apart from the stamp just written, even on a file
                // system with coarse times.
                File.SetLastWriteTimeUtc(font, DateTime.UtcNow.AddMinutes(-5));
                break;
            case "deleted":
                File.Delete(font);
                break;
        }

        var later = FontCache.Open(_folder);
        Assert.Equal(_recalled ? new FontFile(font, 2) : null, later.Recall("chinese"));
        Assert.Null(later.Recall("latin"));
    }

    [Fact]
    public void Roles_are_kept_apart_and_a_damaged_cache_is_an_empty_one()
    {
        var latin = Path.Combine(_folder, "latin.ttf");
        File.WriteAllBytes(latin, new byte[10]);
        var cache = FontCache.Open(_folder);
        cache.Remember("latin", new FontFile(latin, 0));
        cache.Remember("chinese", new FontFile(latin, 0));
        Assert.Equal(new FontFile(latin, 0), FontCache.Open(_folder).Recall("latin"));

        // The damaged text still begins with a known role, so finding the role name must not be
        // enough for a hit.
        File.WriteAllText(Path.Combine(_folder, FontCache.FileName), "latin\tno such\tface\n\u0000garbage");
        Assert.Null(FontCache.Open(_folder).Recall("latin"));
        Assert.Null(FontCache.Open(null).Recall("latin"));
    }
}
