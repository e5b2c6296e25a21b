using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Gatewise.Desktop.Text;

/// <summary>
/// A font's bytes at a fixed address, as the rasteriser needs them: an array pinned, or a file mapped
/// copy-on-write (changes stay in this process, pages not touched are never read). Fonts are kept for the whole
/// run, so neither is ever released. Package managers replace a font by renaming a new file into place, which
/// leaves the mapping of the old one whole.
/// </summary>
internal sealed unsafe class FontBytes
{
    private readonly object _keepAlive;

    private FontBytes(byte* pointer, int length, object keepAlive)
    {
        Pointer = pointer;
        Length = length;
        _keepAlive = keepAlive;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720:Identifier contains type name", Justification = "It is the native pointer the text library's rasteriser reads.")]
    public byte* Pointer { get; }

    public int Length { get; }

    public static FontBytes Pin(byte[] bytes)
    {
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return new FontBytes((byte*)handle.AddrOfPinnedObject(), bytes.Length, handle);
    }

    public static FontBytes Map(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = checked((int)stream.Length);
        var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.CopyOnWrite, HandleInheritability.None, leaveOpen: false);
        var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        return new FontBytes(pointer + view.PointerOffset, length, (file, view));
    }
}
