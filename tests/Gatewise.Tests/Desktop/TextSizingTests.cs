using Gatewise.Desktop.Rendering;

namespace Gatewise.Tests.Desktop;

public sealed class TextSizingTests
{
    [Theory]
    [InlineData(30f, 0.2f, 12f, 12f)]   // a caption over an 8-bit adder zoomed out: 6 px, raised to 12
    [InlineData(30f, 0.3f, 12f, 12f)]
    [InlineData(30f, 1f, 12f, 30f)]     // large enough: drawn at its own size, growing with the zoom
    [InlineData(30f, 2f, 12f, 60f)]
    [InlineData(24f, 0.25f, 0f, 6f)]    // interface texts keep their own size
    [InlineData(0f, 1f, 12f, 0f)]       // nothing to draw
    [InlineData(30f, 0f, 12f, 0f)]
    public void Board_texts_are_never_drawn_smaller_than_the_readable_size(float fontSize, float pixelsPerUnit, float smallest, float drawn) =>
        Assert.Equal(drawn, TextSizing.DrawnPixels(fontSize, pixelsPerUnit, smallest), 3);
}
