namespace Gatewise.Desktop.Rendering;

/// <summary>
/// How large a text is drawn on screen. Board texts (captions, bank numbers, pick lists) grow with the zoom
/// like the board, but never shrink below a readable size: zoomed out over an 8-bit adder they would be a
/// few pixels high. Interface texts are drawn at their own size.
/// </summary>
internal static class TextSizing
{
    /// <summary>The smallest em, in window pixels, of a text on the board.</summary>
    public const float SmallestBoardPixels = 12f;

    /// <summary>The em in window pixels of a text of <paramref name="fontSize"/> local units at <paramref name="pixelsPerUnit"/>.</summary>
    public static float DrawnPixels(float fontSize, float pixelsPerUnit, float smallestPixels) =>
        fontSize <= 0f || pixelsPerUnit <= 0f ? 0f : MathF.Max(fontSize * pixelsPerUnit, smallestPixels);
}
