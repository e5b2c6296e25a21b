namespace Gatewise.Levels.Lessons;

public sealed class HalfAdderLevel : GateLessonLevel
{
    internal HalfAdderLevel()
        : base(2, 2, WIDE_IN, WIDE_OUT, WIDE_ZOOM, "00>00", "01>01", "10>01", "11>10")
    {
    }
}
