using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Platform;

namespace Gatewise.Ui;

/// <summary>The settings dialog: volume, wire shape, language, check mode, vibration. Every change is stored at once.</summary>
public sealed class UI_SettingView : UI_Base
{
    /// <summary>Sound volume, 0 (silent) to 1; it opens at the stored volume and writes each move at once.</summary>
    public Slider? m_SliderAudioVolume;

    /// <summary>Straight wires; one of the three wire-shape toggles, exactly one of which is on.</summary>
    public Toggle? m_ToggleLineTypeLine;

    /// <summary>Wires with right-angled bends.</summary>
    public Toggle? m_ToggleLineTypeAngle;

    /// <summary>Curved wires (the default).</summary>
    public Toggle? m_ToggleLineTypeCurve;

    /// <summary>Chinese texts; one of the two language toggles (the default).</summary>
    public Toggle? m_ToggleLanguageCn;

    /// <summary>English texts.</summary>
    public Toggle? m_ToggleLanguageEng;

    /// <summary>A run checks one row of the truth table; one of the two check-mode toggles.</summary>
    public Toggle? m_ToggleCheckOne;

    /// <summary>A run checks every row (the default).</summary>
    public Toggle? m_ToggleCheckAll;

    /// <summary>Vibration on or off; while it is off, requests to vibrate are dropped.</summary>
    public Toggle? m_ToggleVibrate;

    /// <summary>Snaps placed and moved elements to the board's dot grid.</summary>
    public Toggle? m_ToggleSnapGrid;

    /// <inheritdoc/>
    protected override void _show(object?[] args) => _InitView();

    /// <summary>Volume slider: stores the value (0–1) as the sound volume.</summary>
    public void OnSliderAudioVolumeValueChange(float value) => GameConfig.CONFIG_AUDIO_VOLUME = value;

    /// <summary>
    /// Any wire-shape toggle: stores the shape of the toggle that is on; existing wires follow the change. The argument
    /// is not read, so the order in which the group reports its two changes does not matter.
    /// </summary>
    public void OnLineWireOnValueChange(bool _)
    {
        if (IsOn(m_ToggleLineTypeLine))
        {
            GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Line;
        }

        if (IsOn(m_ToggleLineTypeAngle))
        {
            GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Angled;
        }

        if (IsOn(m_ToggleLineTypeCurve))
        {
            GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Curve;
        }
    }

    /// <summary>
    /// Either language toggle: stores the language of the toggle that is on; the texts on screen change at once.
    /// </summary>
    public void OnLanguageOnValueChange(bool _)
    {
        if (IsOn(m_ToggleLanguageCn))
        {
            GameConfig.LANGUAGE_TYPE_CONFIG = LanguageType.Chinese;
        }

        if (IsOn(m_ToggleLanguageEng))
        {
            GameConfig.LANGUAGE_TYPE_CONFIG = LanguageType.English;
        }
    }

    /// <summary>
    /// Either check-mode toggle: stores the mode of the toggle that is on; the next run checks by it.
    /// </summary>
    public void OnCheckTypeOnValueChange(bool _)
    {
        if (IsOn(m_ToggleCheckOne))
        {
            GameConfig.CIRCUIT_CHECK_TYPE = CircuitCheckType.One;
        }

        if (IsOn(m_ToggleCheckAll))
        {
            GameConfig.CIRCUIT_CHECK_TYPE = CircuitCheckType.All;
        }
    }

    /// <summary>Vibration toggle: stores its state.</summary>
    public void OnToggleVibrateChange(bool on) => GameConfig.VIBRATE_ON = on;

    internal void OnToggleSnapGridChange(bool on) => GameConfig.SNAP_TO_GRID = on;

    /// <summary>
    /// Close button (and Escape): the click, then the dialog closes. There is nothing to apply: every change is already
    /// stored.
    /// </summary>
    public void OnBtnCloseClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.HideUI(this);
    }

    /// <summary>Opens the about card over the settings.</summary>
    public void OnBtnAuthorClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_GameVersionView);
    }

    /// <summary>
    /// Support button: the click, the waiting screen, then a sponsor card; whatever its result, the waiting screen
    /// closes, and the reward has no effect in the game.
    /// </summary>
    public void OnBtnSupportClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.ShowUI(UI_PrefabNames.m_LoadingView);
        NativeMethodManager.Instance.LoadRewardAd(_ => UI_Manager.Instance.HideUI(UI_PrefabNames.m_LoadingView));
    }

    private static bool IsOn(Toggle? toggle) => toggle is not null && toggle.IsOn;

    private void _InitView()
    {
        Toggle?[] toggles =
        [
            m_ToggleLineTypeLine, m_ToggleLineTypeAngle, m_ToggleLineTypeCurve, m_ToggleLanguageCn,
            m_ToggleLanguageEng, m_ToggleCheckOne, m_ToggleCheckAll, m_ToggleVibrate, m_ToggleSnapGrid,
        ];
        foreach (var toggle in toggles)
        {
            toggle?.OnValueChanged.RemoveAllListeners();
        }

        m_SliderAudioVolume?.OnValueChanged.RemoveAllListeners();

        var line = GameConfig.LINE_WIRE_TYPE_CONFIG;
        var language = GameConfig.LANGUAGE_TYPE_CONFIG;
        var check = GameConfig.CIRCUIT_CHECK_TYPE;
        SetOn(m_ToggleLineTypeLine, line == LineType.Line);
        SetOn(m_ToggleLineTypeAngle, line == LineType.Angled);
        SetOn(m_ToggleLineTypeCurve, line == LineType.Curve);
        SetOn(m_ToggleLanguageCn, language == LanguageType.Chinese);
        SetOn(m_ToggleLanguageEng, language == LanguageType.English);
        SetOn(m_ToggleCheckOne, check == CircuitCheckType.One);
        SetOn(m_ToggleCheckAll, check == CircuitCheckType.All);
        SetOn(m_ToggleVibrate, GameConfig.VIBRATE_ON);
        SetOn(m_ToggleSnapGrid, GameConfig.SNAP_TO_GRID);

        // The slider shows the volume the sounds really play at.
        m_SliderAudioVolume?.SetValueWithoutNotify(GameConfig.CONFIG_AUDIO_VOLUME);

        m_ToggleLineTypeLine?.OnValueChanged.AddListener(OnLineWireOnValueChange);
        m_ToggleLineTypeAngle?.OnValueChanged.AddListener(OnLineWireOnValueChange);
        m_ToggleLineTypeCurve?.OnValueChanged.AddListener(OnLineWireOnValueChange);
        m_ToggleLanguageCn?.OnValueChanged.AddListener(OnLanguageOnValueChange);
        m_ToggleLanguageEng?.OnValueChanged.AddListener(OnLanguageOnValueChange);
        m_SliderAudioVolume?.OnValueChanged.AddListener(OnSliderAudioVolumeValueChange);
        m_ToggleCheckOne?.OnValueChanged.AddListener(OnCheckTypeOnValueChange);
        m_ToggleCheckAll?.OnValueChanged.AddListener(OnCheckTypeOnValueChange);
        m_ToggleVibrate?.OnValueChanged.AddListener(OnToggleVibrateChange);
        m_ToggleSnapGrid?.OnValueChanged.AddListener(OnToggleSnapGridChange);
        ShowAinmation();
    }

    private static void SetOn(Toggle? toggle, bool on)
    {
        if (toggle is not null)
        {
            toggle.IsOn = on;
        }
    }

    /// <inheritdoc/>
    public override void OnBackKey() => OnBtnCloseClick();
}
