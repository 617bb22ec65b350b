/*
 * Listens to the advert hub's static events and forwards them to AnalyticsManager and
 * TiktokManager. Initialize must run once, before the first advert loads, because events raised
 * earlier are not caught up. From then on each handler passes a short format word to a stage
 * helper, which builds the event name and its parameters and hands them to LogEvent. Paid events
 * take a separate path through OnAdPaidEvent, which filters them and reports revenue without an
 * "ad_" event. The running counts live in DataSdkManager.UserData, not here.
 */
using System.Globalization;
using Ludrik.Data;

/// <summary>
/// Turns the advert hub's events into analytics: one "ad_&lt;format&gt;_&lt;stage&gt;" event per stage of every load and
/// show, counters of displayed full-screen adverts, TikTok impressions and clicks, and revenue reports that pass a
/// plausibility filter.
/// </summary>
public static class AdsManagerTrackingEvent
{
    /// <summary>
    /// Parameter keys shared by the stage helpers, so one key means the same in each event.
    /// Changing a text here renames the parameter in the analytics data.
    /// </summary>
    private const string UnitName = "ad_unit_name", Placement = "ad_placement", Source = "ad_source";

    /// <summary>Subscribes the handlers of each format whose flag is set. Not guarded: a second call doubles them.</summary>
    public static void Initialize(bool isBannerActive, bool isIntersActive, bool isRewardActive, bool isOpenAdActive, bool isNativeActive)
    {
        // A format whose flag is false reports nothing from here, its revenue included. The
        // handlers are mostly lambdas with no kept reference, so they cannot be detached again
        // later.
        if (isBannerActive)
        {
            AdsManagerCallbacks.Banner.OnLoadEvent += d => Load("banner", d);
            AdsManagerCallbacks.Banner.OnLoadedEvent += (d, t) => Loaded("banner", d, t);
            AdsManagerCallbacks.Banner.OnLoadedFailedEvent += (d, t, m) => LoadFailed("banner", d, t, m);
            AdsManagerCallbacks.Banner.OnDisplayEvent += d => Show("banner", d);
            AdsManagerCallbacks.Banner.OnDisplayedEvent += d => ShowSuccessPlacementFirst("banner", d);
            AdsManagerCallbacks.Banner.OnDisplayCompletedEvent += (d, s) => CompletedPlacementFirst("banner", d, s);
            AdsManagerCallbacks.Banner.OnClickedEvent += Click;
            AdsManagerCallbacks.Banner.OnPaidEvent += OnAdPaidEvent;
        }
        if (isOpenAdActive)
        {
            AdsManagerCallbacks.OpenAd.OnLoadEvent += d => Load("openad", d);
            AdsManagerCallbacks.OpenAd.OnLoadedEvent += (d, t) => Loaded("openad", d, t);
            AdsManagerCallbacks.OpenAd.OnLoadedFailedEvent += (d, t, m) => LoadFailed("openad", d, t, m);
            AdsManagerCallbacks.OpenAd.OnDisplayEvent += d => Show("openad", d);
            AdsManagerCallbacks.OpenAd.OnDisplayedEvent += d => ShowSuccessPlacementFirst("openad", d);
            // Written out here because open adverts send the placement first, while
            // ShowFailedUnitFirst puts the unit first.
            AdsManagerCallbacks.OpenAd.OnDisplayFailedEvent += (d, m) => LogEvent("ad_openad_show_failed",
                new Dictionary<string, object?> { [Placement] = Text(d.Placement), [UnitName] = Text(d.AdUnitId), [Source] = Text(d.AdSourceName), ["message"] = m }, false);
            AdsManagerCallbacks.OpenAd.OnDisplayCompletedEvent += (d, s) => CompletedPlacementFirst("openad", d, s);
            AdsManagerCallbacks.OpenAd.OnClickedEvent += Click;
            AdsManagerCallbacks.OpenAd.OnPaidEvent += OnAdPaidEvent;
        }
        if (isIntersActive)
        {
            AdsManagerCallbacks.Interstitial.OnLoadEvent += d => Load("inters", d);
            AdsManagerCallbacks.Interstitial.OnLoadedEvent += (d, t) => Loaded("inters", d, t);
            AdsManagerCallbacks.Interstitial.OnLoadedFailedEvent += (d, t, m) => LoadFailed("inters", d, t, m);
            AdsManagerCallbacks.Interstitial.OnDisplayEvent += d => Show("inters", d);
            // The counters rise before the event is logged, so the user properties already include
            // this advert. After two interstitials and one rewarded advert, ad_interstitial is
            // "2", ad_reward "1" and ad_total "3". Banners and open adverts do not enter these
            // counts.
            AdsManagerCallbacks.Interstitial.OnDisplayedEvent += d =>
            {
                DataSdkManager.UserData.AdInterstitial += 1;
                AnalyticsManager.SetFirebaseProperty("ad_interstitial", DataSdkManager.UserData.AdInterstitial.ToString(CultureInfo.InvariantCulture));
                CountTotal();
                ShowSuccessPlacementFirst("inters", d);
            };
            AdsManagerCallbacks.Interstitial.OnDisplayFailedEvent += (d, m) => ShowFailedUnitFirst("inters", d, m);
            AdsManagerCallbacks.Interstitial.OnDisplayCompletedEvent += (d, s) => CompletedUnitFirst("inters", d, s);
            AdsManagerCallbacks.Interstitial.OnClickedEvent += Click;
            AdsManagerCallbacks.Interstitial.OnPaidEvent += OnAdPaidEvent;
        }
        if (isRewardActive)
        {
            AdsManagerCallbacks.Rewarded.OnLoadEvent += d => Load("reward", d);
            AdsManagerCallbacks.Rewarded.OnLoadedEvent += (d, t) => Loaded("reward", d, t);
            AdsManagerCallbacks.Rewarded.OnLoadedFailedEvent += (d, t, m) => LoadFailed("reward", d, t, m);
            AdsManagerCallbacks.Rewarded.OnDisplayEvent += d => Show("reward", d);
            AdsManagerCallbacks.Rewarded.OnDisplayedEvent += d =>
            {
                DataSdkManager.UserData.AdReward += 1;
                AnalyticsManager.SetFirebaseProperty("ad_reward", DataSdkManager.UserData.AdReward.ToString(CultureInfo.InvariantCulture));
                CountTotal();
                // Rewarded adverts send the unit before the placement, so they bypass
                // ShowSuccessPlacementFirst and must log the TikTok impression themselves.
                LogEvent("ad_reward_show_success",
                    new Dictionary<string, object?> { [UnitName] = Text(d.AdUnitId), [Placement] = Text(d.Placement), [Source] = Text(d.AdSourceName) }, false);
                TiktokManager.LogAdImpression();
            };
            AdsManagerCallbacks.Rewarded.OnDisplayFailedEvent += (d, m) => ShowFailedUnitFirst("reward", d, m);
            // This event carries a third argument that the other formats lack; it is dropped, and
            // the report holds the status alone.
            AdsManagerCallbacks.Rewarded.OnDisplayCompletedEvent += (d, s, _) => CompletedUnitFirst("reward", d, s);
            AdsManagerCallbacks.Rewarded.OnClickedEvent += Click;
            AdsManagerCallbacks.Rewarded.OnPaidEvent += OnAdPaidEvent;
        }
        // Native adverts report revenue only, with no load, show or click tracking from here.
        if (isNativeActive) AdsManagerCallbacks.Native.OnPaidEvent += OnAdPaidEvent;
    }

