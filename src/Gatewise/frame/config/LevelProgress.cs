using Gatewise.Frame.Types;

namespace Gatewise.Frame.Config;

/// <summary>
/// What the progress level says about each level and chapter: the progress moves one level on at each first
/// completion, so every level below it has been passed.
/// </summary>
public static class LevelProgress
{
    internal static bool IsPassed(GameLevel _level) => _level != GameLevel.FreeLevel && (int)_level < GameConfig.CURRENT_ARCHIVE_LEVEL;

    /// <summary>How many of a chapter's levels are passed, and how many it has.</summary>
    public static (int Passed, int Total) OfChapter(ChapterIndex _chapter)
    {
        if (!GameConfig.m_ChapterConfig.TryGetValue(_chapter, out var levels))
        {
            return (0, 0);
        }

        var total = levels.Count(l => l != GameLevel.FreeLevel);
        return (levels.Count(IsPassed), total);
    }
}
