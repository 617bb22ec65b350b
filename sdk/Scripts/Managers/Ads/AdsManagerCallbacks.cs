/*
 * Connects the network managers to the listeners of advert events through static delegates,
 * grouped by format. AdsManager adds its handlers at start-up, removes them when destroyed, and
 * derives its full-screen flag and last-shown times from them. The fields are plain delegates, not
 * events: subscribe with +=, because = drops the other listeners, and raise with ?. because one
 * without listeners is null.
 */
using Ludrik.Data;

/// <summary>
/// The advert event hub: one group per format. The network managers raise these on the main thread; the advert
/// facade and the advert analytics subscribe. Banners and MRECs share <see cref="Banner"/>.
/// </summary>
public static class AdsManagerCallbacks
{
    public static class Banner
    {
        public static Action<AdData>? OnLoadEvent;
        /// <summary>
        /// The float is the load duration in seconds by the rule of AdTiming.LoadedDuration: a
        /// request at 12 that loads at 14.5 gives 2.5.
        /// </summary>
        public static Action<AdData, float>? OnLoadedEvent;
        public static Action<AdData, float, string>? OnLoadedFailedEvent;
        public static Action<AdData>? OnDisplayEvent;
        public static Action<AdData>? OnDisplayedEvent;
        public static Action<AdData, AdShowStatus>? OnDisplayCompletedEvent;
        public static Action<AdData>? OnClickedEvent;
        public static Action<AdData, AdPaid>? OnPaidEvent;
        public static Action<AdData>? OnClosedEvent;
    }

    public static class OpenAd
    {
        public static Action<AdData>? OnLoadEvent;
        public static Action<AdData, float>? OnLoadedEvent;
        public static Action<AdData, float, string>? OnLoadedFailedEvent;
        /// <summary>
        /// AdsManager raises its full-screen flag on this event, which blocks the return-to-app
        /// advert; the flag falls 0.5 seconds after OnDisplayCompletedEvent.
        /// </summary>
        public static Action<AdData>? OnDisplayEvent;
        public static Action<AdData>? OnDisplayedEvent;
        public static Action<AdData, string>? OnDisplayFailedEvent;
        public static Action<AdData, AdShowStatus>? OnDisplayCompletedEvent;
        public static Action<AdData>? OnClickedEvent;
        public static Action<AdData, AdPaid>? OnPaidEvent;
        public static Action<AdData>? OnClosedEvent;
    }

    public static class Interstitial
    {
        public static Action<AdData>? OnLoadEvent;
        public static Action<AdData, float>? OnLoadedEvent;
        public static Action<AdData, float, string>? OnLoadedFailedEvent;
        public static Action<AdData>? OnDisplayEvent;
        /// <summary>
        /// Stamps the time from which IsCanShowInterstitial measures ad_inters_time_interval, so
        /// the spacing of interstitials depends on this event.
        /// </summary>
        public static Action<AdData>? OnDisplayedEvent;
        public static Action<AdData, string>? OnDisplayFailedEvent;
        public static Action<AdData, AdShowStatus>? OnDisplayCompletedEvent;
        public static Action<AdData>? OnClickedEvent;
        public static Action<AdData, AdPaid>? OnPaidEvent;
        public static Action<AdData>? OnClosedEvent;
    }

    public static class Rewarded
    {
        public static Action<AdData>? OnLoadEvent;
        public static Action<AdData, float>? OnLoadedEvent;
        public static Action<AdData, float, string>? OnLoadedFailedEvent;
        public static Action<AdData>? OnDisplayEvent;
        public static Action<AdData>? OnDisplayedEvent;
        public static Action<AdData, string>? OnDisplayFailedEvent;
        /// <summary>
        /// The bool tells whether the reward was earned; AdsManager stamps the last reward time
        /// only when it is true and the status is ShowOk.
        /// </summary>
        public static Action<AdData, AdShowStatus, bool>? OnDisplayCompletedEvent;
        public static Action<AdData>? OnClickedEvent;
        public static Action<AdData, AdPaid>? OnPaidEvent;
        public static Action<AdData>? OnClosedEvent;
    }

    /// <summary>Declared for native adverts; no network manager loads them, so nothing raises these.</summary>
    public static class Native
    {
        public static Action<AdData>? OnLoadEvent;
        public static Action<AdData, float>? OnLoadedEvent;
        public static Action<AdData, float, string>? OnLoadedFailedEvent;
        public static Action<AdData>? OnDisplayEvent;
        public static Action<AdData>? OnDisplayedEvent;
        public static Action<AdData, string>? OnDisplayFailedEvent;
        public static Action<AdData, AdShowStatus>? OnDisplayCompletedEvent;
        public static Action<AdData>? OnClickedEvent;
        public static Action<AdData, AdPaid>? OnPaidEvent;
        public static Action<AdData>? OnClosedEvent;
    }

    /// <summary>Drops every subscriber; for a fresh start of the advert layer (tests, a restarted runtime).</summary>
    internal static void ClearAll()
    {
        // Reflection finds the nested groups and their fields, so a new group or delegate is
        // cleared without a change here, provided both are public.
        foreach (var group in typeof(AdsManagerCallbacks).GetNestedTypes())
            foreach (var field in group.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
                field.SetValue(null, null);
    }
}