    /// <summary>Whole seconds of a duration: 0 for none, 1 for any part of the first second, else truncated.</summary>
    public static int RoundTime(float seconds) => seconds <= 0f ? 0 : seconds <= 1f ? 1 : (int)seconds;

    /// <summary>
    /// Shorthand for an event with a single parameter; it wraps the pair in a dictionary and uses
    /// the overload below.
    /// </summary>
    public static void LogEvent(string eventName, string paramName, object paramValue, bool isParamHasNumber) =>
        LogEvent(eventName, new Dictionary<string, object?> { [paramName] = paramValue }, isParamHasNumber);

    public static void LogEvent(string eventName, Dictionary<string, object?> parameters, bool isParamHasNumber) =>
        AnalyticsManager.LogAdEvent(eventName, parameters, isParamHasNumber);

    /// <summary>Reports advert revenue unless it is implausible (negative, or above 0.9 from China).</summary>
    public static void OnAdPaidEvent(AdData data, AdPaid paid)
    {
        // Normalised for the check below only: " cn " becomes "CN", and a missing or blank code
        // becomes an empty text that matches no country. The invariant form keeps the result
        // independent of the device's language.
        string country = string.IsNullOrEmpty(paid.CountryCode) ? "" : paid.CountryCode.Trim().ToUpperInvariant();
        // The "or" belongs to the pattern, so the upper limit applies to both country codes and to
        // no others. A revenue of 0.95 from "cn" is dropped, 0.95 from "US" passes, -0.01 is
        // dropped from anywhere, and 0 passes.
        if (paid.Revenue < 0 || (paid.Revenue > 0.9 && country is "CN" or "CHN"))
        {
            // A rejected amount leaves only this log line, written whatever the debug setting, and
            // never reaches the revenue report.
            SdkLogger.LogError(string.Format(CultureInfo.InvariantCulture, "Paid {0}: Revenue is invalid {1}", data.AdUnitId, paid.Revenue));
            return;
        }
        // The country goes out as the network gave it, not in the normalised form. Missing texts
        // become empty, and both trailing flags are set explicitly because the Firebase one is
        // false by default.
        AnalyticsManager.LogAdRevenue(paid.Revenue, paid.CurrencyCode ?? "", paid.AdPlatform, data.AdSourceName ?? "", data.AdUnitId ?? "",
            data.AdType.ToString(), data.Placement ?? "", paid.CountryCode ?? "", true, true);
    }

