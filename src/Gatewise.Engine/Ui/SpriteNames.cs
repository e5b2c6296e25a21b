namespace Gatewise.Engine.Ui;

/// <summary>
/// The vector sprites the renderer knows how to draw. An image names one of these; the renderer
/// draws it to fill the image's rectangle in the image's colour.
/// </summary>
public static class SpriteNames
{
    // Shapes.
    public const string Rect = "";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string RoundedRect = "rounded";
    public const string RoundedRectSmall = "rounded_small";
    public const string RoundedOutline = "rounded_outline";
    public const string Pill = "pill";
    public const string Shadow = "shadow";
    public const string TipBubble = "tip_bubble";
    public const string Halo = "halo";
    public const string Hexagon = "hexagon";

    // Gate bodies: the distinctive-shape symbols, and labelled boxes for the adders.
    public const string GateNot = "gate_not";
    public const string GateAnd = "gate_and";
    public const string GateOr = "gate_or";
    public const string GateNAnd = "gate_nand";
    public const string GateNOr = "gate_nor";
    public const string GateXOr = "gate_xor";
    public const string GateXNOr = "gate_xnor";
    public const string AdderBox = "adder_box";

    // Board pieces.
    public const string Pin = "pin";
    public const string Bank = "bank";
    public const string Lamp = "lamp";
    public const string Switch = "switch";

    // Controls.
    public const string Checkmark = "checkmark";
    public const string ToggleBox = "toggle_box";
    public const string SliderTrack = "slider_track";
    public const string SliderHandle = "slider_handle";
}
