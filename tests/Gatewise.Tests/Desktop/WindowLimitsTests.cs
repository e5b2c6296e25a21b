/*
 * Checks that width and height are each raised to the 960x540 minimum on their own: 420x900 opens
 * at 960x900, while larger sizes stay as asked.
 */
using Gatewise.Desktop.Host;

namespace Gatewise.Tests.Desktop;

public sealed class WindowLimitsTests
{
    [Theory]
    [InlineData(640, 360, 960, 540)]
    [InlineData(1600, 320, 1600, 540)]
    [InlineData(420, 900, 960, 900)]
    [InlineData(960, 540, 960, 540)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void A_window_asked_for_below_the_minimum_opens_at_the_minimum(int width, int height, int openWidth, int openHeight) =>
        Assert.Equal((openWidth, openHeight), WindowLimits.AtLeastMinimum((width, height)));
}
