using System.Buffers.Binary;
using System.IO.Compression;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Writes an 8-bit RGBA PNG a band of rows at a time, so a picture of the window never needs a second copy of
/// the window in memory (MonoGame's own writer holds the pixels three times over, natively and managed).
/// </summary>
internal sealed class PngWriter : IDisposable
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly Stream _file;
    private readonly IdatStream _data;
    private readonly ZLibStream _deflate;
    private readonly int _width;
    private int _rowsLeft;

    public PngWriter(Stream file, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _file = file;
        _width = width;
        _rowsLeft = height;
        _file.Write(s_signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and alpha
        IdatStream.WriteChunk(_file, "IHDR"u8, header);
        _data = new IdatStream(_file);
        _deflate = new ZLibStream(_data, CompressionLevel.Fastest, leaveOpen: true);
    }

    /// <summary>Rows top to bottom, four bytes a pixel; the band holds whole rows.</summary>
    public void WriteRows(ReadOnlySpan<byte> rgba)
    {
        var stride = _width * 4;
        if (rgba.Length % stride != 0 || rgba.Length / stride > _rowsLeft)
        {
            throw new ArgumentException("a band of whole rows, no more than the picture has left", nameof(rgba));
        }

        for (var row = 0; row < rgba.Length; row += stride)
        {
            _deflate.WriteByte(0); // each row unfiltered
            _deflate.Write(rgba.Slice(row, stride));
        }

        _rowsLeft -= rgba.Length / stride;
    }

    /// <summary>Ends the picture; every row must have been written.</summary>
    public void Finish()
    {
        if (_rowsLeft != 0)
        {
            throw new InvalidOperationException($"the picture still lacks {_rowsLeft} rows");
        }

        _deflate.Dispose();
        _data.Flush();
        IdatStream.WriteChunk(_file, "IEND"u8, []);
    }

    public void Dispose()
    {
        _deflate.Dispose();
        _data.Dispose();
    }
}
