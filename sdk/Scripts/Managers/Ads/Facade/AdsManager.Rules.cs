/*
 * Decides when interstitials may show, and passes rewarded and interstitial requests to the
 * network manager of the format. The shorter overloads fill in defaults and end in one full method
 * per format. ShowInterstitial first asks IsCanShowInterstitial, which weighs remote limits
 * against the last display times, the step count and the player level; ShowInterstitialImmediately
 * skips that test and also serves as the backup of a rewarded advert. Outcomes reach the caller
 * through onAdShowDone, with NoMediation when a direct request finds no network.
 */
using System.Globalization;
using System.Text;
using Ludrik.Data;

public sealed partial class AdsManager
{
    private static AbstractNetworkManager? RewardNetwork => Instance?._rewardNetwork;
    private static AbstractNetworkManager? IntersNetwork => Instance?._intersNetwork;

    public static void ShowRewarded(string placement, Action<AdShowStatus, bool>? onAdShowDone, bool isUseInterBackup) =>
        ShowRewarded(placement, "", 0f, onAdShowDone, isUseInterBackup);

    public static void ShowRewarded(string placement, string adName, Action<AdShowStatus, bool>? onAdShowDone, bool isUseInterBackup) =>
        ShowRewarded(placement, adName, 0f, onAdShowDone, isUseInterBackup);

    public static void ShowRewarded(string placement, float timeWaitToLoading, Action<AdShowStatus, bool>? onAdShowDone, bool isUseInterBackup) =>
        ShowRewarded(placement, "", timeWaitToLoading, onAdShowDone, isUseInterBackup);

    /// <summary>Shows a rewarded advert; one that does not end well falls back, when asked, to an interstitial
    /// shown at once outside the rules, whose success counts as earned.</summary>
    public static void ShowRewarded(string placement, string adName, float timeWaitToLoading,
        Action<AdShowStatus, bool>? onAdShowDone, bool isUseInterBackup)
    {
        var manager = RewardNetwork;
        if (manager is null)
        {
            onAdShowDone?.Invoke(AdShowStatus.NoMediation, false);
            return;
        }
        manager.ShowRewarded(placement, adName, timeWaitToLoading, (status, earned) =>
        {
            // Only the status decides the fallback: ShowOk without a reward reports earned as
            // false and brings up no interstitial. Any other status with the backup on is replaced
            // by the status of the interstitial.
            if (status != AdShowStatus.ShowOk && isUseInterBackup)
            {
                ShowInterstitialImmediately(placement, "", s => onAdShowDone?.Invoke(s, s == AdShowStatus.ShowOk));
                return;
            }
            onAdShowDone?.Invoke(status, earned);
        });
    }

    public static void ShowInterstitial(string placement, Action? onAdStartCallShow, float delayAfterStartCallShow,
        Action<AdShowStatus>? onAdShowDone) =>
        ShowInterstitial(placement, "", 0f, onAdStartCallShow, delayAfterStartCallShow, onAdShowDone);

    public static void ShowInterstitial(string placement, float timeWaitToLoading, Action? onAdStartCallShow,
        float delayAfterStartCallShow, Action<AdShowStatus>? onAdShowDone) =>
        ShowInterstitial(placement, "", timeWaitToLoading, onAdStartCallShow, delayAfterStartCallShow, onAdShowDone);

    /// <summary>Shows an interstitial when the remote eligibility rules pass.</summary>
    public static void ShowInterstitial(string placement, string adName, float timeWaitToLoading, Action? onAdStartCallShow,
        float delayAfterStartCallShow, Action<AdShowStatus>? onAdShowDone)
    {
        if (!IsCanShowInterstitial(placement, out string checkList))
        {
            if (DataSdkManager.IaaSettings.IsDebugLogEnabled)
                SdkLogger.Log("AdsManager:ShowInterstitial: Not eligible to show interstitial: " + checkList);
            onAdShowDone?.Invoke(AdShowStatus.NotPassRequire);
            return;
        }
        // The rules pass only when there is an interstitial network, so the manager is not null
        // here.
        var manager = IntersNetwork!;
        // The start callback runs when an advert is ready or the caller is willing to wait for
        // one. The delay counts only for a ready advert: 0.5 stays 0.5 then, and becomes 0 when
        // the unit must still load.
        bool ready = manager.IsInterstitialReadyToShow(adName);
        if (timeWaitToLoading > 0f || ready) onAdStartCallShow?.Invoke();
        float delay = ready ? delayAfterStartCallShow : 0f;
        manager.ShowInterstitial(placement, adName, timeWaitToLoading, delay, onAdShowDone);
        // The count restarts once the show is requested, whatever its outcome. With ad_inters_step
        // at 3, IncreaseStepInterstitial must bring it from 0 to 3 again before the step rule
        // passes.
        int step = RemoteConfigManager.GetInt32("ad_inters_step", 0);
        if (DataSdkManager.UserData.StepInterstitial >= step) DataSdkManager.UserData.StepInterstitial = 0;
    }

