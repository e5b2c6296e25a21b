using System.Globalization;
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Input;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Ui;

/// <summary>
/// The gaming screen over the board: play toggle, run speed and zoom, the gate list, the condition list (or,
/// in free design, the controller list) and a fold-out menu.
/// </summary>
public sealed class UI_MainView : UI_Base, IConditionListView
{
    /// <summary>Width of one gate item in the gate list.</summary>
    public const float GateItemWidth = 317f;

    /// <summary>
    /// Height of the gate list's content, in canvas units; its width is one gate item per visible gate.
    /// </summary>
    public const float GateListHeight = 113f;

    /// <summary>The stored design does not parse; the board is left as it was.</summary>
    public static string UNREADABLE_DESIGN_TIP => Texts.Get(TextId.TipUnreadableDesign);

    /// <summary>The board is beyond the design limits, so its text would not read back; nothing is stored.</summary>
    public static string DESIGN_TOO_BIG_TIP => Texts.Get(TextId.TipDesignTooBig);

    /// <summary>
    /// Play/stop of the run. The view turns it off each time it opens, and again when a run is stopped from elsewhere.
    /// </summary>
    public Toggle? m_TogglePlay;

    /// <summary>The table of the level's test rows; hidden in free design.</summary>
    public ContitionListView? m_ContitionListView;

    /// <summary>The list of banks and value elements to drag onto the board; shown only in free design.</summary>
    public Transform? m_TransforomControllerList;

    /// <summary>
    /// The run-speed slider, 0 (×0.5) to 1 (×10). Moving it during a run changes nothing: the knob goes back to the
    /// run's pace.
    /// </summary>
    public Slider? m_SliderWireSpeed;

    /// <summary>
    /// The zoom slider, 0 (the camera's smallest orthographic size, closest) to 1 (its largest); it follows wheel and
    /// pinch zoom.
    /// </summary>
    public Slider? m_SliderViewSize;

    /// <summary>Label of the run speed ("×1.5").</summary>
    public Text? m_TextSpeedTimes;

    /// <summary>
    /// The scrolling content that holds the gate items; the view sizes it to the visible gates. It is not padded
    /// out to six items: on a narrow or scaled-up window the strip is narrower than six, and the padding would
    /// scroll the first gates away into an empty list.
    /// </summary>
    public RectLayout? m_TransfromGateContent;

    /// <summary>
    /// The fold-out menu: vertical scale 0 is folded, 1 is open. It is folded each time the view opens.
    /// </summary>
    public Transform? m_TransformMenuList;

    /// <summary>The box that sets the board camera's pinch-zoom rate; it opens showing the rate in use.</summary>
    public TextInput? m_InputTest;

    /// <summary>The card that explains how the last run ended (passed, failed at a row, build error).</summary>
    public VerdictCard? m_VerdictCard;

