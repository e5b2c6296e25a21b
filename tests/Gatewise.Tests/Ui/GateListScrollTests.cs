using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The gate list says that it scrolls, and a wheel notch moves it by one whole gate.</summary>
public sealed class GateListScrollTests : GameTest
{
    private const string List = UiRoot + UI_PrefabNames.m_MainView + "/GateList";

    private UI_MainView Open(int progress) => OpenLevel(GameLevel.HalfAdder, progress);

    private LayoutRect Box(string path) => Game.ScreenRectOf(Game.Find(path)!)!.Value;

    private bool InView(GateType gate)
    {
        var list = Box(List);
        var item = Box(List + "/Content/Gate" + gate);
        return item.X >= list.X - 0.5f && item.Max.X <= list.Max.X + 0.5f;
    }

    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(-2f, 2)]
    [InlineData(-3f, 3)]
    [InlineData(-9f, 4)]
    public void Each_wheel_notch_moves_the_list_by_one_whole_gate_until_its_end(float notches, int gatesMoved)
    {
        var view = Open(15);
        var content = view.m_TransfromGateContent!;
        var start = content.AnchoredPosition.X;
        var centre = Game.ScreenPointOf(Game.Find(List)!);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Game.Wheel(centre.X, centre.Y, Math.Sign(notches));
        }

        // The last notch stops at the list's end, however little of a gate is left to show.
        var toEnd = (9 * UI_MainView.GateItemWidth) - Box(List).Width;
        Assert.Equal(-Math.Min(gatesMoved * UI_MainView.GateItemWidth, toEnd), content.AnchoredPosition.X - start, 1);
    }

    [Fact]
    public void The_bar_shows_the_share_in_view_and_follows_the_list_to_the_adders()
    {
        Open(15);
        var indicator = Game.Find(List)!.GetComponent<ScrollIndicator>()!;
        Assert.True(indicator.IsShown);
        Assert.False(InView(GateType.XNOrGate) && InView(GateType.FullAdder));
        var track = Box(List + "/ScrollBar");
        var thumb = Box(List + "/ScrollBar/Thumb");
        Assert.Equal(track.X, thumb.X, 1);
        Assert.Equal(Box(List).Width / (9 * UI_MainView.GateItemWidth), thumb.Width / track.Width, 2);

        var centre = Game.ScreenPointOf(Game.Find(List)!);
        for (var i = 0; i < 4; i++)
        {
            Game.Wheel(centre.X, centre.Y, -1);
        }

        Assert.True(InView(GateType.XNOrGate));
        Assert.True(InView(GateType.HalfAdder));
        Assert.True(InView(GateType.FullAdder));
        Assert.False(InView(GateType.NotGate));
        Game.Step();
        thumb = Box(List + "/ScrollBar/Thumb");
        Assert.Equal(track.Max.X, thumb.Max.X, 1);
    }

    [Fact]
    public void A_list_that_shows_everything_has_no_bar()
    {
        // The first level at the first progress: its one gate; a level above the progress would bring its own row.
        OpenLevel(GameLevel.NotLevel, 1);
        Assert.False(Game.Find(List)!.GetComponent<ScrollIndicator>()!.IsShown);
    }

    [Theory]
    [InlineData(960, 540, 1.5f)]
    [InlineData(1080, 1920, 1f)]
    public void A_few_gates_on_a_narrow_strip_stay_put_under_the_wheel(int width, int height, float scale)
    {
        // The OR level at its own progress: three gates, far fewer than the strip has room for.
        Game.Engine.Screen.Size = new System.Numerics.Vector2(width, height);
        Game.Engine.Screen.InterfaceScale = scale;
        OpenLevel(GameLevel.OrLevel, 3);
        Game.Step(2);
        var centre = Game.ScreenPointOf(Game.Find(List)!);
        Game.Wheel(centre.X, centre.Y, -1);
        Game.Step();

        Assert.False(Game.Find(List)!.GetComponent<ScrollIndicator>()!.IsShown);
        Assert.True(InView(GateType.NotGate));
        Assert.True(InView(GateType.OrGate));
    }
}
