namespace Gatewise.Levels.Lessons;

/// <summary>The AND lesson: two switches, one lamp, the four rows of AND.</summary>
public sealed class AndLevel : GateLessonLevel
{
    internal AndLevel()
        : base(2, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "00>0", "01>0", "10>0", "11>1")
    {
    }
}
