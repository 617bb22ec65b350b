/*
 * Routes analytics calls from static entry points to the wrappers held by the single instance, and
 * counts the player's sessions. Initialize starts both wrappers with the same callback,
 * CheckCompleted, which announces completion once each has given an answer, good or bad. The
 * reported flag, the result and the waiting handlers are static, so they are shared by all
 * callers. Sessions are counted at creation and again after a long enough pause, and each count is
 * followed by a session-start event.
 */
using System.Globalization;
using EchoEngine;
using Ludrik.Data;

/// <summary>
/// The one door for analytics: events, advert revenue, user properties and screen views, routed to the analytics
/// and attribution wrappers (and revenue to the social app-events wrapper). Counts sessions and reports the
/// session start and low memory.
/// </summary>
public sealed class AnalyticsManager : SdkMonoSingleton<AnalyticsManager>
{
    [SerializeField] internal FirebaseManager? firebaseManager;
    [SerializeField] internal AppsflyerManager? appsflyerManager;
    private bool _isPausedAtLeastOnce;
    private float _timePaused = DataSdkManager.MinRealtimeFromStart;
    private static bool s_reported;
    private static bool? s_isInitialized;

    /// <summary>No value until both wrappers reported; then true, also when one of them failed (each wrapper's own
    /// flag says whether it works).</summary>
    public static bool? IsInitialized => s_isInitialized;

    /// <summary>Raised once when both wrappers have reported, then cleared.</summary>
    public static event Action? OnInitialized;

    /// <summary>The analytics wrapper.</summary>
    public FirebaseManager? Firebase { get => firebaseManager; set => firebaseManager = value; }

    /// <summary>The attribution wrapper.</summary>
    public AppsflyerManager? Appsflyer { get => appsflyerManager; set => appsflyerManager = value; }

    public static void LogEvent(string eventName, Dictionary<string, object?>? paramValues = null, bool isLogAll = true,
        bool? isLogFirebase = null, bool? isLogAppsflyer = null, bool isParamHasNumber = false)
    {
        var manager = Instance;
        if (manager is null) return;
        // A flag for one wrapper overrides isLogAll, and null falls back to it. With isLogAll
        // false and isLogFirebase true, the first wrapper gets the event and the attribution
        // wrapper does not.
        if (isLogFirebase ?? isLogAll) manager.firebaseManager?.LogEvent(eventName, paramValues, isParamHasNumber);
        if (isLogAppsflyer ?? isLogAll) manager.appsflyerManager?.LogEvent(eventName, paramValues);
    }

    public static void LogEvent(string eventName, string paramName, object? paramValue, bool isLogAll = true,
        bool? isLogFirebase = null, bool? isLogAppsflyer = null, bool isParamHasNumber = false) =>
        LogEvent(eventName, new Dictionary<string, object?> { [paramName] = paramValue }, isLogAll, isLogFirebase,
            isLogAppsflyer, isParamHasNumber);

    public static void LogFirebaseEvent(string eventName, Dictionary<string, object?>? paramValues = null,
        bool isParamHasNumber = false) =>
        LogEvent(eventName, paramValues, isLogAll: false, isLogFirebase: true, isParamHasNumber: isParamHasNumber);

    public static void LogFirebaseEvent(string eventName, string paramName, object? paramValue, bool isParamHasNumber = false) =>
        LogEvent(eventName, paramName, paramValue, isLogAll: false, isLogFirebase: true, isParamHasNumber: isParamHasNumber);

    /// <summary>
    /// Advert events go to the analytics wrapper alone; the attribution wrapper learns of adverts
    /// through LogAdRevenue.
    /// </summary>
    public static void LogAdEvent(string eventName, Dictionary<string, object?>? paramValues = null, bool isParamHasNumber = false) =>
        LogFirebaseEvent(eventName, paramValues, isParamHasNumber);

    public static void LogAdRevenue(double revenue, string currency, AdNetwork adPlatform, string adSource, string adUnit,
        string adFormat, string placement = "", string countryCode = "", bool isLogFirebase = false, bool isLogAppsflyer = true)
    {
        var manager = Instance;
        if (isLogFirebase) manager?.firebaseManager?.LogAdRevenue(revenue, currency, adPlatform, adSource, adUnit, adFormat);
        if (isLogAppsflyer)
            manager?.appsflyerManager?.LogAdRevenue(adSource, adPlatform, revenue, currency, adUnit, adFormat, placement, countryCode);
        // Outside both flags and the instance check, so this report is made even when the two
        // wrappers are skipped.
        FacebookManager.LogAdRevenue(revenue, currency, adPlatform.ToString(), adFormat, adUnit);
    }

    public static void SetFirebaseProperty(string key, string value) => Instance?.firebaseManager?.SetUserProperty(key, value);

    public static void SetFirebaseScreenView(string screenName, string screenClass = "") =>
        Instance?.firebaseManager?.SetScreenView(screenName, screenClass);

