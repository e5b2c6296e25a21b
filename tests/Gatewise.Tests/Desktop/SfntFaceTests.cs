/*
 * Checks SfntFace against small font collections built in memory, so the expected metrics are
 * known beforehand. Face makes one font's tables, Padded can push them further into the file, and
 * Collection packs the fonts into bytes that reach SfntFace directly or through a temporary file
 * deleted in a finally block. A mark byte at the start of each name table tells which face was
 * read. The tests that need Linux or an installed Chinese font return early without them.
 */
using System.Buffers.Binary;
using System.Text;
using Gatewise.Desktop.Text;

namespace Gatewise.Tests.Desktop;

public sealed class SfntFaceTests
{
    [Fact]
    public void A_face_inside_a_collection_reads_its_own_tables()
    {
        // The faces differ in metrics and mark, so reading the wrong directory for index 1 would
        // show 880 or 0x11.
        var collection = Collection(Face(ascender: 880, descender: -120, em: 1000, mark: 0x11), Face(ascender: 1160, descender: -288, em: 1000, mark: 0x22));

        var face = SfntFace.FromFile(collection, 1, out var error);

        Assert.Null(error);
        Assert.NotNull(face);
        Assert.Equal(1000, face.UnitsPerEm);
        Assert.Equal(1160, face.Ascender);
        Assert.Equal(-288, face.Descender);
        Assert.Equal(0x22, face.Table("name")[0]);
    }

