/*
 * Fetches remote settings once and answers typed reads from the best source at hand. Initialize
 * waits for the analytics wrapper's result, then StartService chains defaults, fetch and
 * activation through callbacks. Every outcome goes to Finish, which sets the shared state at once
 * and queues the handlers and the cache update for the main thread. The static reads reach the
 * defaults and the service through Instance; until the state is true they use the cached text of
 * an earlier launch, then the defaults.
 */
using System.Globalization;
using EchoEngine;
using EchoZoo.Services;

/// <summary>
/// Remote configuration: typed defaults from the defaults asset, one fetch and activation per launch once the
/// analytics service is up, a cache of the fetched values in the preferences (never for secret-bearing keys) for
/// the next launch, and typed reads with a fixed order of fallbacks.
/// </summary>
public sealed class RemoteConfigManager : SdkMonoSingleton<RemoteConfigManager>
{
    private static readonly Dictionary<string, object> NoDefaults = new();

    // 0 pending, 1 true, 2 false; written on worker threads, read on the main thread.
    private static SdkPendingResult s_state;

    [SerializeField] internal FirebaseManager? firebaseManager;
    [SerializeField] internal RemoteConfigDefaultSettings? defaultValues;
    private volatile IRemoteConfigService? remoteConfig;
    private Dictionary<string, object> valDefaults = new();
    /// <summary>
    /// Raised by the first StartService and not lowered again, so one manager runs the fetch chain
    /// at most once.
    /// </summary>
    private bool _starting;

    /// <summary>No value while the fetch is pending; true once fetched values were activated; false on failure.</summary>
    public static bool? IsInitialized => s_state.Value;

    /// <summary>Raised on the main thread when the attempt ended, success or failure. Handlers stay subscribed.</summary>
    public static event Action? OnInitialized;

    /// <summary>The analytics wrapper whose result the fetch waits for.</summary>
    public FirebaseManager? FirebaseManager
    {
        get => firebaseManager;
        set => firebaseManager = value;
    }

    /// <summary>The defaults asset; setting it reloads the defaults.</summary>
    public RemoteConfigDefaultSettings? DefaultValues
    {
        get => defaultValues;
        set
        {
            defaultValues = value;
            LoadDefaults();
        }
    }

    /// <summary>
    /// Without a registered manager the reads get an empty table, so they still work and end at the
    /// cache or the caller's default.
    /// </summary>
    private static Dictionary<string, object> Defaults => Instance?.valDefaults ?? NoDefaults;

    private static IRemoteConfigService? Service => Instance?.remoteConfig;

    /// <summary>Starts the fetch once the analytics wrapper has its result.</summary>
    public void Initialize(Action? onInitialized = null)
    {
        SdkLogger.Log("RemoteConfig: Initializing");
        if (onInitialized is not null) OnInitialized += onInitialized;
        if (firebaseManager is null)
        {
            SdkLogger.LogError("RemoteConfig: Initialization failed. Reason: no analytics wrapper is set");
            Finish(false);
            return;
        }
        // Either result, true or false, lets the start go on; StartService itself tells them apart
        // and reports the failure.
        if (firebaseManager.IsInitialized.HasValue) StartService();
        else firebaseManager.OnInitialized += StartService;
    }

    /// <summary>
    /// A bool in the defaults asset wins over the argument: with true in the asset, false as the
    /// argument and nothing fetched or cached, the result is true. A default of another type is
    /// passed over, and the fallback also goes to the converter for text it cannot read.
    /// </summary>
    public static bool GetBoolean(string key, bool? defaultValue = null)
    {
        bool fallback = Defaults.TryGetValue(key, out var d) && d is bool b ? b : defaultValue ?? false;
        return TryRemoteOrCached(key, out string text) ? SdkNumberUtils.ConvertStringToBool(text, fallback) : fallback;
    }

    public static long GetInt64(string key, long? defaultValue = null)
    {
        // A default stored as a double is rounded half to even, so 2.5 gives 2 and 3.5 gives 4.
        long fallback = Defaults.TryGetValue(key, out var d) && d is long or double
            ? d is long l ? l : (long)Math.Round((double)d, MidpointRounding.ToEven)
            : defaultValue ?? 0;
        return TryRemoteOrCached(key, out string text) ? SdkNumberUtils.ConvertStringToInt64(text, fallback) : fallback;
    }

    /// <summary><see cref="GetInt64"/> for a value kept in an int: one that does not fit counts as missing.</summary>
    internal static int GetInt32(string key, int defaultValue = 0)
    {
        long value = GetInt64(key, defaultValue);
        // A fetched 3000000000 is above int.MaxValue (2147483647), so the caller's default comes
        // back, even when the asset has its own default for the key.
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;
    }

    public static double GetDouble(string key, double? defaultValue = null)
    {
        double fallback = Defaults.TryGetValue(key, out var d) && d is double or long
            ? d is double x ? x : (long)d
            : defaultValue ?? 0;
        return TryRemoteOrCached(key, out string text) ? SdkNumberUtils.ConvertStringToDouble(text, fallback) : fallback;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        // An empty fetched text is accepted here as a real value, whereas TryRemoteOrCached passes
        // it over and looks in the cache.
        if (IsInitialized == true && Service?.GetValue(key) is { } remote) return remote;
        string cacheKey = SdkKeys.Prefs.ConvertKeyRemote(key);
        if (Preferences.HasKey(cacheKey)) return Preferences.GetString(cacheKey);
        // Takes a default of any type; the invariant culture keeps a double such as 0.5 as "0.5"
        // on every device.
        if (Defaults.TryGetValue(key, out var d)) return Convert.ToString(d, CultureInfo.InvariantCulture) ?? defaultValue;
        return defaultValue;
    }

