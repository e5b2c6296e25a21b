using Gatewise.Content.Texts;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>
/// The small 中文 / English switch where a player who cannot read the current language looks first (the start
/// screen, the privacy panel). The chosen language wears the accent colour, whichever control chose it.
/// </summary>
public sealed class LanguageSwitch : Behaviour
{
    /// <summary>The 中文 half of the switch; it wears the on colours while Chinese is the language.</summary>
    public Image? m_Chinese;

    /// <summary>The English half of the switch; it wears the on colours while English is the language.</summary>
    public Image? m_English;

    /// <summary>Face of the half whose language is chosen (the accent colour).</summary>
    public Color m_OnColor;

    /// <summary>Face of the other half.</summary>
    public Color m_OffColor;

    /// <summary>Label colour of the chosen half, readable on the accent colour.</summary>
    public Color m_OnInk;

    /// <summary>Label colour of the other half.</summary>
    public Color m_OffInk;

    [NonCloned]
    private bool _listening;

    internal void OnBtnChineseClick() => Choose(LanguageType.Chinese);

    internal void OnBtnEnglishClick() => Choose(LanguageType.English);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!_listening)
        {
            Texts.LanguageChanged += Show;
            _listening = true;
        }

        Show(Texts.Language);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopListening();

    /// <inheritdoc/>
    protected override void OnDestroy() => StopListening();

    private static void Choose(LanguageType language)
    {
        LC_Helper.PlayButtonClickAudio();
        GameConfig.LANGUAGE_TYPE_CONFIG = language;
    }

    private void StopListening()
    {
        if (_listening)
        {
            Texts.LanguageChanged -= Show;
            _listening = false;
        }
    }

    private void Show(LanguageType language)
    {
        Paint(m_Chinese, language == LanguageType.Chinese);
        Paint(m_English, language == LanguageType.English);
    }

    private void Paint(Image? face, bool on)
    {
        if (face is null)
        {
            return;
        }

        face.Color = on ? m_OnColor : m_OffColor;
        if (face.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } label)
        {
            label.Color = on ? m_OnInk : m_OffInk;
        }
    }
}
