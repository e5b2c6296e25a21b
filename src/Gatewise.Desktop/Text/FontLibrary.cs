using FontStashSharp;

namespace Gatewise.Desktop.Text;

/// <summary>
/// The game's typeface: a Latin face first and the Chinese face after it in one font system, with the Chinese
/// face's metrics matched to the Latin one. Glyphs are rasterised at the size they are drawn, rounded to a few
/// sizes so the atlas stays small.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int AtlasSize = 2048;
    private const char ChineseProbe = '中';

    private static readonly int[] Sizes = [8, 9, 10, 11, 12, 13, 14, 16, 18, 20, 22, 24, 26, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192];

    private readonly FontSystem _system;
    private readonly DynamicSpriteFont?[] _fonts = new DynamicSpriteFont?[Sizes.Length];
    private readonly bool _hasAnyFont;

    private FontLibrary(FontSystem system, bool hasAnyFont, float ascentEm, float heightEm, bool hasChinese)
    {
        HasChinese = hasChinese;
        AscentEm = ascentEm;
        PixelHeightPerEm = heightEm;
        _system = system;
        _hasAnyFont = hasAnyFont;
    }

    /// <summary>Whether a face with Chinese glyphs was found.</summary>
    public bool HasChinese { get; }

    /// <summary>Baseline below the top of a drawn line, in ems.</summary>
    public float AscentEm { get; }

    /// <summary>
    /// The text library's size is the font's ascent-to-descent height; this many of those make one em, so a
    /// label asked for at an em size is drawn at that size times this.
    /// </summary>
    public float PixelHeightPerEm { get; }


    /// <summary>
    /// Loads the fonts. Never fails: without a Chinese face the game still shows Latin text, and without any
    /// face it shows no text; either way the log says what was found and what to install.
    /// </summary>
    public static FontLibrary Load(Action<string> log, Action<string> warn)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1,
            KernelWidth = 0,
            KernelHeight = 0,
        });

        var latin = LoadFirst(FontFinder.LatinCandidates(), log);
        var chinese = FontFinder.FromEnvironment() is { } chosen
            ? LoadFirst([chosen], log, requireChinese: true)
            : null;
        chinese ??= LoadFirst(FontFinder.ChineseCandidates(), log, requireChinese: true);

        var metrics = latin ?? chinese;
        var ascentEm = 0.9f;
        var heightEm = 1.2f;
        if (metrics is { } m)
        {
            var em = (float)m.Face.UnitsPerEm;
            ascentEm = m.Face.Ascender / em;
            heightEm = (m.Face.Ascender - m.Face.Descender) / em;
            if (chinese is { } c && latin != null)
            {
                c.Face.SetVerticalMetrics(ascentEm, m.Face.Descender / em, m.Face.LineGap / em);
            }
        }

        var parts = new List<string>();
        foreach (var font in new[] { latin, chinese })
        {
            if (font is { } f)
            {
                system.AddFont(f.Face.Data);
                parts.Add($"{f.File.Path} (face {f.File.Index})");
            }
        }

        var description = parts.Count == 0 ? "no fonts" : string.Join(" + ", parts);
        if (chinese == null)
        {
            warn($"No Chinese font found, Chinese text will not show: {FontFinder.InstallHint()}.");
        }

        log("Fonts: " + description);
        return new FontLibrary(system, parts.Count > 0, ascentEm, heightEm, chinese != null);
    }

    /// <summary>The font rasterised at the size nearest to <paramref name="pixelSize"/> (the caller scales the rest).</summary>
    public DynamicSpriteFont? GetFont(float pixelSize)
    {
        var bucket = Bucket(pixelSize);
        if (!_hasAnyFont)
        {
            return null;
        }

        return _fonts[bucket] ??= _system.GetFont(Sizes[bucket]);
    }

    /// <summary>Index of the rasterised size nearest to a drawn size.</summary>
    private static int Bucket(float pixelSize)
    {
        var best = 0;
        for (var i = 1; i < Sizes.Length; i++)
        {
            if (MathF.Abs(Sizes[i] - pixelSize) < MathF.Abs(Sizes[best] - pixelSize))
            {
                best = i;
            }
        }

        return best;
    }

    private static (FontFile File, SfntFace Face)? LoadFirst(IEnumerable<FontFile> candidates, Action<string> log, bool requireChinese = false)
    {
        foreach (var file in candidates)
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(file.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"Font {file.Path} cannot be read: {e.Message}");
                continue;
            }

            var face = SfntFace.FromFile(bytes, file.Index, out var error);
            if (face == null)
            {
                log($"Font {file.Path} face {file.Index} skipped: {error}");
                continue;
            }

            if (requireChinese && !face.HasGlyph(ChineseProbe))
            {
                log($"Font {file.Path} face {file.Index} has no Chinese glyphs, skipped.");
                continue;
            }

            return (file, face);
        }

        return null;
    }

    public void Dispose()
    {
        _system.Dispose();
    }
}
