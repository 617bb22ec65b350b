// Temporary stand-ins for the SDK core's types, so this branch builds before the core lands; removed at the merge.
using EchoEngine;
using Ludrik.Data;

/// <summary>
/// Each closed T gets its own static slot, so different subclasses never share an instance. A
/// subclass that overrides OnCreate must call this version, or Instance stays null and the object
/// does not survive scene loads.
/// </summary>
public abstract class SdkMonoSingleton<T> : Behaviour where T : SdkMonoSingleton<T>
{
    private static T? _instance;

    /// <summary>
    /// A destroyed holder reads as null here, so the slot needs no clearing when its object goes.
    /// Callers have to expect null before the first OnCreate as well.
    /// </summary>
    public static T? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreate()
    {
        // The first live instance keeps the slot: a later copy destroys its whole SceneObject, not
        // just this component, and returns before claiming anything. If the holder was already
        // destroyed the test fails and the newcomer takes over.
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        // The cast holds only when a subclass names itself as T; a class that passed a different
        // type would throw here.
        _instance = (T)this;
        SceneObject.SurviveSceneLoads();
    }
}

public static class SdkLogger
{
    public const string k_Tag = "[SDK]";
    /// <summary>
    /// The EchoEngine prefix is needed in these methods, because a plain Log inside this class
    /// means the method of that name. A null message prints just the tag and a space.
    /// </summary>
    public static void Log(object? message) => EchoEngine.Log.Info(k_Tag + " " + message);
    public static void LogWarning(object? message) => EchoEngine.Log.Warning(k_Tag + " " + message);
    public static void LogError(object? message) => EchoEngine.Log.Error(k_Tag + " " + message);
    public static void LogException(Exception e) => EchoEngine.Log.Exception(e);
}

/// <summary>
/// Carries work from any thread to the update loop: Execute only queues, and OnUpdate runs the
/// batch in the order it was queued. The queue is static, so actions may arrive before an instance
/// exists and wait for its first update.
/// </summary>
public sealed class MainThreadExecutor : SdkMonoSingleton<MainThreadExecutor>
{
    private static readonly List<Action> adEventsQueue = new();
    /// <summary>
    /// Lets OnUpdate skip the lock on frames with no work. It is written only under the queue's
    /// lock, together with the change to the list, and is volatile so the updating thread sees a
    /// change made by another one.
    /// </summary>
    private static volatile bool adEventsQueueEmpty = true;

    public static void Execute(Action? action)
    {
        // A null action is ignored, so callers can pass an optional callback straight through.
        if (action is null) return;
        lock (adEventsQueue)
        {
            adEventsQueue.Add(action);
            adEventsQueueEmpty = false;
        }
    }

    protected override void OnUpdate()
    {
        if (adEventsQueueEmpty) return;
        // The batch is copied out and the queue cleared under the lock, but the actions run after
        // it is released. An action can therefore call Execute itself: its new entry waits for the
        // next update instead of changing the list being looped over.
        var local = new List<Action>();
        lock (adEventsQueue)
        {
            local.AddRange(adEventsQueue);
            adEventsQueue.Clear();
            adEventsQueueEmpty = true;
        }
        // An action made directly from a static method has a null Target and is passed over; one
        // bound to an object runs.
        foreach (var a in local) if (a.Target is not null) a();
    }
}

/// <summary>
/// Plain mutable values with their defaults, read through DataSdkManager. Fields without an
/// initialiser start at false, 0, null or the type's default value, so the splash timeout and the
/// ad break time are 0 until set.
/// </summary>
public sealed class SdkSettings
{
    public bool SDK_AUTO_INIT = true, SDK_AUTO_ATT = true, SDK_AUTO_UMP = true;
    public bool NETWORK_CHECK_ENABLE;
    public string NETWORK_CHECK_NOTIFY_PREFAB = "";
    public bool NETWORK_CHECK_SERVER_ENABLE = true;
    public float NETWORK_CHECK_INTERVAL_LOCAL = 1f, NETWORK_CHECK_INTERVAL_REMOTE = 60f;
    public AdNetwork BANNER_NETWORK, INTERS_NETWORK, REWARD_NETWORK, OPENAD_NETWORK, NATIVE_NETWORK;
    public bool AD_AUTO_PRELOAD_ENABLE;
    public string? SPLASH_LOADING_LITE_PREFAB, SPLASH_INTERS_NAME, SPLASH_OPENAD_NAME, SPLASH_MREC_NAME;
    public float SPLASH_AD_LOAD_TIMEOUT;
    /// <summary>
    /// By default the banner cover's order is one below the overlay's, 499 against 500; keep that
    /// gap in mind when changing either.
    /// </summary>
    public int OVERLAY_CANVAS_ORDER = 500, BANNER_COVER_CANVAS_ORDER = 499;
    public Color BANNER_COVER_COLOR = new(0, 0, 0, 1);
    public bool BANNER_COLL_ENABLE;
    public string BANNER_COLL_AD_NAME = "";
    public float BANNER_COLL_TIME_SHOW = 30, BANNER_COLL_TIME_HIDE = 5;
    public Color BANNER_COLL_BG_COLOR = new(1, 1, 1, 1), BANNER_COLL_AD_IC_COLOR = new(0.23f, 0.23f, 0.23f, 1), BANNER_COLL_CLOSE_IC_COLOR = new(0.23f, 0.23f, 0.23f, 1);
    public bool ADBREAK_ENABLE, ADBREAK_AUTO_START;
    public string? ADBREAK_PREFAB, ADBREAK_AD_INTER_NAME;
    public float ADBREAK_TIME_SHOW;
    public bool AD_TRACKING_DEFAULT = true, AD_DEBUG_LOG_ENABLE = true;
    public AdUnitConfig[]? ADMOB_AD_UNIT, APPLOVIN_AD_UNIT;
}

