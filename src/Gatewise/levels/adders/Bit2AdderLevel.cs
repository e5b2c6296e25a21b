/*
 * Hands the adder base a bit width, a board layout and the number pairs for its rows.
 */
using System.Numerics;

namespace Gatewise.Levels.Adders;

/// <summary>Adds two 2-bit numbers.</summary>
public sealed class Bit2AdderLevel : AdderLevelBase
{
    private static readonly AdderLayout s_Layout = new(
        new Vector3(-740, 350, 0), new Vector3(-740, -270, 0),
        new Vector3(-450, 350, 0), 400f, new Vector3(-450, -270, 0), 400f,
        new Vector3(970, 0, 0), 600f, new Vector3(1200, 0, 0), 4f, new Vector2(0, -160));

    /// <summary>
    /// 1 + 2 makes 3 with no carry, while 1 + 3 carries through both bits to make 4.
    /// </summary>
    internal Bit2AdderLevel()
        : base(2, s_Layout, new[] { (0, 0), (1, 2), (1, 3), (2, 3), (3, 3) })
    {
    }
}
