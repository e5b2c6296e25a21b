/*
 * Checks what the Escape key does, screen by screen: it acts on the topmost thing only, and what
 * lies beneath has to survive until the next press. The tests open a stack of views by clicks, by
 * a state switch or through Views, tap Escape, and then ask which views are still alive. Where an
 * ad or an animation is involved they also advance game time, since a wrong late effect would
 * otherwise go unseen. The consent test runs in a second game with an empty store, because the
 * panel needs a first start.
 */
using Gatewise.Engine.Input;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Platform.Ads;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class BackKeyTests : GameTest
{
    [Fact]
    public void Escape_closes_the_dialog_on_top_and_then_walks_back_through_the_screens()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonSetting"));
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_SettingView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));

        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
        Game.RunFor(1f);
        Assert.True(ClickIn(UI_PrefabNames.m_SelectView, "ChapterNode/ChapterOne"));
        Game.RunFor(0.3f);
        // The first Escape leaves the opened chapter but keeps the select view; only the second
        // one goes back to the start view.
        Game.TapKey(Key.Escape);
        Game.RunFor(0.3f);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SelectView));
        Game.TapKey(Key.Escape);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));
    }

    [Fact]
    public void Escape_in_a_level_closes_the_guide_and_the_help_and_then_asks_before_leaving()
    {
        // Entering the level brings up both the guide and the help card. The guide takes the first
        // Escape and the help the second, so the question about leaving appears only at the third.
        // A fourth press dismisses that question and the player stays in the level.
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_GuidView));
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive("UI_NotLevelHelpView"));

        Game.TapKey(Key.Escape);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_MessageBoxView));
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_MessageBoxView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_MainView));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(SponsorAds.CountdownSeconds - 0.5f)]
    public void Escape_over_the_sponsor_card_of_a_help_view_closes_the_card_early_and_earns_nothing(float watched)
    {
        const string help = "UI_AndLevelHelpView";
        LC_Helper.OpenHelpViewString(GameLevel.AndLevel);
        Game.RunFor(0.3f);
        Assert.True(ClickIn(help, "Content/timeNode/ButtonAnswer"));
        // The ad starts loading at the click, so the load time is added to reach the wanted number
        // of seconds on the card itself.
        Game.RunFor(SponsorAds.LoadSeconds + watched);
        Assert.True(SponsorCard.IsOpen);

        Game.TapKey(Key.Escape);
        Assert.False(SponsorCard.IsOpen);
        Assert.True(Views.IsAlive(help));
        // Waits longer than a whole countdown after the close. A countdown that kept running
        // behind the closed card would have revealed the answer by now.
        Game.RunFor(SponsorAds.CountdownSeconds + 1f);
        Assert.False(RevealedAnswers.IsRevealed(GameLevel.AndLevel));
        Assert.False(InView(help, "Content/Answer")!.ActiveSelf);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_LoadingView));

        // With the card gone the help view is on top again, so the same key now closes it.
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(help));
    }

    [Fact]
    public void Escape_over_the_sponsor_card_of_the_settings_keeps_the_settings_open()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonSetting"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(UI_PrefabNames.m_SettingView, "Content/ButtonSupport"));
        Game.RunFor(SponsorAds.LoadSeconds + 0.5f);
        Assert.True(SponsorCard.IsOpen);

        Game.TapKey(Key.Escape);
        Assert.False(SponsorCard.IsOpen);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SettingView));
    }
    [Theory]
    [InlineData(-1, 1)]
    [InlineData((int)GateType.NAndGate, 2)]
    public void Escape_on_the_level_complete_view_closes_the_unlocked_gate_first_and_then_goes_back_to_the_chapters(int gate, int escapes)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = (int)GameLevel.OrLevel + 1;
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.OrLevel;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        // Clears away what entering the level opened, apart from the main view, so that no guide
        // or help card takes the Escape meant for the success view.
        Views.HideAllUI(UI_PrefabNames.m_MainView);
        Views.ShowUI(UI_PrefabNames.m_SurcessView, gate);
        Game.RunFor(1f);
        var unlock = InView(UI_PrefabNames.m_SurcessView, "UnLockGateView")!.Transform;
        // The announcement is shown and hidden by its scale, so the scale is read here and not the
        // active flag.
        Assert.Equal(gate != -1, unlock.LocalScale.X > 0.5f);

        // Starts at 1 because the last Escape is sent after the loop: for escapes = 1 the body is
        // skipped, for 2 it runs once and only closes the announcement.
        for (var i = 1; i < escapes; i++)
        {
            Game.TapKey(Key.Escape);
            Game.RunFor(0.5f);
            Assert.Equal(0f, unlock.LocalScale.X, 3);
            Assert.True(Views.IsAlive(UI_PrefabNames.m_SurcessView));
        }

        Game.TapKey(Key.Escape);
        Game.RunFor(1f);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_SurcessView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SelectView));
    }

    [Fact]
    public void Escape_on_the_full_privacy_policy_goes_back_to_the_consent_which_stays_until_it_is_answered()
    {
        const string privacy = "UICanvas/PrivacyRoot/PrivacyView/";
        using var fresh = HeadlessGame.Start(new Gatewise.Engine.Storage.MemoryKeyValueStore());
        Assert.True(fresh.Click(privacy + "Content/ButtonUrl"));
        Assert.True(fresh.Find(privacy + "Policy")!.ActiveInHierarchy);

        fresh.TapKey(Key.Escape);
        Assert.False(fresh.Find(privacy + "Policy")!.ActiveSelf);
        Assert.True(fresh.Find(privacy + "Content")!.ActiveInHierarchy);

        // Consent cannot be dismissed by Escape: the panel stays, the game does not quit and no
        // message box opens over it. The click on ButtonOK at the end shows that it still takes an
        // answer.
        fresh.TapKey(Key.Escape);
        fresh.RunFor(0.5f);
        Assert.True(fresh.Find(privacy + "Content")!.ActiveInHierarchy);
        Assert.False(fresh.Platform.QuitRequested);
        Assert.False(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_MessageBoxView));
        Assert.True(fresh.Click(privacy + "Content/ButtonOK"));
    }
}
