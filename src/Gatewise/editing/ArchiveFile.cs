using System.Globalization;
using Gatewise.Content.Texts;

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

    /// <summary>
    /// The file's text, trimmed; or false with the reason in the catalogue, so each host says it in its own language.
    /// </summary>
    public static bool TryRead(string _path, out string _text, out TextRef _problem)
    {
        _text = string.Empty;
        _problem = default;
        try
        {
            if (Directory.Exists(_path))
            {
                _problem = new TextRef(TextId.ArchiveFileIsFolder, [_path]);
                return false;
            }

            var bytes = new FileInfo(_path).Length;
            if (bytes > MAX_FILE_BYTES)
            {
                _problem = new TextRef(TextId.ArchiveFileTooBig, [_path, bytes.ToString("N0", CultureInfo.InvariantCulture),
                    nameof(ArchiveLimits.MAX_TEXT_LENGTH), ArchiveLimits.MAX_TEXT_LENGTH.ToString("N0", CultureInfo.InvariantCulture)]);
                return false;
            }

            _text = File.ReadAllText(_path).Trim();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _problem = new TextRef(TextId.ArchiveFileUnreadable, [_path, e.Message]);
            return false;
        }
    }
}
