using Gatewise.Engine;

namespace Gatewise.Levels;

/// <summary>
/// Where a level finds what draws its verdict. The marks are made of the board's own pictures, which content
/// makes above the levels, so content names its drawer here when it builds the scene; without one a verdict is
/// kept and told in the views but drawn on no board.
/// </summary>
public static class VerdictMarks
{
    static VerdictMarks()
    {
        StaticResets.Register(() => Drawer = null);
    }

    internal static IVerdictMarks? Drawer { get; set; }

    internal static void Show(Level level, RunVerdict verdict) => Drawer?.Show(level, verdict);

    internal static void Clear() => Drawer?.Clear();
}
