/*
 * Connects mediation events to the network manager once the client has started. Wire subscribes
 * format by format, and from then on each event travels from the client through an id lookup and
 * With to one of the manager's On... operations. No state is kept here: the unit carries the
 * source name and reward flag, and the manager does the rest. The handlers are lambdas that are
 * not detached here, so Wire must run once per client, which MaxNetworkManager ensures with its
 * _isWired flag; a second run would deliver each event twice.
 */
using EchoZoo.Services;
using Ludrik.Data;

/// <summary>
/// Routes the mediation client's notifications to the manager's units: each handler finds its unit by the
/// notification's ad-unit id (dropping it when none matches), copies what the client reports into the unit and
/// calls the manager's notification operation. Runs on the client's thread.
/// </summary>
internal static class MaxCallbacks
{
    /// <summary>
    /// The manager's unit lists must be filled before this call. A format whose list is empty gets
    /// no handlers, and units added to it afterwards would receive no events.
    /// </summary>
    public static void Wire(MaxNetworkManager manager, IMediationClient client)
    {
        if (manager.HasUnits(MediationFormat.AppOpen)) WireOpenAd(manager, client.Events(MediationFormat.AppOpen));
        // Banners and MRECs share WireView and differ in the lookup passed in, so an id is
        // searched only among units of its own format.
        if (manager.HasUnits(MediationFormat.Banner)) WireView(manager, client.Events(MediationFormat.Banner), manager.GetBannerById, false);
        if (manager.HasUnits(MediationFormat.MRec)) WireView(manager, client.Events(MediationFormat.MRec), manager.GetMRecById, true);
        if (manager.HasUnits(MediationFormat.Interstitial)) WireInterstitial(manager, client.Events(MediationFormat.Interstitial));
        if (manager.HasUnits(MediationFormat.Rewarded)) WireRewarded(manager, client.Events(MediationFormat.Rewarded));
    }

    private static void WireOpenAd(MaxNetworkManager m, MediationFormatEvents e)
    {
        // The source name is stored before the manager is called, so whatever the manager triggers
        // already sees the network that filled this load.
        e.Loaded += (id, info) => With(m.GetOpenAdById(id), u => { u.AdSourceName = info.NetworkName; m.OnOpenAdLoaded(u, info.LatencyMillis); });
        e.LoadFailed += (id, error) => With(m.GetOpenAdById(id), u => m.OnOpenAdLoadFailed(u, error.LatencyMillis, error.Message));
        e.Displayed += (id, _) => With(m.GetOpenAdById(id), m.OnOpenAdOpened);
        e.DisplayFailed += (id, error, _) => With(m.GetOpenAdById(id), u => m.OnOpenAdShowFailed(u, error.Message));
        e.Clicked += (id, _) => With(m.GetOpenAdById(id), m.OnOpenAdClicked);
        e.Hidden += (id, _) => With(m.GetOpenAdById(id), m.OnOpenAdClosed);
        e.RevenuePaid += (id, info) => With(m.GetOpenAdById(id), u =>
        {
            // A payment without a network name keeps the name stored at load: loaded as "A" and
            // paid with "" leaves "A", while paid with "B" changes it to "B". It runs before the
            // paid operation so that the operation sees the final name.
            if (!string.IsNullOrEmpty(info.NetworkName)) u.AdSourceName = info.NetworkName;
            m.OnOpenAdPaid(u, Paid(m, info));
        });
    }

    private static void WireInterstitial(MaxNetworkManager m, MediationFormatEvents e)
    {
        e.Loaded += (id, info) => With(m.GetInterstitialById(id), u => { u.AdSourceName = info.NetworkName; m.OnInterstitialLoaded(u, info.LatencyMillis); });
        e.LoadFailed += (id, error) => With(m.GetInterstitialById(id), u => m.OnInterstitialLoadFailed(u, error.LatencyMillis, error.Message));
        e.Displayed += (id, _) => With(m.GetInterstitialById(id), m.OnInterstitialOpened);
        e.DisplayFailed += (id, error, _) => With(m.GetInterstitialById(id), u => m.OnInterstitialShowFailed(u, error.Message));
        e.Clicked += (id, _) => With(m.GetInterstitialById(id), m.OnInterstitialClicked);
        e.Hidden += (id, _) => With(m.GetInterstitialById(id), m.OnInterstitialClosed);
        e.RevenuePaid += (id, info) => With(m.GetInterstitialById(id), u =>
        {
            if (!string.IsNullOrEmpty(info.NetworkName)) u.AdSourceName = info.NetworkName;
            m.OnInterstitialPaid(u, Paid(m, info));
            // Comes after the manager's paid operation and inside With, so a payment whose id
            // matches no unit is not reported either.
            ReportTiktok(m, info);
        });
    }

