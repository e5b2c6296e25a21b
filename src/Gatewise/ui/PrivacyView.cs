using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>The privacy-consent panel shown over the start screen until the player accepts.</summary>
public sealed class PrivacyView : Behaviour, IBackKeyHandler
{
    /// <summary>The store key of the player's consent; the application root reads it at start to decide whether this shows.</summary>
    public const string ACCEPT_KEY = "Privacy_Accept";

    /// <summary>Address of the privacy policy page.</summary>
    public string m_PrivacyUrl = "https://gatewise.game/privacy";

    /// <summary>The consent card with its accept and refuse buttons; the panel opens on it.</summary>
    public Transform? m_TermsCard;

    /// <summary>The card with the whole policy, shown in the consent card's place by the policy link.</summary>
    public Transform? m_PolicyCard;

    /// <summary>
    /// Shows the panel on its consent card. The application root calls it at start while the consent key does not hold
    /// 1.
    /// </summary>
    public void OnShow()
    {
        ShowPolicy(false);
        SceneObject.SetActive(true);
    }

    /// <summary>Hides the panel; the application root calls it at start once the player has accepted.</summary>
    public void OnHide() => SceneObject.SetActive(false);

    /// <summary>
    /// Accept button: stores 1 under the consent key, so the panel never shows again on this machine, then hides the
    /// panel.
    /// </summary>
    public void OnBtnOKClick()
    {
        Prefs.SetInt(ACCEPT_KEY, 1);
        OnHide();
    }

    /// <summary>Refuse button: quits the game; nothing is stored, so the panel asks again at the next start.</summary>
    public void OnBtnNoClick() => GameEngine.Current.Platform.Quit();

    /// <summary>Shows the whole policy in the game, and opens its page too where a browser answers.</summary>
    public void OnBtnUrlClick()
    {
        ShowPolicy(true);
        if (!GameEngine.Current.Platform.OpenUrl(m_PrivacyUrl))
        {
            Log.Warning("Could not open " + m_PrivacyUrl);
        }
    }

    internal void OnBtnPolicyBackClick() => ShowPolicy(false);

    /// <summary>
    /// Escape leaves the whole policy for the consent card; the consent itself waits for an answer, so Escape there
    /// does nothing, and it does not reach the start screen lying under the panel either.
    /// </summary>
    public void OnBackKey()
    {
        if (m_PolicyCard is { SceneObject.ActiveSelf: true })
        {
            ShowPolicy(false);
        }
    }

    private void ShowPolicy(bool on)
    {
        Card(m_TermsCard, !on);
        Card(m_PolicyCard, on);
    }

    /// <summary>A card and the shadow made with it ("Content" and "ContentShadow").</summary>
    private static void Card(Transform? card, bool on)
    {
        if (card is null)
        {
            return;
        }

        card.SceneObject.SetActive(on);
        card.Parent?.Find(card.SceneObject.Name + "Shadow")?.SceneObject.SetActive(on);
    }
}
