namespace Gatewise.Levels.Lessons;

/// <summary>The XNOR lesson: two switches, one lamp, the four rows of XNOR.</summary>
public sealed class XNOrLevel : GateLessonLevel
{
    internal XNOrLevel()
        : base(2, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "00>1", "01>0", "10>0", "11>1")
    {
    }
}
