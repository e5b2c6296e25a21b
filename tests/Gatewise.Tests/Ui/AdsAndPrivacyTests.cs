/*
 * Drives the sponsor ads and the first-start privacy panel in a headless game by advancing game
 * time and clicking controls. The ad tests pass _results.Add to ShowAds as the callback, so the
 * list keeps the reported values in order: 1 for a reward, 0 for a close or for no reward. The
 * privacy tests start further games on a key-value store they create themselves, which lets them
 * control whether consent has already been given.
 */
using Gatewise.App;
using Gatewise.Engine.Storage;
using Gatewise.Hosting;
using Gatewise.Platform.Ads;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Ui;

public sealed class AdsAndPrivacyTests : GameTest
{
    private readonly List<int> _results = new();

    private AdsManager Ads => AdsManager.Instance!;

    [Fact]
    public void A_watched_sponsor_card_reports_the_reward_and_then_the_close()
    {
        Ads.Init();
        // The load has to finish before the request here, because the card is expected right after
        // ShowAds with no step in between.
        Game.RunFor(1.6f);
        Ads.ShowAds(_results.Add, null, EnumDefine.ADSTYPE.Rewarded, false);

        var card = View(SponsorCard.TemplateName);
        Assert.NotNull(card);
        Assert.True(Ads.IsShowing);
        // Stops 0.1 s short of the countdown. The next 0.2 s crosses its end, so the reward is
        // pinned to within 0.1 s on either side.
        Game.RunFor(SponsorAds.CountdownSeconds - 0.1f);
        Assert.Empty(_results);

        Game.RunFor(0.2f);
        Assert.Equal([1], _results);
        Assert.False(Ads.IsShowing);
        Assert.True(Ads.RewardLoaded);

        Assert.True(ClickIn(SponsorCard.TemplateName, "Content/ButtonClose"));
        // Closing after the reward adds a 0 behind the 1, so a receiver that keeps only the last
        // value would lose an earned reward.
        Assert.Equal([1, 0], _results);
        Assert.True(card!.IsDestroyed);
    }

    [Fact]
    public void A_request_before_the_ad_is_loaded_shows_it_once_the_load_completes_and_an_early_close_earns_nothing_and_ends_the_show()
    {
        Ads.Init();
        Ads.ShowAds(_results.Add, null, EnumDefine.ADSTYPE.Rewarded, false);
        Assert.Null(View(SponsorCard.TemplateName));

        Game.RunFor(SponsorAds.LoadSeconds + 0.05f);
        Assert.NotNull(View(SponsorCard.TemplateName));
        Game.RunFor(1f);
        Assert.True(ClickIn(SponsorCard.TemplateName, "Content/ButtonClose"));
        Assert.Equal([0], _results);
        Assert.True(Game.Log.Contains("激励视频是否准备完毕===>False"));

        // The next initialisation loads again; a closed show puts nothing on screen by itself.
        Assert.False(Ads.IsShowing);
        Ads.Init();
        Game.RunFor(2f);
        Assert.Null(View(SponsorCard.TemplateName));
        Assert.Equal([0], _results);
    }

    [Fact]
    public void A_load_without_a_sponsor_reports_no_reward_once()
    {
        // Set before Init, so that the load started there already finds no sponsor.
        SponsorAds.HasInventory = false;
        Ads.Init();
        Game.RunFor(2f);
        Ads.ShowAds(_results.Add, null, EnumDefine.ADSTYPE.Rewarded, false);
        Game.RunFor(2f);

        Assert.Equal([0], _results);
        Assert.False(Ads.IsShowing);
    }

    [Fact]
    public void An_interstitial_request_only_marks_a_show()
    {
        // There is no Init here: the request sets IsShowing but brings up no card and calls back
        // with nothing.
        Ads.ShowAds(_results.Add, null, EnumDefine.ADSTYPE.Interstitial, false);
        Assert.True(Ads.IsShowing);
        Game.RunFor(2f);
        Assert.Empty(_results);
        Assert.Null(View(SponsorCard.TemplateName));
    }

    [Fact]
    public void The_privacy_panel_shows_at_a_first_start_and_accepting_stores_the_consent_before_it_hides()
    {
        using var fresh = HeadlessGame.Start(new MemoryKeyValueStore());
        var panel = fresh.Find("UICanvas/PrivacyRoot/PrivacyView");
        Assert.True(panel!.ActiveSelf);

        Assert.True(fresh.Click("UICanvas/PrivacyRoot/PrivacyView/Content/ButtonUrl"));
        Assert.Single(fresh.Platform.OpenedUrls);
        Assert.True(fresh.Click("UICanvas/PrivacyRoot/PrivacyView/Policy/ButtonBack"));
        Assert.True(fresh.Click("UICanvas/PrivacyRoot/PrivacyView/Content/ButtonOK"));
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, fresh.Store.GetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 0));

        // Starting again on the same store shows that the panel depends on the saved consent and
        // not on state in memory.
        using var again = HeadlessGame.Start(fresh.Store);
        Assert.False(again.Find("UICanvas/PrivacyRoot/PrivacyView")!.ActiveSelf);
    }

    [Fact]
    public void Refusing_the_privacy_terms_quits()
    {
        using var fresh = HeadlessGame.Start(new MemoryKeyValueStore());
        Assert.True(fresh.Click("UICanvas/PrivacyRoot/PrivacyView/Content/ButtonNo"));
        Assert.True(fresh.Platform.QuitRequested);
        // No key is left behind, which is the same state that brings the panel up at a first
        // start.
        Assert.False(fresh.Store.HasKey(ClientAPP.PRIVACY_ACCEPT_KEY));
    }
}
