namespace Gatewise.Levels.Binary;

/// <summary>Three switches of weight 1, 2 and 4.</summary>
public sealed class BinaryLevel : BinaryLevelBase
{
    internal BinaryLevel()
        : base(3, "001>1", "010>2", "011>3", "100>4", "101>5", "111>7")
    {
    }
}
