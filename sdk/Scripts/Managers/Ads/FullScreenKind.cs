/*
 * Lets one set of load, retry and show code serve three ad formats by looking up what differs
 * instead of branching on the format. Of picks the description from a unit's base class, and the
 * caller then reads its log words or invokes its Raise delegates. Those delegates forward to the
 * AdsManagerCallbacks hub and read the hub event when invoked, so handlers attached after this
 * class loads are still reached, and an event without handlers is skipped. The three instances are
 * created once, and their values can be set only by initializers inside this class.
 */
using Ludrik.Data;

/// <summary>
/// What tells the three full-screen formats apart inside the network manager: their hub events, remote switch,
/// log texts and unit type. The load, retry, expiry and show machinery is shared.
/// </summary>
internal sealed class FullScreenKind
{
    /// <summary>
    /// The one kind that sets WarnNotInitializedAlways. Its failure ending has a space before the
    /// colon, unlike the other two, so a log filter written for one format may miss another.
    /// </summary>
    public static readonly FullScreenKind OpenAd = new()
    {
        Type = AdUnitType.OpenAd,
        UnitWord = "OpenAd",
        LoadTag = "LoadOpenAd",
        LoadNotFoundTag = "LoadOpenAd",
        ShowTag = "ShowOpenAd",
        RetryTag = "TryReloadOpenAd",
        PreloadText = "Manager:PreloadOpenAd: Start preload",
        LoadedEnding = "' loaded an ad",
        LoadFailedEnding = "' failed to load an ad with error : ",
        OpenedEnding = "' content opened",
        ClosedEnding = "' content closed",
        WarnNotInitializedAlways = true,
        IsRemoved = () => DataSdkManager.IsRemoveOpenAd,
        RaiseLoad = d => AdsManagerCallbacks.OpenAd.OnLoadEvent?.Invoke(d),
        RaiseLoaded = (d, t) => AdsManagerCallbacks.OpenAd.OnLoadedEvent?.Invoke(d, t),
        RaiseLoadFailed = (d, t, m) => AdsManagerCallbacks.OpenAd.OnLoadedFailedEvent?.Invoke(d, t, m),
        RaiseDisplay = d => AdsManagerCallbacks.OpenAd.OnDisplayEvent?.Invoke(d),
        RaiseDisplayed = d => AdsManagerCallbacks.OpenAd.OnDisplayedEvent?.Invoke(d),
        RaiseDisplayFailed = (d, m) => AdsManagerCallbacks.OpenAd.OnDisplayFailedEvent?.Invoke(d, m),
        RaiseClicked = d => AdsManagerCallbacks.OpenAd.OnClickedEvent?.Invoke(d),
        RaisePaid = (d, p) => AdsManagerCallbacks.OpenAd.OnPaidEvent?.Invoke(d, p),
        RaiseClosed = d => AdsManagerCallbacks.OpenAd.OnClosedEvent?.Invoke(d),
    };

    /// <summary>
    /// IsRemoved is a delegate rather than a stored bool, so the switch is read at each call and
    /// not frozen when this instance is built.
    /// </summary>
    public static readonly FullScreenKind Interstitial = new()
    {
        Type = AdUnitType.Interstitial,
        UnitWord = "Interstitial",
        LoadTag = "LoadInterstitial",
        LoadNotFoundTag = "LoadInterstitial",
        ShowTag = "ShowInterstitial",
        RetryTag = "TryReloadInterstitial",
        PreloadText = "Manager:PreloadInterstitial: Start preload Interstitial",
        LoadedEnding = "' loaded",
        LoadFailedEnding = "' failed to load an ad with error: ",
        OpenedEnding = "' full screen content opened",
        ClosedEnding = "' full screen content closed",
        IsRemoved = () => DataSdkManager.IsRemoveInters,
        RaiseLoad = d => AdsManagerCallbacks.Interstitial.OnLoadEvent?.Invoke(d),
        RaiseLoaded = (d, t) => AdsManagerCallbacks.Interstitial.OnLoadedEvent?.Invoke(d, t),
        RaiseLoadFailed = (d, t, m) => AdsManagerCallbacks.Interstitial.OnLoadedFailedEvent?.Invoke(d, t, m),
        RaiseDisplay = d => AdsManagerCallbacks.Interstitial.OnDisplayEvent?.Invoke(d),
        RaiseDisplayed = d => AdsManagerCallbacks.Interstitial.OnDisplayedEvent?.Invoke(d),
        RaiseDisplayFailed = (d, m) => AdsManagerCallbacks.Interstitial.OnDisplayFailedEvent?.Invoke(d, m),
        RaiseClicked = d => AdsManagerCallbacks.Interstitial.OnClickedEvent?.Invoke(d),
        RaisePaid = (d, p) => AdsManagerCallbacks.Interstitial.OnPaidEvent?.Invoke(d, p),
        RaiseClosed = d => AdsManagerCallbacks.Interstitial.OnClosedEvent?.Invoke(d),
    };

