namespace Gatewise.Levels.Binary;

/// <summary>Four switches of weight 1, 2, 4 and 8.</summary>
public sealed class BinaryLevel2 : BinaryLevelBase
{
    internal BinaryLevel2()
        : base(4, "0001>1", "0010>2", "0011>3", "0101>5", "0111>7", "1111>15")
    {
    }
}
