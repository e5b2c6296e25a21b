using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gatewise.Desktop.Text;

/// <summary>A font file and the face inside it.</summary>
internal readonly record struct FontFile(string Path, int Index);

/// <summary>
/// Finds the system's fonts: a Chinese (simplified) face and a Latin face, per operating system. On Linux the
/// candidates come from fontconfig's list of fonts that cover Chinese (not its best-match query, which always
/// answers something). An environment variable naming a font file overrides the Chinese face.
/// </summary>
internal static class FontFinder
{
    public const string FontVariable = "GATEWISE_FONT";
    public const string FontIndexVariable = "GATEWISE_FONT_INDEX";

    private static readonly string[] LatinFamilies = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "Cantarell", "Ubuntu", "Open Sans"];

    /// <summary>The font named by <see cref="FontVariable"/>, when it names an existing file.</summary>
    public static FontFile? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable(FontVariable);
        if (string.IsNullOrWhiteSpace(path) || !File.Exists(path))
        {
            return null;
        }

        _ = int.TryParse(Environment.GetEnvironmentVariable(FontIndexVariable), out var index);
        return new FontFile(path, Math.Max(index, 0));
    }

    public static IEnumerable<FontFile> ChineseCandidates()
    {
        if (OperatingSystem.IsWindows())
        {
            return ExistingFiles(WindowsFontFolder(), ("msyh.ttc", 0), ("msyh.ttf", 0), ("simhei.ttf", 0), ("simsun.ttc", 0));
        }

        if (OperatingSystem.IsMacOS())
        {
            return ExistingFiles("/System/Library/Fonts", ("PingFang.ttc", 0), ("STHeiti Medium.ttc", 0), ("STHeiti Light.ttc", 0), ("Hiragino Sans GB.ttc", 0))
                .Concat(ExistingFiles("/Library/Fonts", ("Arial Unicode.ttf", 0)));
        }

        return RankChinese(FontConfigList(":lang=zh-cn"));
    }

    public static IEnumerable<FontFile> LatinCandidates()
    {
        if (OperatingSystem.IsWindows())
        {
            return ExistingFiles(WindowsFontFolder(), ("segoeui.ttf", 0), ("arial.ttf", 0));
        }

        if (OperatingSystem.IsMacOS())
        {
            return ExistingFiles("/System/Library/Fonts", ("Helvetica.ttc", 0), ("SFNS.ttf", 0))
                .Concat(ExistingFiles("/Library/Fonts", ("Arial.ttf", 0)));
        }

        return RankLatin(FontConfigList(":lang=en"));
    }

    /// <summary>
    /// Orders fontconfig entries ("file|index|family|style") for Chinese text: simplified-Chinese sans faces of
    /// regular weight first, serif and monospaced faces last.
    /// </summary>
    public static IEnumerable<FontFile> RankChinese(IEnumerable<string> entries) =>
        Parse(entries)
            .OrderByDescending(e => Score(e.Family, e.Style, e.Family.Contains(" SC", StringComparison.Ordinal) || e.Family.Contains("Hans", StringComparison.Ordinal)))
            .Select(e => e.File);

    public static IEnumerable<FontFile> RankLatin(IEnumerable<string> entries) =>
        Parse(entries)
            .Where(e => !e.Family.Contains("CJK", StringComparison.Ordinal))
            .Select(e => (Entry: e, Preferred: Array.FindIndex(LatinFamilies, f => e.Family.Split(',')[0] == f)))
            .Where(x => x.Preferred >= 0 && IsRegular(x.Entry.Style))
            .OrderBy(x => x.Preferred)
            .Select(x => x.Entry.File);

    private static int Score(string family, string style, bool simplified)
    {
        var score = simplified ? 8 : 0;
        score += family.Contains("Serif", StringComparison.Ordinal) || family.Contains("Mono", StringComparison.Ordinal) ? 0 : 4;
        score += IsRegular(style) ? 2 : 0;
        return score;
    }

    private static bool IsRegular(string style) =>
        style.Split(',').Any(s => s is "Regular" or "Book" or "Normal" or "Roman");

    private static IEnumerable<(FontFile File, string Family, string Style)> Parse(IEnumerable<string> entries)
    {
        foreach (var line in entries)
        {
            var parts = line.Split('|');
            if (parts.Length >= 4 && parts[0].Length > 0 && File.Exists(parts[0]))
            {
                _ = int.TryParse(parts[1], out var index);
                yield return (new FontFile(parts[0], index), parts[2], parts[3]);
            }
        }
    }

    private static List<string> FontConfigList(string pattern)
    {
        var lines = new List<string>();
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-list", ["-f", "%{file}|%{index}|%{family}|%{style}\n", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null)
            {
                return lines;
            }

            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            lines.AddRange(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No fontconfig on this system: the caller reports the missing fonts.
        }

        return lines;
    }

    private static string WindowsFontFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts) is { Length: > 0 } folder ? folder : @"C:\Windows\Fonts";

    private static IEnumerable<FontFile> ExistingFiles(string folder, params (string Name, int Index)[] files) =>
        files.Select(f => new FontFile(System.IO.Path.Combine(folder, f.Name), f.Index)).Where(f => File.Exists(f.Path));

    /// <summary>What to install when no Chinese font is found, for the log line.</summary>
    public static string InstallHint() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Linux)
            ? "install a Chinese font, e.g. 'apt-get install fonts-noto-cjk' (Debian/Ubuntu) or 'dnf install google-noto-sans-cjk-fonts' (Fedora)"
            : "install a Chinese font, or set " + FontVariable + " to a font file";
}
