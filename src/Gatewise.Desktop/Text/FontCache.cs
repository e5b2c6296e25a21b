using System.Globalization;

namespace Gatewise.Desktop.Text;

/// <summary>
/// The font files chosen at an earlier start, kept in the data folder with each file's size and time stamp, so
/// a later start opens them straight away instead of asking fontconfig again. A file that changed, moved or
/// went away is simply looked for afresh.
/// </summary>
internal sealed class FontCache
{
    public const string FileName = "fonts.cache";

    private readonly string? _path;
    private readonly Dictionary<string, string> _lines = new(StringComparer.Ordinal);

    private FontCache(string? path) => _path = path;

    /// <summary>The cache of a data folder; without a folder (a store in memory) it remembers nothing.</summary>
    public static FontCache Open(string? folder)
    {
        var cache = new FontCache(folder is null ? null : Path.Combine(folder, FileName));
        try
        {
            if (cache._path is not null && File.Exists(cache._path))
            {
                foreach (var line in File.ReadAllLines(cache._path))
                {
                    var tab = line.IndexOf('\t', StringComparison.Ordinal);
                    if (tab > 0)
                    {
                        cache._lines[line[..tab]] = line[(tab + 1)..];
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable cache is an empty one: the fonts are looked for as on a first start.
        }

        return cache;
    }

    /// <summary>The file remembered for a role ("latin", "chinese") if it is still the very same file.</summary>
    public FontFile? Recall(string role)
    {
        if (!_lines.TryGetValue(role, out var entry))
        {
            return null;
        }

        var fields = entry.Split('\t');
        if (fields.Length != 4 || !int.TryParse(fields[1], CultureInfo.InvariantCulture, out var index))
        {
            return null;
        }

        var file = new FontFile(fields[0], index);
        return Stamp(file) == entry ? file : null;
    }

    /// <summary>Keeps the choice for the next start; a data folder that cannot be written keeps nothing.</summary>
    public void Remember(string role, FontFile file)
    {
        if (_path is null || Stamp(file) is not { } stamp || (_lines.TryGetValue(role, out var old) && old == stamp))
        {
            return;
        }

        _lines[role] = stamp;
        try
        {
            File.WriteAllLines(_path, _lines.Select(l => l.Key + "\t" + l.Value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Next start looks again; nothing else depends on the cache.
        }
    }

    /// <summary>"path, face, size, time stamp" of a file as it is now; null when it is gone.</summary>
    private static string? Stamp(FontFile file)
    {
        var info = new FileInfo(file.Path);
        return info.Exists
            ? string.Join('\t', file.Path, file.Index.ToString(CultureInfo.InvariantCulture), info.Length.ToString(CultureInfo.InvariantCulture),
                info.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture))
            : null;
    }
}
