using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace Gatewise.Desktop.Text;

/// <summary>
/// The text library's view of one of our faces: the same stb_truetype calls its own source makes, but on the
/// face where it lies in its (mapped) file, at its offset inside a collection, instead of on a copy in memory.
/// Sizes are pixel heights from ascent to descent, as the library's own source takes them. Every call tells the
/// face it is read, so its pages are handed back after the frame (the library keeps what it learns, so a steady
/// frame calls none of these).
/// </summary>
internal sealed unsafe class FaceSource : IFontSource
{
    private readonly stbtt_fontinfo _font = new();
    private readonly SfntFace _face;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineHeight;

    public FaceSource(SfntFace face)
    {
        _face = face;
        face.WillRead();
        if (stbtt_InitFont(_font, face.Pointer, face.Offset) == 0)
        {
            throw new InvalidDataException("the rasteriser cannot read this face");
        }

        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineHeight = ascent - descent + lineGap;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        _face.WillRead();
        var scale = stbtt_ScaleForPixelHeight(_font, fontSize);
        ascent = (int)((_ascent * scale) + 0.5f);
        descent = (int)((_descent * scale) - 0.5f);
        lineHeight = (int)((_lineHeight * scale) + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        _face.WillRead();
        return stbtt_FindGlyphIndex(_font, codepoint) is var id and not 0 ? id : null;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        _face.WillRead();
        var scale = stbtt_ScaleForPixelHeight(_font, fontSize);
        int width, bearing, left, top, right, bottom;
        stbtt_GetGlyphHMetrics(_font, glyphId, &width, &bearing);
        stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        advance = (int)((width * scale) + 0.5f);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        _face.WillRead();
        var scale = stbtt_ScaleForPixelHeight(_font, fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        _face.WillRead();
        return (int)(stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId) * stbtt_ScaleForPixelHeight(_font, fontSize));
    }

    public void Dispose() => _font.Dispose();
}

/// <summary>
/// Hands the text library our faces: it is given a one-byte key per face (the face's place in the list)
/// instead of the font's bytes, and this loader turns the key back into the face.
/// </summary>
internal sealed class FaceLoader(IReadOnlyList<SfntFace> faces) : IFontLoader
{
    public IFontSource Load(byte[] data) => new FaceSource(faces[data[0]]);
}
