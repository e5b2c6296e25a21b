using System.Runtime.InteropServices;

namespace Gatewise.Desktop.Platform;

/// <summary>The window's icon, handed to SDL as pixels we drew (nothing is loaded from a file).</summary>
internal static partial class Sdl
{
    // RGBA bytes in memory order, read by SDL as 32-bit pixels on a little-endian machine.
    private const uint RedMask = 0x000000FF;
    private const uint GreenMask = 0x0000FF00;
    private const uint BlueMask = 0x00FF0000;
    private const uint AlphaMask = 0xFF000000;

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial IntPtr CreateRgbSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIconNative(IntPtr window, IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(IntPtr surface);

    /// <summary>Sets the window's icon from square RGBA pixels; answers null on success, else SDL's reason.</summary>
    public static unsafe string? SetWindowIcon(IntPtr window, byte[] rgba, int size)
    {
        try
        {
            fixed (byte* pixels = rgba)
            {
                // SDL copies the surface into the window's icon, so the pixels need live only for this call.
                var surface = CreateRgbSurfaceFrom((IntPtr)pixels, size, size, 32, size * 4, RedMask, GreenMask, BlueMask, AlphaMask);
                if (surface == IntPtr.Zero)
                {
                    return Marshal.PtrToStringUTF8(GetErrorNative()) ?? "unknown SDL error";
                }

                SetWindowIconNative(window, surface);
                FreeSurface(surface);
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return e.Message;
        }
    }
}
