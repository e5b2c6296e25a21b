using System.Collections;
using Gatewise.Content.Texts;
using Gatewise.Engine;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Platform.Ads;

/// <summary>
/// The sponsor card the desktop network shows in place of a video: a message and a countdown; when the
/// countdown ends the reward is earned. Closing it early earns nothing.
/// </summary>
public sealed class SponsorCard : Behaviour, IBackKeyHandler
{
    /// <summary>The template the card is made from.</summary>
    public const string TemplateName = "SponsorCard";

    internal Text? m_TextCountdown;
    internal Text? m_TextClose;

    private static SponsorCard? s_open;

    private IRewardedAdListener? _listener;

    static SponsorCard()
    {
        StaticResets.Register(() => s_open = null);
    }

    /// <summary>A card is on screen.</summary>
    public static bool IsOpen => IsAlive(s_open);

    /// <summary>Shows a card over everything; false when there is no screen to show it on.</summary>
    public static bool Open(IRewardedAdListener? listener)
    {
        var obj = TemplateCatalog.Instantiate(TemplateName);
        if (obj?.GetComponent<SponsorCard>() is not { } card || !UiRoot.Attach(obj))
        {
            SceneObject.Destroy(obj);
            return false;
        }

        s_open = card;
        card._listener = listener;
        card.StartRoutine(card._Countdown());
        listener?.OnAdExposure();
        return true;
    }

    internal void OnBtnSponsorClick() => _listener?.OnAdClicked();

    /// <summary>
    /// The close button (and Escape): takes the card down and tells the listener the ad closed, with no reward when the
    /// countdown had not ended.
    /// </summary>
    public void OnBtnCloseClick()
    {
        var listener = _listener;
        _listener = null;
        SceneObject.Destroy(SceneObject);
        listener?.OnAdClosed();
    }

    /// <summary>Escape closes the card like its close button: before the countdown ends, without a reward.</summary>
    public void OnBackKey() => OnBtnCloseClick();

    private IEnumerator _Countdown()
    {
        for (var left = SponsorAds.CountdownSeconds; left > 0; left--)
        {
            if (m_TextCountdown is not null)
            {
                CatalogueText.Show(m_TextCountdown, new TextRef(TextId.SponsorCountdown, [left]));
            }

            yield return new WaitSeconds(1f);
        }

        if (m_TextCountdown is not null)
        {
            CatalogueText.Show(m_TextCountdown, TextId.SponsorRewarded);
        }

        if (m_TextClose is not null)
        {
            CatalogueText.Show(m_TextClose, TextId.SponsorDone);
        }

        _listener?.OnAdVideoComplete();
        _listener?.OnAdReward(Guid.NewGuid().ToString("N"), true, 0, string.Empty);
    }
}
