using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>The privacy-consent panel shown over the start screen until the player accepts.</summary>
public sealed class PrivacyView : Behaviour
{
    /// <summary>Address of the privacy policy page.</summary>
    public string m_PrivacyUrl = "https://gatewise.game/privacy";

    public void OnShow() => SceneObject.SetActive(true);

    public void OnHide() => SceneObject.SetActive(false);

    public void OnBtnOKClick()
    {
        Prefs.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        OnHide();
    }

    public void OnBtnNoClick() => GameEngine.Current.Platform.Quit();

    public void OnBtnUrlClick()
    {
        if (!GameEngine.Current.Platform.OpenUrl(m_PrivacyUrl))
        {
            Log.Warning("Could not open " + m_PrivacyUrl);
        }
    }
}
