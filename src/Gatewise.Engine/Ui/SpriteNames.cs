namespace Gatewise.Engine.Ui;

/// <summary>
/// The plain vector shapes and control parts a renderer draws, filling an image's rectangle in the image's
/// colour. A game names its own pictures (symbols, icons) itself: the engine knows nothing of what they show.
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

    // Controls.
    public const string Checkmark = "checkmark";
    public const string ToggleBox = "toggle_box";
    public const string SliderTrack = "slider_track";
    public const string SliderHandle = "slider_handle";
}
