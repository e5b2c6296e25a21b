namespace Gatewise.Levels.Lessons;

/// <summary>The NOR lesson: two switches, one lamp, the four rows of NOR.</summary>
public sealed class NOrLevel : GateLessonLevel
{
    internal NOrLevel()
        : base(2, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "00>1", "01>0", "10>0", "11>0")
    {
    }
}