    public void Initialize(Action? onInitialized = null)
    {
        if (onInitialized is not null) OnInitialized += onInitialized;
        // After the report a late caller is answered at once and the wrappers are not initialised
        // again; its handler was added just above, so this raise reaches it.
        if (s_reported)
        {
            RaiseInitialized();
            return;
        }
        SdkLogger.Log("AnalyticsManager: Initializing");
        if (firebaseManager is null || appsflyerManager is null)
        {
            SdkLogger.LogError("AnalyticsManager: the analytics or attribution wrapper is missing");
            s_reported = true;
            // False is kept for a wrapper that is not assigned. One that is present but fails
            // still leads to true, through CheckCompleted. Handlers are raised here too, so that
            // callers waiting for analytics are not left hanging.
            s_isInitialized = false;
            RaiseInitialized();
            return;
        }
        // Subscribed before Initialize, because the wrapper may report during that call and the
        // session properties would then be missed.
        firebaseManager.OnInitialized += SetSessionProperties;
        firebaseManager.Initialize(CheckCompleted);
        appsflyerManager.Initialize(CheckCompleted);
    }

    /// <summary>Back to "not reported" with no handlers (tests).</summary>
    internal static void ResetState()
    {
        s_reported = false;
        s_isInitialized = null;
        OnInitialized = null;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _isPausedAtLeastOnce = false;
        _timePaused = DataSdkManager.MinRealtimeFromStart;
        // Counted here so that the session start logged by OnStart already carries the new number.
        DataSdkManager.UserData.SessionCount += 1;
    }

    /// <inheritdoc />
    protected override void OnStart() => LogSessionStart();

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _isPausedAtLeastOnce = true;
            _timePaused = Time.RealtimeSinceStartup;
            return;
        }
        // Coming back opens a new session only when the pause was strictly longer than the
        // time-out. With a time-out of 30 s and a pause begun at 100 s, a return at 130 s stays in
        // the session and one at 131 s starts another. The count is raised before the event that
        // reports it.
        if (_timePaused > 0 && Time.RealtimeSinceStartup - _timePaused > DataSdkManager.Analytics.SessionTimeOut)
        {
            DataSdkManager.UserData.SessionCount += 1;
            LogSessionStart();
        }
    }

    /// <inheritdoc />
    protected override void OnLowMemory()
    {
        LogFirebaseEvent(SdkKeys.Event.AppLowMemory, new Dictionary<string, object?>
        {
            [SdkKeys.Event.ParamStatus] = "app_pause_" + (_isPausedAtLeastOnce ? "True" : "False"),
            [SdkKeys.Event.ParamDuration] = (int)Time.RealtimeSinceStartup,
        });
        // Off unless remote configuration turns it on, since the default passed is false.
        if (RemoteConfigManager.GetBoolean(SdkKeys.RemoteConfig.AppUnloadUnusedAssetsOnLowMemory, false))
            Resources.UnloadUnusedAssets();
    }

    private static void LogSessionStart()
    {
        bool online = Application.InternetReachability != NetworkReachability.NotReachable;
        LogFirebaseEvent(SdkKeys.Event.AppSessionStart, new Dictionary<string, object?>
        {
            [SdkKeys.Event.ParamStatus] = "network_" + (online ? "on" : "off"),
            [SdkKeys.Event.ParamCount] = DataSdkManager.UserData.SessionCount,
        });
    }

    /// <summary>
    /// Runs when the analytics wrapper reports, not at creation, because user properties go through
    /// that wrapper.
    /// </summary>
    private void SetSessionProperties()
    {
        if (DataSdkManager.IsFirstOpen)
        {
            // The invariant culture keeps the Gregorian calendar and plain digits; a device set to
            // another calendar could otherwise write a different year.
            SetFirebaseProperty(SdkKeys.UserProperty.FirstOpenDate, DateTime.UtcNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
            SetFirebaseProperty(SdkKeys.UserProperty.FirstOpenVersion, Application.Version);
        }
        SetFirebaseProperty(SdkKeys.UserProperty.SessionCount,
            DataSdkManager.UserData.SessionCount.ToString(CultureInfo.InvariantCulture));
    }

    private void CheckCompleted()
    {
        // Called by each wrapper in turn. The patterns test for a value, not for true, so false
        // counts as an answer. If analytics reports true while attribution has no value yet, this
        // returns; when attribution then reports false for want of a key, both have answered and
        // completion is announced. The s_reported test keeps a further call from announcing it
        // twice.
        if (s_reported || firebaseManager?.IsInitialized is not { } firebase || appsflyerManager?.IsInitialized is not { } appsflyer)
            return;
        s_reported = true;
        s_isInitialized = true;
        RaiseInitialized();
        SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "AnalyticsManager: Initialized - {0} {1}",
            firebase ? "True" : "False", appsflyer ? "True" : "False"));
    }

    private static void RaiseInitialized()
    {
        // The list is emptied before it is invoked, so a handler that calls Initialize again
        // registers in a fresh list and the handlers already taken are not run a second time.
        var handlers = OnInitialized;
        OnInitialized = null;
        handlers?.Invoke();
    }
}
