/*
 * Checks where the next button of the level-complete card leads for a given solved level and
 * archive progress. CompleteLevel sets up the situation without solving a circuit, and the tests
 * then press the button and look at the current level and the open views. One test covers the
 * cases that lead into another level, the other those that end at the chapter list.
 */
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;
namespace Gatewise.Tests.Ui;

/// <summary>"下一关" on the level-complete card leads on through the chapters instead of back to them.</summary>
public sealed class NextLevelTests : GameTest
{
    private const string Success = UI_PrefabNames.m_SurcessView;

    /// <summary>
    /// Progress is set by hand and the card is shown directly. Closing the other dialogs first
    /// means a help view found later was opened by the next button.
    /// </summary>
    private void CompleteLevel(GameLevel level, int progress)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = progress;
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Views.HideAllUI(UI_PrefabNames.m_MainView);
        Views.ShowUI(Success);
        Game.RunFor(0.5f);
    }

    /// <summary>
    /// Progress may be far ahead, as with AndLevel at 14: the next level follows from the solved
    /// one, not from the furthest one open.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.NotLevel, 2, GameLevel.AndLevel)]
    [InlineData(GameLevel.AndLevel, 14, GameLevel.OrLevel)]
    [InlineData(GameLevel.OrLevel, 4, GameLevel.NAndLevel)]
    [InlineData(GameLevel.XNOrLevel, 8, GameLevel.BinaryLevel)]
    [InlineData(GameLevel.BinaryLevel2, 10, GameLevel.HalfAdder)]
    [InlineData(GameLevel.Bit4Adder, 14, GameLevel.Bit8Adder)]
    public void Next_opens_the_following_level_of_the_chapter_or_the_first_of_the_next_chapter(
        GameLevel solved, int progress, GameLevel expected)
    {
        CompleteLevel(solved, progress);
        Assert.True(ClickIn(Success, "Content/ButtonNext"));

        Assert.Equal(expected, LC_WorldManager.Instance.m_CurrentGameLevel);
        // Compares the exact type of the running level logic, so changing the level number without
        // building its board would fail.
        Assert.IsType(LC_CircuitManager.CreateLevel(expected)!.GetType(), LC_CircuitManager.Instance.m_CurrentLevelLogic);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_MainView));
        Assert.False(Views.IsAlive(Success));
        Assert.False(Views.IsAlive(UI_PrefabNames.m_SelectView));
        Assert.True(Views.IsAlive("UI_" + expected + "HelpView"));
    }

    /// <summary>
    /// AndLevel with progress 2 ends at the list, while the same level with progress 14 goes on to
    /// OrLevel.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.Bit8Adder, 15)]
    [InlineData(GameLevel.FreeLevel, 15)]
    [InlineData(GameLevel.AndLevel, 2)]
    public void Next_goes_to_the_chapter_list_after_the_last_level_or_before_a_locked_one(GameLevel solved, int progress)
    {
        CompleteLevel(solved, progress);
        Assert.True(ClickIn(Success, "Content/ButtonNext"));

        Assert.True(Views.IsAlive(UI_PrefabNames.m_SelectView));
        Assert.False(Views.IsAlive(UI_PrefabNames.m_MainView));
    }
}
