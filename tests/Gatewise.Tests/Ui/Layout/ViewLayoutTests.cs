/*
 * Runs the layout probe over a table of screens, at a grid of window sizes and interface scales,
 * in Chinese and in English. FaultsOf is the common path: restart the game at the wanted size,
 * open the scene, let its opening movement pass, find the view and ask ViewLayoutProbe for faults.
 * Two further tests guard the check itself, one showing that the scenes have controls to look at
 * and the other that the probe reports faults made on purpose.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Desktop.Host;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Platform.Ads;
using Gatewise.Tests.Harness;
using Gatewise.Ui;
using static Gatewise.Tests.Ui.Layout.PlayerScreens;

namespace Gatewise.Tests.Ui.Layout;

/// <summary>
/// Every view at every window size the game allows and every interface scale the keys reach: no control
/// outside the window, no two controls of a view over each other.
/// </summary>
public sealed class ViewLayoutTests : GameTest
{
    /// <summary>The language every restart of a test runs in.</summary>
    private LanguageType _language = LanguageType.Chinese;

    /// <summary>
    /// Six sizes times four scales give 24 rows, and one row goes through the whole scene table,
    /// restarting the game for each scene.
    /// </summary>
    public static TheoryData<int, int, float> SizesAndScales()
    {
        var data = new TheoryData<int, int, float>();
        var sizes = new (int W, int H)[]
        {
            (WindowLimits.MinimumWidth, WindowLimits.MinimumHeight), (1280, 720), (1920, 1080), (2560, 1080), (1080, 1920), (1000, 1400),
        };
        foreach (var (w, h) in sizes)
        {
            foreach (var scale in new[] { 0.5f, 1f, 1.5f, 3f })
            {
                data.Add(w, h, scale);
            }
        }

        return data;
    }

    /// <summary>The screens a player meets, each set up as the player would find it; the view checked is named.</summary>
    private static readonly (string Name, string View, Action<HeadlessGame> Open)[] s_scenes =
    [
        ("start", UI_PrefabNames.m_StartView, _ => { }),
        ("settings", UI_PrefabNames.m_SettingView, g => Show(g, UI_PrefabNames.m_SettingView)),
        ("message box", UI_PrefabNames.m_MessageBoxView, _ => UI_TipsManager.ShowMessageBox(TextId.ConfirmExitLevel, MessageViewType.OK_CANCLE, null, null)),
        ("chapters", UI_PrefabNames.m_SelectView, g => To(g, LC_StateFactory.StateType.StateType_Game_City)),
        ("levels of chapter four", UI_PrefabNames.m_SelectView, g => OpenChapter(g, ChapterIndex.Four)),
        ("main view", UI_PrefabNames.m_MainView, g => Play(g, GameLevel.AndLevel)),
        ("main view, menu open", UI_PrefabNames.m_MainView, g => { Play(g, GameLevel.Bit8Adder); g.Click(UiRoot + UI_PrefabNames.m_MainView + "/ButtonMenu"); }),
        ("free design", UI_PrefabNames.m_MainView, g => Play(g, GameLevel.FreeLevel)),
        ("help", "UI_Bit8AdderHelpView", g => { Play(g, GameLevel.Bit8Adder); LC_Helper.OpenHelpViewString(GameLevel.Bit8Adder); }),
        ("guide", UI_PrefabNames.m_GuidView, g => Play(g, GameLevel.NotLevel, keepDialogs: true)),
        ("level complete", UI_PrefabNames.m_SurcessView, g => { Play(g, GameLevel.XOrLevel); Show(g, UI_PrefabNames.m_SurcessView, (int)GateType.XOrGate); }),
        ("loading", UI_PrefabNames.m_LoadingView, g => Show(g, UI_PrefabNames.m_LoadingView)),
        ("sponsor card", SponsorCard.TemplateName, _ => SponsorCard.Open(null)),
        ("shortcut sheet", UI_ShortcutView.NAME, g => { Play(g, GameLevel.AndLevel); Show(g, UI_ShortcutView.NAME); }),
        ("about", UI_PrefabNames.m_GameVersionViewName, g => Show(g, UI_PrefabNames.m_GameVersionView)),
        ("privacy terms", "UICanvas/PrivacyRoot/PrivacyView", g => g.Root.m_PrivacyView!.OnShow()),
        ("privacy policy", "UICanvas/PrivacyRoot/PrivacyView", g => { g.Root.m_PrivacyView!.OnShow(); g.Root.m_PrivacyView.OnBtnUrlClick(); }),
    ];

    /// <summary>
    /// Hands out names instead of whole scenes; the test finds the scene again with Single, so a
    /// name used twice in the table would make it throw.
    /// </summary>
    public static TheoryData<string> SceneNames() => new(s_scenes.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(SizesAndScales))]
    public void Every_view_fits_the_window_without_controls_over_each_other(int width, int height, float scale)
    {
        // Faults are gathered over all scenes before the assertion, so one failure message lists
        // them together, each prefixed with its scene name.
        var faults = new List<string>();
        foreach (var scene in s_scenes)
        {
            faults.AddRange(FaultsOf(scene, width, height, scale).Select(f => scene.Name + ": " + f));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>English texts are wider: the layout holds in English as well.</summary>
    [Theory]
    [MemberData(nameof(SizesAndScales))]
    public void Every_view_fits_the_window_in_English_too(int width, int height, float scale)
    {
        // The field is set before the shared test body runs, because Restart copies it into the
        // configuration for each scene. xUnit creates a new instance per test case, so the other
        // tests still start in Chinese.
        _language = LanguageType.English;
        Every_view_fits_the_window_without_controls_over_each_other(width, height, scale);
    }

    /// <summary>
    /// A view without controls yields no faults and would pass the layout test unnoticed. This test
    /// rules that out by demanding at least one control per scene, at a single size and scale.
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_shows_controls_to_check(string name)
    {
        var scene = s_scenes.Single(s => s.Name == name);
        Restart(1920, 1080, 1f);
        scene.Open(Game);
        Game.RunFor(1.5f);
        var view = _ViewOrPanel(scene.View);
        Assert.NotNull(view);
        Assert.NotEmpty(new ViewLayoutProbe(Game).Controls(view!));
    }

    /// <summary>
    /// The untouched start view must be free of faults first; otherwise the later assertions could
    /// be met by faults that were there already.
    /// </summary>
    [Fact]
    public void The_probe_sees_a_control_pushed_out_of_the_window_and_two_controls_on_one_spot()
    {
        Restart(1920, 1080, 1f);
        var start = _ViewOrPanel(UI_PrefabNames.m_StartView)!;
        var probe = new ViewLayoutProbe(Game);
        Assert.Empty(probe.Faults(start));

        // An offset of 20 by 10 leaves the two buttons largely on one another, well above the
        // overlap area of 1 that the probe tolerates.
        var settings = start.Transform.Find("ButtonSetting")!;
        settings.LocalPosition = start.Transform.Find("ButtonFreeDesign")!.LocalPosition + new Vector3(20, 10, 0);
        Assert.Contains(probe.Faults(start), f => f.Contains("ButtonSetting", StringComparison.Ordinal) && f.Contains("overlaps", StringComparison.Ordinal));

        // This replaces the first displacement. The probe measures the boxes anew on each call, so
        // no frame has to run in between.
        settings.LocalPosition = new Vector3(5000, 0, 0);
        Assert.Contains(probe.Faults(start), f => f.Contains("leaves the window", StringComparison.Ordinal));
    }

    /// <summary>
    /// A view that can't be found is returned as the fault "not shown", so a scene that fails to
    /// open breaks the test instead of being skipped.
    /// </summary>
    private List<string> FaultsOf((string Name, string View, Action<HeadlessGame> Open) scene, int width, int height, float scale)
    {
        Restart(width, height, scale);
        scene.Open(Game);
        // Views are measured after 1.5 seconds of game time, so that boxes are not taken in the
        // middle of an opening animation.
        Game.RunFor(1.5f);
        var view = _ViewOrPanel(scene.View);
        return view is null ? ["not shown"] : new ViewLayoutProbe(Game).Faults(view);
    }

    /// <summary>
    /// Language, size and scale are set after the parameterless Restart and before a scene opens,
    /// so the scene is built with them. The step lets one frame run with the new values.
    /// </summary>
    private void Restart(int width, int height, float scale)
    {
        Restart();
        GameConfig.LANGUAGE_TYPE_CONFIG = _language;
        Game.Engine.Screen.Size = new Vector2(width, height);
        Game.Engine.Screen.InterfaceScale = scale;
        Game.Step();
    }

    /// <summary>A view by its name, or a panel outside the interface root (the privacy panel) by its path.</summary>
    private SceneObject? _ViewOrPanel(string name) => name.Contains('/', StringComparison.Ordinal) ? Game.Find(name) : View(name);
}
