using System.Collections;
using Gatewise.Engine.Routines;

namespace Gatewise.Platform.Ads;

/// <summary>A rewarded ad of the sponsor network for one placement: load, ask whether ready, show.</summary>
public sealed class SponsorRewardedAd
{
    internal const int ErrorNoFill = 204;
    internal const int ErrorNotReady = 1001;
    internal const int ErrorNoScreen = 1002;

    private IRewardedAdListener? _listener;
    private bool _ready;
    private bool _loading;

    internal SponsorRewardedAd(string placementId) => PlacementId = placementId;

    internal string PlacementId { get; }

    internal void SetListener(IRewardedAdListener listener) => _listener = listener;

    internal bool IsReady() => _ready;

    /// <summary>Fetches a sponsor; the listener hears loaded or load failed a moment later.</summary>
    public void Load()
    {
        if (_ready || _loading)
        {
            if (_ready)
            {
                _listener?.OnAdLoaded(PlacementId);
            }

            return;
        }

        _loading = true;
        SponsorAdRunner.Get().StartRoutine(_LoadSteps());
    }

    /// <summary>
    /// Shows the sponsor card; a show without a loaded ad reports a play failure. While a card is on screen
    /// the ad stays loaded for the next show.
    /// </summary>
    public void Show()
    {
        if (SponsorCard.IsOpen)
        {
            return;
        }

        if (!_ready)
        {
            _listener?.OnAdPlayFailed(ErrorNotReady, "ad not ready");
            return;
        }

        _ready = false;
        if (!SponsorCard.Open(_listener))
        {
            _listener?.OnAdPlayFailed(ErrorNoScreen, "no screen to show the sponsor on");
        }
    }

    private IEnumerator _LoadSteps()
    {
        yield return new WaitSeconds(SponsorAds.LoadSeconds);
        _loading = false;
        if (!SponsorAds.HasInventory)
        {
            _listener?.OnAdLoadFailed(ErrorNoFill, "no sponsor available");
            yield break;
        }

        _ready = true;
        _listener?.OnAdLoaded(PlacementId);
    }
}
