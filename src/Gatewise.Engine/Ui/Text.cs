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

    private string _content = string.Empty;
    private float _fontSize = 28f;
    private TextAlign _alignment = TextAlign.MiddleCenter;
    private bool _wrap = true;
    private float _lineSpacing = 1.25f;

    public string Content
    {
        get => _content;
        set => SetDrawn(ref _content, value);
    }

    /// <summary>Size in canvas units (reference pixels on the screen canvas).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetDrawn(ref _fontSize, value);
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set => SetDrawn(ref _alignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => SetDrawn(ref _wrap, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetDrawn(ref _lineSpacing, value);
    }
}
