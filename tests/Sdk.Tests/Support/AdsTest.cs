/*
 * Prepares advert tests on top of the headless host: the constructor shortens the mediation
 * client's delays, AdSettings builds SDK settings from ad units, and BootAds loads the SDK root
 * and steps frames until advert start-up has ended. A test that needs other settings passes them
 * to BootAds, since the root is made from them at boot. After that it moves time forward with Run
 * and can compare the lines gathered by RecordHub with what it expects.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;

namespace Sdk.Tests.Support;

/// <summary>
/// Base of advert tests: the SDK root with the mediation network serving every format, a reachable network, and
/// the local mediation stand-in answering on the main thread (so frame timing is exact) after short latencies.
/// </summary>
public abstract class AdsTest : SdkTest
{
    /// <summary>
    /// These names double as the unit names in EveryFormat, and Unit derives the ad unit ids from
    /// them.
    /// </summary>
    protected const string Inter = "inter", Reward = "reward", Open = "open", Banner = "banner", Mrec = "mrec";

    /// <summary>
    /// The base constructor has already run and reset the mobile services, so these values land on
    /// the client the test will use. They must be set before BootAds, because the start-up it
    /// drives already depends on InitLatency.
    /// </summary>
    protected AdsTest()
    {
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        var settings = Client.Settings;
        settings.CallbacksOnWorkerThread = false;
        settings.InitLatency = 0.05;
        // Walks the enum instead of naming formats, so a format added to MediationFormat gets the
        // same short timings without a change here.
        foreach (var format in Enum.GetValues<MediationFormat>())
        {
            settings.For(format).LoadLatency = 0.1;
            settings.For(format).Countdown = 1.0;
            settings.For(format).RefreshSeconds = 0;
        }
    }

    protected static LocalMediationClient Client => MobileServices.LocalMediation;

    /// <summary>
    /// Usable only once the SDK root exists, as it goes through AdsManager.Instance. The cast binds
    /// tighter than the ?? operator, so a missing manager and one of another type both end in the
    /// exception.
    /// </summary>
    protected static MaxNetworkManager Max => AdsManager.Instance!.GetNetworkManager(AdNetwork.AppLovin) as MaxNetworkManager
        ?? throw new InvalidOperationException("no mediation manager");

    /// <summary>
    /// Only the Android id is filled in, derived from the name: Unit("inter", ...) gets "id-inter".
    /// Size matters for banner types and stays None for the full-screen ones.
    /// </summary>
    protected static AdUnitConfig Unit(string name, AdUnitType type, AdUnitSize size = AdUnitSize.None) => new()
    {
        Name = name,
        AdUnitIdAndroid = "id-" + name,
        Type = type,
        Size = size,
    };

    /// <summary>One unit of every format, each reloading after a show.</summary>
    protected static AdUnitConfig[] EveryFormat() =>
    [
        Unit(Open, AdUnitType.OpenAd),
        Unit(Inter, AdUnitType.Interstitial),
        Unit(Reward, AdUnitType.Reward),
        Unit(Banner, AdUnitType.Banner, AdUnitSize.Banner),
        Unit(Mrec, AdUnitType.Banner, AdUnitSize.MREC),
    ];

    /// <summary>
    /// Called with no units it falls back to EveryFormat, so an empty list can't be used to ask for
    /// a set-up without adverts.
    /// </summary>
    protected static SdkSettings AdSettings(params AdUnitConfig[] units)
    {
        // Starting from the quiet settings keeps the SDK from initialising by itself, which leaves
        // BootAds to choose the moment.
        var settings = QuietSettings();
        // All four format groups are routed to the one network that the Max property looks up.
        settings.BANNER_NETWORK = settings.INTERS_NETWORK = settings.REWARD_NETWORK = settings.OPENAD_NETWORK = AdNetwork.AppLovin;
        settings.APPLOVIN_AD_UNIT = units.Length > 0 ? units : EveryFormat();
        return settings;
    }

    /// <summary>Boots the SDK root and runs the advert start-up to its end.</summary>
    protected AdsManager BootAds(SdkSettings? settings = null)
    {
        // Boot has to come first: loading the splash scene creates the SDK root, and
        // AdsManager.Instance is read only after that.
        Boot(settings ?? AdSettings());
        var ads = AdsManager.Instance!;
        ads.Initialize();
        // IsInitialized is nullable and has a value once start-up has ended, whether it is true or
        // false. A test that needs a successful start must check the value itself. The 30 seconds
        // are engine time, counted in frames.
        Assert.True(StepUntil(() => AdsManager.IsInitialized.HasValue, 30f), "the advert start-up did not end");
        return ads;
    }

    /// <summary>Runs frames for this many seconds of real time.</summary>
    protected void Run(float seconds) => Host.StepSeconds(seconds);

    /// <summary>A remote value as the remote-configuration cache holds it.</summary>
    protected static void SetRemote(string key, object value) =>
        Preferences.SetString(SdkKeys.Prefs.ConvertKeyRemote(key), Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!);

    /// <summary>Records the hub's events of every format as lines "Format.Event detail".</summary>
    protected static List<string> RecordHub()
    {
        // The returned list is live: handlers go on appending to it after the method returns, in
        // the order the events are raised. Subscribe before the action under test, as earlier
        // events are not replayed. A display at placement "home" adds "Inter.Display home", while
        // events without a recorded detail add just their name.
        var lines = new List<string>();
        AdsManagerCallbacks.Interstitial.OnLoadEvent += d => lines.Add("Inter.Load");
        AdsManagerCallbacks.Interstitial.OnLoadedEvent += (d, t) => lines.Add("Inter.Loaded");
        AdsManagerCallbacks.Interstitial.OnLoadedFailedEvent += (d, t, m) => lines.Add("Inter.LoadFailed " + m);
        AdsManagerCallbacks.Interstitial.OnDisplayEvent += d => lines.Add("Inter.Display " + d.Placement);
        AdsManagerCallbacks.Interstitial.OnDisplayedEvent += d => lines.Add("Inter.Displayed");
        AdsManagerCallbacks.Interstitial.OnDisplayFailedEvent += (d, m) => lines.Add("Inter.DisplayFailed " + m);
        AdsManagerCallbacks.Interstitial.OnDisplayCompletedEvent += (d, s) => lines.Add("Inter.Completed " + s);
        AdsManagerCallbacks.Interstitial.OnClosedEvent += d => lines.Add("Inter.Closed");
        AdsManagerCallbacks.Rewarded.OnLoadEvent += d => lines.Add("Reward.Load");
        AdsManagerCallbacks.Rewarded.OnLoadedEvent += (d, t) => lines.Add("Reward.Loaded");
        AdsManagerCallbacks.Rewarded.OnLoadedFailedEvent += (d, t, m) => lines.Add("Reward.LoadFailed " + m);
        AdsManagerCallbacks.Rewarded.OnDisplayEvent += d => lines.Add("Reward.Display " + d.Placement);
        AdsManagerCallbacks.Rewarded.OnDisplayedEvent += d => lines.Add("Reward.Displayed");
        AdsManagerCallbacks.Rewarded.OnDisplayFailedEvent += (d, m) => lines.Add("Reward.DisplayFailed " + m);
        // Rewarded completion carries one argument more than the other formats, and both end up in
        // the line, separated by a space.
        AdsManagerCallbacks.Rewarded.OnDisplayCompletedEvent += (d, s, e) => lines.Add("Reward.Completed " + s + " " + e);
        AdsManagerCallbacks.Rewarded.OnClosedEvent += d => lines.Add("Reward.Closed");
        AdsManagerCallbacks.OpenAd.OnLoadEvent += d => lines.Add("Open.Load");
        AdsManagerCallbacks.OpenAd.OnLoadedEvent += (d, t) => lines.Add("Open.Loaded");
        AdsManagerCallbacks.OpenAd.OnLoadedFailedEvent += (d, t, m) => lines.Add("Open.LoadFailed " + m);
        AdsManagerCallbacks.OpenAd.OnDisplayEvent += d => lines.Add("Open.Display " + d.Placement);
        AdsManagerCallbacks.OpenAd.OnDisplayedEvent += d => lines.Add("Open.Displayed");
        AdsManagerCallbacks.OpenAd.OnDisplayFailedEvent += (d, m) => lines.Add("Open.DisplayFailed " + m);
        AdsManagerCallbacks.OpenAd.OnDisplayCompletedEvent += (d, s) => lines.Add("Open.Completed " + s);
        AdsManagerCallbacks.OpenAd.OnClosedEvent += d => lines.Add("Open.Closed");
        // Banners are recorded through five events only; no line is written here for a banner
        // being displayed, failing to display or closing, so tests can't wait for one.
        AdsManagerCallbacks.Banner.OnLoadEvent += d => lines.Add("Banner.Load");
        AdsManagerCallbacks.Banner.OnLoadedEvent += (d, t) => lines.Add("Banner.Loaded");
        AdsManagerCallbacks.Banner.OnLoadedFailedEvent += (d, t, m) => lines.Add("Banner.LoadFailed " + m);
        AdsManagerCallbacks.Banner.OnDisplayEvent += d => lines.Add("Banner.Display " + d.Placement);
        AdsManagerCallbacks.Banner.OnDisplayCompletedEvent += (d, s) => lines.Add("Banner.Completed " + s);
        return lines;
    }
}