    [Fact]
    public void A_face_on_disk_is_mapped_and_its_metrics_rewritten_without_touching_the_file()
    {
        var collection = Collection(Face(ascender: 880, descender: -120, em: 1000, mark: 0x11), Face(ascender: 1160, descender: -288, em: 2048, mark: 0x22));
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, collection);
        try
        {
            var face = SfntFace.FromPath(path, 1, out var error)!;
            // The arguments are shares of the em: 0.5 × 2048 gives 1024 and -0.25 × 2048 gives
            // -512.
            face.SetVerticalMetrics(0.5f, -0.25f, 0f);

            Assert.Null(error);
            Assert.Equal((2048, 1024, -512, 0x22), (face.UnitsPerEm, (int)face.Ascender, (int)face.Descender, (int)face.Table("name")[0]));
            Assert.Equal(collection, File.ReadAllBytes(path));
            // A face opened afresh from the same path still has 1160, so the rewrite stayed with
            // the first face.
            Assert.Equal(1160, SfntFace.FromPath(path, 1, out _)!.Ascender);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Vertical_metrics_are_rewritten_in_the_faces_own_units()
    {
        var face = SfntFace.FromFile(Collection(Face(ascender: 1160, descender: -288, em: 1000, mark: 1)), 0, out _)!;

        face.SetVerticalMetrics(0.928f, -0.236f, 0f);

        Assert.Equal(928, face.Ascender);
        Assert.Equal(-236, face.Descender);
        Assert.Equal(0, face.LineGap);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 3 * 4096)] // the rewritten metrics in a later page than the first
    public void Rewritten_metrics_and_the_tables_read_the_same_after_the_pages_are_handed_back(bool mapped, int padding)
    {
        // With 3 × 4096 bytes of padding in front, hhea starts past byte 12288, beyond the first
        // three 4 KiB pages; with none it lies near the start.
        var collection = Collection(Padded(Face(ascender: 1160, descender: -288, em: 2048, mark: 0x22), padding));
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, collection);
        try
        {
            var face = (mapped ? SfntFace.FromPath(path, 0, out _) : SfntFace.FromFile(collection, 0, out _))!;
            face.SetVerticalMetrics(0.5f, -0.25f, 0f);

            face.ReleasePages();
            // The second call checks that handing pages back again loses nothing either.
            face.ReleasePages();

            Assert.Equal((1024, -512, 0x22), ((int)face.Ascender, (int)face.Descender, (int)face.Table("name")[0]));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_mapped_fonts_pages_leave_the_process_once_handed_back_but_for_the_one_written()
    {
        // The measurement reads /proc/self/smaps, which is a Linux file; elsewhere the test passes
        // without checking.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = Path.GetTempFileName();
        // The padding is 1 MiB, or 1024 KiB, which is why at least 1000 KiB must be resident once
        // it has been read.
        File.WriteAllBytes(path, Collection(Padded(Face(ascender: 1160, descender: -288, em: 2048, mark: 0x22), 1 << 20)));
        try
        {
            var face = SfntFace.FromPath(path, 0, out _)!;
            face.SetVerticalMetrics(0.5f, -0.25f, 0f);
            var sum = 0;
            // Reading each byte touches the table's pages and so brings them into memory; the sum
            // goes into the failure message.
            foreach (var b in face.Table("pad "))
            {
                sum += b;
            }

            var before = ResidentKiB(path);
            face.ReleasePages();

            Assert.True(before >= 1000, $"{before} KiB resident after reading the whole file ({sum})");
            // The limit leaves room for two 4 KiB pages, since the page holding the rewritten
            // metrics has to stay for the ascender to read 1024.
            Assert.InRange(ResidentKiB(path), 0, 8);
            Assert.Equal(1024, face.Ascender);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Two faces make 0 and 1 the valid indices, so these lie just past either end.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_face_the_collection_lacks_is_refused(int index)
    {
        var collection = Collection(Face(880, -120, 1000, 1), Face(880, -120, 1000, 2));

        Assert.Null(SfntFace.FromFile(collection, index, out var error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// The first is shorter than a four-byte tag. The second has a proper ttcf header for one face,
    /// but its offset 0x7f000000 points far past the 16 bytes given.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1, 0x7f, 0, 0, 0 })]
    public void A_file_that_is_no_font_is_refused_without_throwing(byte[] file)
    {
        Assert.Null(SfntFace.FromFile(file, 0, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void The_systems_chinese_face_has_the_glyph_zhong_when_installed()
    {
        var font = FontFinder.ChineseCandidates().FirstOrDefault();
        if (font == default)
        {
            return;
        }

        var face = SfntFace.FromFile(File.ReadAllBytes(font.Path), font.Index, out var error);

        Assert.True(face != null, error);
        Assert.True(face.HasGlyph('中'));
        // U+10FFFD is a private-use code point, so a text font is not expected to map it.
        Assert.False(face.HasGlyph(0x10FFFD));
    }

    /// <summary>A font with head, hhea, cmap and a one-byte-marked name table.</summary>
    private static (string Tag, byte[] Data)[] Face(short ascender, short descender, ushort em, byte mark)
    {
        // Only the fields under test are filled, big-endian as the format demands: units per em at
        // byte 18 of head, ascender at 4 and descender at 6 of hhea. The line gap at byte 8 stays
        // zero.
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), em);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);
        return [("cmap", new byte[4]), ("head", head), ("hhea", hhea), ("name", [mark, 0, 0])];
    }

    /// <summary>The face with a table of <paramref name="bytes"/> zeros first, so its other tables lie further into the file.</summary>
    private static (string Tag, byte[] Data)[] Padded((string Tag, byte[] Data)[] face, int bytes) =>
        bytes == 0 ? face : [("pad ", new byte[bytes]), .. face];

    /// <summary>This process's resident KiB of its mappings of a file.</summary>
    private static int ResidentKiB(string path)
    {
        var total = 0;
        var inFile = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's header line starts with an address range in hex. The dash is needed too,
            // as a detail line such as AnonHugePages also begins with a hex digit.
            if (line.Length > 0 && Uri.IsHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                // The flag holds until the next header, so the Rss lines of several mappings of
                // the file add up.
                inFile = line.EndsWith(path, StringComparison.Ordinal);
            }
            else if (inFile && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                total += int.Parse(line["Rss:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return total;
    }

    /// <summary>
    /// Lays out the ttcf header, then the table directories, then the table data. Table offsets
    /// count from the start of the file, so the sizes of the first two parts are worked out
    /// beforehand: two faces of four tables give a header of 20 bytes and directories of 152, so
    /// data starts at 172.
    /// </summary>
    private static byte[] Collection(params (string Tag, byte[] Data)[][] faces)
    {
        var output = new List<byte>();
        var header = 12 + (4 * faces.Length);
        var directories = faces.Sum(f => 12 + (16 * f.Length));
        var data = new List<byte>();
        var at = header + directories;
        var dirs = new List<byte>();
        var offsets = new List<int>();
        foreach (var face in faces)
        {
            // Taken before this face's directory is added, so it points at its start: 20 for the
            // first face, 96 for a second after four tables.
            offsets.Add(header + dirs.Count);
            dirs.AddRange(U32(0x00010000));
            dirs.AddRange(U16((ushort)face.Length));
            // The three search fields of the directory are left zero, as is each table's checksum
            // below.
            dirs.AddRange(new byte[6]);
            foreach (var (tag, bytes) in face)
            {
                dirs.AddRange(Encoding.ASCII.GetBytes(tag));
                dirs.AddRange(U32(0));
                // Must be computed before the bytes are appended, or it would point past the
                // table.
                dirs.AddRange(U32((uint)(at + data.Count)));
                dirs.AddRange(U32((uint)bytes.Length));
                data.AddRange(bytes);
                // Tables start on four-byte boundaries. The padding is not counted in the recorded
                // length: a name table of 3 bytes gets one zero and keeps length 3.
                while (data.Count % 4 != 0)
                {
                    data.Add(0);
                }
            }
        }

        output.AddRange(Encoding.ASCII.GetBytes("ttcf"));
        output.AddRange(U32(0x00010000));
        output.AddRange(U32((uint)faces.Length));
        foreach (var o in offsets)
        {
            output.AddRange(U32((uint)o));
        }

        output.AddRange(dirs);
        output.AddRange(data);
        return [.. output];
    }

    private static byte[] U32(uint v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, v);
        return b;
    }

    private static byte[] U16(ushort v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, v);
        return b;
    }
}
