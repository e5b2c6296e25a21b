using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gatewise.Desktop.Host;
using Vector2 = System.Numerics.Vector2;

namespace Gatewise.Desktop.Platform;

/// <summary>
/// Mouse button presses and releases as SDL reports them, each with the point it happened at. MonoGame's
/// desktop build offers only the buttons' state, read once a frame, so a click shorter than a frame would be
/// lost; an SDL event watch hears every button event as SDL queues it, on the thread that pumps the events.
/// </summary>
internal sealed unsafe partial class SdlMouseButtons : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;

    private static Action<WindowInputEvent>? s_sink;

    private SdlMouseButtons()
    {
    }

    /// <summary>Starts watching; null when SDL cannot be reached (the host then reads the button state).</summary>
    public static SdlMouseButtons? TryWatch(Action<WindowInputEvent> sink)
    {
        Sdl.EnsureResolver();
        try
        {
            s_sink = sink;
            AddEventWatch(&OnEvent, IntPtr.Zero);
            return new SdlMouseButtons();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_sink = null;
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            DelEventWatch(&OnEvent, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing was watched.
        }

        s_sink = null;
    }

    /// <summary>SDL's button numbers (1 left, 2 middle, 3 right) as the engine's (0 left, 1 right, 2 middle); -1 for others.</summary>
    public static int EngineButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        _ => -1,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        var type = *(uint*)sdlEvent;
        if ((type == MouseButtonDown || type == MouseButtonUp) && s_sink is { } sink)
        {
            var button = EngineButton(*((byte*)sdlEvent + 16));
            var at = new Vector2(*(int*)((byte*)sdlEvent + 20), *(int*)((byte*)sdlEvent + 24));
            if (button >= 0)
            {
                sink(type == MouseButtonDown ? WindowInputEvent.ButtonDown(button, at) : WindowInputEvent.ButtonUp(button, at));
            }
        }

        return 1;
    }

    [LibraryImport("SDL2", EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport("SDL2", EntryPoint = "SDL_DelEventWatch")]
    private static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);
}
