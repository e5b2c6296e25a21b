/*
 * Exercises the main building view: gate list, speed and zoom sliders, folding menu, saving and
 * reading, and the keys. Each test enters a level through Open, which sets the progress and the
 * level, switches to the gaming state and leaves the main view without its dialogs. From there
 * tests act through clicks, keys or the view's own handlers, then compare the widgets with the
 * state behind them in GameConfig, LC_CircuitManager, the store or the camera.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class MainViewTests : GameTest
{
    private const string Main = UI_PrefabNames.m_MainView;

    /// <summary>
    /// Progress and level must be set before the state switch, as entering the gaming state builds
    /// the view from them. The second of running time lets the view settle before it is fetched.
    /// </summary>
    private UI_MainView Open(GameLevel level, int progress = 1)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = progress;
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Views.HideAllUI(Main);
        Game.RunFor(1f);
        Views.GetUIScript<UI_MainView>(Main, out var view);
        return view!;
    }

    /// <summary>
    /// The pairs are archive progress and number of gates offered: at progress 4, three gates show
    /// and the content is three item widths wide. Inactive items may remain in m_GateList, so the
    /// test counts the active ones.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    [InlineData(11, 8)]
    [InlineData(12, 9)]
    public void The_gate_list_offers_the_gates_of_the_progress_and_is_as_wide_as_they_are(int progress, int shown)
    {
        var view = Open(GameLevel.NotLevel, progress);
        Assert.Equal(shown, view.m_GateList.Count(g => g.SceneObject.ActiveSelf));
        Assert.Equal(new Vector2(shown * UI_MainView.GateItemWidth, UI_MainView.GateListHeight), view.m_TransfromGateContent!.SizeDelta);
    }

    [Fact]
    public void The_speed_label_shows_a_speed_and_the_slider_waits_while_the_circuit_runs()
    {
        var view = Open(GameLevel.NotLevel);
        view.m_SliderWireSpeed!.Value = 0f;
        Assert.Equal("×0.5", view.m_TextSpeedTimes!.Content);
        // The step time is the reciprocal of the speed: ×0.5 gives 1 / 0.5 = 2.
        Assert.Equal(2f, GameConfig.RUN_LOGCI_STEP_TIME_SLIDER, 4);

        Assert.True(ClickIn(Main, "RunBar/TogglePlay"));
        Assert.True(LC_CircuitManager.Instance.m_Playing);
        // The lock on the slider is checked a frame after the toggle, both here and after
        // stopping.
        Game.Step();
        var slider = view.m_SliderWireSpeed;
        Assert.False(slider.IsInteractable);
        Assert.Equal(UI_RunSpeedLock.FADED_ALPHA, CanvasGroup.EffectiveAlpha(slider.HandleRect!.Transform), 4);
        // Two ways of moving the slider are tried while the circuit runs, a drag over its full
        // width and a direct assignment. Neither may change the value, the label or the step time.
        var knob = Game.ScreenPointOf(slider.HandleRect.SceneObject);
        Game.Drag(knob, knob + new Vector2(Game.ScreenRectOf(slider.SceneObject)!.Value.Width, 0));
        slider.Value = 0.5f;
        Assert.Equal(0f, slider.Value, 4);
        Assert.Equal("×0.5", view.m_TextSpeedTimes.Content);
        Assert.Equal(2f, GameConfig.RUN_LOGCI_STEP_TIME_SLIDER, 4);

        Assert.True(ClickIn(Main, "RunBar/TogglePlay"));
        Assert.False(LC_CircuitManager.Instance.m_Playing);
        Game.Step();
        Assert.True(slider.IsInteractable);
        Assert.Equal(1f, CanvasGroup.EffectiveAlpha(slider.HandleRect.Transform), 4);
        slider.Value = 0.5f;
        Assert.Equal("×2.2", view.m_TextSpeedTimes.Content);
        // Half way along, the speed is 0.5 × √20 ≈ 2.236, shown as ×2.2, and the step time is its
        // reciprocal, about 0.447.
        Assert.Equal(1f / (0.5f * MathF.Sqrt(20f)), GameConfig.RUN_LOGCI_STEP_TIME_SLIDER, 4);

        // Entering the level again must show the speed chosen before, not the slider's starting
        // position.
        var next = Open(GameLevel.NotLevel);
        Assert.Equal(0.5f, next.m_SliderWireSpeed!.Value, 4);
        Assert.Equal("×2.2", next.m_TextSpeedTimes!.Content);
    }

    [Fact]
    public void The_zoom_slider_and_the_board_camera_follow_each_other()
    {
        var view = Open(GameLevel.NotLevel);
        var camera = ClientAPP.Instance!.m_MainCamera!;
        // The slider maps camera sizes 1 to 27 onto 0 to 1, so the starting size of 4 gives 3 / 26
        // ≈ 0.115 and a value of 1 gives 27.
        Assert.Equal((4f - 1f) / 26f, view.m_SliderViewSize!.Value, 4);

        view.m_SliderViewSize.Value = 1f;
        Assert.Equal(27f, camera.m_Camera!.OrthographicSize);

        // The other direction: the wheel changes the camera, and after a frame the slider has to
        // follow. Starting from the maximum, three notches must bring it below 1.
        Game.Wheel(960, 540, 3);
        Game.Step();
        Assert.Equal((camera.m_Camera.OrthographicSize - 1f) / 26f, view.m_SliderViewSize.Value, 4);
        Assert.True(view.m_SliderViewSize.Value < 1f);
    }

    [Fact]
    public void The_menu_folds_out_and_back_and_a_second_press_during_the_move_changes_nothing()
    {
        var view = Open(GameLevel.NotLevel);
        var menu = view.m_TransformMenuList!;
        Assert.Equal(0f, menu.LocalScale.Y);
        // Holds if the click on the folded menu finds nothing, or if it lands but opens no message
        // box.
        Assert.False(ClickIn(Main, "MenuList/ButtonExit") && Views.IsAlive(UI_PrefabNames.m_MessageBoxView));

        Assert.True(ClickIn(Main, "ButtonMenu"));
        // This press comes while the menu is still unfolding. Had it counted as a second toggle,
        // the menu would end at scale 0 instead of 1.
        Assert.True(ClickIn(Main, "ButtonMenu"));
        Game.RunFor(0.3f);
        Assert.Equal(1f, menu.LocalScale.Y);

        Assert.True(ClickIn(Main, "ButtonMenu"));
        Game.RunFor(0.3f);
        Assert.Equal(0f, menu.LocalScale.Y);
    }

    [Fact]
    public void Saving_an_empty_board_and_reading_nothing_are_refused_with_a_tip()
    {
        var view = Open(GameLevel.FreeLevel);
        view.OnBtnSaveClick();
        // Checks that the refused save wrote no entry, besides showing a tip.
        Assert.False(Game.Store.HasKey("FreeLevel"));
        view.OnBtnReadClick();

        var tips = new List<UI_GameTipsView>();
        Game.Root.UIRootTransform!.SceneObject.GetComponentsInChildren(tips);
        // Both tips are expected in this order, the one for saving before the one for reading.
        Assert.Equal(["请存储有效数据！", "无效的存档数据！"], tips.Select(t => t.m_TextTips!.Content));
    }

    [Fact]
    public void A_saved_free_design_reads_back_after_the_board_was_cleared()
    {
        var view = Open(GameLevel.FreeLevel);
        var level = LC_CircuitManager.Instance.m_CurrentLevelLogic!;
        level.CreateGate(GateType.AndGate, false);
        level.CreateController(GateType.InputController, false);
        view.OnBtnSaveClick();
        Assert.False(string.IsNullOrEmpty(Game.Store.GetString("FreeLevel", string.Empty)));

        // Clearing goes through a confirmation box. The empty board asserted after it proves that
        // the gate and controller found later come from the store.
        view.OnBtnAgainClick();
        Game.RunFor(0.3f);
        Assert.True(ClickIn(UI_PrefabNames.m_MessageBoxView, "Content/ButtonOK"));
        Assert.Empty(level.m_ObjectList);

        view.OnBtnReadClick();
        Game.Step(3);
        Assert.Single(level.GetAllGate());
        Assert.Single(level.GetAllController());
    }

    [Fact]
    public void Space_plays_and_stops_and_delete_removes_the_selected_gate_but_not_under_a_dialog()
    {
        var view = Open(GameLevel.NotLevel);
        var level = LC_CircuitManager.Instance.m_CurrentLevelLogic!;
        level.CreateGate(GateType.NotGate, false)!.SetSelect(true);

        Game.TapKey(Key.Delete);
        Assert.Empty(level.GetAllGate());

        Game.TapKey(Key.Space);
        Assert.True(view.m_TogglePlay!.IsOn);
        Assert.True(LC_CircuitManager.Instance.m_Playing);
        Game.TapKey(Key.Space);
        Assert.False(LC_CircuitManager.Instance.m_Playing);

        // The exit button opens a message box, and while it is up Space must not start the
        // circuit.
        view.OnBtnExitClick();
        Game.TapKey(Key.Space);
        Assert.False(LC_CircuitManager.Instance.m_Playing);
    }

    /// <summary>
    /// On a stopped board the same handler opens the confirmation box, as the saving test shows, so
    /// its absence here is due to the running circuit.
    /// </summary>
    [Fact]
    public void The_clear_button_asks_nothing_while_the_circuit_runs()
    {
        var view = Open(GameLevel.NotLevel);
        Levels.EndlessRun.Build(LC_CircuitManager.Instance.m_CurrentLevelLogic!);
        Assert.True(ClickIn(Main, "RunBar/TogglePlay"));
        Game.RunFor(1f);
        view.OnBtnAgainClick();
        Assert.False(Views.IsAlive(UI_PrefabNames.m_MessageBoxView));
    }
}
