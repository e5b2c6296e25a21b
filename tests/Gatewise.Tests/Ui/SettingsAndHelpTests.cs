/*
 * Covers the settings dialog, the sponsor-gated answers and the mapping from levels and gates to
 * their help views. Settings tests open the dialog from the start view and compare its controls
 * with GameConfig and the store. Answer tests press a help view's answer button, let the sponsor's
 * load and countdown times pass and look at the answer object and RevealedAnswers. Mapping tests
 * start from a cleared screen, so the manager's open views show what one call opened.
 */
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Platform.Ads;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class SettingsAndHelpTests : GameTest
{
    private const string Settings = UI_PrefabNames.m_SettingView;
    private const string Help = "UI_NotLevelHelpView";

    /// <summary>
    /// The 0.3 seconds let the dialog finish opening before a test clicks in it or reads it.
    /// </summary>
    private UI_SettingView OpenSettings()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonSetting"));
        Game.RunFor(0.3f);
        Views.GetUIScript<UI_SettingView>(Settings, out var view);
        return view!;
    }

    [Fact]
    public void A_fresh_store_shows_the_default_settings_and_opening_changes_none()
    {
        var view = OpenSettings();
        Assert.True(view.m_ToggleLineTypeCurve!.IsOn);
        Assert.False(view.m_ToggleLineTypeLine!.IsOn || view.m_ToggleLineTypeAngle!.IsOn);
        Assert.True(view.m_ToggleLanguageCn!.IsOn && !view.m_ToggleLanguageEng!.IsOn);
        Assert.True(view.m_ToggleCheckAll!.IsOn && !view.m_ToggleCheckOne!.IsOn);
        Assert.True(view.m_ToggleVibrate!.IsOn);
        Assert.Equal(1f, view.m_SliderAudioVolume!.Value);
        Assert.Equal(LineType.Curve, GameConfig.LINE_WIRE_TYPE_CONFIG);
        Assert.Equal(CircuitCheckType.All, GameConfig.CIRCUIT_CHECK_TYPE);
        // The toggle is on by default, yet the key is absent: filling in the controls must not
        // write to the store, as it would if setting a toggle fired its change handler.
        Assert.False(Game.Store.HasKey(GameConfig._Vibrate_ON));
    }

    [Fact]
    public void Each_choice_is_stored_at_once_and_a_reopened_dialog_reacts_only_once()
    {
        var view = OpenSettings();
        Assert.True(ClickIn(Settings, "Content/ToggleLineTypeLine"));
        Assert.Equal(LineType.Line, GameConfig.LINE_WIRE_TYPE_CONFIG);
        // A line type chosen in the dialog has to reach both the stored setting and the temporary
        // one.
        Assert.Equal(LineType.Line, GameConfig.LINE_WIRTE_TYPE_TEMP);
        Assert.True(ClickIn(Settings, "Content/ToggleCheckOne"));
        Assert.Equal(CircuitCheckType.One, GameConfig.CIRCUIT_CHECK_TYPE);
        Assert.True(ClickIn(Settings, "Content/ToggleVibrate"));
        // The switch is stored as the text of a bool, so the check compares with "False"; an
        // absent key would give the empty default and fail.
        Assert.Equal("False", Game.Store.GetString(GameConfig._Vibrate_ON, string.Empty));
        view.m_SliderAudioVolume!.Value = 0.4f;
        Assert.Equal(0.4f, GameConfig.CONFIG_AUDIO_VOLUME);

        Assert.True(ClickIn(Settings, "Content/ButtonClose"));
        var reopened = OpenSettings();
        // The manager hands back the same view object, so listeners added on each opening would
        // pile up on its toggles. The count of one below shows they do not.
        Assert.Same(view, reopened);
        Assert.True(reopened.m_ToggleLineTypeLine!.IsOn);
        Assert.Equal(0.4f, reopened.m_SliderAudioVolume!.Value, 4);
        Assert.Equal(1, reopened.m_ToggleLineTypeAngle!.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Support_waits_on_the_loading_view_until_the_sponsor_reports()
    {
        OpenSettings();
        // The sponsor service is set up by hand here, before the button that uses it is pressed.
        AdsManager.Instance!.Init();
        Assert.True(ClickIn(Settings, "Content/ButtonSupport"));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_LoadingView));

        // Loading and countdown run one after the other, so their sum plus a small margin is the
        // time until the sponsor has reported.
        Game.RunFor(SponsorAds.LoadSeconds + SponsorAds.CountdownSeconds + 0.2f);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        Assert.True(Views.IsAlive(Settings));
    }

    [Fact]
    public void A_rewarded_sponsor_reveals_the_answer_for_good_and_the_button_then_simply_shows_it()
    {
        // The level has to be set before the state switch, as entering the gaming state opens the
        // help of the current level. The guide is hidden so that it does not cover the help view.
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.NotLevel;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Views.HideUI(UI_PrefabNames.m_GuidView);
        Game.RunFor(0.3f);
        var answer = InView(Help, "Content/Answer")!;
        Assert.False(answer.ActiveSelf);
        // Taken just before the press: the equal count after it shows that the answer button plays
        // no sound of its own.
        var clicks = Game.Audio.Played.Count;

        Assert.True(ClickIn(Help, "Content/timeNode/ButtonAnswer"));
        Assert.Equal(clicks, Game.Audio.Played.Count);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        Game.RunFor(SponsorAds.LoadSeconds + SponsorAds.CountdownSeconds + 0.3f);
        Assert.True(answer.ActiveSelf);
        Assert.Equal(1f, answer.Transform.LocalScale.X, 3);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        // The card is still open after the reward is paid; closing it now must not take the answer
        // back.
        Assert.True(ClickIn(SponsorCard.TemplateName, "Content/ButtonClose"));
        Assert.True(answer.ActiveSelf);

        // Earned once: the button shows the answer without another sponsor card.
        Assert.True(ClickIn(Help, "Content/timeNode/ButtonAnswer"));
        // Waits as long as a full sponsor run, so a loading view or card started by this press
        // would have had time to appear.
        Game.RunFor(SponsorAds.LoadSeconds + SponsorAds.CountdownSeconds + 0.3f);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        Assert.False(View(SponsorCard.TemplateName) is { ActiveInHierarchy: true });
        Assert.True(answer.ActiveSelf);

        Assert.True(ClickIn(Help, "Content/BackButton"));
        Assert.False(Views.IsAlive(Help));
        // Reopening the help must show the answer without a press, while another level's answer
        // stays hidden: the reveal is kept per level.
        LC_Helper.OpenHelpViewString(GameLevel.NotLevel);
        Game.RunFor(0.3f);
        Assert.True(InView(Help, "Content/Answer")!.ActiveSelf);
        LC_Helper.OpenHelpViewString(GameLevel.AndLevel);
        Game.RunFor(0.3f);
        Assert.False(InView("UI_AndLevelHelpView", "Content/Answer")!.ActiveSelf);
    }

    [Fact]
    public void An_earned_answer_is_still_shown_after_a_restart_and_a_refused_reward_earns_nothing()
    {
        LC_Helper.OpenHelpViewString(GameLevel.XOrLevel);
        Game.RunFor(0.3f);
        Assert.True(ClickIn("UI_XOrLevelHelpView", "Content/timeNode/ButtonAnswer"));
        // Only the load time has passed, so the card is up with its countdown still running;
        // closing it now gives no reward.
        Game.RunFor(SponsorAds.LoadSeconds + 0.2f);
        Assert.True(ClickIn(SponsorCard.TemplateName, "Content/ButtonClose"));
        Game.RunFor(0.5f);
        Assert.False(RevealedAnswers.IsRevealed(GameLevel.XOrLevel));
        Assert.False(InView("UI_XOrLevelHelpView", "Content/Answer")!.ActiveSelf);

        // A refused reward must not block a second try, which this time runs through the whole
        // countdown.
        Assert.True(ClickIn("UI_XOrLevelHelpView", "Content/timeNode/ButtonAnswer"));
        Game.RunFor(SponsorAds.LoadSeconds + SponsorAds.CountdownSeconds + 0.3f);
        Assert.True(RevealedAnswers.IsRevealed(GameLevel.XOrLevel));

        // A second game on the same store stands for the restart. The answer is looked up through
        // that game, since the first one is still there with its own scene.
        using var again = HeadlessGame.Start(Game.Store);
        LC_Helper.OpenHelpViewString(GameLevel.XOrLevel);
        again.RunFor(0.3f);
        Assert.True(again.Find(UiRoot + "UI_XOrLevelHelpView/Content/Answer")!.ActiveSelf);
    }

    /// <summary>
    /// A name counts only if the part between "UI_" and "HelpView" is the name of a level. Numbers
    /// must give None too, although enum parsing in .NET accepts numeric text, even for undefined
    /// values.
    /// </summary>
    [Theory]
    [InlineData("UI_XOrLevelHelpView", GameLevel.XOrLevel)]
    [InlineData("UI_HalfAdderHelpView", GameLevel.HalfAdder)]
    [InlineData("UI_FreeLevelHelpView", GameLevel.FreeLevel)]
    [InlineData("UI_NoneHelpView", GameLevel.None)]
    [InlineData("UI_MainView", GameLevel.None)]
    [InlineData("UI_1000HelpView", GameLevel.None)]
    [InlineData("UI_77HelpView", GameLevel.None)]
    [InlineData(null, GameLevel.None)]
    public void A_help_view_knows_its_level_by_its_name(string? view, GameLevel level) =>
        Assert.Equal(level, RevealedAnswers.LevelOfHelpView(view));

    /// <summary>Every level with a task; free design has none, and no answer (see below).</summary>
    public static TheoryData<GameLevel> EveryLevel() => new(Enum.GetValues<GameLevel>().Where(l => l is not GameLevel.None and not GameLevel.FreeLevel));

    [Fact]
    public void The_free_design_help_offers_no_answer_as_there_is_no_task()
    {
        ClearScreen();
        LC_Helper.OpenHelpViewString(GameLevel.FreeLevel);
        Game.RunFor(0.3f);

        Assert.True(Views.GetUIScript<UI_NotLevelHelpView>("UI_FreeLevelHelpView", out var view));
        Assert.True(view!.Transform.Find(UI_NotLevelHelpView.ButtonClosePath)!.SceneObject.ActiveInHierarchy);
        // Checked in the hierarchy, so a part also counts as hidden when only its parent is
        // switched off.
        foreach (var path in new[] { UI_NotLevelHelpView.TextTimePath, UI_NotLevelHelpView.ButtonAnswerPath, UI_NotLevelHelpView.AnswerPath })
        {
            Assert.False(view.Transform.Find(path)!.SceneObject.ActiveInHierarchy, path);
        }
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_has_a_help_view_with_its_lesson_an_answer_button_and_a_hidden_answer(GameLevel level)
    {
        ClearScreen();
        // The view's name is built from the enum member, so a new level needs a view whose name
        // and class both follow this pattern. The lookup uses the shared base type; the type name
        // check then makes sure it is the level's own class.
        var name = "UI_" + level + "HelpView";
        LC_Helper.OpenHelpViewString(level);

        Assert.True(Views.GetUIScript<UI_NotLevelHelpView>(name, out var view));
        Assert.Equal(name, view!.GetType().Name);
        foreach (var path in new[] { UI_NotLevelHelpView.TextTimePath, UI_NotLevelHelpView.ButtonAnswerPath, UI_NotLevelHelpView.ButtonClosePath })
        {
            Assert.True(view.Transform.Find(path)!.SceneObject.ActiveSelf);
        }

        Assert.False(view.Transform.Find(UI_NotLevelHelpView.AnswerPath)!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameLevel.FreeLevel, "UI_FreeLevelHelpView")]
    [InlineData(GameLevel.XOrLevel, "UI_XOrLevelHelpView")]
    [InlineData(GameLevel.HalfAdder, "UI_HalfAdderHelpView")]
    [InlineData(GameLevel.None, null)]
    public void A_level_opens_the_help_view_of_its_own_name(GameLevel level, string? view)
    {
        ClearScreen();
        LC_Helper.OpenHelpViewString(level);
        // Compares the whole set of open views, hence the cleared screen: exactly one view may be
        // open, or none where null is expected.
        Assert.Equal(view is null ? [] : [view], Views.m_kScriptDict.Keys);
    }

    /// <summary>
    /// A gate leads to the level that teaches it, so the gate and level names differ: NAndGate
    /// opens the NAndLevel help. An input controller has no lesson and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(GateType.NAndGate, "UI_NAndLevelHelpView")]
    [InlineData(GateType.FullAdder, "UI_FullAdderHelpView")]
    [InlineData(GateType.InputController, null)]
    public void A_gate_opens_the_help_of_the_lesson_that_teaches_it(GateType gate, string? view)
    {
        ClearScreen();
        LC_Helper.OpenHelpViewString(gate);
        Assert.Equal(view is null ? [] : [view], Views.m_kScriptDict.Keys);
    }

    [Fact]
    public void The_help_button_of_a_gate_item_opens_its_lesson()
    {
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.AndLevel;
        GameConfig.CURRENT_ARCHIVE_LEVEL = 2;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        // The level's own help is closed first, so that the click reaches the gate list beneath
        // it.
        Views.HideUI("UI_AndLevelHelpView");
        Game.RunFor(1f);
        Assert.True(ClickIn(UI_PrefabNames.m_MainView, "GateList/Content/GateNotGate/Face/ButtonHelp"));
        Assert.True(Views.IsAlive(Help));
    }
}
