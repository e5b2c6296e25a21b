using System.Runtime.InteropServices;
using Gatewise.Engine.Logging;

namespace Gatewise.Desktop.Text;

/// <summary>
/// Tells the system a stretch of a private file mapping need not stay in this process (Linux's
/// <c>madvise(MADV_DONTNEED)</c>): pages never written are read from the file again when next touched. Elsewhere
/// it does nothing. A refusal is logged once and releasing stops there; the pages simply stay.
/// </summary>
internal static unsafe partial class PageRelease
{
    private const int DontNeed = 4;

    private static bool _refused = !OperatingSystem.IsLinux();

    /// <summary>Whether pages are still being handed back (false off Linux, or once the system refused).</summary>
    public static bool Works => !_refused;

    /// <summary>Hands back <paramref name="length"/> bytes from a page boundary of a private file mapping.</summary>
    public static void Release(byte* start, long length)
    {
        if (_refused || length <= 0)
        {
            return;
        }

        try
        {
            if (Advise(start, (nuint)length, DontNeed) != 0)
            {
                Refused($"error {Marshal.GetLastPInvokeError()}");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Refused(e.Message);
        }
    }

    private static void Refused(string why)
    {
        _refused = true;
        Log.Info($"Font pages are kept in memory: the system refused to take them back ({why}).");
    }

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(void* start, nuint length, int advice);
}
