namespace Gatewise.Platform.Ads;

/// <summary>Events of a rewarded ad, as the sponsor network reports them (always on the frame-loop thread).</summary>
public interface IRewardedAdListener
{
    /// <summary>
    /// The ad for <paramref name="placementId"/> is loaded and can be shown; also heard again when a load is asked of
    /// an ad that is already loaded.
    /// </summary>
    void OnAdLoaded(string placementId);

    /// <summary>
    /// The load failed with the network's <paramref name="code"/> (204: no sponsor available) and a message for the
    /// log.
    /// </summary>
    void OnAdLoadFailed(int code, string message);

    /// <summary>The sponsor card is on screen.</summary>
    void OnAdExposure();

    /// <summary>
    /// A show failed with <paramref name="code"/> (1001: nothing loaded; 1002: no screen to show the card on) and a
    /// message for the log.
    /// </summary>
    void OnAdPlayFailed(int code, string message);

    /// <summary>The player clicked the sponsor on the card.</summary>
    void OnAdClicked();

    /// <summary>The card's countdown ran to its end.</summary>
    void OnAdVideoComplete();

    /// <summary>
    /// The reward is earned; comes right after <see cref="OnAdVideoComplete"/>, with the network's transaction id,
    /// <paramref name="rewarded"/> true and no error.
    /// </summary>
    void OnAdReward(string transactionId, bool rewarded, int errorCode, string errorMessage);

    /// <summary>The card was closed, after the reward or before it (then without one).</summary>
    void OnAdClosed();
}