    /// <summary>The eligibility rules of an interstitial at the placement; every failing rule is listed.</summary>
    public static bool IsCanShowInterstitial(string placement, out string checkList)
    {
        var self = Instance;
        if (self?._intersNetwork is null)
        {
            checkList = "[NoMediation]";
            return false;
        }
        bool active = RemoteConfigManager.GetBoolean("ad_inter_active_" + placement, true);
        float reduceReward = RemoteConfigManager.GetInt64("ad_inters_time_reduce_reward");
        float interval = RemoteConfigManager.GetInt64("ad_inters_time_interval");
        float playToShow = RemoteConfigManager.GetInt64("ad_inters_time_play_to_show");
        // On a first open both limits must be met, so the larger one wins: 60 and 180 give 180.
        if (DataSdkManager.IsFirstOpen)
            playToShow = Math.Max(playToShow, RemoteConfigManager.GetInt64("ad_inters_time_first_open_to_show"));
        int step = RemoteConfigManager.GetInt32("ad_inters_step", 0);
        int level = RemoteConfigManager.GetInt32("ad_inters_player_level_to_show", 0);

        // The clock counts from the start of the app, so now doubles as the play time tested
        // below.
        float now = AdClock.Now;
        float sinceReward = now - self._lastRewardDisplayedTime;
        float sinceInters = now - self._lastIntersDisplayedTime;
        int stepNow = DataSdkManager.UserData.StepInterstitial;
        int levelNow = DataSdkManager.UserData.PlayerLevel;
        var list = new StringBuilder();
        // Each limit is strict, so a value equal to it passes: a reward stamped at 100 with a
        // reduce time of 30 adds [Reward: 20] at 120 and nothing at 130. The tests go on after a
        // failure, so the list can hold several reasons, and an empty list means eligible.
        if (!active) list.Append("[Active: False] ");
        if (sinceReward < reduceReward) list.Append("[Reward: ").Append(Print(sinceReward)).Append("] ");
        if (sinceInters < interval) list.Append("[Interval: ").Append(Print(sinceInters)).Append("] ");
        if (playToShow > now) list.Append("[TimePlay: ").Append(Print(now)).Append("] ");
        if (stepNow < step) list.Append("[Step: ").Append(stepNow).Append("] ");
        if (levelNow < level) list.Append("[PlayerLevel: ").Append(levelNow).Append(" <  ").Append(level).Append("] ");
        checkList = list.ToString();
        return list.Length == 0;
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a dot in the list, whatever the device's
    /// locale.
    /// </summary>
    private static string Print(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows an interstitial without the rules, without waiting and without delay.</summary>
    public static void ShowInterstitialImmediately(string placement, string adName, Action<AdShowStatus>? onAdShowDone)
    {
        var manager = IntersNetwork;
        if (manager is null)
        {
            onAdShowDone?.Invoke(AdShowStatus.NoMediation);
            return;
        }
        // Unlike ShowInterstitial this leaves the step count alone, so a backup for a rewarded
        // advert does not use up the steps collected so far.
        manager.ShowInterstitial(placement, adName, 0f, 0f, onAdShowDone);
    }

    public static void IncreaseStepInterstitial(int numStep) => DataSdkManager.UserData.StepInterstitial += numStep;

    public static void LoadInterstitial(string adName) => IntersNetwork?.LoadInterstitial(adName);
    public static void LoadRewarded(string adName) => RewardNetwork?.LoadRewarded(adName);
    public static AbstractInterstitial? GetInterstitialByName(string adName) => IntersNetwork?.GetInterstitialByName(adName);
    public static AbstractRewarded? GetRewardedByName(string adName) => RewardNetwork?.GetRewardedByName(adName);
}
