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

    public string m_AppID = "gatewise-desktop";

    private bool _showing;

    /// <summary>Interstitial ads allowed.</summary>
    public bool onInterestial = true;

    private float _timeCount;

    private SponsorRewardedAd? _rewardedAd;

    public string m_RewardID = "gatewise-rewarded";

    private bool _RewardLoaded;

    static AdsManager()
    {
        StaticResets.Register(() => _instance = null);
    }

    /// <summary>The first manager that woke up; none is made on demand.</summary>
    public static AdsManager? Instance => IsAlive(_instance) ? _instance : null;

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

    public void LoadRewardedAd()
    {
        Log.Info("Loading Ad: " + m_RewardID);
        _rewardedAd?.Load();
    }

    public void ShowRewardedAd(Action<int>? OnClose) => _rewardAds = OnClose;

    public bool IsLoaded(EnumDefine.ADSTYPE adType) => true;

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
