namespace Gatewise.Editing;

/// <summary>
/// A design text from a file, for the hosts' command lines: a folder, a missing or unreadable file and a file
/// far over <see cref="ArchiveLimits.MAX_TEXT_LENGTH"/> each get a message of their own, and a huge file is
/// never read into memory.
/// </summary>
public static class ArchiveFile
{
    /// <summary>UTF-8 takes at most four bytes a character: a bigger file is over the limit whatever it holds.</summary>
    private const long MAX_FILE_BYTES = 4L * ArchiveLimits.MAX_TEXT_LENGTH;

    public static bool TryRead(string _path, out string _text, out string _problem)
    {
        _text = string.Empty;
        _problem = string.Empty;
        try
        {
            if (Directory.Exists(_path))
            {
                _problem = $"\"{_path}\" is a directory, not a design file";
                return false;
            }

            var bytes = new FileInfo(_path).Length;
            if (bytes > MAX_FILE_BYTES)
            {
                _problem = $"\"{_path}\" has {bytes:N0} bytes, more than a design text may hold ({nameof(ArchiveLimits.MAX_TEXT_LENGTH)}, {ArchiveLimits.MAX_TEXT_LENGTH:N0} characters)";
                return false;
            }

            _text = File.ReadAllText(_path).Trim();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _problem = $"\"{_path}\" cannot be read: {e.Message}";
            return false;
        }
    }
}
