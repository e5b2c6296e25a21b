using System.Buffers.Binary;
using System.Text;

namespace Gatewise.Desktop.Text;

/// <summary>
/// One face of a TrueType/OpenType file as a standalone font: a face inside a collection (.ttc) is copied out
/// with its own table directory, because the text library opens only the first face of a file. The vertical
/// metrics can be rewritten so that two fonts of one nominal size draw their letters at the same scale.
/// </summary>
public sealed class SfntFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    private SfntFace(byte[] data) => Data = data;

    /// <summary>The standalone font file.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm => ReadU16("head", 18);

    public short Ascender => (short)ReadU16("hhea", 4);

    public short Descender => (short)ReadU16("hhea", 6);

    public short LineGap => (short)ReadU16("hhea", 8);

    /// <summary>Answers the face, or null (with the reason) when the file is not a font or has no such face.</summary>
    public static SfntFace? FromFile(byte[] file, int faceIndex, out string? error)
    {
        error = null;
        try
        {
            if (file.Length < 12)
            {
                error = "file too short";
                return null;
            }

            var offset = 0;
            if (BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag)
            {
                var count = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
                if (faceIndex < 0 || faceIndex >= count)
                {
                    error = $"face {faceIndex} not in a collection of {count}";
                    return null;
                }

                offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + (4 * faceIndex)));
            }
            else if (faceIndex != 0)
            {
                error = $"face {faceIndex} asked of a single-face font";
                return null;
            }

            var face = new SfntFace(Extract(file, offset));
            if (face.FindTable("head") < 0 || face.FindTable("hhea") < 0 || face.FindTable("cmap") < 0)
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

    /// <summary>
    /// Sets the vertical metrics to the given fractions of the em, so that the text library (which sizes a
    /// font by ascent minus descent) draws this face at the same scale and on the same baseline as another.
    /// </summary>
    public void SetVerticalMetrics(float ascentEm, float descentEm, float lineGapEm)
    {
        var em = UnitsPerEm;
        var hhea = FindTable("hhea");
        BinaryPrimitives.WriteInt16BigEndian(Data.AsSpan(hhea + 4), (short)MathF.Round(ascentEm * em));
        BinaryPrimitives.WriteInt16BigEndian(Data.AsSpan(hhea + 6), (short)MathF.Round(descentEm * em));
        BinaryPrimitives.WriteInt16BigEndian(Data.AsSpan(hhea + 8), (short)MathF.Round(lineGapEm * em));
    }

    /// <summary>Whether the face's character map has a glyph for the code point.</summary>
    public bool HasGlyph(int codepoint)
    {
        var info = StbTrueTypeSharp.StbTrueType.CreateFont(Data, 0);
        if (info == null)
        {
            return false;
        }

        using (info)
        {
            return StbTrueTypeSharp.StbTrueType.stbtt_FindGlyphIndex(info, codepoint) != 0;
        }
    }

    private static byte[] Extract(byte[] file, int offset)
    {
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offset + 4));
        var headerLength = 12 + (16 * numTables);
        var total = headerLength;
        for (var i = 0; i < numTables; i++)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 12 + (16 * i) + 12));
            total += (length + 3) & ~3;
        }

        var output = new byte[total];
        file.AsSpan(offset, headerLength).CopyTo(output);
        var at = headerLength;
        for (var i = 0; i < numTables; i++)
        {
            var record = 12 + (16 * i);
            var tableOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + record + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + record + 12));
            file.AsSpan(tableOffset, length).CopyTo(output.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record + 8), (uint)at);
            at += (length + 3) & ~3;
        }

        return output;
    }

    private int FindTable(string tag)
    {
        var wanted = BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(Data.AsSpan(4));
        for (var i = 0; i < numTables; i++)
        {
            var record = 12 + (16 * i);
            if (BinaryPrimitives.ReadUInt32BigEndian(Data.AsSpan(record)) == wanted)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(Data.AsSpan(record + 8));
            }
        }

        return -1;
    }

    private int ReadU16(string tag, int at) => BinaryPrimitives.ReadUInt16BigEndian(Data.AsSpan(FindTable(tag) + at));
}
