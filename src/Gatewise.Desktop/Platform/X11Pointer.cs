using System.Runtime.InteropServices;

namespace Gatewise.Desktop.Platform;

/// <summary>
/// The pointer as the X server has it, for Linux desktops on X11. SDL (and so MonoGame) stops hearing of
/// pointer motion while a button is held on some X servers (seen with Xvfb and synthetic input), which would
/// freeze every drag; asking the server directly each frame is cheap and always current. Elsewhere, or
/// when there is no X display, <see cref="TryOpen"/> answers null and MonoGame's own mouse state is used.
/// </summary>
internal sealed partial class X11Pointer : IDisposable
{
    private const string Library = "libX11.so.6";
    private const uint Button1Mask = 1 << 8;
    private const uint Button2Mask = 1 << 9;
    private const uint Button3Mask = 1 << 10;

    private IntPtr _display;
    private readonly IntPtr _root;

    private X11Pointer(IntPtr display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
    }

    public static X11Pointer? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new X11Pointer(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The pointer on the screen and the held buttons (left, middle, right); false when the server does not say.</summary>
    public bool TryRead(out int x, out int y, out bool left, out bool middle, out bool right)
    {
        x = y = 0;
        left = middle = right = false;
        if (_display == IntPtr.Zero
            || XQueryPointer(_display, _root, out _, out _, out x, out y, out _, out _, out var mask) == 0)
        {
            return false;
        }

        left = (mask & Button1Mask) != 0;
        middle = (mask & Button2Mask) != 0;
        right = (mask & Button3Mask) != 0;
        return true;
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }
}
