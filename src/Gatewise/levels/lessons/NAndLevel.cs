namespace Gatewise.Levels.Lessons;

/// <summary>The NAND lesson: two switches, one lamp, the four rows of NAND.</summary>
public sealed class NAndLevel : GateLessonLevel
{
    internal NAndLevel()
        : base(2, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "00>1", "01>1", "10>1", "11>0")
    {
    }
}
