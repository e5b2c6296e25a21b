using System.Collections;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;

namespace Gatewise.Platform.Ads;

/// <summary>
/// Drives the sponsor network's rewarded ad. Views ask for an ad through the native method manager and get
/// back 1 when the reward was earned and 0 when it was not (a close, a load or play failure); one request
/// can report several times.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    private static AdsManager? _instance;

    /// <summary>Result callback of the last rewarded request; kept after it has been called.</summary>
    private Action<int>? _rewardAds;

    /// <summary>The game's application id at the sponsor network, passed when the network is initialised.</summary>
    public string m_AppID = "gatewise-desktop";

    private bool _showing;

    /// <summary>Interstitial ads allowed.</summary>
    public bool onInterestial = true;

    private float _timeCount;

    private SponsorRewardedAd? _rewardedAd;

    /// <summary>The rewarded-ad placement the manager loads and shows.</summary>
    public string m_RewardID = "gatewise-rewarded";

    private bool _RewardLoaded;

    static AdsManager()
    {
        StaticResets.Register(() => _instance = null);
    }

    /// <summary>The first manager that woke up; none is made on demand.</summary>
    public static AdsManager? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>
    /// True from a request for an ad until it ends with a reward, a close or a failure; an ad that finishes loading
    /// meanwhile is shown at once.
    /// </summary>
    public bool IsShowing => _showing;

    /// <summary>True once a rewarded video has played to its end.</summary>
    public bool RewardLoaded => _RewardLoaded;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!IsAlive(_instance))
        {
            _instance = this;
        }

        SceneObject.Persistent = true;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        _timeCount += GameEngine.Current.Clock.DeltaTime;
    }

    /// <summary>Initialises the network and makes a new rewarded ad, which starts loading a second later.</summary>
    public void Init()
    {
        Log.Info("ads init...");
        SponsorAds.Initialize(m_AppID, true);
        Log.Info("ads init2...");
        _CreateRewardedAd();
        StartRoutine(_LoadAfterSecond());
    }

    /// <summary>
    /// Requests an ad of <paramref name="adType"/>: a rewarded ad is shown when one is loaded, and loaded otherwise (it
    /// shows once it arrives). <paramref name="callback"/> gets 1 for a reward and 0 for a close or failure, possibly
    /// more than once per request. <paramref name="keyEvent"/> and <paramref name="required"/> are not used;
    /// interstitials are never shown.
    /// </summary>
    public void ShowAds(Action<int>? callback, string? keyEvent, EnumDefine.ADSTYPE adType, bool required)
    {
        if (adType == EnumDefine.ADSTYPE.Interstitial && !onInterestial)
        {
            return;
        }

        _showing = true;
        if (adType != EnumDefine.ADSTYPE.Rewarded)
        {
            return;
        }

        _rewardAds = callback;
        if (_rewardedAd is null)
        {
            // Free design is reached without the selection view, which initialises the ads; the load follows below.
            SponsorAds.Initialize(m_AppID, true);
            _CreateRewardedAd();
        }

        var ready = _rewardedAd!.IsReady();
        Log.Info("激励视频是否准备完毕===>" + (ready ? "True" : "False"));
        if (ready)
        {
            _rewardedAd.Show();
        }
        else
        {
            LoadRewardedAd();
        }
    }

    /// <summary>
    /// Asks the network to load the rewarded ad (logged with the placement); the listener hears whether it loaded.
    /// </summary>
    public void LoadRewardedAd()
    {
        Log.Info("Loading Ad: " + m_RewardID);
        _rewardedAd?.Load();
    }

    /// <summary>Only replaces the callback that the next ad result goes to; it shows nothing.</summary>
    public void ShowRewardedAd(Action<int>? OnClose) => _rewardAds = OnClose;

    /// <summary>Always true, whatever the kind: the manager loads on demand instead of asking.</summary>
    public bool IsLoaded(EnumDefine.ADSTYPE adType) => true;

    /// <summary>
    /// Restarts the interstitial interval once 100 s have passed since the last restart; nothing in the game calls it.
    /// </summary>
    public void OnShowInter()
    {
        if (_timeCount >= 100f)
        {
            _timeCount = 0;
        }
    }

    private void _CreateRewardedAd()
    {
        _rewardedAd = new SponsorRewardedAd(m_RewardID);
        _rewardedAd.SetListener(new RewardAdListener());
    }

    private IEnumerator _LoadAfterSecond()
    {
        yield return new WaitSeconds(1f);
        LoadRewardedAd();
    }

    /// <summary>The desktop network serves no banners; the selection view asks for it to be hidden when it closes.</summary>
    public void HideBannerAd()
    {
    }

    private void _Report(int result) => _rewardAds?.Invoke(result);
}
