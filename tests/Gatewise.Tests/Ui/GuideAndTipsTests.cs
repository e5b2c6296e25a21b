/*
 * Tests the typed guide of two steps and the floating tips by stepping time on a cleared screen.
 * The guide's button has two meanings: while a text is being typed it completes that text, and
 * once the text is whole it moves on, closing the guide after the last step. The tips need no view
 * lookup; they are found as children of the UI root, oldest first, and followed until they are
 * destroyed.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class GuideAndTipsTests : GameTest
{
    public GuideAndTipsTests() => ClearScreen();

    private const string Guide = UI_PrefabNames.m_GuidView;

    [Fact]
    public void The_guide_types_its_first_step_a_second_later_and_needs_two_presses_per_step_when_impatient()
    {
        Views.ShowUI<UI_GuidView>(Guide, out var guide);
        var step1 = guide!.m_TextStep1!;
        var text1 = step1.GetComponent<Gatewise.Engine.Ui.Text>()!;
        Assert.False(step1.SceneObject.ActiveSelf);

        Game.RunFor(0.9f);
        Assert.False(step1.SceneObject.ActiveSelf);
        // A press before typing has begun must do nothing; otherwise an early click would skip the
        // first step unread.
        Assert.True(ClickIn(Guide, "Bubble/ButtonNextStep"));
        Assert.False(step1.SceneObject.ActiveSelf);

        // Brings the total to 1.1 s, just past the one-second delay.
        Game.RunFor(0.2f);
        Assert.True(step1.m_isActive);
        Game.RunFor(0.5f);
        Assert.InRange(text1.Content.Length, 1, 3);

        Assert.True(ClickIn(Guide, "Bubble/ButtonNextStep"));
        Assert.Equal(Texts.Get(TextId.GuideStep1), text1.Content);
        Assert.True(step1.SceneObject.ActiveSelf);

        Assert.True(ClickIn(Guide, "Bubble/ButtonNextStep"));
        Assert.False(step1.SceneObject.ActiveSelf);
        Assert.True(guide.m_TextStep2!.m_isActive);

        Assert.True(ClickIn(Guide, "Bubble/ButtonNextStep"));
        Assert.True(Views.IsAlive(Guide));
        Assert.True(ClickIn(Guide, "Bubble/ButtonNextStep"));
        Assert.False(Views.IsAlive(Guide));
    }

    [Fact]
    public void The_typewriter_adds_at_most_one_character_a_frame_and_then_shows_the_whole_text()
    {
        Views.ShowUI<UI_GuidView>(Guide, out var guide);
        var writer = guide!.m_TextStep1!;
        var text = writer.GetComponent<Gatewise.Engine.Ui.Text>()!;
        // Init raises an interval that is too short to the minimum, so the value has to be set
        // before Init is called.
        writer.TimeInterval = 0.001f;
        writer.Init();
        Assert.Equal(TextGCU.MinTimeInterval, writer.TimeInterval);

        Game.RunFor(1.05f);
        var lengths = new List<int>();
        // The limit of 500 frames keeps a writer that never finishes from hanging the test.
        while (writer.m_isActive && lengths.Count < 500)
        {
            lengths.Add(text.Content.Length);
            Game.Step();
        }

        // Pairs each length with the next one: lengths 3, 3, 4 give steps of 0 and 1, both
        // allowed, while a jump from 3 to 5 would fail.
        Assert.All(lengths.Zip(lengths.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
        Assert.Equal(Texts.Get(TextId.GuideStep1), text.Content);
    }

    [Fact]
    public void A_guide_closed_while_typing_types_its_whole_text_again_when_reused()
    {
        Views.ShowUI<UI_GuidView>(Guide, out var guide);
        // One second of delay and one of typing, so the guide is closed in the middle of its text.
        Game.RunFor(2f);
        Assert.True(guide!.m_TextStep1!.m_isActive);
        Views.HideUI(Guide);

        Views.ShowUI<UI_GuidView>(Guide, out var again);
        Assert.Same(guide, again);
        // The view is reused, so its source text must still be the whole step and not the part
        // typed before the close.
        Assert.Equal(Texts.Get(TextId.GuideStep1), guide.m_TextStep1.words);
        Game.RunFor(1.1f);
        Assert.True(ClickIn(Guide, "Bubble/ButtonNextStep"));
        Assert.Equal(Texts.Get(TextId.GuideStep1), guide.m_TextStep1.GetComponent<Gatewise.Engine.Ui.Text>()!.Content);
    }

    [Fact]
    public void A_floating_tip_drifts_up_for_one_and_a_half_seconds_and_is_then_destroyed()
    {
        UI_TipsManager.ShowGameTips("读档成功！");
        Game.Step(10);
        UI_TipsManager.ShowGameTips("保存成功");

        var root = Game.Root.UIRootTransform!;
        Assert.Equal(2, root.ChildCount);
        var first = root.GetChild(0);
        Assert.Equal("读档成功！", first.SceneObject.GetComponent<UI_GameTipsView>()!.m_TextTips!.Content);
        // The tip rises 50 units in the next half second, or 100 a second. Ten steps of 1/60 s
        // give 16.7, which puts its start at 300.
        Assert.Equal(316.7f, first.LocalPosition.Y, 1f);

        Game.RunFor(0.5f);
        Assert.Equal(366.7f, first.LocalPosition.Y, 1f);
        // The first tip is now about 1.52 s old and gone. The second, ten steps younger, is at
        // 1.35 s and lasts until the next wait.
        Game.RunFor(0.85f);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(1, root.ChildCount);
        Game.RunFor(0.2f);
        Assert.Equal(0, root.ChildCount);
        Assert.Equal(Vector3.One, first.LocalScale);
    }
}
