using System.Numerics;

namespace Gatewise;

/// <summary>
/// Where an adder level puts its elements when it opens, and how far it zooms. A null height keeps the height
/// the bank got from its pin count.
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
    float Zoom);
