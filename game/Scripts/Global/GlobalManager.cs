using System.Globalization;
using EchoEngine;

/// <summary>The game's pacing of interstitial adverts and the notice for a rewarded advert that paid nothing.</summary>
public sealed class GlobalManager : SdkMonoSingleton<GlobalManager>
{
    public const string AdMrecLeftName = "mrec_left";
    public const string AdMrecRightName = "mrec_right";

    /// <summary>Seconds between the ad-break overlay and the advert.</summary>
    public const float InterstitialDelay = 1.1f;

    /// <summary>False while the splash runs, true from its end.</summary>
    public static bool IsSplashEnded { get; set; }

    /// <summary>Whether the advert debug lines are written.</summary>
    public static bool IsDebugLogEnabled { get; set; }

    /// <summary>
    /// The least seconds between paced interstitials: by interstitials shown (0, 180, 120, then the remote
    /// "ad_inters_time_interval"), at least the remote ad-break interval for ad breaks, plus 15 s after one rewarded
    /// advert and 30 s after two or more.
    /// </summary>
    public static float Interval(int interstitialsShown, int rewardedShown, bool isAdBreak, double remoteInterval,
        double remoteAdBreakInterval)
    {
        float interval = interstitialsShown switch
        {
            <= 0 => 0f,
            1 => 180f,
            2 => 120f,
            _ => (float)remoteInterval,
        };
        if (isAdBreak) interval = Math.Max(interval, (float)remoteAdBreakInterval);
        if (rewardedShown == 1) interval += 15f;
        else if (rewardedShown >= 2) interval += 30f;
        return interval;
    }

    /// <summary>Shows a paced interstitial, or calls <paramref name="onDone"/> at once when the pace forbids it.</summary>
    public static void ShowInterstitial(string placement, bool isAdBreak, Action? onDone)
    {
        var ads = GameAds.Current;
        int n = ads.InterstitialsShown;
        int r = ads.RewardedShown;
        float interval = Interval(n, r, isAdBreak, ads.RemoteDouble("ad_inters_time_interval", 0d),
            isAdBreak ? ads.RemoteDouble("ad_inters_time_adbreak_interval", 0d) : 0d);
        double now = Time.RealtimeSinceStartupAsDouble;
        double sinceInters = now - ads.LastIntersDisplayedTime;
        double sinceReward = now - ads.LastRewardDisplayedTime;
        if (sinceInters >= interval && sinceReward >= interval)
        {
            ads.ShowInterstitial(placement, () =>
            {
                if (UIManager.HasInstance) UIManager.Instance!.ShowAdBreakDialog();
            }, InterstitialDelay, _ =>
            {
                if (UIManager.HasInstance) UIManager.Instance!.HideAdBreakDialog();
                onDone?.Invoke();
            });
            return;
        }
        if (IsDebugLogEnabled)
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[SDK] GlobalManager:ShowInterstitial: interval false: [Ad Break: {0}] [Interval: time {1}] " +
                "[Interval: inters {2}] [Interval: reward {3}] [num inter: {4}] [num reward: {5}] ",
                isAdBreak ? "True" : "False", interval, sinceInters, sinceReward, n, r));
        onDone?.Invoke();
    }

    /// <summary>The notice text for a rewarded advert that did not pay.</summary>
    public static string RewardFailedText(GameAdStatus status) => status switch
    {
        GameAdStatus.NoInternet => "No internet connection. Go online to unlock your reward.",
        GameAdStatus.ShowOk => "Watch the ad completely to get your reward.",
        _ => "Ads are currently unavailable. Please try again later.",
    };

    /// <summary>Tells the player why a rewarded advert paid nothing.</summary>
    public static void ShowNotiRewardAdFailed(GameAdStatus status, float timeHide = 1.5f)
    {
        if (UIManager.HasInstance) UIManager.Instance!.NotiUI?.Show(RewardFailedText(status));
    }
}
