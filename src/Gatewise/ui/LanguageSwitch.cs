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
    public Image? m_Chinese;
    public Image? m_English;
    public Color m_OnColor;
    public Color m_OffColor;
    public Color m_OnInk;
    public Color m_OffInk;

    [NonCloned]
    private bool _listening;

    public void OnBtnChineseClick() => Choose(LanguageType.Chinese);

    public void OnBtnEnglishClick() => Choose(LanguageType.English);

    protected override void OnEnable()
    {
        if (!_listening)
        {
            Texts.LanguageChanged += Show;
            _listening = true;
        }

        Show(Texts.Language);
    }

    protected override void OnDisable() => StopListening();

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
