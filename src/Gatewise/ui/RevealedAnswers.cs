using Gatewise.Engine.Storage;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>
/// The levels whose answer the player has earned. An answer once earned stays open for good, so it is
/// kept in the store, one integer per level.
/// </summary>
public static class RevealedAnswers
{
    internal const string KeyPrefix = "ANSWER_REVEALED_";

    /// <summary>
    /// Whether the player has earned the answer of <paramref name="_level"/>; false for a level never revealed.
    /// </summary>
    public static bool IsRevealed(GameLevel _level) => Prefs.GetInt(KeyPrefix + _level, 0) == 1;

    internal static void Reveal(GameLevel _level) => Prefs.SetInt(KeyPrefix + _level, 1);

    /// <summary>The level a help view explains, read from its name ("UI_XOrLevelHelpView"); None for another name.</summary>
    public static GameLevel LevelOfHelpView(string? _viewName)
    {
        const string head = "UI_";
        const string tail = "HelpView";
        if (_viewName is null || !_viewName.StartsWith(head, StringComparison.Ordinal) || !_viewName.EndsWith(tail, StringComparison.Ordinal))
        {
            return GameLevel.None;
        }

        var name = _viewName[head.Length..^tail.Length];
        // Only a level's own name: the enumeration would also read a number.
        return name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<GameLevel>(name, out var level) ? level : GameLevel.None;
    }
}
