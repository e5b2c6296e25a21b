namespace Gatewise.Platform.Ads;

/// <summary>The ad kinds the ads manager is asked for.</summary>
public static class EnumDefine
{
    /// <summary>Which kind of ad a request is for; only rewarded ads are ever shown.</summary>
    public enum ADSTYPE
    {
#pragma warning disable CS1591 // The names say it all: a rewarded video or an interstitial between screens.
        Rewarded = 0,
        Interstitial = 1,
#pragma warning restore CS1591
    }
}
