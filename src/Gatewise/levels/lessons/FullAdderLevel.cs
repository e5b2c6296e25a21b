namespace Gatewise.Levels.Lessons;

/// <summary>
/// The full-adder lesson: three switches, two lamps (carry, then sum) and the eight rows of a one-bit full adder.
/// </summary>
public sealed class FullAdderLevel : GateLessonLevel
{
    internal FullAdderLevel()
        : base(3, 2, WIDE_IN, WIDE_OUT, WIDE_ZOOM, "000>00", "001>01", "010>01", "100>01", "011>10", "110>10", "101>10", "111>11")
    {
    }
}
