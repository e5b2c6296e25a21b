using System.Reflection;
using Gatewise.Content.Texts;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>The about card the settings' "作者" button opens: the game's name, its version and what it is built on.</summary>
public sealed class UI_GameVersionView : UI_Base
{
    /// <summary>The version line ("版本 1.0.0"), filled when the card opens.</summary>
    public Text? m_TextVersion;

    /// <summary>The game's version as built ("1.0.0"), without the source revision a build may append.</summary>
    public static string GameVersion
    {
        get
        {
            var assembly = typeof(UI_GameVersionView).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
            var plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? version : version[..plus];
        }
    }

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        if (m_TextVersion is not null)
        {
            CatalogueText.Show(m_TextVersion, new TextRef(TextId.AboutVersion, [GameVersion]));
        }

        ShowAinmation();
    }

    /// <summary>Close button (and Escape): the click sound, then the card closes.</summary>
    public void OnBtnCloseClick()
    {
        LC_Helper.PlayButtonClickAudio();
        UI_Manager.Instance.HideUI(this);
    }

    /// <inheritdoc/>
    public override void OnBackKey() => OnBtnCloseClick();
}
