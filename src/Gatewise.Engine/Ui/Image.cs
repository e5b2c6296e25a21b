namespace Gatewise.Engine.Ui;

/// <summary>A picture filling the element's rectangle: a named vector sprite (see <see cref="SpriteNames"/>) in a colour.</summary>
public sealed class Image : Graphic
{
    private string _sprite = string.Empty;
    private bool _preserveAspect;
    private float _fillAmount = 1f;

    /// <summary>The sprite's name: one of <see cref="SpriteNames"/> or a picture the host knows; empty draws a plain rectangle.</summary>
    public string Sprite
    {
        get => _sprite;
        set => SetDrawn(ref _sprite, value);
    }

    /// <summary>Keeps the sprite's own proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetDrawn(ref _preserveAspect, value);
    }

    /// <summary>For a filled bar: how much of it shows, 0..1, from the left.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetDrawn(ref _fillAmount, value);
    }
}
