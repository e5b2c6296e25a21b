/*
 * Clicks through the about card, the privacy policy and the quit question in a headless game, then
 * reads the outcome from the scene, the store and the platform. TextsOf gathers the texts a view
 * has switched on, so the tests judge what is shown and not merely what exists. The privacy test
 * starts a game of its own; the others use the one from GameTest.
 */
using Gatewise.Content.Texts;
using Gatewise.Content.Views;
using Gatewise.Engine.Input;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Engine.Ui;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The buttons that did nothing: "作者", the full privacy policy, and a way to quit from the start screen.</summary>
public sealed class AboutPrivacyAndQuitTests : GameTest
{
    private const string Privacy = "UICanvas/PrivacyRoot/PrivacyView/";
    private const string About = UI_PrefabNames.m_GameVersionViewName;

    private static List<string> TextsOf(SceneObject view)
    {
        var texts = new List<string>();
        Collect(view.Transform, texts);
        return texts;
    }

    /// <summary>
    /// Walks depth first and skips an inactive child with all beneath it, so a text under a hidden
    /// parent is not counted. The object the walk starts from is not looked at itself, neither its
    /// text nor its active state.
    /// </summary>
    private static void Collect(Transform t, List<string> texts)
    {
        foreach (var child in t.Children)
        {
            if (child.SceneObject.ActiveSelf)
            {
                if (child.SceneObject.GetComponent<Text>() is { } text)
                {
                    texts.Add(text.Content);
                }

                Collect(child, texts);
            }
        }
    }

    [Fact]
    public void The_author_button_opens_an_about_card_with_the_name_the_version_and_every_library_with_its_licence()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonSetting"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(UI_PrefabNames.m_SettingView, "Content/ButtonAuthor"));
        Game.RunFor(0.3f);

        var texts = TextsOf(ViewObject(About)!);
        Assert.Contains("Gatewise", texts);
        var version = typeof(UI_GameVersionView).Assembly.GetName().Version!;
        // ToString(3) gives major, minor and build without the revision. Only the start is
        // compared, so more may follow the number.
        Assert.Contains(texts, t => t.StartsWith("版本 " + version.ToString(3), StringComparison.Ordinal));
        foreach (var (library, licence) in AboutTexts.Libraries)
        {
            Assert.Contains(Texts.Get(library), texts);
            Assert.Contains(Texts.Get(licence), texts);
        }

        // The loop above follows AboutTexts.Libraries and would still pass if an entry were
        // dropped from it. These three names are checked on their own for that reason.
        Assert.Contains(texts, t => t.Contains("MonoGame", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("FontStashSharp", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("SQLite", StringComparison.Ordinal));

        // Escape may close the card only; the settings view it was opened from has to stay.
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(About));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SettingView));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_full_privacy_policy_is_shown_in_the_game_whether_or_not_a_browser_opens(bool browser)
    {
        // An empty store means the policy has not been accepted yet, so the privacy view is there
        // to be clicked.
        using var fresh = HeadlessGame.Start(new MemoryKeyValueStore());
        fresh.Platform.UrlsOpen = browser;
        Assert.True(fresh.Click(Privacy + "Content/ButtonUrl"));

        var policy = fresh.Find(Privacy + "Policy")!;
        Assert.True(policy.ActiveInHierarchy);
        Assert.False(fresh.Find(Privacy + "Content")!.ActiveSelf);
        Assert.Contains(Texts.Get(TextId.PolicyBody), TextsOf(policy));
        // The address is tried once in both cases, and the policy text shows even when the browser
        // did open.
        Assert.Single(fresh.Platform.OpenedUrls);

        // Going back must hide the policy before ButtonOK, which belongs to the Content panel it
        // replaced, can be clicked.
        Assert.True(fresh.Click(Privacy + "Policy/ButtonBack"));
        Assert.False(policy.ActiveSelf);
        Assert.True(fresh.Click(Privacy + "Content/ButtonOK"));
        // Read with a default of 0, so a 1 can only come from the acceptance having been saved.
        Assert.Equal(1, fresh.Store.GetInt(Gatewise.App.ClientAPP.PRIVACY_ACCEPT_KEY, 0));
    }

    [Theory]
    [InlineData("Content/ButtonOK", true)]
    [InlineData("Content/ButtonCancle", false)]
    public void The_start_screen_quits_after_asking(string answer, bool quits)
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonQuit"));
        Game.RunFor(0.3f);
        Views.GetUIScript<UI_MessageBoxView>(UI_PrefabNames.m_MessageBoxView, out var box);
        Assert.Equal("是否确定退出？", box!.m_TextContent!.Content);
        // The button alone must not quit; it only brings up the question.
        Assert.False(Game.Platform.QuitRequested);

        Assert.True(ClickIn(UI_PrefabNames.m_MessageBoxView, answer));
        Assert.Equal(quits, Game.Platform.QuitRequested);
        // Holds for both answers: even after a confirmed quit the start view is still alive, as
        // quitting is only requested from the platform.
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));
    }
}