    // Missing texts travel as empty texts, since the analytics parameters take no null values.
    private static object Text(string? value) => value ?? "";

    /// <summary>
    /// The format word becomes part of the event name, "inters" giving "ad_inters_load", so
    /// changing a word in Initialize renames that format's whole series of events.
    /// </summary>
    private static void Load(string format, AdData d) => LogEvent("ad_" + format + "_load", UnitName, Text(d.AdUnitId), false);

    /// <summary>
    /// The duration is sent in whole seconds through RoundTime: a load of 0.3 seconds is reported
    /// as 1 and one of 2.9 as 2.
    /// </summary>
    private static void Loaded(string format, AdData d, float seconds) => LogEvent("ad_" + format + "_load_success",
        new Dictionary<string, object?> { [UnitName] = Text(d.AdUnitId), ["duration"] = RoundTime(seconds), [Source] = Text(d.AdSourceName) }, false);

    /// <summary>
    /// There is no source parameter here, unlike in the success event; the message takes its place,
    /// empty when none was given.
    /// </summary>
    private static void LoadFailed(string format, AdData d, float seconds, string message) => LogEvent("ad_" + format + "_load_failed",
        new Dictionary<string, object?> { [UnitName] = Text(d.AdUnitId), ["duration"] = RoundTime(seconds), ["message"] = message ?? "" }, false);

    /// <summary>
    /// Marks the request to show; the success or failure event follows separately, and only those
    /// name the source.
    /// </summary>
    private static void Show(string format, AdData d) => LogEvent("ad_" + format + "_show",
        new Dictionary<string, object?> { [Placement] = Text(d.Placement), [UnitName] = Text(d.AdUnitId) }, false);

    /// <summary>
    /// Shared by banners, open adverts and interstitials. The TikTok impression is logged here so
    /// that it goes with the displayed stage and not with the show request.
    /// </summary>
    private static void ShowSuccessPlacementFirst(string format, AdData d)
    {
        LogEvent("ad_" + format + "_show_success",
            new Dictionary<string, object?> { [Placement] = Text(d.Placement), [UnitName] = Text(d.AdUnitId), [Source] = Text(d.AdSourceName) }, false);
        TiktokManager.LogAdImpression();
    }

    private static void ShowFailedUnitFirst(string format, AdData d, string message) => LogEvent("ad_" + format + "_show_failed",
        new Dictionary<string, object?> { [UnitName] = Text(d.AdUnitId), [Placement] = Text(d.Placement), [Source] = Text(d.AdSourceName), ["message"] = message ?? "" }, false);

    /// <summary>
    /// The status travels as its ToString text, so renaming a status value would change what the
    /// analytics receive. This helper and the next differ only in the order in which the parameters
    /// are added.
    /// </summary>
    private static void CompletedPlacementFirst(string format, AdData d, AdShowStatus status) => LogEvent("ad_" + format + "_show_completed",
        new Dictionary<string, object?> { [Placement] = Text(d.Placement), [UnitName] = Text(d.AdUnitId), ["status"] = status.ToString() }, false);

    private static void CompletedUnitFirst(string format, AdData d, AdShowStatus status) => LogEvent("ad_" + format + "_show_completed",
        new Dictionary<string, object?> { [UnitName] = Text(d.AdUnitId), [Placement] = Text(d.Placement), ["status"] = status.ToString() }, false);

    /// <summary>
    /// Called by the interstitial and rewarded handlers right after their own counter, which keeps
    /// the total in step with the two. The number is formatted with the invariant culture, so the
    /// property reads the same on each device.
    /// </summary>
    private static void CountTotal()
    {
        DataSdkManager.UserData.AdTotal += 1;
        AnalyticsManager.SetFirebaseProperty("ad_total", DataSdkManager.UserData.AdTotal.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Attached directly as the click handler of four formats, so it takes the advert data only to
    /// match the event. Clicks are counted for TikTok and produce no "ad_" event.
    /// </summary>
    private static void Click(AdData d) => TiktokManager.LogAdClick();
}
