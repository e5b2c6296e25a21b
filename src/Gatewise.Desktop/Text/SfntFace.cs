using System.Buffers.Binary;
using System.Text;
using static StbTrueTypeSharp.StbTrueType;

namespace Gatewise.Desktop.Text;

/// <summary>
/// One face of a TrueType/OpenType file, read where it lies: a face inside a collection (.ttc) is used at its
/// offset in the collection rather than copied out, and a file on disk is mapped copy-on-write rather than
/// read, so only the pages of the glyphs drawn ever come into memory (a Chinese collection is some 20 MB).
/// The vertical metrics can be rewritten (in this process's private copy of the page) so that two fonts of one
/// nominal size draw their letters at the same scale.
/// </summary>
internal sealed unsafe class SfntFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    private readonly FontBytes _bytes;

    private SfntFace(FontBytes bytes, int offset)
    {
        _bytes = bytes;
        Offset = offset;
    }

    /// <summary>Where the face's table directory starts in its file.</summary>
    public int Offset { get; }

    public int UnitsPerEm => ReadU16("head", 18);

    public short Ascender => (short)ReadU16("hhea", 4);

    public short Descender => (short)ReadU16("hhea", 6);

    public short LineGap => (short)ReadU16("hhea", 8);

    /// <summary>Answers the face, or null (with the reason) when the file is not a font or has no such face.</summary>
    public static SfntFace? FromFile(byte[] file, int faceIndex, out string? error) =>
        Open(FontBytes.Pin(file), faceIndex, out error);

    /// <summary>The face of a font file on disk, mapped rather than read.</summary>
    public static SfntFace? FromPath(string path, int faceIndex, out string? error)
    {
        if (new FileInfo(path).Length < 12)
        {
            error = "file too short";
            return null;
        }

        return Open(FontBytes.Map(path), faceIndex, out error);
    }

    /// <summary>The font's bytes as the text library's rasteriser reads them, with the face at <see cref="Offset"/>.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720:Identifier contains type name", Justification = "It is the native pointer the text library's rasteriser reads.")]
    public byte* Pointer => _bytes.Pointer;

    /// <summary>The bytes of one of the face's tables; empty when it has none.</summary>
    public ReadOnlySpan<byte> Table(string tag)
    {
        var record = FindRecord(tag);
        return record < 0 ? default : All.Slice((int)U32(record + 8), (int)U32(record + 12));
    }

    /// <summary>
    /// Sets the vertical metrics to the given fractions of the em, so that the text library (which sizes a
    /// font by ascent minus descent) draws this face at the same scale and on the same baseline as another.
    /// </summary>
    public void SetVerticalMetrics(float ascentEm, float descentEm, float lineGapEm)
    {
        var em = UnitsPerEm;
        var metrics = _bytes.Write(FindTable("hhea") + 4, 6);
        BinaryPrimitives.WriteInt16BigEndian(metrics, (short)MathF.Round(ascentEm * em));
        BinaryPrimitives.WriteInt16BigEndian(metrics[2..], (short)MathF.Round(descentEm * em));
        BinaryPrimitives.WriteInt16BigEndian(metrics[4..], (short)MathF.Round(lineGapEm * em));
    }

    /// <summary>Notes that the rasteriser is about to read the face through <see cref="Pointer"/>.</summary>
    public void WillRead() => _bytes.WillRead();

    /// <summary>Hands the file's pages back to the system once the text library is done reading them (see <see cref="FontBytes"/>).</summary>
    public void ReleasePages() => _bytes.ReleasePages();

    /// <summary>Whether the face's character map has a glyph for the code point.</summary>
    public bool HasGlyph(int codepoint)
    {
        using var info = new stbtt_fontinfo();
        WillRead();
        return stbtt_InitFont(info, Pointer, Offset) != 0 && stbtt_FindGlyphIndex(info, codepoint) != 0;
    }

    private ReadOnlySpan<byte> All => _bytes.All;

    private static SfntFace? Open(FontBytes bytes, int faceIndex, out string? error)
    {
        error = null;
        try
        {
            var whole = new SfntFace(bytes, 0);
            if (bytes.Length < 12)
            {
                error = "file too short";
                return null;
            }

            var offset = 0;
            if (whole.U32(0) == CollectionTag)
            {
                var count = (int)whole.U32(8);
                if (faceIndex < 0 || faceIndex >= count)
                {
                    error = $"face {faceIndex} not in a collection of {count}";
                    return null;
                }

                offset = checked((int)whole.U32(12 + (4 * faceIndex)));
            }
            else if (faceIndex != 0)
            {
                error = $"face {faceIndex} asked of a single-face font";
                return null;
            }

            var face = new SfntFace(bytes, offset);
            if (face.Table("head").Length < 20 || face.Table("hhea").Length < 10 || face.Table("cmap").IsEmpty)
            {
                error = "missing head, hhea or cmap table";
                return null;
            }

            return face;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            error = "damaged font file";
            return null;
        }
    }

    /// <summary>The table record of a tag in the face's directory, or -1.</summary>
    private int FindRecord(string tag)
    {
        var wanted = BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
        var numTables = U32(Offset + 4) >> 16;
        for (var i = 0; i < numTables; i++)
        {
            var record = Offset + 12 + (16 * i);
            if (U32(record) == wanted)
            {
                return record;
            }
        }

        return -1;
    }

    private int FindTable(string tag) => (int)U32(FindRecord(tag) + 8);

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(All[at..]);

    private int ReadU16(string tag, int at) => BinaryPrimitives.ReadUInt16BigEndian(All[(FindTable(tag) + at)..]);
}
