using System.Numerics;
using Gatewise.Desktop.Rendering;
using Gatewise.Engine.Ui;

namespace Gatewise.Tests.Desktop.Perf;

public sealed class ViewBoundsTests
{
    private static ViewBounds Window()
    {
        var view = new ViewBounds();
        view.Set(0, 0, 1920, 1080);
        return view;
    }

    [Theory]
    [InlineData(100f, 100f, false)]
    [InlineData(-60f, 500f, false)] // reaches in over the left edge
    [InlineData(-200f, 500f, true)]
    [InlineData(1950f, 500f, false)] // only its grown edge shows
    [InlineData(2100f, 500f, true)]
    [InlineData(500f, 1200f, true)]
    public void A_rectangle_is_left_out_only_when_wholly_outside(float x, float y, bool misses)
    {
        // A 100x100 local rectangle drawn at twice its size, y up, grown by 20 local units.
        var m = new Matrix3x2(2, 0, 0, -2, x, y);
        var rect = new LayoutRect(-25, -25, 50, 50);

        Assert.Equal(misses, Window().Misses(rect, 20f, m));
    }

    [Fact]
    public void A_line_across_the_window_is_kept_though_its_ends_are_outside()
    {
        Vector2[] across = [new(-500, 500), new(2500, 600)];
        Vector2[] beside = [new(-500, 500), new(-20, 900)];

        Assert.False(Window().Misses(across, 2f));
        Assert.True(Window().Misses(beside, 2f));
        Assert.False(Window().Misses(beside, 25f));
    }
}
