namespace Gatewise.Content.Pictures;

/// <summary>
/// The game's board pictures (gate symbols, adder boxes, pins, banks, lamps, switches), by the name an image gives
/// its sprite. They belong to the game, not to the engine, whose sprite names are plain shapes only.
/// </summary>
public static class BoardPictureNames
{
    // Each constant is the sprite name of the picture its own name says; a comment on each would only repeat it.
#pragma warning disable CS1591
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
}
#pragma warning restore CS1591
