using System.Buffers.Binary;

namespace Gatewise.Desktop.Host;

/// <summary>
/// The compressed picture data of a PNG file, cut into IDAT chunks as it comes. Nothing is written on
/// disposal: only <see cref="Flush"/> writes what is held back.
/// </summary>
internal sealed class IdatStream(Stream file) : Stream
{
    private const int ChunkSize = 1 << 16;

    private readonly byte[] _held = new byte[ChunkSize];
    private int _count;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>One chunk: its length, its type, its data and the CRC of type and data.</summary>
    public static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(type, data));
        file.Write(number);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (!buffer.IsEmpty)
        {
            var part = Math.Min(buffer.Length, ChunkSize - _count);
            buffer[..part].CopyTo(_held.AsSpan(_count));
            _count += part;
            buffer = buffer[part..];
            if (_count == ChunkSize)
            {
                Flush();
            }
        }
    }

    public override void Flush()
    {
        if (_count > 0)
        {
            WriteChunk(file, "IDAT"u8, _held.AsSpan(0, _count));
            _count = 0;
        }
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