    /// <summary>
    /// IsRemoved is null here, so shared code must test it for null before calling it. Earning the
    /// reward has no delegate in this table: MaxCallbacks records it on the unit through
    /// IsCanClaimReward.
    /// </summary>
    public static readonly FullScreenKind Rewarded = new()
    {
        Type = AdUnitType.Reward,
        UnitWord = "Rewarded",
        LoadTag = "LoadRewarded",
        LoadNotFoundTag = "LoadReward",
        ShowTag = "ShowRewarded",
        RetryTag = "TryReloadRewarded",
        PreloadText = "Manager:PreloadRewarded: Start preload Rewarded",
        LoadedEnding = "' loaded",
        LoadFailedEnding = "' failed to load an ad with error: ",
        OpenedEnding = "' full screen content opened",
        ClosedEnding = "' full screen content closed",
        IsRemoved = null,
        RaiseLoad = d => AdsManagerCallbacks.Rewarded.OnLoadEvent?.Invoke(d),
        RaiseLoaded = (d, t) => AdsManagerCallbacks.Rewarded.OnLoadedEvent?.Invoke(d, t),
        RaiseLoadFailed = (d, t, m) => AdsManagerCallbacks.Rewarded.OnLoadedFailedEvent?.Invoke(d, t, m),
        RaiseDisplay = d => AdsManagerCallbacks.Rewarded.OnDisplayEvent?.Invoke(d),
        RaiseDisplayed = d => AdsManagerCallbacks.Rewarded.OnDisplayedEvent?.Invoke(d),
        RaiseDisplayFailed = (d, m) => AdsManagerCallbacks.Rewarded.OnDisplayFailedEvent?.Invoke(d, m),
        RaiseClicked = d => AdsManagerCallbacks.Rewarded.OnClickedEvent?.Invoke(d),
        RaisePaid = (d, p) => AdsManagerCallbacks.Rewarded.OnPaidEvent?.Invoke(d, p),
        RaiseClosed = d => AdsManagerCallbacks.Rewarded.OnClosedEvent?.Invoke(d),
    };

    public AdUnitType Type { get; private init; }
    public string UnitWord { get; private init; } = "";
    public string LoadTag { get; private init; } = "";
    /// <summary>
    /// Kept apart from LoadTag because Rewarded differs: it logs "LoadReward" here but
    /// "LoadRewarded" in LoadTag. The other two kinds use the same text for both.
    /// </summary>
    public string LoadNotFoundTag { get; private init; } = "";
    public string ShowTag { get; private init; } = "";
    public string RetryTag { get; private init; } = "";
    public string PreloadText { get; private init; } = "";
    /// <summary>
    /// This and the other three endings begin with an apostrophe that closes a quote, so the text
    /// put before them has to open it, as in "'abc" + "' loaded" giving "'abc' loaded".
    /// </summary>
    public string LoadedEnding { get; private init; } = "";
    /// <summary>
    /// Ends with a colon and a space so that the error message can be appended directly.
    /// </summary>
    public string LoadFailedEnding { get; private init; } = "";
    public string OpenedEnding { get; private init; } = "";
    public string ClosedEnding { get; private init; } = "";
    /// <summary>
    /// Stays false unless an initializer sets it, which is how Interstitial and Rewarded get their
    /// value.
    /// </summary>
    public bool WarnNotInitializedAlways { get; private init; }

    /// <summary>The format's remote switch is off; null for a format without one.</summary>
    public Func<bool>? IsRemoved { get; private init; }

    /// <summary>
    /// The null! default on the Raise delegates only quiets the compiler. A kind that leaves one of
    /// them unset still builds, and then throws a NullReferenceException when that delegate is
    /// invoked, so every new kind must fill in the whole set.
    /// </summary>
    public Action<AdData> RaiseLoad { get; private init; } = null!;
    public Action<AdData, float> RaiseLoaded { get; private init; } = null!;
    public Action<AdData, float, string> RaiseLoadFailed { get; private init; } = null!;
    public Action<AdData> RaiseDisplay { get; private init; } = null!;
    public Action<AdData> RaiseDisplayed { get; private init; } = null!;
    public Action<AdData, string> RaiseDisplayFailed { get; private init; } = null!;
    public Action<AdData> RaiseClicked { get; private init; } = null!;
    public Action<AdData, AdPaid> RaisePaid { get; private init; } = null!;
    public Action<AdData> RaiseClosed { get; private init; } = null!;

    /// <summary>
    /// Matches on the abstract base, so a network's own class needs no entry: a MaxInterstitial is
    /// an AbstractInterstitial and yields Interstitial. Whatever matches neither pattern, null
    /// included, yields Rewarded, so a further format needs its own arm above the last one. The
    /// result is a shared instance, so kinds can be compared by reference.
    /// </summary>
    public static FullScreenKind Of(AbstractFullScreenAd unit) => unit switch
    {
        AbstractOpenAd => OpenAd,
        AbstractInterstitial => Interstitial,
        _ => Rewarded,
    };
}