/// <summary>
/// Read-only view of the settings for the rest of the SDK. The forwarding properties go through
/// Settings on each read, so changing a field or replacing the whole object shows at the next read;
/// Settings must not be null.
/// </summary>
public static class DataSdkManager
{
    public const float MinRealtimeFromStart = -99999f;
    public static SdkSettings Settings = new();
    public static bool IsFirstOpen { get; set; }
    public static bool IsSdkAutoInit => Settings.SDK_AUTO_INIT;
    public static bool IsSdkAutoAtt => Settings.SDK_AUTO_ATT;
    public static bool IsSdkAutoUmp => Settings.SDK_AUTO_UMP;
    /// <summary>
    /// The remote flag says "active" and this property says "remove", hence the negation. With no
    /// remote value the default true gives false, so the format stays on; a stored false turns it
    /// off.
    /// </summary>
    public static bool IsRemoveBanner => !RemoteConfigManager.GetBoolean("ad_banner_active", true);
    public static bool IsRemoveOpenAd => !RemoteConfigManager.GetBoolean("ad_openad_active", true);
    public static bool IsRemoveInters => !RemoteConfigManager.GetBoolean("ad_inters_active", true);
    public static bool IsRemoveReward => false;

    public static class IaaSettings
    {
        public static AdNetwork BannerNetwork => Settings.BANNER_NETWORK;
        public static AdNetwork IntersNetwork => Settings.INTERS_NETWORK;
        public static AdNetwork RewardNetwork => Settings.REWARD_NETWORK;
        public static AdNetwork OpenAdNetwork => Settings.OPENAD_NETWORK;
        public static AdNetwork NativeNetwork => Settings.NATIVE_NETWORK;
        public static bool IsAutoPreloadEnabled => Settings.AD_AUTO_PRELOAD_ENABLE;
        /// <summary>
        /// Kept here and not in Settings, so replacing the settings object leaves it untouched. It
        /// is null until assigned.
        /// </summary>
        public static SplashLoadingLite? LiteSplashLoading { get; set; }
        public static int OverlayCanvasOrder => Settings.OVERLAY_CANVAS_ORDER;
        public static Color BannerCoverColor => Settings.BANNER_COVER_COLOR;
        public static int BannerCoverCanvasOrder => Settings.BANNER_COVER_CANVAS_ORDER;
        public static bool BannerCollEnable => Settings.BANNER_COLL_ENABLE;
        public static string BannerCollAdName => Settings.BANNER_COLL_AD_NAME;
        public static float BannerCollTimeShow => Settings.BANNER_COLL_TIME_SHOW;
        public static float BannerCollTimeHide => Settings.BANNER_COLL_TIME_HIDE;
        public static Color BannerCollBgColor => Settings.BANNER_COLL_BG_COLOR;
        public static Color BannerCollAdIcColor => Settings.BANNER_COLL_AD_IC_COLOR;
        public static Color BannerCollCloseIcColor => Settings.BANNER_COLL_CLOSE_IC_COLOR;
        public static bool AdBreakEnable => Settings.ADBREAK_ENABLE;
        public static string? AdBreakPrefab => Settings.ADBREAK_PREFAB;
        public static bool AdBreakAutoStart => Settings.ADBREAK_AUTO_START;
        public static string? AdBreakAdInterName => Settings.ADBREAK_AD_INTER_NAME;
        public static float AdBreakTimeShow => Settings.ADBREAK_TIME_SHOW;
        public static string? SplashIntersName => Settings.SPLASH_INTERS_NAME;
        public static string? SplashOpenAdName => Settings.SPLASH_OPENAD_NAME;
        public static string? SplashMRecAdName => Settings.SPLASH_MREC_NAME;
        public static float SplashAdLoadTimeout => Settings.SPLASH_AD_LOAD_TIMEOUT;
        public static bool IsUseTrackingDefault => Settings.AD_TRACKING_DEFAULT;
        public static bool IsDebugLogEnabled => Settings.AD_DEBUG_LOG_ENABLE;
    }

    public static class NetworkChecker
    {
        public static bool IS_ENABLE => Settings.NETWORK_CHECK_ENABLE;
        public static string NOTIFY_PREFAB => Settings.NETWORK_CHECK_NOTIFY_PREFAB;
        public static bool SERVER_ENABLE => Settings.NETWORK_CHECK_SERVER_ENABLE;
        public static float INTERVAL_LOCAL => Settings.NETWORK_CHECK_INTERVAL_LOCAL;
        public static float INTERVAL_REMOTE => Settings.NETWORK_CHECK_INTERVAL_REMOTE;
    }

