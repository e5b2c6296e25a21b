namespace Gatewise.Platform.Ads;

public static class EnumDefine
{
    public enum ADSTYPE
    {
        Rewarded = 0,
        Interstitial = 1,
    }
}
