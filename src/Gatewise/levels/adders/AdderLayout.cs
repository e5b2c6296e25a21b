using System.Numerics;

namespace Gatewise.Levels.Adders;

/// <summary>
/// Where an adder level puts its elements when it opens, how far it zooms and which board point (canvas units)
/// the camera looks at: a little below and right of the board's middle, so that the condition list on the left,
/// the gate list at the bottom and the open pick lists leave every element in sight. A null height keeps the
/// height the bank got from its pin count.
/// </summary>
public sealed record AdderLayout(
    Vector3 FirstAddend,
    Vector3 SecondAddend,
    Vector3 FirstBank,
    float? FirstBankHeight,
    Vector3 SecondBank,
    float? SecondBankHeight,
    Vector3 LampBank,
    float? LampBankHeight,
    Vector3 Result,
    float Zoom,
    Vector2 Focus);
