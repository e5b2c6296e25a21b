using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Platform;

namespace Gatewise.Ui;

/// <summary>The settings dialog: volume, wire shape, language, check mode, vibration. Every change is stored at once.</summary>
public sealed class UI_SettingView : UI_Base
{
    public Slider? m_SliderAudioVolume;
    public Toggle? m_ToggleLineTypeLine;
    public Toggle? m_ToggleLineTypeAngle;
    public Toggle? m_ToggleLineTypeCurve;
    public Toggle? m_ToggleLanguageCn;
    public Toggle? m_ToggleLanguageEng;
    public Toggle? m_ToggleCheckOne;
    public Toggle? m_ToggleCheckAll;
    public Toggle? m_ToggleVibrate;
    public Toggle? m_ToggleSnapGrid;

    protected override void _show(object?[] args) => _InitView();

    public void OnSliderAudioVolumeValueChange(float value) => GameConfig.CONFIG_AUDIO_VOLUME = value;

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

    public void OnToggleVibrateChange(bool on) => GameConfig.VIBRATE_ON = on;

    public void OnToggleSnapGridChange(bool on) => GameConfig.SNAP_TO_GRID = on;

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

    public override void OnBackKey() => OnBtnCloseClick();
}