    private static void WireRewarded(MaxNetworkManager m, MediationFormatEvents e)
    {
        e.Loaded += (id, info) => With(m.GetRewardedById(id), u => { u.AdSourceName = info.NetworkName; m.OnRewardedLoaded(u, info.LatencyMillis); });
        e.LoadFailed += (id, error) => With(m.GetRewardedById(id), u => m.OnRewardedLoadFailed(u, error.LatencyMillis, error.Message));
        e.Displayed += (id, _) => With(m.GetRewardedById(id), m.OnRewardedOpened);
        e.DisplayFailed += (id, error, _) => With(m.GetRewardedById(id), u => m.OnRewardedShowFailed(u, error.Message));
        e.Clicked += (id, _) => With(m.GetRewardedById(id), m.OnRewardedClicked);
        e.Hidden += (id, _) => With(m.GetRewardedById(id), m.OnRewardedClosed);
        // Only marks the unit and calls nothing on the manager, so the flag is the sole trace of
        // an earned reward that this handler leaves.
        e.ReceivedReward += (id, _, _) => With(m.GetRewardedById(id), u => u.IsCanClaimReward = true);
        e.RevenuePaid += (id, info) => With(m.GetRewardedById(id), u =>
        {
            if (!string.IsNullOrEmpty(info.NetworkName)) u.AdSourceName = info.NetworkName;
            m.OnRewardedPaid(u, Paid(m, info));
            ReportTiktok(m, info);
        });
    }

    /// <summary>
    /// The find delegate runs again for each event, so no unit is captured at wiring time. For
    /// these views, opened and closed mean expanded and collapsed, not shown and hidden.
    /// </summary>
    private static void WireView(MaxNetworkManager m, MediationFormatEvents e, Func<string?, AbstractBanner?> find, bool isMrec)
    {
        e.Loaded += (id, info) => With(find(id), u => { u.AdSourceName = info.NetworkName; m.OnBannerLoaded(u, info.LatencyMillis); });
        e.LoadFailed += (id, error) => With(find(id), u => m.OnBannerLoadFailed(u, error.LatencyMillis, error.Message));
        e.Clicked += (id, _) => With(find(id), m.OnBannerClicked);
        e.Expanded += (id, _) => With(find(id), m.OnBannerOpened);
        e.Collapsed += (id, _) => With(find(id), m.OnBannerClosed);
        e.RevenuePaid += (id, info) => With(find(id), u =>
        {
            if (!string.IsNullOrEmpty(info.NetworkName)) u.AdSourceName = info.NetworkName;
            m.OnBannerPaid(u, Paid(m, info));
            ReportTiktok(m, info);
        });
    }

    /// <summary>
    /// The lookups return null for an unknown id, and this one check spares each handler its own.
    /// The class constraint allows the null test, and the action receives a non-null unit.
    /// </summary>
    private static void With<T>(T? unit, Action<T> action) where T : class
    {
        if (unit is not null) action(unit);
    }

    /// <summary>
    /// The revenue is passed on unconverted and labelled as US dollars. The network given here is
    /// the mediator, AppLovin; the network that served the ad is in the unit's AdSourceName. The
    /// country code is read at payment time.
    /// </summary>
    private static AdPaid Paid(MaxNetworkManager m, MediationAdInfo info) =>
        new(info.RevenuePrecision, info.Revenue, "USD", AdNetwork.AppLovin, m.CountryCode);

    /// <summary>
    /// Used for interstitial, rewarded, banner and MREC payments. It sends the event's own
    /// NetworkName, so with an empty name it can differ from the AdSourceName kept on the unit. A
    /// null placement is sent as an empty string.
    /// </summary>
    private static void ReportTiktok(MaxNetworkManager m, MediationAdInfo info) =>
        TiktokManager.LogAdRevenue(new Dictionary<string, object?>
        {
            ["device_ad_mediation_platform"] = "applovin_max_sdk",
            ["revenue"] = info.Revenue,
            ["country_code"] = m.CountryCode,
            ["network_name"] = info.NetworkName,
            ["ad_format"] = info.AdFormat,
            ["ad_unit_id"] = info.AdUnitId,
            ["placement"] = info.Placement ?? "",
            ["network_placement"] = info.NetworkPlacement,
        });
}
