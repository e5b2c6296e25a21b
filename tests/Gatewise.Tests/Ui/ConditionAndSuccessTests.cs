/*
 * Tests the list of conditions beside the board and the view shown when a level is completed. Open
 * enters a level and returns its main view, Rows takes the condition items from that view, and
 * Cells reads the texts a row displays, so the assertions compare what the player sees. The
 * success tests show their view directly with a chosen gate number and do not solve the level,
 * then advance time to follow the delayed announcement.
 */
using Gatewise.Content.Views;
using Gatewise.Editing;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class ConditionAndSuccessTests : GameTest
{
    private const string Success = UI_PrefabNames.m_SurcessView;

    /// <summary>
    /// The level is stored in the world manager first, because the state switch is not given one
    /// and enters whichever level is current. Other views are then hidden, and one step runs before
    /// the script is fetched.
    /// </summary>
    private UI_MainView Open(GameLevel level)
    {
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Views.HideAllUI(UI_PrefabNames.m_MainView);
        Game.Step();
        Views.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var view);
        return view!;
    }

    /// <summary>
    /// Takes one text per child of the input or output holder, in child order. A child without a
    /// Text component would make this throw.
    /// </summary>
    private static string[] Cells(UnityLikeRow row, bool input)
    {
        var holder = input ? row.Item.m_InputContent! : row.Item.m_OutputContent!;
        return holder.Children.Select(c => c.SceneObject.GetComponent<Text>()!.Content).ToArray();
    }

    private readonly record struct UnityLikeRow(ContitionItem Item);

    /// <summary>
    /// Copies the list but not the items: later changes to an item show through, while a rebuilt
    /// list needs a new call.
    /// </summary>
    private List<UnityLikeRow> Rows(UI_MainView view) =>
        view.m_ContitionListView!.m_ContitionList.Select(i => new UnityLikeRow(i)).ToList();

    [Fact]
    public void Input_finding_rows_hide_their_bits_until_they_pass_and_a_reset_hides_them_again()
    {
        var view = Open(GameLevel.BinaryLevel);
        var rows = Rows(view);
        Assert.Equal(6, rows.Count);
        Assert.Equal(["?", "?", "?"], Cells(rows[2], input: true));
        Assert.Equal(["3"], Cells(rows[2], input: false));

        // Remembers how many clips have played already, so that sounds from opening the level are
        // not counted.
        var sounds = Game.Audio.Played.Count;
        view.UpdateContitionList(2, true);
        // The hidden bits are the answer to the visible output: 0, 1, 1 is 0 + 2 + 1 = 3.
        Assert.Equal(["0", "1", "1"], Cells(rows[2], input: true));
        Assert.True(rows[2].Item.m_ImageResoultFlag!.SceneObject.ActiveSelf);
        Assert.Equal(ViewStyle.Pass, rows[2].Item.m_ImageBg!.Color);
        // Passing the same row again is not ignored: the sound plays a second time, hence the
        // count of 2.
        view.UpdateContitionList(2, true);
        Assert.Equal(2, Game.Audio.Played.Skip(sounds).Count(p => p.Clip == "ability"));

        // With six rows the last index is 5, so this index of 6 must be harmless and silent. The
        // -1 with false below it addresses the whole list and resets it.
        view.UpdateContitionList(rows.Count, true);
        view.UpdateContitionList(-1, false);
        Assert.Equal(2, Game.Audio.Played.Skip(sounds).Count(p => p.Clip == "ability"));
        Assert.Equal(["?", "?", "?"], Cells(rows[2], input: true));
        Assert.All(rows, r => Assert.False(r.Item.m_ImageResoultFlag!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Adder_rows_show_plain_numbers_and_a_new_level_rebuilds_the_list_from_the_pool()
    {
        var view = Open(GameLevel.Bit2Adder);
        var rows = Rows(view);
        Assert.Equal(["1", "2"], Cells(rows[1], input: true));
        Assert.Equal(["3"], Cells(rows[1], input: false));

        var reused = rows[0].Item;
        var again = Open(GameLevel.AndLevel);
        var andRows = Rows(again);
        Assert.Equal(4, andRows.Count);
        // Items are reused between levels, so a reference kept from the earlier level may now
        // display a row of the new one.
        Assert.Contains(andRows, r => ReferenceEquals(r.Item, reused));
        Assert.Equal(["0", "1"], Cells(andRows[1], input: true));
    }

    [Theory]
    [InlineData(59.5f, "耗时60秒")]
    [InlineData(58.5f, "耗时58秒")]
    [InlineData(12.4f, "耗时12秒")]
    public void The_time_taken_is_rounded_half_to_even(float seconds, string shown)
    {
        Open(GameLevel.NotLevel);
        // No step runs between this line and showing the view, so the time displayed is the one
        // set here.
        LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_GamingTimeCount = seconds;
        Views.ShowUI<UI_SurcessView>(Success, out var view);
        Assert.Equal(shown, view!.m_TextTimeCount!.Content);
    }

    [Fact]
    public void A_first_completion_of_the_nand_lesson_announces_its_gate_half_a_second_later()
    {
        Open(GameLevel.NAndLevel);
        Views.ShowUI<UI_SurcessView>(Success, out var view, 3);
        var panel = view!.m_UnLockGateView!;
        // Still 0.05 s before the announcement is due. The further 0.35 s makes 0.8 s in all,
        // which leaves 0.3 s for the panel to grow to full size.
        Game.RunFor(0.45f);
        Assert.Equal(0f, panel.Transform.LocalScale.X);

        Game.RunFor(0.35f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Assert.Equal("与非门", panel.m_TextGateName!.Content);
        Assert.True(panel.m_NAndGate!.ActiveSelf);
        Assert.False(panel.m_NOrGate!.ActiveSelf || panel.m_XOrGate!.ActiveSelf || panel.m_HalfAdder!.ActiveSelf);

        Assert.True(ClickIn(Success, "UnLockGateView/Content/ButtonClose"));
        Game.RunFor(0.3f);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 3);
        // A closed announcement is only scaled to zero and its object stays active, so ActiveSelf
        // cannot tell whether it is open.
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_gate_only_the_time_shows_and_back_returns_to_the_chapters()
    {
        Open(GameLevel.BinaryLevel);
        Views.ShowUI<UI_SurcessView>(Success, out var view, -1);
        // The gate announcement is fully open after 0.8 s, so a panel still at zero after 1 s is
        // not merely late.
        Game.RunFor(1f);
        Assert.Equal(0f, view!.m_UnLockGateView!.Transform.LocalScale.X);

        Assert.True(ClickIn(Success, "Content/ButtonNext"));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SelectView));
        Assert.False(Views.IsAlive(UI_PrefabNames.m_MainView));
        // Holds either when the level logic is gone or when it remains with no row marked as
        // passed.
        Assert.Null(LC_CircuitManager.Instance.m_CurrentLevelLogic?.m_Condition.m_ConditionList.FirstOrDefault(r => r.m_RunFinishRight));
    }
}
