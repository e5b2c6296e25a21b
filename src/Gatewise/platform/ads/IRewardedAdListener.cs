namespace Gatewise.Platform.Ads;

/// <summary>Events of a rewarded ad, as the sponsor network reports them (always on the frame-loop thread).</summary>
public interface IRewardedAdListener
{
    void OnAdLoaded(string placementId);

    void OnAdLoadFailed(int code, string message);

    void OnAdExposure();

    void OnAdPlayFailed(int code, string message);

    void OnAdClicked();

    void OnAdVideoComplete();

    void OnAdReward(string transactionId, bool rewarded, int errorCode, string errorMessage);

    void OnAdClosed();
}
