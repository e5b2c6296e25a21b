namespace Gatewise.Levels.Lessons;

/// <summary>The first level, the NOT lesson: one switch, one lamp, two rows.</summary>
public sealed class NotLevel : GateLessonLevel
{
    internal NotLevel()
        : base(1, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "1>0", "0>1")
    {
    }
}
