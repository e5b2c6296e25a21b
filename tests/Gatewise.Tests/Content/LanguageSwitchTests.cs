/*
 * Drives a headless game through its language changes, by clicking the settings dialog or start
 * screen switch or by setting GameConfig directly, and reads the text components afterwards. The
 * tests expect Chinese at the outset and compare exact strings or catalogue entries. Reads follow
 * a change with no RunFor between them, which is how they show that open views update at once. Two
 * tests dispose the running game and start another, one on the same store and one on an empty one.
 */
using Gatewise.App;
using Gatewise.Content.Texts;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Ui.Layout;
using Gatewise.Ui;

namespace Gatewise.Tests.Content;

/// <summary>Choosing a language changes every text on screen in the same frame, open views included, and is kept.</summary>
public sealed class LanguageSwitchTests : GameTest
{
    private const string Settings = UI_PrefabNames.m_SettingView;
    private const string Start = UI_PrefabNames.m_StartView;

    /// <summary>
    /// Content is read from the live component at each call, so the same path can be checked before
    /// and after a switch. A missing object or component throws and fails the test.
    /// </summary>
    private string TextAt(string view, string path) => Game.Find(UiRoot + view + "/" + path)!.GetComponent<Text>()!.Content;

    private void OpenSettings()
    {
        Assert.True(ClickIn(Start, "ButtonSetting"));
        Game.RunFor(0.3f);
    }

    [Fact]
    public void The_settings_toggle_turns_the_open_dialog_and_the_screen_below_it_in_the_same_frame()
    {
        OpenSettings();
        Assert.Equal("设置", TextAt(Settings, "Content/Title"));

        // Adding a RunFor after this click would let a late refresh pass the checks below.
        Assert.True(ClickIn(Settings, "Content/ToggleLanguageEng"));
        Assert.Equal(LanguageType.English, GameConfig.LANGUAGE_TYPE_CONFIG);
        Assert.Equal((int)LanguageType.English, Game.Store.GetInt(GameConfig.LANGUAGE_TYPE, -1));
        Assert.Equal("Settings", TextAt(Settings, "Content/Title"));
        Assert.Equal("Curved", TextAt(Settings, "Content/ToggleLineTypeCurve/Label"));
        Assert.Equal("Play", TextAt(Start, "ButtonStart/Text"));
        // Scans all shown texts, not just the ones named above. The label "中文" is exempt because
        // it stays Chinese in English too.
        Assert.Empty(ShownTexts.All().Where(t => TextCatalogueTests.HasChinese(t.Content) && t.Content != "中文")
            .Select(ShownTexts.PathOf));

        // Switching back shows that the views still follow after a first change.
        Assert.True(ClickIn(Settings, "Content/ToggleLanguageCn"));
        Assert.Equal("设置", TextAt(Settings, "Content/Title"));
        Assert.Equal("开始游戏", TextAt(Start, "ButtonStart/Text"));
    }

    [Fact]
    public void An_open_level_with_its_help_guide_board_captions_and_a_message_box_follows_at_once()
    {
        PlayerScreens.Play(Game, GameLevel.Bit2Adder, keepDialogs: true);
        Game.RunFor(1.5f);
        // The message box and the tip are opened while the game is still in Chinese, so their
        // texts must be replaced, not merely created in English.
        UI_TipsManager.ShowMessageBox(TextId.ConfirmClearAll, MessageViewType.OK_CANCLE, null, null);
        UI_TipsManager.ShowGameTips(TextId.TipSaved);
        Game.RunFor(0.3f);
        // Keyed by the component with its old text as the value, so each key's Content can later
        // be compared with what it showed before the switch.
        var before = ShownTexts.All().Where(t => ShownTexts.HasWords(t.Content)).ToDictionary(t => t, t => t.Content);
        Assert.Contains(before.Values, v => v == "加数一");

        GameConfig.LANGUAGE_TYPE_CONFIG = LanguageType.English;

        // Only texts that held Chinese must differ; a number or symbol may rightly read the same
        // in both languages.
        var unchanged = before.Where(e => e.Key.Content == e.Value && TextCatalogueTests.HasChinese(e.Value)).Select(e => ShownTexts.PathOf(e.Key));
        Assert.Empty(unchanged);
        Assert.Empty(ShownTexts.OutsideTheCatalogue());
        // These look only at components that were on screen before the switch, so a text created
        // afterwards cannot satisfy them.
        Assert.Contains(before.Keys, t => t.Content == "Number A");
        Assert.Contains(before.Keys, t => t.Content == "Remove everything you placed from the board?");
        Assert.Contains(before.Keys, t => t.Content == Texts.Get(TextId.TipSaved, LanguageType.English));
        Assert.Contains(before.Keys, t => t.Content == "Level 12 · 2-bit adder");
    }

