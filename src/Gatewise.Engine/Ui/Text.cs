using Gatewise.Engine.Rendering;

namespace Gatewise.Engine.Ui;

/// <summary>Where a text's lines sit in its rectangle: the vertical place first, then the horizontal one.</summary>
public enum TextAlign
{
    // The nine places of a three-by-three grid; each name says its place.
#pragma warning disable CS1591
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
#pragma warning restore CS1591
}

/// <summary>A text label in the element's rectangle; wrapped to its width unless told not to.</summary>
public sealed class Text : Graphic
{
    /// <summary>Texts do not catch the pointer by default, so a label on a button leaves the press to the button.</summary>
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

    /// <summary>The text shown; "\n" starts a new line.</summary>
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

    /// <summary>Where the lines sit in the rectangle, vertically and horizontally.</summary>
    public TextAlign Alignment
    {
        get => _alignment;
        set => SetDrawn(ref _alignment, value);
    }

    /// <summary>Whether lines break at the rectangle's width; when false a long line runs past the edge.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetDrawn(ref _wrap, value);
    }

    /// <summary>Distance between line baselines as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetDrawn(ref _lineSpacing, value);
    }
}
