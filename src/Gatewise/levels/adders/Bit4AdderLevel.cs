/*
 * Configures the shared adder base for four bits through its constructor arguments alone, with no
 * logic of its own.
 */
using System.Numerics;

namespace Gatewise.Levels.Adders;

/// <summary>Adds two 4-bit numbers.</summary>
public sealed class Bit4AdderLevel : AdderLevelBase
{
    private static readonly AdderLayout s_Layout = new(
        new Vector3(-980, 350, 0), new Vector3(-980, -270, 0),
        new Vector3(-700, 756.5363f, 0), 1000f, new Vector3(-700, -460.8256f, 0), 1000f,
        new Vector3(1250, 0, 0), 800f, new Vector3(1480, 0, 0), 6.5f, new Vector2(0, -35));

    /// <summary>
    /// 10 + 10 makes 20, which already needs a fifth bit; 15 + 15 reaches the largest sum, 30.
    /// </summary>
    internal Bit4AdderLevel()
        : base(4, s_Layout, new[] { (0, 0), (10, 10), (10, 15), (12, 13), (15, 15) })
    {
    }
}
