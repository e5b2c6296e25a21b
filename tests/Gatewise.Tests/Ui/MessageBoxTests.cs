/*
 * Checks the message box that UI_TipsManager.ShowMessageBox fills: its buttons, texts, layout,
 * actions and sounds. The tests begin on a cleared screen, show a box, let game time pass where
 * they measure or click, and then read UI_MessageBoxView or the list of open views. Several show a
 * box more than once, because one view is reused and must not keep buttons or actions of an
 * earlier message.
 */
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class MessageBoxTests : GameTest
{
    /// <summary>
    /// xUnit constructs the class anew for each case. The test that expects a single entry in
    /// m_kUIList depends on no other view being open.
    /// </summary>
    public MessageBoxTests() => ClearScreen();

    private const string Box = UI_PrefabNames.m_MessageBoxView;

    [Theory]
    [InlineData(MessageViewType.OK_CANCLE, true, true)]
    [InlineData(MessageViewType.OK, true, false)]
    [InlineData(MessageViewType.CANCLE, false, true)]
    public void The_type_decides_which_buttons_show(MessageViewType type, bool ok, bool cancel)
    {
        UI_TipsManager.ShowMessageBox("是否确定退出？", type);
        Views.GetUIScript<UI_MessageBoxView>(Box, out var view);

        Assert.Equal(ok, view!.m_ButtonOK!.SceneObject.ActiveSelf);
        Assert.Equal(cancel, view.m_ButtonCancle!.SceneObject.ActiveSelf);
        // The short overload takes no title or button labels, so these are the defaults. A hidden
        // button still gets its label.
        Assert.Equal("提示", view.m_TextTitle!.Content);
        Assert.Equal("是否确定退出？", view.m_TextContent!.Content);
        Assert.Equal("确定", view.m_TextButtonOK!.Content);
        Assert.Equal("取消", view.m_TextButtonCancle!.Content);
    }

    /// <summary>A box with one button has it in the middle; a box with two has them side by side, one each side of the middle.</summary>
    [Theory]
    [InlineData(MessageViewType.OK)]
    [InlineData(MessageViewType.CANCLE)]
    [InlineData(MessageViewType.OK_CANCLE)]
    public void One_button_sits_in_the_middle_of_the_box_and_two_share_it(MessageViewType type)
    {
        // The same box shown with another type first, so that a type's layout is not merely the template's.
        UI_TipsManager.ShowMessageBox("one", type == MessageViewType.OK_CANCLE ? MessageViewType.OK : MessageViewType.OK_CANCLE);
        UI_TipsManager.ShowMessageBox("是否确定退出？", type);
        Game.RunFor(0.5f);
        Views.GetUIScript<UI_MessageBoxView>(Box, out var view);
        // The card is the parent of the OK button, which can be read even when that button is
        // hidden.
        var card = Game.ScreenRectOf(view!.m_ButtonOK!.Transform.Parent!.SceneObject)!.Value;
        var shown = new[] { view.m_ButtonOK, view.m_ButtonCancle! }.Where(b => b.SceneObject.ActiveSelf)
            .Select(b => Game.ScreenRectOf(b.SceneObject)!.Value).ToList();

        if (shown.Count == 1)
        {
            Assert.Equal(card.Center.X, shown[0].Center.X, 1);
        }
        else
        {
            // For two buttons the midpoint between their centres must fall on the card's centre:
            // centres at 100 and 300 fit a card centred on 200. The overlap check excludes both
            // lying on the middle.
            Assert.Equal(card.Center.X, (shown[0].Center.X + shown[1].Center.X) / 2f, 1);
            Assert.Equal(0f, Layout.ViewLayoutProbe.Overlap(shown[0], shown[1]));
        }
    }

    [Fact]
    public void A_second_message_refills_the_open_box_and_its_actions_replace_the_first()
    {
        var calls = new List<string>();
        UI_TipsManager.ShowMessageBox("one", MessageViewType.OK_CANCLE, () => calls.Add("ok one"), () => calls.Add("cancel one"));
        Game.RunFor(0.3f);
        // The second message passes no cancel action while the first had one. The click on OK must
        // run "ok two" alone, once, and not the first message's action as well.
        UI_TipsManager.ShowMessageBox("标题", "two", "好", "不要", MessageViewType.OK_CANCLE, () => calls.Add("ok two"), null);

        Assert.Single(Views.m_kUIList);
        Views.GetUIScript<UI_MessageBoxView>(Box, out var view);
        Assert.Equal("two", view!.m_TextContent!.Content);
        Assert.Equal("好", view.m_TextButtonOK!.Content);

        Assert.True(ClickIn(Box, "Content/ButtonOK"));
        Assert.Equal(["ok two"], calls);
        Assert.False(Views.IsAlive(Box));
        // One click on the button gives one click sound, even though the box was filled twice.
        Assert.Single(Game.Audio.Played, p => p.Clip == "btn_click");
    }

    [Fact]
    public void Cancel_without_an_action_only_closes_and_the_cross_closes_silently()
    {
        UI_TipsManager.ShowMessageBox("x", MessageViewType.OK_CANCLE, null, null);
        Game.RunFor(0.3f);
        Assert.True(ClickIn(Box, "Content/ButtonCancle"));
        Assert.False(Views.IsAlive(Box));

        var ran = false;
        UI_TipsManager.ShowMessageBox("y", MessageViewType.OK, () => ran = true, null);
        Game.RunFor(0.3f);
        // The count is taken just before the cross is pressed, since earlier clicks may have added
        // sounds. Closing this way must neither play a sound nor run the OK action.
        var clicks = Game.Audio.Played.Count;
        Assert.True(ClickIn(Box, "Content/ButtonClose"));
        Assert.False(Views.IsAlive(Box));
        Assert.False(ran);
        Assert.Equal(clicks, Game.Audio.Played.Count);
    }
}
