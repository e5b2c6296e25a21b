namespace Gatewise.Levels.Lessons;

public sealed class NOrLevel : GateLessonLevel
{
    internal NOrLevel()
        : base(2, 1, NARROW_IN, NARROW_OUT, NARROW_ZOOM, "00>1", "01>0", "10>0", "11>0")
    {
    }
}
