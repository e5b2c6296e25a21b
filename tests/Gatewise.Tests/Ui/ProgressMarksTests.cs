/*
 * Checks how the selection screen marks progress: ticks, locks, chapter counts and the contrast of
 * the texts. OpenChapters sets the archive level, switches to the city state and hands back the
 * select view, on which the tests read item images and label texts directly. The contrast tests
 * pass a view's root object to a TextContrastProbe and compare its ratios with 4.5.
 */
using Gatewise.Content.Views;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Ui.Layout;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The selection screens show the player's progress in marks that read without colour, in readable text.</summary>
public sealed class ProgressMarksTests : GameTest
{
    private const string Select = UI_PrefabNames.m_SelectView;

    /// <summary>
    /// The archive level is set before the state switch, so the view opens on that progress; the
    /// 1.2 seconds let it settle before a test reads it.
    /// </summary>
    private UI_SelectView OpenChapters(int progress)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = progress;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_City);
        Game.RunFor(1.2f);
        Views.GetUIScript<UI_SelectView>(Select, out var view);
        return view!;
    }

    /// <summary>
    /// Reads only the image's own active flag, not its parents', so a level in a closed panel can
    /// be checked too; a null image counts as not shown.
    /// </summary>
    private static bool Shown(Image? image) => image is not null && image.SceneObject.ActiveSelf;

    /// <summary>
    /// Progress is the number of the level now open, so the passed levels are those below it. With
    /// 5, levels 1 to 4 carry a tick, level 5 has neither tick nor lock, and chapters of three and
    /// four levels read 3/3 and 1/4.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], "已通过 0/3", "已通过 0/4")]
    [InlineData(5, new[] { 1, 2, 3, 4 }, "已通过 3/3", "已通过 1/4")]
    [InlineData(15, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }, "已通过 3/3", "已通过 4/4")]
    public void Passed_levels_carry_a_tick_and_each_chapter_counts_its_passed_levels(int progress, int[] passed, string one, string two)
    {
        var view = OpenChapters(progress);
        foreach (var item in view.m_LevelItems)
        {
            var isPassed = passed.Contains((int)item.m_GameLevel);
            Assert.Equal(isPassed, Shown(item.m_ImagePassed));
            Assert.Equal((int)item.m_GameLevel > progress, Shown(item.m_ImageLock));
        }

        Assert.Equal(one, Chapter(view, ChapterIndex.One).m_TextProgress!.Content);
        Assert.Equal(two, Chapter(view, ChapterIndex.Two).m_TextProgress!.Content);
        Assert.False(Chapter(view, ChapterIndex.Five).m_TextProgress!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_level_passed_in_play_shows_its_tick_when_the_player_is_back_at_the_chapters()
    {
        var view = OpenChapters(1);
        var not = view.m_LevelItems.Single(i => i.m_GameLevel == GameLevel.NotLevel);
        Assert.False(Shown(not.m_ImagePassed));

        // The pass is simulated by raising the archive level while the view is open; going back to
        // the start view and in again must refresh the marks.
        GameConfig.CURRENT_ARCHIVE_LEVEL = 2;
        Assert.True(ClickIn(Select, "ButtonBack"));
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
        Game.RunFor(1.2f);
        Views.GetUIScript<UI_SelectView>(Select, out var again);
        Assert.True(Shown(again!.m_LevelItems.Single(i => i.m_GameLevel == GameLevel.NotLevel).m_ImagePassed));
        Assert.Equal("已通过 1/3", Chapter(again, ChapterIndex.One).m_TextProgress!.Content);
    }

    /// <summary>
    /// A null chapter stands for the screen with no chapter selected; the others select that
    /// chapter first, locked or not.
    /// </summary>
    public static TheoryData<int, ChapterIndex?> Screens()
    {
        var data = new TheoryData<int, ChapterIndex?>();
        foreach (var progress in new[] { 1, 5, 15 })
        {
            data.Add(progress, null);
            foreach (var chapter in Enum.GetValues<ChapterIndex>())
            {
                data.Add(progress, chapter);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_the_selection_screens_stands_out_from_its_background_at_least_four_and_a_half_to_one(
        int progress, ChapterIndex? chapter)
    {
        var view = OpenChapters(progress);
        if (chapter is { } c)
        {
            view.OnChapterItemSelect(c);
            Game.RunFor(0.5f);
        }

        var readings = new TextContrastProbe(Game).Read(view.SceneObject);
        Assert.NotEmpty(readings);
        // Collects the failing texts before asserting, so one run names them all with their
        // ratios.
        var faint = readings.Where(r => r.Ratio < 4.5).Select(r => $"{r.Path} \"{r.Content}\" {r.Ratio:0.00}:1").ToList();
        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Fact]
    public void The_start_screen_texts_stand_out_too_and_the_probe_sees_grey_on_grey()
    {
        var start = ViewObject(UI_PrefabNames.m_StartView)!;
        Game.RunFor(1.2f);
        var probe = new TextContrastProbe(Game);
        Assert.All(probe.Read(start), r => Assert.True(r.Ratio >= 4.5, $"{r.Path} {r.Ratio:0.00}"));

        // Counter-check of the probe: a subtitle only 0.1 of red away from Slate has to be
        // reported below 1.5, which shows that the passing ratios above are really measured.
        var subtitle = start.Transform.Find("Subtitle")!.SceneObject.GetComponent<Text>()!;
        subtitle.Color = ViewStyle.Slate with { R = ViewStyle.Slate.R + 0.1f };
        Assert.Contains(probe.Read(start), r => r.Path.EndsWith("Subtitle", StringComparison.Ordinal) && r.Ratio < 1.5);
    }

    private static ChapterItem Chapter(UI_SelectView view, ChapterIndex index) => view.m_ChapterItems.Single(c => c.m_ChapterIndex == index);
}
