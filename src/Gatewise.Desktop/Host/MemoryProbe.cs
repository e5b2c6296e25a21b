using System.Globalization;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Where the process's memory stands, for the log: resident now and at its peak (the kernel's figures on
/// Linux), the managed heap, and what the GC has committed for it. What is neither heap nor committed by the
/// GC is native: the GL driver, SDL, SQLite, the runtime's own code.
/// </summary>
internal static class MemoryProbe
{
    private const double MiB = 1024 * 1024;

    public static string Describe()
    {
        var info = GC.GetGCMemoryInfo();
        var text = string.Create(CultureInfo.InvariantCulture,
            $"resident {Environment.WorkingSet / MiB:F0} MiB, managed heap {GC.GetTotalMemory(false) / MiB:F0} MiB, GC committed {info.TotalCommittedBytes / MiB:F0} MiB");
        return PeakResident() is { } peak ? text + string.Create(CultureInfo.InvariantCulture, $", peak resident {peak / MiB:F0} MiB") : text;
    }

    /// <summary>VmHWM of /proc/self/status in bytes; null where there is no such file.</summary>
    private static long? PeakResident()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Not Linux, or a restricted /proc: the other figures still say most of it.
        }

        return null;
    }
}
