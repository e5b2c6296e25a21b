using Gatewise.Engine.Logging;

namespace Gatewise.Platform.Ads;

public sealed partial class AdsManager
{
    /// <summary>Receives the rewarded ad's events and acts on the single manager.</summary>
    public sealed class RewardAdListener : IRewardedAdListener
    {
        /// <inheritdoc/>
        public void OnAdLoaded(string placementId)
        {
            Log.Info("RewardAd loaded: " + placementId);
            if (Instance is { } m && m._rewardedAd is { } ad && ad.IsReady() && m._showing)
            {
                ad.Show();
            }
        }

        /// <inheritdoc/>
        public void OnAdLoadFailed(int code, string message)
        {
            Log.Info("RewardAd load failed: " + code + " " + message);
            _Fail();
        }

        /// <inheritdoc/>
        public void OnAdExposure() => Log.Info("RewardAd exposure");

        /// <inheritdoc/>
        public void OnAdPlayFailed(int code, string message)
        {
            Log.Info("RewardAd play failed: " + code + " " + message);
            _Fail();
        }

        /// <inheritdoc/>
        public void OnAdClicked() => Log.Info("RewardAd clicked");

        /// <inheritdoc/>
        public void OnAdVideoComplete()
        {
            Log.Info("RewardAd video complete");
            if (Instance is { } m)
            {
                m._RewardLoaded = true;
            }
        }

        /// <inheritdoc/>
        public void OnAdReward(string transactionId, bool rewarded, int errorCode, string errorMessage)
        {
            Log.Info("RewardAd reward: " + transactionId + " " + rewarded + " " + errorCode + " " + errorMessage);
            if (Instance is { } m)
            {
                m._Report(1);
                m._showing = false;
            }
        }

        /// <summary>
        /// A closed ad also ends the show: otherwise the next load (the selection view reloads every time it
        /// opens) would put a sponsor on screen that nobody asked for.
        /// </summary>
        public void OnAdClosed()
        {
            Log.Info("RewardAd closed");
            _Fail();
        }

        /// <summary>No reward this time, and the show is over.</summary>
        private static void _Fail()
        {
            if (Instance is { } m)
            {
                m._Report(0);
                m._showing = false;
            }
        }
    }
}
