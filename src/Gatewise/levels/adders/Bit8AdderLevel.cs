using System.Numerics;

namespace Gatewise.Levels.Adders;

/// <summary>
/// Adds two 8-bit numbers. Its rows carry through every one of the eight bits: a carry out of the lowest bit
/// rippling to the top (1 + 255), no carry at all (85 + 170), a carry into the ninth lamp (200 + 100) and every
/// lamp lit but the lowest (255 + 255). Its two switch banks of eight stand apart with a switch every 200
/// units, so that no switch of one bank lies within reach of a switch of the other.
/// </summary>
public sealed class Bit8AdderLevel : AdderLevelBase
{
    private static readonly AdderLayout s_Layout = new(
        new Vector3(-2242, 900, 0), new Vector3(-2242, -900, 0),
        new Vector3(-1372, 900, 0), 1600f, new Vector3(-1372, -900, 0), 1600f,
        new Vector3(2077, 0, 0), 1800f, new Vector3(2600, 0, 0), 10.5f, new Vector2(-474, -296));

    internal Bit8AdderLevel()
        : base(8, s_Layout, new[] { (0, 0), (1, 255), (85, 170), (127, 128), (200, 100), (255, 255) })
    {
    }
}
