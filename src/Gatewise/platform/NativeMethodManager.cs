using System.Globalization;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Frame.Config;
using Gatewise.Platform.Ads;

namespace Gatewise.Platform;

/// <summary>
/// The game's door to the platform: throttled vibration, the clipboard and rewarded ads. The native side is
/// bound once, when the manager is first used: the engine's platform services unless a host registered another.
/// </summary>
public sealed class NativeMethodManager
{
    private static NativeMethodManager? _instance;
    private static Func<NativeMethod> s_NativeSideFactory = () => new EngineNativeMethod();

    private readonly NativeMethod? _NativeMethod;
    private float _pre_vibrate_start_time;
    private float _pre_vibrate_duratin_time;

    static NativeMethodManager()
    {
        StaticResets.Register(() => _instance = null);
    }

    private NativeMethodManager()
    {
        _NativeMethod = s_NativeSideFactory();
        _NativeMethod.OnInit();
    }

    /// <summary>
    /// The one manager, made on first use with the native side a host registered (the engine's platform services
    /// otherwise).
    /// </summary>
    public static NativeMethodManager Instance => _instance ??= new NativeMethodManager();

    /// <summary>The host's native side, made when the manager is next created (at start-up, before first use).</summary>
    public static void UseNativeSide(Func<NativeMethod> _factory)
    {
        s_NativeSideFactory = _factory;
        _instance = null;
    }

    /// <summary>
    /// Sends a vibration unless the player turned vibration off or the previous one is still running (a
    /// request exactly at its end is dropped too).
    /// </summary>
    public void Vibrate(int milliseconds)
    {
        if (!GameConfig.VIBRATE_ON)
        {
            return;
        }

        var now = (float)(GameEngine.CurrentOrNull?.Clock.Time ?? 0d);
        if (_pre_vibrate_duratin_time >= now - _pre_vibrate_start_time)
        {
            return;
        }

        _pre_vibrate_duratin_time = milliseconds / 1000f;
        _pre_vibrate_start_time = now;
        if (_NativeMethod is null)
        {
            return;
        }

        try
        {
            _NativeMethod.Vibrate(milliseconds.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Log.Error("Vibrate=>" + e.Message);
        }
    }

    /// <summary>
    /// Puts <paramref name="_input"/> on the system clipboard through the native side; nothing when there is none.
    /// </summary>
    public void CopyTextToClipboard(string _input) => _NativeMethod?.CopyTextToClipboard(_input);

    /// <summary>Asks the ads manager for a rewarded ad; the callback gets 1 for a reward, 0 otherwise (maybe several times).</summary>
    public void LoadRewardAd(Action<int>? _Resoult) =>
        AdsManager.Instance?.ShowAds(_Resoult, null, EnumDefine.ADSTYPE.Rewarded, false);
}
