using Gatewise.Frame.Types;

namespace Gatewise.Frame.Config;

/// <summary>The order in which the chapters lead a player through the levels, for the "next level" button.</summary>
public static class LevelOrder
{
    /// <summary>
    /// The level after this one: the next of its chapter, after a chapter's last level the first of the next
    /// chapter. None after the last level, for a level outside the chapters, and for a next level that is
    /// still locked, all of which go back to the chapter list.
    /// </summary>
    public static GameLevel NextOf(GameLevel _level)
    {
        var order = _PlayOrder();
        var at = order.IndexOf(_level);
        if (at < 0 || at + 1 >= order.Count)
        {
            return GameLevel.None;
        }

        var next = order[at + 1];
        return GameConfig.IsLevelOpen(next) ? next : GameLevel.None;
    }

    // Free design sits in a chapter of its own but is a sandbox, not a level one passes into.
    private static List<GameLevel> _PlayOrder() =>
        GameConfig.m_ChapterConfig.OrderBy(c => c.Key).SelectMany(c => c.Value).Where(l => l != GameLevel.FreeLevel).ToList();
}
