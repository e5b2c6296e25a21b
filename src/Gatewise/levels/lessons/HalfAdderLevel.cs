namespace Gatewise.Levels.Lessons;

/// <summary>
/// The half-adder lesson: two switches, two lamps (carry, then sum) and the four rows of a half adder.
/// </summary>
public sealed class HalfAdderLevel : GateLessonLevel
{
    internal HalfAdderLevel()
        : base(2, 2, WIDE_IN, WIDE_OUT, WIDE_ZOOM, "00>00", "01>01", "10>01", "11>10")
    {
    }
}
