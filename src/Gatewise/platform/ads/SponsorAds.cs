using Gatewise.Engine;
using Gatewise.Engine.Logging;

namespace Gatewise.Platform.Ads;

/// <summary>
/// The desktop's sponsor network: in place of a video it shows a short sponsor card with a countdown.
/// Watching the countdown to its end earns the reward.
/// </summary>
public static class SponsorAds
{
    /// <summary>Seconds a load takes before the ad is ready.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>Seconds the card counts down before the reward is earned.</summary>
    public const int CountdownSeconds = 5;

    static SponsorAds()
    {
        StaticResets.Register(() =>
        {
            AppId = null;
            Debug = false;
            HasInventory = true;
        });
    }

    internal static string? AppId { get; private set; }

    internal static bool Debug { get; private set; }

    /// <summary>Whether the network has a sponsor to show; without one every load fails.</summary>
    public static bool HasInventory { get; set; } = true;

    internal static void Initialize(string appId, bool debug)
    {
        AppId = appId;
        Debug = debug;
        if (debug)
        {
            Log.Info("SponsorAds initialised for " + appId);
        }
    }
}