    public static class Applovin
    {
        /// <summary>
        /// A missing array becomes an empty one, so callers can loop without a null check.
        /// </summary>
        public static AdUnitConfig[] AdUnits => Settings.APPLOVIN_AD_UNIT ?? Array.Empty<AdUnitConfig>();
    }

    /// <summary>
    /// Counters held in memory that start at 0 with the process. AdsManagerTrackingEvent raises the
    /// three advert counters as adverts are displayed.
    /// </summary>
    public static class UserData
    {
        public static int AdInterstitial { get; set; }
        public static int AdReward { get; set; }
        public static int AdTotal { get; set; }
        public static int SessionCount { get; set; }
        public static int StepInterstitial { get; set; }
        public static int PlayerLevel { get; set; }
    }
}

public static class RemoteConfigManager
{
    public static readonly Dictionary<string, object> Values = new();
    public static bool? IsInitialized { get; set; }
    /// <summary>
    /// A stored value must really be a bool, since the cast unboxes it: the text "true" would
    /// throw. A missing key gives the caller's default, or false without one.
    /// </summary>
    public static bool GetBoolean(string key, bool? defaultValue = null) => Values.TryGetValue(key, out var v) ? (bool)v : defaultValue ?? false;
    /// <summary>
    /// Conversion is looser than in GetBoolean: an int, a numeric text or a double is accepted, and
    /// a double rounds to the nearest whole number with halves going to the even one, so 2.5 gives
    /// 2 and 3.5 gives 4. Text that is no number throws.
    /// </summary>
    public static long GetLong(string key, long? defaultValue = null) => Values.TryGetValue(key, out var v) ? Convert.ToInt64(v) : defaultValue ?? 0;
    public static double GetDouble(string key, double? defaultValue = null) => Values.TryGetValue(key, out var v) ? Convert.ToDouble(v) : defaultValue ?? 0;
}

/// <summary>
/// Keeps each event and revenue report in memory in call order, while Properties holds only the
/// last value per key. The event list stores the caller's dictionary itself, so changing it after
/// the call changes the record.
/// </summary>
public static class AnalyticsManager
{
    public static readonly List<(string Name, Dictionary<string, object>? Params)> AdEvents = new();
    public static readonly List<(double Revenue, string? Currency, AdNetwork Platform, string? Source, string? Unit, string Format, string? Placement, string? Country)> Revenues = new();
    public static readonly Dictionary<string, string> Properties = new();
    public static void LogAdEvent(string eventName, Dictionary<string, object>? paramValues = null, bool isParamHasNumber = false) => AdEvents.Add((eventName, paramValues));
    public static void LogAdRevenue(double revenue, string? currency, AdNetwork adPlatform, string? adSource, string? adUnit, string adFormat,
        string? placement = "", string? countryCode = "", bool isLogFirebase = false, bool isLogAppsflyer = true) =>
        Revenues.Add((revenue, currency, adPlatform, adSource, adUnit, adFormat, placement, countryCode));
    public static void SetFirebaseProperty(string key, string value) => Properties[key] = value;
}

public static class TiktokManager
{
    public static int Clicks, Impressions;
    public static readonly List<Dictionary<string, object>> Revenues = new();
    public static void LogAdRevenue(Dictionary<string, object> values) => Revenues.Add(values);
    public static void LogAdClick() => Clicks++;
    public static void LogAdImpression() => Impressions++;
}

public static class SdkUtils
{
    /// <summary>
    /// Any state other than NotReachable counts as reachable; it does not show that a particular
    /// server answers.
    /// </summary>
    public static bool IsNetworkReachable => Application.InternetReachability != NetworkReachability.NotReachable;
}

public static class SdkScreenUtils
{
    public static float ScreenDpi => Screen.Dpi;
    /// <summary>
    /// One dp is one pixel at 160 dpi, so 50 dp at 320 dpi gives 100 pixels. Halves round to the
    /// even number: 3 dp at 240 dpi is 4.5 and gives 4.
    /// </summary>
    public static float ConvertDpToPixel(float dp) => MathF.Round(dp * Screen.Dpi / 160f);
    /// <summary>
    /// Compares the height in dp: 1136 pixels at 320 dpi is 568 and counts as small, 1280 is 640
    /// and does not. It uses the current height, so turning the device can change the answer.
    /// </summary>
    public static bool IsSmallScreen => Screen.Height / (Screen.Dpi / 160f) < 600f;
    public static bool IsTablet => false;
    /// <summary>
    /// A square screen counts as portrait.
    /// </summary>
    public static bool IsPortrait => Screen.Height >= Screen.Width;
}

public static class AppTrackingManager
{
    public static bool IsRequestAuthorized => true;
}

public static class GoogleUmpManager
{
    public static bool CanRequestAds { get; set; } = true;
}
