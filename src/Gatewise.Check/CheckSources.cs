using Gatewise.Content.Texts;
using Gatewise.Editing;

namespace Gatewise.Check;

/// <summary>Where one design comes from: a file, standard input, or the command line itself.</summary>
public sealed record CheckSource(string Name, string? Path, string? Text)
{
    /// <summary>The name standard input goes by in the results.</summary>
    public const string STANDARD_INPUT = "-";

    /// <summary>The design text from its source, or false with the reason it cannot be read.</summary>
    public bool TryRead(TextReader _in, out string _text, out TextRef? _problem)
    {
        _problem = null;
        if (Text is not null)
        {
            _text = Text;
            return true;
        }

        if (Path is null)
        {
            _text = _ReadAtMost(_in, ArchiveLimits.MAX_TEXT_LENGTH + 1).Trim();
            return true;
        }

        if (ArchiveFile.TryRead(Path, out _text, out var why))
        {
            return true;
        }

        _problem = why;
        return false;
    }

    /// <summary>Standard input up to one character past the limit, which is enough to tell the text is over it.</summary>
    private static string _ReadAtMost(TextReader _in, int _characters)
    {
        var buffer = new char[_characters];
        var read = 0;
        int got;
        while (read < _characters && (got = _in.Read(buffer, read, _characters - read)) > 0)
        {
            read += got;
        }

        return new string(buffer, 0, read);
    }
}

/// <summary>The designs named on a command line, in order.</summary>
public static class CheckSources
{
    /// <summary>The characters of a design text that no ordinary file name holds.</summary>
    private static readonly char[] DesignMarks = ['@', '&', '*'];

    /// <summary>The designs the arguments name, in order; false for --file without a path or an unknown option.</summary>
    public static bool TryCollect(string[] _args, out List<CheckSource> _sources)
    {
        _sources = new List<CheckSource>();
        for (var i = 0; i < _args.Length; i++)
        {
            var arg = _args[i];
            if (arg == "--file")
            {
                if (++i >= _args.Length)
                {
                    return false;
                }

                _sources.Add(new CheckSource(_args[i], _args[i], null));
            }
            else if (arg == CheckSource.STANDARD_INPUT)
            {
                _sources.Add(new CheckSource(arg, null, null));
            }
            else if (arg.IndexOfAny(DesignMarks) >= 0)
            {
                _sources.Add(new CheckSource($"design {_sources.Count + 1}", null, arg.Trim()));
            }
            else if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                return false;
            }
            else
            {
                _sources.Add(new CheckSource(arg, arg, null));
            }
        }

        return _sources.Count > 0 && _sources.Count(s => s.Path is null && s.Text is null) <= 1;
    }
}