    [Fact]
    public void The_guide_types_on_in_the_new_language_from_where_it_was()
    {
        ClearScreen();
        Views.ShowUI<UI_GuidView>(UI_PrefabNames.m_GuidView, out var guide);
        // Stops the guide partway through its first step; the range check below fails if typing
        // has not got going or has run too far.
        Game.RunFor(1.9f);
        var text = guide!.m_TextStep1!.GetComponent<Text>()!;
        var typed = text.Content.Length;
        Assert.InRange(typed, 2, 10);

        GameConfig.LANGUAGE_TYPE_CONFIG = LanguageType.English;

        // The count of typed characters carries over: with 5 shown in Chinese, the first 5 of the
        // English text must show now.
        Assert.Equal(Texts.Get(TextId.GuideStep1, LanguageType.English)[..typed], text.Content);
        Assert.True(guide.m_TextStep1.m_isActive);
        // Finishing must fill in the English text, which shows that the full text was replaced
        // along with the visible part.
        guide.m_TextStep1.OnFinish();
        Assert.Equal(Texts.Get(TextId.GuideStep1, LanguageType.English), text.Content);
    }

    [Fact]
    public void The_choice_is_kept_and_the_next_start_opens_in_it()
    {
        OpenSettings();
        Assert.True(ClickIn(Settings, "Content/ToggleLanguageEng"));
        // The store is taken before the game is disposed and handed to the next start, so the
        // language can only come from what was saved.
        var store = Game.Store;
        Game.Dispose();

        using var again = HeadlessGame.Start(store);
        Assert.Equal("Play", again.Find(UiRoot + Start + "/ButtonStart/Text")!.GetComponent<Text>()!.Content);
        Assert.Empty(ShownTexts.OutsideTheCatalogue());
    }

    [Fact]
    public void The_start_screen_switch_changes_the_language_and_shows_the_choice_made_elsewhere()
    {
        var path = UiRoot + Start + "/LanguageSwitch/";
        Assert.True(Game.Click(path + "ButtonEnglish"));
        Assert.Equal(LanguageType.English, GameConfig.LANGUAGE_TYPE_CONFIG);
        Assert.Equal("Sandbox", TextAt(Start, "ButtonFreeDesign/Text"));
        // The accent colour marks the chosen half of the switch.
        Assert.Equal(ViewStyleAccent(), Game.Find(path + "ButtonEnglish")!.GetComponent<Image>()!.Color);

        // The second change is made in the settings dialog, yet the start screen's switch must
        // move its mark from English to Chinese.
        OpenSettings();
        Assert.True(ClickIn(Settings, "Content/ToggleLanguageCn"));
        Assert.Equal(ViewStyleAccent(), Game.Find(path + "ButtonChinese")!.GetComponent<Image>()!.Color);
        Assert.NotEqual(ViewStyleAccent(), Game.Find(path + "ButtonEnglish")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_first_start_can_read_the_privacy_terms_in_English_before_accepting()
    {
        // The fixture's game is replaced by one on an empty store, which is what brings up the
        // privacy panel.
        Game.Dispose();
        using var first = HeadlessGame.Start(new Gatewise.Engine.Storage.MemoryKeyValueStore());
        var panel = first.Find("UICanvas/PrivacyRoot/PrivacyView")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(first.Click("UICanvas/PrivacyRoot/PrivacyView/Content/LanguageSwitch/ButtonEnglish"));

        var terms = panel.Transform.Find("Content/Terms")!.SceneObject.GetComponent<Text>()!.Content;
        Assert.Equal(Texts.Get(TextId.PrivacyTerms, LanguageType.English), terms);
        // Changing the language must not count as accepting the terms, so the key is still absent.
        Assert.False(first.Store.HasKey(ClientAPP.PRIVACY_ACCEPT_KEY));
    }

    /// <summary>The colour the chosen half of the start screen's switch wears.</summary>
    private Gatewise.Engine.Rendering.Color ViewStyleAccent() =>
        InView(Start, "LanguageSwitch")!.GetComponent<LanguageSwitch>()!.m_OnColor;
}
