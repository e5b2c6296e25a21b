using FontStashSharp;

namespace Gatewise.Desktop.Text;

/// <summary>
/// The game's typeface: a Latin face first and the Chinese face after it in one font system, with the Chinese
/// face's metrics matched to the Latin one. Glyphs are rasterised at the size they are drawn, rounded to a few
/// sizes so the atlas stays small.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// One 512² page (1 MiB of texture) holds every glyph the start screen, the privacy notice and the 8-bit adder
    /// level draw at 1280×720; the text library adds a page when one fills, so a bigger first page is only memory
    /// held for glyphs never drawn (a 1024² one held 3 MiB more at the peak).
    /// </summary>
    private const int AtlasSize = 512;
    private const char ChineseProbe = '中';
    private const string LatinRole = "latin";
    private const string ChineseRole = "chinese";

    private static readonly int[] Sizes = [8, 9, 10, 11, 12, 13, 14, 16, 18, 20, 22, 24, 26, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192];

    private readonly FontSystem _system;
    private readonly IReadOnlyList<SfntFace> _faces;
    private readonly DynamicSpriteFont?[] _fonts = new DynamicSpriteFont?[Sizes.Length];
    private readonly bool _hasAnyFont;

    private FontLibrary(FontSystem system, IReadOnlyList<SfntFace> faces, float ascentEm, float heightEm, bool hasChinese)
    {
        _faces = faces;
        HasChinese = hasChinese;
        AscentEm = ascentEm;
        PixelHeightPerEm = heightEm;
        _system = system;
        _hasAnyFont = faces.Count > 0;
    }

    /// <summary>Whether a face with Chinese glyphs was found.</summary>
    public bool HasChinese { get; }

    /// <summary>Whether any face was loaded; without one the window shows <see cref="NoFontNotice"/>.</summary>
    public bool HasAnyFont => _hasAnyFont;

    /// <summary>Baseline below the top of a drawn line, in ems.</summary>
    public float AscentEm { get; }

    /// <summary>
    /// The text library's size is the font's ascent-to-descent height; this many of those make one em, so a
    /// label asked for at an em size is drawn at that size times this.
    /// </summary>
    public float PixelHeightPerEm { get; }


    /// <summary>
    /// Finds and reads the faces. Never fails: without a Chinese face the game still shows Latin text, and without
    /// any face it shows no text; either way the log says what was found and what to install. The files chosen
    /// are remembered in <paramref name="cache"/>, so a later start goes straight to them. Needs no graphics
    /// device, so it runs while the window comes up.
    /// </summary>
    public static FontFaces Pick(Action<string> log, Action<string> warn, FontCache cache)
    {
        var latin = LoadRemembered(cache, LatinRole, FontFinder.LatinCandidates, log, requireChinese: false);
        var chinese = FontFinder.FromEnvironment() is { } chosen
            ? LoadFirst([chosen], log, requireChinese: true)
            : LoadRemembered(cache, ChineseRole, FontFinder.ChineseCandidates, log, requireChinese: true);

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

        var found = new[] { latin, chinese }.OfType<(FontFile File, SfntFace Face)>().ToList();
        if (chinese == null)
        {
            warn($"No Chinese font found, Chinese text will not show: {FontFinder.InstallHint()}.");
        }

        log("Fonts: " + (found.Count == 0 ? "no fonts" : string.Join(" + ", found.Select(f => $"{f.File.Path} (face {f.File.Index})"))));
        return new FontFaces(found.Select(f => f.Face).ToList(), ascentEm, heightEm, chinese != null);
    }

    /// <summary>The font system over the faces, Latin first; glyphs are rasterised as text first needs them.</summary>
    public static FontLibrary From(FontFaces faces)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1,
            KernelWidth = 0,
            KernelHeight = 0,
            FontLoader = new FaceLoader(faces.Faces),
        });
        for (var i = 0; i < faces.Faces.Count; i++)
        {
            system.AddFont([(byte)i]);
        }

        return new FontLibrary(system, faces.Faces, faces.AscentEm, faces.HeightEm, faces.HasChinese);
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

    /// <summary>
    /// Called when a frame's text is drawn: the text library measures and rasterises glyphs only inside the
    /// frame's drawing, so the font files' pages it read can go back to the system until the next new glyph.
    /// </summary>
    public void ReleaseFontPages()
    {
        foreach (var face in _faces)
        {
            face.ReleasePages();
        }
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

    /// <summary>The file an earlier start chose when it is unchanged, else the first good candidate (then remembered).</summary>
    private static (FontFile File, SfntFace Face)? LoadRemembered(
        FontCache cache, string role, Func<IEnumerable<FontFile>> candidates, Action<string> log, bool requireChinese)
    {
        if (cache.Recall(role) is { } remembered && LoadFirst([remembered], log, requireChinese) is { } known)
        {
            return known;
        }

        var found = LoadFirst(candidates(), log, requireChinese);
        if (found is { } f)
        {
            cache.Remember(role, f.File);
        }

        return found;
    }

    private static (FontFile File, SfntFace Face)? LoadFirst(IEnumerable<FontFile> candidates, Action<string> log, bool requireChinese)
    {
        foreach (var file in candidates)
        {
            SfntFace? face;
            string? error;
            try
            {
                face = SfntFace.FromPath(file.Path, file.Index, out error);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
            {
                log($"Font {file.Path} cannot be read: {e.Message}");
                continue;
            }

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

/// <summary>The faces to draw with, Latin first, and the metrics the text is laid out by.</summary>
internal sealed record FontFaces(IReadOnlyList<SfntFace> Faces, float AscentEm, float HeightEm, bool HasChinese = false);
