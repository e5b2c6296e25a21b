/*
 * Walks a table of scenes, starting a fresh headless game for each, opening the screen, giving it
 * time to settle and collecting what TextFaults finds. Restart makes each game: it disposes the
 * one before and keeps the new one in _game, so that Dispose has just the last to clean up. A
 * scene's own action does the navigation, through the helpers at the end or those of
 * PlayerScreens. A second test feeds the checks two deliberate faults to show that they notice
 * them.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Content.Texts;
using Gatewise.Desktop.Host;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Platform.Ads;
using Gatewise.Tests.Harness;
using Gatewise.Ui;
using static Gatewise.Tests.Ui.Layout.PlayerScreens;

namespace Gatewise.Tests.Content;

/// <summary>
/// Every screen a player meets, in both languages and at the window sizes the game supports: each text comes
/// from the catalogue, fits its box, and in English holds no Chinese.
/// </summary>
public sealed class TextWalkTests : IDisposable
{

    /// <summary>
    /// Each size is combined with each language, so one more entry here adds a full walk of the
    /// scenes per language.
    /// </summary>
    private static readonly (int Width, int Height)[] s_sizes =
    [
        (WindowLimits.MinimumWidth, WindowLimits.MinimumHeight), (1280, 720), (1920, 1080), (2560, 1080), (1080, 1920), (1000, 1400),
    ];

    /// <summary>
    /// FirstStart leaves the privacy question unanswered in the store, which the privacy scenes
    /// need; Open then brings up the screen. The default message box can show "42" because a text
    /// without letters need not come from the catalogue. The last entry adds a help scene for each
    /// level but None, so a new level is walked without an edit here.
    /// </summary>
    private static readonly (string Name, bool FirstStart, Action<HeadlessGame> Open)[] s_scenes =
    [
        ("start", false, _ => { }),
        ("privacy", true, _ => { }),
        ("privacy policy page", true, g => Assert.True(g.Click("UICanvas/PrivacyRoot/PrivacyView/Content/ButtonUrl"))),
        ("about card", false, g => Show(g, UI_PrefabNames.m_GameVersionViewName)),
        ("quit confirmation", false, _ => UI_TipsManager.ShowMessageBox(TextId.ConfirmQuitGame, MessageViewType.OK_CANCLE, null, null)),
        ("settings", false, g => Show(g, UI_PrefabNames.m_SettingView)),
        ("message box", false, _ => UI_TipsManager.ShowMessageBox(TextId.ConfirmClearAll, MessageViewType.OK_CANCLE, null, null)),
        ("default message box", false, _ => UI_TipsManager.ShowMessageBox(string.Empty, "42", string.Empty, string.Empty, MessageViewType.OK_CANCLE, null, null)),
        ("chapters", false, g => To(g, LC_StateFactory.StateType.StateType_Game_City)),
        ("chapter one", false, g => OpenChapter(g, ChapterIndex.One)),
        ("chapter two", false, g => OpenChapter(g, ChapterIndex.Two)),
        ("chapter three", false, g => OpenChapter(g, ChapterIndex.Three)),
        ("chapter four", false, g => OpenChapter(g, ChapterIndex.Four)),
        ("chapter five", false, g => OpenChapter(g, ChapterIndex.Five)),
        ("first level with guide", false, g => Play(g, GameLevel.NotLevel, keepDialogs: true)),
        ("guide, both steps typed", false, g => { Play(g, GameLevel.NotLevel, keepDialogs: true); FinishGuide(g); }),
        ("2-bit adder", false, g => Play(g, GameLevel.Bit2Adder)),
        ("8-bit adder, menu open", false, g => { Play(g, GameLevel.Bit8Adder); g.ClickIn(UI_PrefabNames.m_MainView, "ButtonMenu"); }),
        ("free design with every part", false, PlayFreeWithParts),
        ("long tip", false, g => { Play(g, GameLevel.AndLevel); UI_TipsManager.ShowGameTips(TextId.TipSaved); }),
        ("error tip", false, g => { Play(g, GameLevel.AndLevel); UI_TipsManager.ShowGameTips(TextId.TipLogicError); }),
        ("level complete, gate unlocked", false, g => { Play(g, GameLevel.XOrLevel); Show(g, UI_PrefabNames.m_SurcessView, (int)GateType.XOrGate); }),
        ("level complete, adder unlocked", false, g => { Play(g, GameLevel.HalfAdder); Show(g, UI_PrefabNames.m_SurcessView, (int)GateType.HalfAdder); }),
        ("loading", false, g => Show(g, UI_PrefabNames.m_LoadingView)),
        ("sponsor card counting down", false, _ => SponsorCard.Open(null)),
        ("sponsor card rewarded", false, g => { SponsorCard.Open(null); g.RunFor(SponsorAds.CountdownSeconds + 0.5f); }),
        .. Enum.GetValues<GameLevel>().Where(l => l != GameLevel.None)
            .Select(l => ("help of " + l, false, (Action<HeadlessGame>)(g => OpenHelpWithAnswer(g, l)))),
    ];

    private HeadlessGame? _game;

    public void Dispose() => _game?.Dispose();

    public static TheoryData<LanguageType, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<LanguageType, int, int>();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            foreach (var (w, h) in s_sizes)
            {
                data.Add(language, w, h);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_text_is_from_the_catalogue_fits_its_box_and_speaks_the_chosen_language(LanguageType language, int width, int height)
    {
        // Widths measured without a Chinese font would say nothing about the real window, so its
        // absence fails first.
        Assert.True(TextFit.Fonts.HasChinese, "texts are measured with the fonts the window uses: install fonts-noto-cjk");
        var faults = new List<string>();
        foreach (var (name, firstStart, open) in s_scenes)
        {
            var game = Restart(language, width, height, firstStart);
            open(game);
            // Screens get 1.2 s to open; a text a typewriter is still typing is accepted as the
            // start of its catalogue text.
            game.RunFor(1.2f);
            var found = TextFaults.Now(language);
            // AddRange reads the lazy result now, while this scene's game is alive; the next
            // Restart disposes it.
            faults.AddRange(found.Select(f => name + ": " + f));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_walk_sees_a_label_with_its_own_words_and_a_text_too_long_for_its_box()
    {
        var game = Restart(LanguageType.English, 1920, 1080, false);
        game.RunFor(0.5f);
        // The untouched start screen must pass first, so that the faults found below come from the
        // changes made to the label.
        Assert.Empty(ShownTexts.OutsideTheCatalogue());
        Assert.Empty(TextFit.Overflowing());

        var play = game.InView(UI_PrefabNames.m_StartView, "ButtonStart/Text")!.GetComponent<Gatewise.Engine.Ui.Text>()!;
        play.Content = "Play now";
        Assert.Contains(ShownTexts.OutsideTheCatalogue(), f => f.Contains("ButtonStart/Text", StringComparison.Ordinal));

        // Binds the label to the catalogue again, but with a text too long for the button: the
        // first check must fall silent and the overflow check must speak up.
        CatalogueText.Show(play, TextId.PrivacyTerms);
        Assert.Empty(ShownTexts.OutsideTheCatalogue());
        Assert.Contains(TextFit.Overflowing(), f => f.Contains("ButtonStart/Text", StringComparison.Ordinal));
    }

    private HeadlessGame Restart(LanguageType language, int width, int height, bool firstStart)
    {
        _game?.Dispose();
        // The language and the privacy answer go into the store before the start, so the game
        // finds them as it comes up.
        var store = new MemoryKeyValueStore();
        store.SetInt(GameConfig.LANGUAGE_TYPE, (int)language);
        if (!firstStart)
        {
            store.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        }

        _game = HeadlessGame.Start(store);
        _game.Engine.Screen.Size = new Vector2(width, height);
        _game.Step();
        return _game;
    }

    private static void FinishGuide(HeadlessGame game)
    {
        // The guide gets time to appear; were it not open, guide would be null and the first call
        // would throw. The handler is called directly, without a click on screen.
        game.RunFor(1.2f);
        UI_Manager.Instance.GetUIScript<UI_GuidView>(UI_PrefabNames.m_GuidView, out var guide);
        guide!.OnBtnNexStepClick();
        guide.OnBtnNexStepClick();
        guide.OnBtnNexStepClick();
    }

    private static void OpenHelpWithAnswer(HeadlessGame game, GameLevel level)
    {
        Play(game, level);
        LC_Helper.OpenHelpViewString(level);
        game.RunFor(0.5f);
        // The view's name is built from the level, so NotLevel gives UI_NotLevelHelpView; one
        // script type is asked for whatever the level.
        UI_Manager.Instance.GetUIScript<UI_NotLevelHelpView>("UI_" + level + "HelpView", out var help);
        // The answer is switched on by hand because labels on inactive objects are not checked.
        help!.Transform.Find(UI_NotLevelHelpView.AnswerPath)!.SceneObject.SetActive(true);
    }

    /// <summary>The free level with a gate of every kind, a bank of switches, a bank of lamps and a number on the board.</summary>
    private static void PlayFreeWithParts(HeadlessGame game)
    {
        Play(game, GameLevel.FreeLevel);
        GateType[] parts =
        [
            GateType.HalfAdder, GateType.FullAdder, GateType.AndGate, GateType.InputController, GateType.OutputController, GateType.IntValue,
        ];
        for (var i = 0; i < parts.Length; i++)
        {
            // Three columns and two rows, 260 pixels apart: i = 4 gives (700 + 260, 420 + 260) =
            // (960, 680).
            var at = new Vector2(700 + (i % 3 * 260), 420 + (i / 3 * 260));
            // The pointer is already down here when the drag event names the part, and the release
            // at the same spot drops it.
            game.PointerDown(at.X, at.Y);
            Gatewise.Frame.UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)parts[i]);
            game.PointerUp(at.X, at.Y);
        }
    }
}
