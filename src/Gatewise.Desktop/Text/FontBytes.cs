using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Gatewise.Desktop.Text;

/// <summary>
/// A font's bytes at a fixed address, as the rasteriser needs them: an array pinned, or a file mapped
/// copy-on-write (changes stay in this process, pages not touched are never read). Fonts are kept for the whole
/// run, so neither is ever unpinned or unmapped. Package managers replace a font by renaming a new file into place, which
/// leaves the mapping of the old one whole.
/// </summary>
/// <remarks>
/// A mapped file's pages are only needed while a glyph is measured or rasterised, and a Chinese collection's
/// glyphs reach all over the file (the kernel brings in 64 KiB around each read), so <see cref="ReleasePages"/>
/// hands them back once the text library is done with them: they stay in the page cache and come back on the
/// next read. The pages this process wrote (<see cref="Write"/>) exist only here and are kept.
/// </remarks>
internal sealed unsafe class FontBytes
{
    private readonly object _keepAlive;
    private readonly byte* _mapping;
    private readonly List<long> _writtenPages = new();

    // Whether the bytes were read since their pages were last handed back (a font is read to be opened).
    private bool _read = true;

    private FontBytes(byte* pointer, int length, object keepAlive, byte* mapping)
    {
        Pointer = pointer;
        Length = length;
        _keepAlive = keepAlive;
        _mapping = mapping;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720:Identifier contains type name", Justification = "It is the native pointer the text library's rasteriser reads.")]
    public byte* Pointer { get; }

    public int Length { get; }

    /// <summary>The whole of the bytes, read-only.</summary>
    public ReadOnlySpan<byte> All
    {
        get
        {
            _read = true;
            return new(Pointer, Length);
        }
    }

    public static FontBytes Pin(byte[] bytes)
    {
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return new FontBytes((byte*)handle.AddrOfPinnedObject(), bytes.Length, handle, null);
    }

    public static FontBytes Map(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = checked((int)stream.Length);
        var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.CopyOnWrite, HandleInheritability.None, leaveOpen: false);
        var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        return new FontBytes(pointer + view.PointerOffset, length, (file, view), pointer);
    }

    /// <summary>Notes that the rasteriser is about to read the bytes through <see cref="Pointer"/>.</summary>
    public void WillRead() => _read = true;

    /// <summary>Changes bytes in this process's copy; the pages written are never handed back, as the file does not hold them.</summary>
    public Span<byte> Write(int offset, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, Length - offset);
        if (_mapping != null && length > 0)
        {
            var pageSize = Environment.SystemPageSize;
            var start = Pointer + offset - _mapping;
            for (var page = start / pageSize; page <= (start + length - 1) / pageSize; page++)
            {
                if (!_writtenPages.Contains(page))
                {
                    _writtenPages.Add(page);
                    _writtenPages.Sort();
                }
            }
        }

        _read = true;
        return new(Pointer + offset, length);
    }

    /// <summary>
    /// Hands a mapped file's pages back to the system when they were read since the last time, but for those
    /// written here. Does nothing for a pinned array, or where the system cannot (the pages just stay).
    /// </summary>
    public void ReleasePages()
    {
        if (_mapping == null || !_read)
        {
            return;
        }

        _read = false;
        var pageSize = Environment.SystemPageSize;
        var end = (Pointer - _mapping + Length + pageSize - 1) / pageSize;
        var from = 0L;
        foreach (var kept in _writtenPages)
        {
            PageRelease.Release(_mapping + (from * pageSize), (kept - from) * pageSize);
            from = kept + 1;
        }

        PageRelease.Release(_mapping + (from * pageSize), (end - from) * pageSize);
    }
}
