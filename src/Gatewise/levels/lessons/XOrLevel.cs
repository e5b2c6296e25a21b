namespace Gatewise.Levels.Lessons;

/// <summary>The XOR lesson: two switches, one lamp, the four rows of XOR, with the banks set wider apart.</summary>
public sealed class XOrLevel : GateLessonLevel
{
    internal XOrLevel()
        : base(2, 1, WIDE_IN, WIDE_OUT, WIDE_ZOOM, "00>0", "01>1", "10>1", "11>0")
    {
    }
}
