/*
 * Walks the way from the start view into the chapters, levels, free design and settings by
 * clicking buttons. OpenSelection sets the progress and enters the select view; the tests then
 * compare item states, the level panel's scale and which views the manager reports alive. A scale
 * of zero means the level panel is closed.
 */
using Gatewise.Content.Texts;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class SelectionTests : GameTest
{
    private const string Select = UI_PrefabNames.m_SelectView;

    /// <summary>
    /// The progress has to be set before the click, as the items are read straight after it, with
    /// no game time in between.
    /// </summary>
    private UI_SelectView OpenSelection(int progress)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = progress;
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
        Views.GetUIScript<UI_SelectView>(Select, out var view);
        return view!;
    }

    /// <summary>
    /// An item counts as open only if its button and its marks agree, so a clickable item that
    /// still shows a lock fails the count.
    /// </summary>
    private static bool Open(ChapterItem item) => item.m_ButtonChapter!.Interactable && !item.m_ImageLock!.SceneObject.ActiveSelf;

    private static bool Open(LevelItem item) =>
        item.m_ButtonLevelItem!.Interactable && item.m_ImageFlag!.SceneObject.ActiveSelf && !item.m_ImageLock!.SceneObject.ActiveSelf;

    /// <summary>
    /// Progress 4 means the three levels of chapter one are passed: four levels are open and
    /// chapter two with them. Progress 15 opens all 14 levels, yet the fifth chapter stays locked.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false, false, false }, 1)]
    [InlineData(4, new[] { true, true, false, false, false }, 4)]
    [InlineData(15, new[] { true, true, true, true, false }, 14)]
    public void Chapters_and_levels_open_up_to_the_progress_and_the_fifth_chapter_stays_locked(int progress, bool[] chapters, int openLevels)
    {
        var view = OpenSelection(progress);
        Assert.Equal(chapters, view.m_ChapterItems.Select(Open).ToArray());
        Assert.Equal(openLevels, view.m_LevelItems.Count(Open));
        Assert.Equal(0f, view.m_TransformLevelNode!.LocalScale.X);
    }

    [Fact]
    public void A_chapter_shows_its_own_levels_in_a_panel_that_pops_to_four_fifths_and_a_locked_level_does_nothing()
    {
        var view = OpenSelection(2);
        Assert.True(ClickIn(Select, "ChapterNode/ChapterOne"));
        Game.RunFor(0.3f);
        Assert.Equal(UI_SelectView.LevelPanelScale, view.m_TransformLevelNode!.LocalScale.X, 4);
        // The items of the other chapters are in the same list but inactive, so the active ones
        // are exactly this chapter's levels, in order.
        Assert.Equal(
            [GameLevel.NotLevel, GameLevel.AndLevel, GameLevel.OrLevel],
            view.m_LevelItems.Where(i => i.SceneObject.ActiveSelf).Select(i => i.m_GameLevel));

        // With progress 2 the third level, OrLevel, is locked. The click still lands, and the
        // select view staying alive shows that no level was entered.
        Assert.True(ClickIn(Select, "LevelNode/Card/Levels/LevelOrLevel"));
        Assert.True(Views.IsAlive(Select));

        Assert.True(ClickIn(Select, "LevelNode/Card/ButtonBackToChapter"));
        Game.RunFor(0.3f);
        Assert.Equal(0f, view.m_TransformLevelNode.LocalScale.X, 4);
        // Holds if the click does not land, and also if it lands without opening the main view;
        // the panel's scale is checked separately below.
        Assert.False(ClickIn(Select, "ChapterNode/ChapterTwo") && Views.IsAlive(UI_PrefabNames.m_MainView));
        Assert.Equal(0f, view.m_TransformLevelNode.LocalScale.X, 4);

        Assert.True(ClickIn(Select, "ButtonBack"));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));
    }

    [Fact]
    public void A_press_on_a_locked_level_or_chapter_says_how_it_opens_and_opens_nothing()
    {
        OpenSelection(2);
        Assert.True(ClickIn(Select, "ChapterNode/ChapterOne"));
        Game.RunFor(0.3f);

        Assert.True(ClickIn(Select, "LevelNode/Card/Levels/LevelOrLevel"));
        // Two steps are enough for the tip to appear; the other presses below are checked in the
        // same way.
        Game.Step(2);
        Assert.True(ShownTexts.Any(Game, Texts.Get(TextId.TipLevelLocked)));
        Assert.NotEqual(GameLevel.OrLevel, LC_WorldManager.Instance.m_CurrentGameLevel);

        Assert.True(ClickIn(Select, "LevelNode/Card/ButtonBackToChapter"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(Select, "ChapterNode/ChapterTwo"));
        Game.Step(2);
        Assert.True(ShownTexts.Any(Game, Texts.Get(TextId.TipChapterLocked)));
        Assert.True(ClickIn(Select, "ChapterNode/ChapterFive"));
        Game.Step(2);
        Assert.True(ShownTexts.Any(Game, Texts.Get(TextId.TipChapterFromStart)));
        // The -1 makes the check fail if the select view is gone, rather than letting a missing
        // view pass as a closed panel.
        Assert.Equal(0f, Views.GetUIScript<UI_SelectView>(Select, out var view) ? view!.m_TransformLevelNode!.LocalScale.X : -1f, 4);
    }

    [Fact]
    public void Free_design_opens_the_board_from_the_start_view_with_the_element_list_in_place_of_the_conditions()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonFreeDesign"));
        Assert.Equal(GameLevel.FreeLevel, LC_WorldManager.Instance.m_CurrentGameLevel);
        Assert.True(Views.IsAlive("UI_FreeLevelHelpView"));
        Assert.False(Views.IsAlive(UI_PrefabNames.m_GuidView));
        Views.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var main);
        Assert.False(main!.m_ContitionListView!.SceneObject.ActiveSelf);
        Assert.True(main.m_TransforomControllerList!.SceneObject.ActiveSelf);

        // Clears the help view away and keeps the main view, so the drag can reach the controller
        // list.
        Views.HideAllUI(UI_PrefabNames.m_MainView);
        Game.RunFor(1f);
        Assert.True(DragFrom(UI_PrefabNames.m_MainView, "ControllerList/Items/GateInputController/Face", new(960, 540)));
        var bank = Assert.Single(LC_CircuitManager.Instance.m_CurrentLevelLogic!.GetAllController());
        Assert.IsType<InputController>(bank);
    }

    [Fact]
    public void The_settings_button_of_the_start_view_opens_the_settings_over_it()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonSetting"));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SettingView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));
        // The last child of the interface root is the topmost view, so this checks that the
        // settings lie over the start view. Trailing bars are cut from the object's name before
        // comparing.
        var root = Game.Root.UIRootTransform!;
        Assert.Equal(UI_PrefabNames.m_SettingView, root.GetChild(root.ChildCount - 1).Name.TrimEnd('|'));
    }
}
