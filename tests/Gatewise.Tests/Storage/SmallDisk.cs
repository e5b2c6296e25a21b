using System.Diagnostics;

namespace Gatewise.Tests.Storage;

/// <summary>
/// A small tmpfs of its own, to fill up or turn read-only under a store file: the faults a player's disk has.
/// Mounting needs root (CI runs as root); <see cref="SmallDiskFactAttribute"/> skips the test elsewhere.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _folder = new();

    public SmallDisk(int _kilobytes = 512)
    {
        Path = _folder["disk"];
        Directory.CreateDirectory(Path);
        Run("mount", "-t", "tmpfs", "-o", $"size={_kilobytes}k", "tmpfs", Path);
    }

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Whether this process may mount a tmpfs here.</summary>
    public static bool CanMount()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return false;
        }

        try
        {
            new SmallDisk(64).Dispose();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Writes a filler file until not one more byte fits.</summary>
    public void Fill()
    {
        var file = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        foreach (var size in new[] { 4096, 1 })
        {
            try
            {
                var block = new byte[size];
                for (; ; )
                {
                    file.Write(block);
                }
            }
            catch (IOException)
            {
                // not one more block of this size
            }
        }

        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // what was left in its buffer did not fit either
        }
    }

    public void Free() => File.Delete(Filler);

    public void ReadOnly(bool _on) => Run("mount", "-o", _on ? "remount,ro" : "remount,rw", Path);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        _folder.Dispose();
    }

    private static void Run(string _program, params string[] _args)
    {
        using var process = Process.Start(new ProcessStartInfo(_program, _args) { RedirectStandardError = true })
            ?? throw new InvalidOperationException(_program + " did not start");
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{_program} {string.Join(' ', _args)}: {error}");
        }
    }
}

/// <summary>A fact that needs <see cref="SmallDisk"/>: skipped, saying why, where tmpfs cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> s_canMount = new(SmallDisk.CanMount);

    public SmallDiskFactAttribute()
    {
        if (!s_canMount.Value)
        {
            Skip = "needs root to mount a small tmpfs";
        }
    }
}
