namespace Gatewise.Engine.Ui;

/// <summary>
/// The plain vector shapes and control parts a renderer draws, filling an image's rectangle in the image's
/// colour. A game names its own pictures (symbols, icons) itself: the engine knows nothing of what they show.
/// </summary>
public static class SpriteNames
{
    // Shapes.
    /// <summary>A plain filled rectangle; also what an image with no sprite draws.</summary>
    public const string Rect = "";
    /// <summary>An ellipse filling the rectangle (a circle in a square one).</summary>
    public const string Circle = "circle";
    /// <summary>A circle outline a tenth of the shorter side wide, inside the rectangle.</summary>
    public const string Ring = "ring";
    /// <summary>A rectangle with the panel corner radius, for dialogs and cards.</summary>
    public const string RoundedRect = "rounded";
    /// <summary>A rectangle with the small corner radius, for buttons and chips.</summary>
    public const string RoundedRectSmall = "rounded_small";
    /// <summary>The outline of <see cref="RoundedRect"/>, 3 units wide, for frames around a panel.</summary>
    public const string RoundedOutline = "rounded_outline";
    /// <summary>A rectangle whose short ends are half circles.</summary>
    public const string Pill = "pill";
    /// <summary>A soft shadow spreading 18 units around the rectangle, fading outwards; put it behind the panel it belongs to.</summary>
    public const string Shadow = "shadow";
    /// <summary>A speech bubble whose tail, centred on its bottom edge, points down at what the tip is about.</summary>
    public const string TipBubble = "tip_bubble";
    /// <summary>A soft round glow inside the rectangle, strongest at its centre, for marking what is selected or lit.</summary>
    public const string Halo = "halo";
    /// <summary>A hexagon stretched to the rectangle, with corners at the top and bottom and straight sides left and right.</summary>
    public const string Hexagon = "hexagon";

    // Controls.
    /// <summary>The tick drawn on a toggle that is on.</summary>
    public const string Checkmark = "checkmark";
    /// <summary>A toggle's square box with rounded corners and a control-coloured edge.</summary>
    public const string ToggleBox = "toggle_box";
    /// <summary>A slider's track; drawn as a pill.</summary>
    public const string SliderTrack = "slider_track";
    /// <summary>A slider's round handle, ringed in the selection colour.</summary>
    public const string SliderHandle = "slider_handle";
}
