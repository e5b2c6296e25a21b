using System.Runtime.InteropServices;

namespace Gatewise.Desktop.Platform;

/// <summary>
/// The few SDL2 calls the desktop needs beyond MonoGame: the clipboard and opening a web address. The library
/// is the one that ships inside MonoGame's package; text results are copied out as UTF-8 and freed with SDL.
/// </summary>
internal static partial class Sdl
{
    private const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>Makes sure this assembly's SDL2 calls, in this class or another, find the library MonoGame ships.</summary>
    public static void EnsureResolver()
    {
        // Touching the class runs its static constructor, which installs the resolver.
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardTextNative(string text);

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial IntPtr GetClipboardTextNative();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(IntPtr memory);

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenUrlNative(string url);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    private static partial void GetWindowPositionNative(IntPtr window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    private static partial void SetWindowMinimumSizeNative(IntPtr window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    private static partial void SetWindowPositionNative(IntPtr window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    private static partial void SetWindowSizeNative(IntPtr window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial IntPtr GetErrorNative();

    /// <summary>Answers null on success, else SDL's reason.</summary>
    public static string? SetClipboardText(string text) => Call(() => SetClipboardTextNative(text));

    public static string? GetClipboardText()
    {
        var pointer = GetClipboardTextNative();
        if (pointer == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(pointer);
        }
        finally
        {
            Free(pointer);
        }
    }

    /// <summary>Where a window's client area starts on the screen; (0, 0) when SDL cannot say.</summary>
    public static (int X, int Y) WindowPosition(IntPtr window)
    {
        try
        {
            GetWindowPositionNative(window, out var x, out var y);
            return (x, y);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    /// <summary>Keeps the window from being made smaller than this; answers false when SDL cannot be reached.</summary>
    public static bool SetWindowMinimumSize(IntPtr window, int width, int height) =>
        Reached(() => SetWindowMinimumSizeNative(window, width, height));

    /// <summary>Moves and sizes a window's client area; answers false when SDL cannot be reached.</summary>
    public static bool SetWindowBounds(IntPtr window, int x, int y, int width, int height) =>
        Reached(() =>
        {
            SetWindowSizeNative(window, width, height);
            SetWindowPositionNative(window, x, y);
        });

    /// <summary>Answers null on success, else SDL's reason.</summary>
    public static string? OpenUrl(string url) => Call(() => OpenUrlNative(url));

    /// <summary>Runs SDL calls that answer nothing; false when the library or the call is missing.</summary>
    private static bool Reached(Action calls)
    {
        try
        {
            calls();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static string? Call(Func<int> call)
    {
        try
        {
            return call() == 0 ? null : Marshal.PtrToStringUTF8(GetErrorNative()) ?? "unknown SDL error";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "SDL2 not available: " + e.Message;
        }
    }

    private static IntPtr Resolve(string name, System.Reflection.Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
        {
            return IntPtr.Zero;
        }

        var candidates = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }
}