    /// <summary>The gate items of the gate list, each shown or hidden by the progress when the view opens.</summary>
    public List<GateItem> m_GateList = new();

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Camera_Size_Change, Circuit_Camera_Size_Change);
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Stop, Circuit_Stop);
        _InitView();
    }

    /// <inheritdoc/>
    protected override void _hide()
    {
        UT_EventDispatcher.Instance.UnRegisterEvent(EVENT_ID.Circuit_Camera_Size_Change, Circuit_Camera_Size_Change);
        UT_EventDispatcher.Instance.UnRegisterEvent(EVENT_ID.Circuit_Stop, Circuit_Stop);
    }

    /// <inheritdoc/>
    public override void ShowAinmation() => FadeIn();

    /// <summary>
    /// The level sets its opening zoom after this view has read the camera; following the camera every frame
    /// keeps the slider true to the board's zoom.
    /// </summary>
    protected override void _updateLogic(float fCurrentTime)
    {
        _UpdateViewSizeSlider();
        _HandleShortcuts();
    }

    /// <inheritdoc/>
    public void InitContitionListView(Level? _CurrentLevelLogic)
    {
        var free = LC_WorldManager.Instance.m_CurrentGameLevel == GameLevel.FreeLevel;
        LC_Helper.SetActive(m_ContitionListView?.SceneObject, !free);
        LC_Helper.SetActive(m_TransforomControllerList?.SceneObject, free);
        if (_CurrentLevelLogic is not null)
        {
            m_ContitionListView?.InitContitionList(_CurrentLevelLogic);
        }
    }

    /// <inheritdoc/>
    public void UpdateContitionList(int _contiton_index, bool _right) =>
        m_ContitionListView?.UpdateContitionList(_contiton_index, _right);

    /// <inheritdoc/>
    public void MarkFailedRow(int _contiton_index, string _actual) => m_ContitionListView?.MarkFailedRow(_contiton_index, _actual);

    /// <inheritdoc/>
    public void ShowVerdict(RunVerdict? _verdict)
    {
        m_VerdictCard?.Show(_verdict);
        if (_verdict is null)
        {
            m_ContitionListView?.ClearFailedRows();
        }
    }

    /// <summary>
    /// Play toggle: applies the slider's run speed, plays the click, then raises Circuit_Play when the toggle turned on
    /// and Circuit_Stop when it turned off, with no payload.
    /// </summary>
    public void OnTogglePlayValueChange(bool on)
    {
        _UpdateRunSpeed();
        LC_Helper.PlayButtonClickAudio();
        UT_EventDispatcher.Instance.TriggerEvent(on ? EVENT_ID.Circuit_Play : EVENT_ID.Circuit_Stop, null);
    }

    /// <summary>
    /// Run-speed slider: while no run is going, applies the new speed to the label and the stored step factor; during a
    /// run, puts the knob back at the run's pace.
    /// </summary>
    public void OnSliderWireSpeedChange(float _)
    {
        if (m_TogglePlay is not { IsOn: true })
        {
            _UpdateRunSpeed();
            return;
        }

        // A run keeps the pace it started with: the knob stays at it rather than show another (the slider is faded).
        m_SliderWireSpeed?.SetValueWithoutNotify(RunSpeedScale.SliderOf(GameConfig.RUN_LOGCI_STEP_TIME_SLIDER));
    }

    /// <summary>
    /// Zoom slider: sets the board camera's orthographic size between its smallest (0) and largest (1); values outside
    /// 0–1 are clamped.
    /// </summary>
    public void OnSliderViewSizeChange(float value)
    {
        var camera = CameraController.Board;
        camera?.SetOrthographicSize(
            CameraController.OrthographicSize_Min
            + ((CameraController.OrthographicSize_Max - CameraController.OrthographicSize_Min) * Math.Clamp(value, 0f, 1f)));
    }

    /// <summary>
    /// Delete button (and the Delete key): the click, then Delete_Element_Event with no payload, and the circuit
    /// manager deletes the selection.
    /// </summary>
    public void OnBtnDeleteClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);
    }

    /// <summary>
    /// Exit button (and Escape): asks "是否确定退出？"; OK switches at once to the level selection, cancel does nothing.
    /// </summary>
    public void OnBtnExitClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_TipsManager.ShowMessageBox(
            TextId.ConfirmExitLevel, MessageViewType.OK_CANCLE,
            () => GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_City), null);
    }

    /// <summary>
    /// Clear button: the click; while a run is going nothing else. Otherwise asks whether to clear every gate, and OK
    /// clears the board of the player's gates and wires.
    /// </summary>
    public void OnBtnAgainClick()
    {
        LC_Helper.PlayButtonClickAudio();
        if (!LC_CircuitManager.Instance.m_CanEdit)
        {
            return;
        }

        UI_TipsManager.ShowMessageBox(
            TextId.ConfirmClearAll, MessageViewType.OK_CANCLE, () => LC_CircuitManager.Instance.CleanAllGate(), null);
    }

    /// <summary>Help button: the click, then the current level's help view.</summary>
    public void OnBtnTipsClick()
    {
        LC_Helper.PlayButtonClickAudio();
        HelpViews.OpenHelpViewString(LC_WorldManager.Instance.m_CurrentGameLevel);
    }

    /// <summary>
    /// Save button: stores the board's design text under the current level's name, replacing what was there, and says
    /// so in a tip. An empty board, or one beyond the design limits, stores nothing and says why.
    /// </summary>
    public void OnBtnSaveClick()
    {
        LC_Helper.PlayButtonClickAudio();
        var archive = LC_CircuitManager.Instance.GetReadableArchiveString();
        if (archive is null)
        {
            UI_TipsManager.ShowGameTips(TextId.TipDesignTooBig);
            return;
        }

        Log.Info("Archive==>" + ArchiveParser.Excerpt(archive, ArchiveLimits.LOGGED_CHARACTERS));
        if (string.IsNullOrEmpty(archive))
        {
            UI_TipsManager.ShowGameTips(TextId.TipSaveEmpty);
            return;
        }

        Prefs.SetString(_ArchiveKey(), archive);
        UI_TipsManager.ShowGameTips(TextId.TipSaved);
    }

    /// <summary>The board changes only for a stored text that parses; success is said once it is built.</summary>
    public void OnBtnReadClick()
    {
        LC_Helper.PlayButtonClickAudio();
        var archive = Prefs.GetString(_ArchiveKey(), string.Empty);
        Log.Info("Archive==>" + ArchiveParser.Excerpt(archive, ArchiveLimits.LOGGED_CHARACTERS));
        if (string.IsNullOrEmpty(archive))
        {
            UI_TipsManager.ShowGameTips(TextId.TipNoSavedCircuit);
            return;
        }

        if (!LC_CircuitManager.Instance.ReadDesign(archive, () => UI_TipsManager.ShowGameTips(TextId.TipCircuitRead)).Succeeded)
        {
            UI_TipsManager.ShowGameTips(TextId.TipUnreadableDesign);
        }
    }

    /// <summary>Settings button: the click, then the settings view over the main view.</summary>
    public void OnBtnSetttingClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_SettingView);
    }

    /// <summary>
    /// Menu button: the click, then unfolds a folded menu or folds an open one over 0.25 s; a press while it is moving
    /// does nothing.
    /// </summary>
    public void OnBtnMenuClick()
    {
        LC_Helper.PlayButtonClickAudio();
        if (m_TransformMenuList is null)
        {
            return;
        }

        var y = m_TransformMenuList.LocalScale.Y;
        if (y <= 0)
        {
            Tweens.Scale(m_TransformMenuList, Vector3.One, 0.25f, Ease.OutBack);
        }
        else if (y >= 1)
        {
            Tweens.Scale(m_TransformMenuList, new Vector3(1, 0, 1), 0.25f, Ease.InBack);
        }
    }

    /// <summary>
    /// The pinch-zoom rate box: sets the board camera's rate to the typed number, or to 1 when the text is not a
    /// number, and logs it.
    /// </summary>
    public void OnInputValueChange(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate))
        {
            rate = 1;
        }

        if (CameraController.Board is { } camera)
        {
            camera.m_distacle_R = rate;
        }

        Log.Info(" ClientAPP.Instance.m_MainCamera.m_distacle_R" + rate.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Desktop shortcuts, while no dialog lies over the board and no text is being typed: Space plays or stops,
    /// Delete removes the selected element.
    /// </summary>
    private void _HandleShortcuts()
    {
        var engine = GameEngine.Current;
        var views = UI_Manager.Instance.m_kUIList;
        if (engine.Events.FocusedInput is not null || views.Count == 0 || views[^1] != this)
        {
            return;
        }

        if (engine.Input.GetKeyDown(Key.Space) && m_TogglePlay is not null)
        {
            m_TogglePlay.IsOn = !m_TogglePlay.IsOn;
        }

        if (engine.Input.GetKeyDown(Key.Delete))
        {
            OnBtnDeleteClick();
        }

        EditShortcuts.Handle(engine.Input);
    }

    /// <summary>Escape asks whether to leave the level, as the exit button does.</summary>
    public override void OnBackKey() => OnBtnExitClick();

    private static string _ArchiveKey() => LC_WorldManager.Instance.m_CurrentGameLevel.ToString();

    private bool Circuit_Camera_Size_Change(object? _)
    {
        _UpdateViewSizeSlider();
        return false;
    }

    /// <summary>
    /// A run stopped from elsewhere (the level-complete view's again button) turns the play toggle off, so
    /// that the next press plays.
    /// </summary>
    private bool Circuit_Stop(object? _)
    {
        m_TogglePlay?.SetIsOnWithoutNotify(false);
        return false;
    }

    private void _InitView()
    {
        m_SliderWireSpeed?.SetValueWithoutNotify(RunSpeedScale.SliderOf(GameConfig.RUN_LOGCI_STEP_TIME_SLIDER));
        _ShowRunSpeed();
        _UpdateViewSizeSlider();
        if (m_TogglePlay is not null)
        {
            m_TogglePlay.OnValueChanged.RemoveAllListeners();
            m_TogglePlay.IsOn = false;
            m_TogglePlay.OnValueChanged.AddListener(OnTogglePlayValueChange);
        }

        if (m_TransformMenuList is not null)
        {
            m_TransformMenuList.LocalScale = new Vector3(1, 0, 1);
        }

        _InitGateListShow();
        _ShowZoomRate();
        ShowAinmation();
    }

    /// <summary>The test input starts out showing the pinch rate in use, not an empty box.</summary>
    private void _ShowZoomRate()
    {
        if (m_InputTest is not null && CameraController.Board is { } camera)
        {
            m_InputTest.SetTextWithoutNotify(camera.m_distacle_R.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void _UpdateRunSpeed() => GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = _ShowRunSpeed();

    /// <summary>Shows the speed of the slider's position on the label and answers its step-time factor.</summary>
    private float _ShowRunSpeed()
    {
        var speed = RunSpeedScale.SpeedAt(m_SliderWireSpeed?.Value ?? 0f);
        if (m_TextSpeedTimes is not null)
        {
            m_TextSpeedTimes.Content = RunSpeedScale.Label(speed);
        }

        return RunSpeedScale.StepFactorOf(speed);
    }

    private void _UpdateViewSizeSlider()
    {
        if (m_SliderViewSize is null || CameraController.Board is not { } camera)
        {
            return;
        }

        var size = camera.m_Camera?.OrthographicSize ?? CameraController.OrthographicSize_Min;
        var value = (size - CameraController.OrthographicSize_Min)
            / (CameraController.OrthographicSize_Max - CameraController.OrthographicSize_Min);
        if (value != m_SliderViewSize.Value)
        {
            m_SliderViewSize.SetValueWithoutNotify(value);
        }
    }

    private void _InitGateListShow()
    {
        var visible = 0;
        foreach (var item in m_GateList)
        {
            item.InitShow();
            if (item.SceneObject.ActiveSelf)
            {
                visible++;
            }
        }

        if (m_TransfromGateContent is not null)
        {
            m_TransfromGateContent.SizeDelta = new Vector2(visible * GateItemWidth, GateListHeight);
        }
    }
}
