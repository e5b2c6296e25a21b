namespace Gatewise.Levels.Lessons;

/// <summary>The OR lesson: two switches, one lamp, the four rows of OR.</summary>
public sealed class OrLevel : GateLessonLevel
{
    internal OrLevel()
        : base(2, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "00>0", "01>1", "10>1", "11>1")
    {
    }
}
