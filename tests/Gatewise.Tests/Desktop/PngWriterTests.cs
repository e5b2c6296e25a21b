/*
 * Tests PngWriter by writing pictures to memory in bands of rows and reading them back with
 * StbImageSharp, a separate decoder. The writer takes four bytes per pixel through WriteRows, top
 * row first, and Finish comes after the last row. Another test steps through the raw file to check
 * chunk checksums, and the last one covers calls that must be refused.
 */
using System.Buffers.Binary;
using System.Text;
using Gatewise.Desktop.Host;
using StbImageSharp;

namespace Gatewise.Tests.Desktop;

public sealed class PngWriterTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 1)]
    [InlineData(7, 9, 4)]
    [InlineData(300, 260, 16)] // more compressed data than one IDAT chunk holds
    public void A_picture_written_in_bands_reads_back_pixel_for_pixel(int width, int height, int bandRows)
    {
        var pixels = Noise(width, height);

        var file = Write(width, height, pixels, bandRows);
        var read = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height), (read.Width, read.Height));
        Assert.Equal(pixels, read.Data);
    }

    [Fact]
    public void Every_chunk_carries_the_crc_of_its_type_and_data()
    {
        // Splitting the digits over two spans shows that the checksum runs on from the first to
        // the second.
        Assert.Equal(0xCBF43926u, Crc32.Of("1234"u8, "56789"u8)); // the published check value
        var file = Write(300, 260, Noise(300, 260), 260);

        var chunks = new List<string>();
        // The PNG signature fills the first 8 bytes. A chunk is then a 4-byte length, a 4-byte
        // type, the data and a 4-byte CRC, hence the step of 12 + length.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)), Crc32.Of(type, data));
            chunks.Add(Encoding.ASCII.GetString(type));
            at += 12 + length;
        }

        Assert.Equal("IHDR", chunks[0]);
        Assert.Equal("IEND", chunks[^1]);
        Assert.True(chunks.Count(c => c == "IDAT") > 1, string.Join(" ", chunks));
    }

    [Fact]
    public void Broken_rows_and_a_short_picture_are_refused()
    {
        using var stream = new MemoryStream();
        using var png = new PngWriter(stream, 2, 2);

        Assert.Throws<ArgumentException>(() => png.WriteRows(new byte[12])); // a row and a half
        Assert.Throws<ArgumentException>(() => png.WriteRows(new byte[24])); // three rows
        // One row of 2 × 4 = 8 bytes, so a row is still owed when Finish is called.
        png.WriteRows(new byte[8]);
        Assert.Throws<InvalidOperationException>(png.Finish);
    }

    private static byte[] Write(int width, int height, byte[] pixels, int bandRows)
    {
        using var stream = new MemoryStream();
        using (var png = new PngWriter(stream, width, height))
        {
            var stride = width * 4;
            for (var top = 0; top < height; top += bandRows)
            {
                // The last band may be shorter: 9 rows in bands of 4 go as 4, 4 and 1.
                png.WriteRows(pixels.AsSpan(top * stride, Math.Min(bandRows, height - top) * stride));
            }

            png.Finish();
        }

        // ToArray works on a closed MemoryStream too, so it does not matter whether disposing the
        // writer closes it.
        return stream.ToArray();
    }

    /// <summary>Pixels that do not compress well, so the data runs over several chunks.</summary>
    private static byte[] Noise(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The fixed seed gives the same pixels on every call of the same size.
        new Random(12).NextBytes(pixels);
        return pixels;
    }
}
