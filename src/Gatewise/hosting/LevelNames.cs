using Gatewise.Content.Texts;
using System.Globalization;
using Gatewise.Frame.Types;

namespace Gatewise.Hosting;

/// <summary>Levels as people type them on a command line: by name in any case ("bit4adder") or by number ("3").</summary>
public static class LevelNames
{
    /// <summary>Every level there is, in the order of their numbers.</summary>
    public static IReadOnlyList<GameLevel> All => s_levels ??= Enum.GetValues<GameLevel>().Where(l => l != GameLevel.None).ToArray();

    private static GameLevel[]? s_levels;

    internal static bool TryFind(string? _text, out GameLevel _level)
    {
        _level = GameLevel.None;
        var text = _text?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var found = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? (GameLevel)number
            : _IsName(text) && Enum.TryParse<GameLevel>(text, ignoreCase: true, out var named) ? named
            : GameLevel.None;
        _level = _IsLevel(found) ? found : GameLevel.None;
        return _level != GameLevel.None;
    }

    /// <summary>One word that starts with a letter: the enum's parser would also take "2, 3" and sum the flags.</summary>
    private static bool _IsName(string _text) => char.IsAsciiLetter(_text[0]) && _text.All(char.IsAsciiLetterOrDigit);

    /// <summary>What to say of a text that is no level: the names and numbers there are.</summary>
    public static TextRef Unknown(string? _text) => new(TextId.CheckUnknownLevel, [_text ?? string.Empty, Listing]);

    /// <summary>
    /// "NotLevel (1), AndLevel (2), …": every level with its number. Made when first asked for: only a wrong level
    /// needs it, and a check on a right one should not pay for it.
    /// </summary>
    public static string Listing => s_listing ??= string.Join(", ", All.Select(l => $"{l} ({(int)l})"));

    private static string? s_listing;

    /// <summary>
    /// A named level, asked of the enum itself, whose names the parse above has just read: listing every level
    /// through Linq cost a check more than a millisecond of generic code compiled on first use.
    /// </summary>
    private static bool _IsLevel(GameLevel _found) => _found != GameLevel.None && Enum.IsDefined(_found);
}
