namespace Gatewise.Engine.Ui;

/// <summary>A picture filling the element's rectangle: a named vector sprite (see <see cref="SpriteNames"/>) in a colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>The sprite's name; empty draws a plain rectangle.</summary>
    public string Sprite { get; set; } = string.Empty;

    /// <summary>Keeps the sprite's own proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>For a filled bar: how much of it shows, 0..1, from the left.</summary>
    public float FillAmount { get; set; } = 1f;
}
