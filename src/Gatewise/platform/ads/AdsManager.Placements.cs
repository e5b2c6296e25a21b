/*
 * Copies the configured ad ids into working fields, records whether a banner loaded, and otherwise
 * only logs. InitAdUnit leads into LoadInterstitialAd, which ShowInterstitialAd also falls back to
 * when no interstitial is loaded.
 */
using Gatewise.Engine.Logging;

namespace Gatewise.Platform.Ads;

/// <summary>Interstitial and banner placements: the desktop network serves neither, so these only keep state.</summary>
public sealed partial class AdsManager
{
    public void InitAdUnit()
    {
        // The id must be copied before the load, whose log line reads it.
        _adInterstitialId = m_InterstitialID;
        LoadInterstitialAd();
    }

    public void LoadInterstitialAd()
    {
        if (!_InterstitialLoaded)
        {
            Log.Info("Loading Ads 加载插屏广告ID: " + _adInterstitialId);
        }
    }

    public void ShowInterstitialAd()
    {
        if (_InterstitialLoaded)
        {
            Log.Info("Showing Ads 显示广告ID: " + _adInterstitialId);
        }
        else
        {
            LoadInterstitialAd();
        }
    }

    public void InitBanner() => _adBannerId = m_BannerID;

    public void OnBannerLoaded()
    {
        _adBannerLoaded = true;
        Log.Info("Banner Ads 加载完成");
    }

    public void OnBannerError(string message)
    {
        // Undoes an earlier successful load, so BannerLoaded follows the latest banner event.
        _adBannerLoaded = false;
        Log.Info("Banner Ads 加载失败 Error: " + message);
    }

    public bool BannerLoaded => _adBannerLoaded;

    public string? BannerId => _adBannerId;

    public void HideBannerAd()
    {
    }
}
