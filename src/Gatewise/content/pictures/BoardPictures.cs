using System.Numerics;

namespace Gatewise.Content.Pictures;

/// <summary>
/// The board's pictures: gate symbols in a light fill with a dark outline, labelled boxes for the adders, the
/// banks, the pins' sockets, the lamps and the switches.
/// </summary>
public static class BoardPictures
{
    /// <summary>A gate's outline, a share of its shorter side.</summary>
    public const float GATE_LINE = 0.045f;

    /// <summary>Below this many pixels a pin's socket is left out: seen from afar its value disc alone is what shows.</summary>
    public const float SMALLEST_SOCKET_PIXELS = 20f;

    private static readonly PicturePath s_Bubble = PicturePath.Circle(GatePictures.BUBBLE_CENTRE, GatePictures.BUBBLE_RADIUS);
    private static readonly PicturePath s_WholeBox = PicturePath.RoundedBox(new(-0.5f, -0.5f), Vector2.One, 0.12f);
    private static readonly PicturePath s_WholePill = PicturePath.RoundedBox(new(-0.5f, -0.5f), Vector2.One, 0.5f);
    private static readonly PicturePath s_Disc = PicturePath.Circle(Vector2.Zero, 0.5f);

    /// <summary>Every board picture by its name.</summary>
    public static readonly IReadOnlyDictionary<string, Picture> ALL = new Dictionary<string, Picture>
    {
        [BoardPictureNames.GateNot] = Gate(GatePictures.NOT, negated: true, exclusive: false),
        [BoardPictureNames.GateAnd] = Gate(GatePictures.AND, negated: false, exclusive: false),
        [BoardPictureNames.GateNAnd] = Gate(GatePictures.NAND, negated: true, exclusive: false),
        [BoardPictureNames.GateOr] = Gate(GatePictures.OR, negated: false, exclusive: false),
        [BoardPictureNames.GateNOr] = Gate(GatePictures.NOR, negated: true, exclusive: false),
        [BoardPictureNames.GateXOr] = Gate(GatePictures.XOR, negated: false, exclusive: true),
        [BoardPictureNames.GateXNOr] = Gate(GatePictures.XNOR, negated: true, exclusive: true),
        [BoardPictureNames.AdderBox] = Picture.Stretched().Body().Fill(s_WholeBox).Stroke(s_WholeBox, 0.05f, PictureInk.Outline),
        [BoardPictureNames.Bank] = Picture.Stretched().Fill(s_WholePill).Stroke(s_WholePill, 0.06f, PictureInk.Outline),
        // A dark socket with a rim in the pin's colour; the value disc and its label sit on top.
        [BoardPictureNames.Pin] = Picture.Square(SMALLEST_SOCKET_PIXELS).Fill(s_Disc, PictureInk.Outline)
            .Stroke(PicturePath.Circle(Vector2.Zero, 0.46f), 0.08f, shade: 0.6f),
        // A soft glow in the lamp's colour around its disc.
        [BoardPictureNames.Lamp] = Picture.Square().Overhanging(0.12f).Fill(PicturePath.Circle(Vector2.Zero, 0.62f), shade: 0.25f).Fill(s_Disc),
        [BoardPictureNames.Switch] = Picture.Stretched().Fill(PicturePath.RoundedBox(new(-0.5f, -0.5f), Vector2.One, 1f / 7f)),
    };

    private static Picture Gate(PicturePath body, bool negated, bool exclusive)
    {
        var gate = Picture.Stretched().Body().Fill(body).Stroke(body, GATE_LINE, PictureInk.Outline);
        if (exclusive)
        {
            // The extra curve stands on the dark board, not on the body: drawn in the body's light colour with its
            // dark edge, it reads as clearly as the outline does against the body.
            gate.Stroke(GatePictures.EXCLUSIVE_CURVE, GATE_LINE * 2.6f, PictureInk.Outline)
                .Stroke(GatePictures.EXCLUSIVE_CURVE, GATE_LINE * 1.4f);
        }

        return negated ? gate.Fill(s_Bubble).Stroke(s_Bubble, GATE_LINE, PictureInk.Outline) : gate;
    }
}
