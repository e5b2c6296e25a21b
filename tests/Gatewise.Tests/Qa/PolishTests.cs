/*
 * Measures the laid-out interface instead of comparing pictures. OpenLevel brings the game into a
 * level, Extent turns a node into a rectangle in world units, and the tests compare such
 * rectangles with each other or with half the window, since the origin is the window's centre and
 * y points up. Other tests read label texts or count rows. Tests that depend on the window's shape
 * set the size before they open anything.
 */
using System.Numerics;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Qa;

/// <summary>What a player saw wrong on screen: pictures without their names, panels peeking out under others.</summary>
public sealed class PolishTests : GameTest
{
    private const string Main = UI_PrefabNames.m_MainView;

    /// <summary>
    /// The switch to the gaming state takes no level, so progress and level must be set before it.
    /// The second of game time lets the views open before a caller looks for them or measures them.
    /// </summary>
    private void OpenLevel(GameLevel level)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = 15;
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Game.RunFor(1f);
    }

    /// <summary>
    /// Takes the smallest and largest x and y of the four corners, so their order does not matter;
    /// the extreme starting values give way to the first corner. The node must carry a RectLayout.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Extent(SceneObject node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectLayout>()!.GetWorldCorners(corners);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners)
        {
            (left, right, bottom, top) = (MathF.Min(left, c.X), MathF.Max(right, c.X), MathF.Min(bottom, c.Y), MathF.Max(top, c.Y));
        }

        return (left, right, bottom, top);
    }

    private void AssertCoversWindow(SceneObject shadeNode)
    {
        // Half the window in canvas units, the distance from the centre to each edge: a canvas of
        // 1920 by 1080 gives 960 and 540, so the shade must reach from -960 to 960 and from -540
        // to 540 or beyond.
        var half = Game.Engine.Screen.Size / Game.Engine.Screen.CanvasScale / 2f;
        var shade = Extent(shadeNode);
        Assert.True(shade.Left <= -half.X && shade.Right >= half.X && shade.Bottom <= -half.Y && shade.Top >= half.Y,
            $"shade {shade} window half {half}");
    }

    [Theory]
    [InlineData(GameLevel.HalfAdder, "半加")]
    [InlineData(GameLevel.FullAdder, "全加")]
    [InlineData(GameLevel.Bit2Adder, "2位")]
    [InlineData(GameLevel.Bit4Adder, "4位")]
    [InlineData(GameLevel.Bit8Adder, "8位")]
    [InlineData(GameLevel.BinaryLevel, "101")]
    [InlineData(GameLevel.BinaryLevel2, "1010")]
    public void The_help_view_of_an_adder_or_binary_level_labels_its_box(GameLevel level, string name)
    {
        OpenLevel(level);
        var view = ViewObject("UI_" + level + "HelpView")!;
        // A missing label yields null here, so the comparison below fails with the expected name
        // in its message instead of a null reference.
        var label = view.Transform.Find("Content/Picture/Label")?.SceneObject.GetComponent<Text>();
        Assert.Equal(name, label?.Content);
        Assert.True(label!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_help_view_of_a_gate_lesson_shows_the_gate_alone()
    {
        OpenLevel(GameLevel.XOrLevel);
        Assert.Null(ViewObject("UI_XOrLevelHelpView")!.Transform.Find("Content/Picture/Label"));
    }

    [Fact]
    public void The_open_menu_covers_the_condition_list_beneath_it_from_edge_to_edge()
    {
        OpenLevel(GameLevel.Bit2Adder);
        Views.HideAllUI(Main);
        Assert.True(ClickIn(Main, "ButtonMenu"));
        Game.RunFor(0.5f);

        var menu = Extent(ViewObject(Main)!.Transform.Find("MenuList")!.SceneObject);
        var list = Extent(ViewObject(Main)!.Transform.Find("ContitionList")!.SceneObject);
        // Containment is tested on both axes, as the list would show wherever the menu ends short
        // of it. Equal edges pass.
        Assert.True(menu.Left <= list.Left && menu.Right >= list.Right, $"menu {menu} list {list}");
        Assert.True(menu.Top >= list.Top && menu.Bottom <= list.Bottom, $"menu {menu} list {list}");
    }

    [Fact]
    public void The_free_design_help_points_to_the_side_where_the_element_list_is()
    {
        OpenLevel(GameLevel.FreeLevel);
        var lesson = ViewObject("UI_FreeLevelHelpView")!.Transform.Find("Content/Lesson")!.SceneObject.GetComponent<Text>()!.Content;
        var list = Game.ScreenPointOf(ViewObject(Main)!.Transform.Find("ControllerList")!.SceneObject);
        // 960 is the middle of a screen 1920 wide. Should the list move to the right half, this
        // fails and the help text, which says the list is on the left, has to change with it.
        Assert.True(list.X < 960f);
        Assert.Contains("左侧列表", lesson);
    }

    [Fact]
    public void A_tip_drifts_up_without_running_into_the_run_bar()
    {
        OpenLevel(GameLevel.NotLevel);
        Views.HideAllUI(Main);
        Assert.True(ClickIn(Main, "ButtonMenu"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(Main, "MenuList/ButtonSave"));
        var tip = InView(UI_PrefabNames.GameTipsView, "ImageTips")!;
        var bar = Extent(ViewObject(Main)!.Transform.Find("RunBar")!.SceneObject);

        // Samples the tip every quarter second and stops a tenth of a second before the drift
        // ends, so the tip is still there to be measured. At each sample it must be wholly below
        // the run bar or wholly to its left.
        for (var t = 0f; t < UI_GameTipsView.DriftSeconds - 0.1f; t += 0.25f)
        {
            var pill = Extent(tip);
            Assert.True(pill.Top < bar.Bottom || pill.Right < bar.Left, $"tip {pill} bar {bar} after {t} s");
            Game.RunFor(0.25f);
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(900, 600)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_gate_list_spans_the_bottom_edge_of_any_window_and_no_wider(int width, int height)
    {
        Game.Engine.Screen.Size = new Vector2(width, height);
        OpenLevel(GameLevel.NotLevel);
        // The window's half width in canvas units. With 960 the left end must lie between -960 and
        // -940 and the right end between 940 and 960: up to 20 units short of the edge pass, any
        // overhang fails.
        var half = width / Game.Engine.Screen.CanvasScale / 2f;

        var strip = Extent(ViewObject(Main)!.Transform.Find("GateList")!.SceneObject);
        Assert.InRange(strip.Left, -half, -half + 20f);
        Assert.InRange(strip.Right, half - 20f, half);
        // A strip of the right width could still cut off its content, so the first gate must not
        // begin left of it.
        var first = Extent(ViewObject(Main)!.Transform.Find("GateList/Content/GateNotGate")!.SceneObject);
        Assert.True(first.Left >= strip.Left, $"first gate {first} strip {strip}");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(3440, 1440)]
    public void The_level_panel_dims_the_whole_window_whatever_its_shape(int width, int height)
    {
        Game.Engine.Screen.Size = new Vector2(width, height);
        // One step with the new size before the first click, so that the button is pressed where
        // this window puts it.
        Game.Step();
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
        Game.RunFor(1f);
        Assert.True(ClickIn(UI_PrefabNames.m_SelectView, "ChapterNode/ChapterOne"));
        Game.RunFor(0.5f);

        // The shade is the LevelNode itself, which is measured once the chapter has been clicked
        // and half a second has run.
        AssertCoversWindow(ViewObject(UI_PrefabNames.m_SelectView)!.Transform.Find("LevelNode")!.SceneObject);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    public void The_unlock_announcement_dims_the_whole_window_whatever_its_shape(int width, int height)
    {
        Game.Engine.Screen.Size = new Vector2(width, height);
        ClearScreen();
        // Shows the view directly with a gate type as its argument, so no level has to be solved
        // to see the announcement.
        Views.ShowUI<UI_SurcessView>(UI_PrefabNames.m_SurcessView, out var view, (int)GateType.NAndGate);
        Game.RunFor(1f);

        AssertCoversWindow(view!.m_UnLockGateView!.Transform.Find("Backdrop")!.SceneObject);
    }

    [Theory]
    [InlineData(GameLevel.NotLevel)]
    [InlineData(GameLevel.FullAdder)]
    public void A_revealed_answer_stands_clear_of_the_button_below_it(GameLevel level)
    {
        OpenLevel(level);
        var view = ViewObject("UI_" + level + "HelpView")!;
        // The answer is switched on by hand, and one step runs before its rectangle is read.
        view.Transform.Find(UI_NotLevelHelpView.AnswerPath)!.SceneObject.SetActive(true);
        Game.Step();

        var answer = Extent(view.Transform.Find(UI_NotLevelHelpView.AnswerPath)!.SceneObject);
        var button = Extent(view.Transform.Find(UI_NotLevelHelpView.ButtonClosePath)!.SceneObject);
        // With y up, the answer's bottom less the button's top is the gap between them; at least
        // 16 units are required, and an overlap gives a negative number.
        Assert.True(answer.Bottom - button.Top >= 16f, $"answer {answer} button {button}");
    }

    /// <summary>
    /// Built from the enum, so a level added later is tested without a change here; it then needs a
    /// help view named after it.
    /// </summary>
    public static TheoryData<GameLevel> EveryLevel() => new(Enum.GetValues<GameLevel>().Where(l => l != GameLevel.None));

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_answer_fits_its_box(GameLevel level)
    {
        ClearScreen();
        LC_Helper.OpenHelpViewString(level);
        var text = ViewObject("UI_" + level + "HelpView")!.Transform.Find(UI_NotLevelHelpView.AnswerPath + "/Text")!.SceneObject;
        var label = text.GetComponent<Text>()!;
        var lines = label.Content.Split('\n').Length;
        // Reckons 1.4 times the font size for each line: three lines at size 30 need 126 units of
        // height. Lines are counted by their line breaks, and the box height is the layout's
        // SizeDelta.
        Assert.True(lines * label.FontSize * 1.4f <= text.GetComponent<RectLayout>()!.SizeDelta.Y, $"{lines} lines");
    }

    [Theory]
    [InlineData(GameLevel.FullAdder)]
    [InlineData(GameLevel.BinaryLevel2)]
    [InlineData(GameLevel.Bit8Adder)]
    public void Every_row_of_the_condition_list_is_in_sight_without_scrolling(GameLevel level)
    {
        OpenLevel(level);
        var viewport = Extent(ViewObject(Main)!.Transform.Find("ContitionList/Viewport")!.SceneObject);
        var rows = ViewObject(Main)!.Transform.Find("ContitionList/Viewport/Content")!.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        // The count is compared first because the check of each row would pass on an empty list.
        // Inactive rows are left out of it.
        Assert.Equal(LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_Condition.m_ConditionList.Count, rows.Count);
        Assert.All(rows, row =>
        {
            var r = Extent(row.SceneObject);
            Assert.True(r.Top <= viewport.Top && r.Bottom >= viewport.Bottom, $"row {r} viewport {viewport}");
        });
    }
}