    /// <summary>Keys whose values carry secrets: never cached in the clear.</summary>
    internal static bool IsSecretKey(string key) =>
        key.Contains("token", StringComparison.OrdinalIgnoreCase) || key.Contains("secret", StringComparison.OrdinalIgnoreCase);

    /// <summary>Back to "pending" with no handlers (tests).</summary>
    internal static void ResetState()
    {
        s_state.Clear();
        OnInitialized = null;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // The base call registers the instance through which the static reads find these defaults.
        // A duplicate also gets past it, but fills only its own table.
        base.OnCreate();
        LoadDefaults();
    }

    private static bool TryRemoteOrCached(string key, out string text)
    {
        // The service is asked only after activation has been reported; while the fetch is pending
        // or after it failed, the cached text answers instead.
        if (IsInitialized == true && Service?.GetValue(key) is { Length: > 0 } remote)
        {
            text = remote;
            return true;
        }
        string cacheKey = SdkKeys.Prefs.ConvertKeyRemote(key);
        if (Preferences.HasKey(cacheKey))
        {
            text = Preferences.GetString(cacheKey);
            return true;
        }
        text = "";
        return false;
    }

    private void LoadDefaults()
    {
        // Filled apart and assigned at the end, so a reader sees either the old table or the
        // complete new one. When a key occurs twice, the later usable entry wins.
        var loaded = new Dictionary<string, object>();
        foreach (var param in defaultValues?.remoteDefaults ?? [])
        {
            if (param is null || string.IsNullOrEmpty(param.key)) continue;
            string text = param.value ?? "";
            switch (param.type)
            {
                case SdkRemoteParamType.String:
                    loaded[param.key] = text;
                    break;
                // Text that does not parse matches no case, so the key is left out and reads fall
                // back to the caller's default instead of a false zero.
                case SdkRemoteParamType.Int64 when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l):
                    loaded[param.key] = l;
                    break;
                // Commas count as thousands separators here, so "1,500" becomes 1500. NaN and
                // infinities are left out like unreadable text.
                case SdkRemoteParamType.Double when double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out double x) &&
                                                     double.IsFinite(x):
                    loaded[param.key] = x;
                    break;
                case SdkRemoteParamType.Boolean when bool.TryParse(text.Trim(), out bool b):
                    loaded[param.key] = b;
                    break;
            }
        }
        valDefaults = loaded;
    }

    private void StartService()
    {
        if (_starting) return;
        _starting = true;
        if (firebaseManager?.IsInitialized != true)
        {
            SdkLogger.LogError("RemoteConfig: Initialization failed. Reason: Unable to initialize Firebase");
            Finish(false);
            return;
        }
        var service = MobileServices.RemoteConfig;
        remoteConfig = service;
        // Each step starts in the callback of the one before, which keeps the order defaults,
        // fetch, activation. The service gets the table as it is now; setting DefaultValues later
        // changes only the reads in this class.
        service.SetDefaults(valDefaults, _ => service.Fetch(TimeSpan.Zero, status =>
        {
            if (status != ServiceTaskStatus.RanToCompletion)
            {
                SdkLogger.LogError(string.Format(CultureInfo.InvariantCulture,
                    "RemoteConfig: Initialization failed. Reason: {0} incomplete: Status '{1}'", "FetchAsync", status));
                Finish(false);
                return;
            }
            // A task that ran to completion does not prove that values arrived, so the fetch
            // status is checked as well.
            var info = service.Info;
            if (info is null || info.LastFetchStatus != LastFetchStatus.Success)
            {
                SdkLogger.LogError("RemoteConfig: Initialization failed. Reason: Fetch " +
                                   (info is null ? "ConfigInfo is null" : info.LastFetchStatus.ToString()));
                Finish(false);
                return;
            }
            service.Activate((_, _) => Finish(true));
        }));
    }

    private void Finish(bool success)
    {
        // Set on the calling thread, before the queued part, so handlers already see the final
        // state and, after a success, the fetched values.
        s_state.Set(success);
        MainThreadExecutor.Execute(() => FinishOnMainThread(success));
    }

    private void FinishOnMainThread(bool success)
    {
        if (DataSdkManager.Analytics.IsDebugLogEnabled)
            SdkLogger.Log("RemoteConfig: Initialization " + (success ? "succeeded" : "failed"));
        OnInitialized?.Invoke();
        // After a failure the cache is left as it was, so the values of an earlier launch go on
        // answering.
        if (!success || remoteConfig is not { } service) return;
        foreach (var (key, value) in service.AllValues)
        {
            string cacheKey = SdkKeys.Prefs.ConvertKeyRemote(key);
            if (IsSecretKey(key))
            {
                // Deleting, not just skipping, also clears a value stored under this key before.
                // For example, "app_tiktok_access_token" contains "token" and is never written
                // here.
                Preferences.DeleteKey(cacheKey);
                continue;
            }
            if (value is not null) Preferences.SetString(cacheKey, value);
        }
    }
}
