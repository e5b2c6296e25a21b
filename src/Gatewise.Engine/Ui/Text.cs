using Gatewise.Engine.Rendering;

namespace Gatewise.Engine.Ui;

public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text label in the element's rectangle; wrapped to its width unless told not to.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
        Color = new Color(0.12f, 0.14f, 0.18f);
    }

    public string Content { get; set; } = string.Empty;

    /// <summary>Size in canvas units (reference pixels on the screen canvas).</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1.25f;
}
