/*
 * Brings up the second app-events service in a coroutine and forwards advert and progress events
 * to it. StartService waits for permission, consent, remote configuration and the age answer, then
 * resolves the ids and token, checks them and calls the service. Two results are kept:
 * _initialized says the start got through its waits, _initSuccess says whether the service came
 * up. The static reports need both to be true, and Complete runs the waiting handlers on each way
 * out.
 */
using System.Collections;
using EchoEngine;
using EchoZoo.Services;

/// <summary>
/// Wrapper over the second app-events service: started once consent and remote configuration are known, it
/// identifies the install and reports advert revenue, clicks and impressions. Without app ids or without an access
/// token it stays uninitialised.
/// </summary>
public sealed class TiktokManager : SdkMonoSingleton<TiktokManager>
{
    private Action? _onInitialized;
    private SdkPendingResult _initialized;
    /// <summary>
    /// Set after _initialized. While the service is still answering, IsInitialized is true and this
    /// has no value, so IsReady stays false.
    /// </summary>
    private SdkPendingResult _initSuccess;

    /// <summary>No value until the start has checked its configuration; then true, also when the configuration
    /// was invalid or the service was not started (see <see cref="IsInitSuccess"/>).</summary>
    public bool? IsInitialized => _initialized.Value;

    /// <summary>The service's own result; false for an invalid configuration.</summary>
    public bool? IsInitSuccess => _initSuccess.Value;

    public void Initialize(Action? onInitialized = null)
    {
        if (onInitialized is not null) _onInitialized += onInitialized;
        // True here does not mean success: it also holds after a refused start, which is therefore
        // not tried again. Handlers must look at IsInitSuccess, which may still have no value.
        if (IsInitialized == true)
        {
            LogError("Tiktok was previously initialized", true);
            Complete();
            return;
        }
        Log("Initializing", SdkLogLevel.Debug, true);
        StartRoutine(StartService());
    }

    public static void LogAdRevenue(Dictionary<string, object?> values)
    {
        if (!IsReady())
        {
            LogWarning("LogAdRevenue: SDK not initlized");
            return;
        }
        try
        {
            // A key that is present with a null value counts as absent.
            bool hasRevenue = values.TryGetValue("revenue", out var r) && r is not null;
            double revenue = hasRevenue ? Convert.ToDouble(r, System.Globalization.CultureInfo.InvariantCulture) : 0;
            bool hasValue = values.TryGetValue("value", out var v) && v is not null;
            long value = hasValue ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : 0;
            bool replaced = false;
            // Debug mode makes test reports count, and writes into the caller's dictionary. With
            // revenue 0 and value 5, revenue becomes 0.0001 and value stays 5; with revenue 0.02
            // and value 5, value becomes 100.
            if (DataSdkManager.Tiktok.IsDebugEnabled)
            {
                if (hasRevenue && revenue <= 0)
                {
                    values["revenue"] = 0.0001;
                    replaced = true;
                }
                else if (hasValue)
                {
                    values["value"] = 100L;
                    replaced = true;
                }
            }
            // One positive amount is enough: revenue 0 with value 3 is sent, revenue 0 alone is
            // not. A replaced amount always passes, because the two locals still hold the old
            // numbers.
            if (!replaced && (!hasRevenue || revenue <= 0) && (!hasValue || value <= 0)) return;
            MobileServices.Measurement.TrackAdRevenue(values, "");
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            // An amount that cannot be converted drops the whole report without a log line; a
            // value of "1.5" does so even beside a good revenue, as it is not an integer.
            return;
        }
        LogDebug("LogAdRevenue: " + SdkEventUtils.ConvertEventToString("ad_revenue", values));
    }

    public static void LogAdClick() => LogBaseEvent(nameof(LogAdClick), "InAppADClick");

    public static void LogAdImpression() => LogBaseEvent(nameof(LogAdImpression), "InAppADImpr");

    public static void LogCompleteTut() => LogBaseEvent(nameof(LogCompleteTut), "CompleteTutorial");

    public static void LogSpendCreditInApp() => LogBaseEvent(nameof(LogSpendCreditInApp), "SpendCredits");

    public static void LogLevelUp() => LogBaseEvent(nameof(LogLevelUp), "AchieveLevel");

    public static void LogUnlockAchievement() => LogBaseEvent(nameof(LogUnlockAchievement), "UnlockAchievement");

    public static void Log(string message, SdkLogLevel logLevel, bool isAlwaysLog)
    {
        if (!isAlwaysLog && !DataSdkManager.Tiktok.IsDebugLogEnabled) return;
        SdkLogger.Log("TiktokManager: " + message, logLevel);
    }

    public static void LogDebug(string message, bool isAlwaysLog = false) => Log(message, SdkLogLevel.Debug, isAlwaysLog);

    public static void LogWarning(string message, bool isAlwaysLog = false) => Log(message, SdkLogLevel.Warning, isAlwaysLog);

    public static void LogError(string message, bool isAlwaysLog = false) => Log(message, SdkLogLevel.Error, isAlwaysLog);

    /// <summary>The app ids and access token the start uses: the settings' ids and secret, or the remote ones.</summary>
    internal static (List<string> Ids, string Token) ResolveConfig()
    {
        var ids = Distinct(DataSdkManager.Tiktok.AppIdAndroid ?? []);
        string token = DataSdkManager.Tiktok.AppSecretAndroid;
        var remoteIds = Distinct(RemoteConfigManager.GetString("app_tiktok_app_ids", "").Trim().Split(','));
        // Remote ids bring their own token, so the settings' secret is never paired with them.
        // Remote ids "A, B, A" with a token give just A; without a token both A and B stay and the
        // empty token makes StartService refuse the start.
        if (remoteIds.Count > 0)
        {
            token = RemoteConfigManager.GetString("app_tiktok_access_token", "").Trim();
            ids = token.Length == 0 ? remoteIds : [remoteIds[0]];
        }
        return (ids, token);
    }

    /// <summary>
    /// Keeps the first occurrence of each trimmed id in the given order, which decides the id
    /// ResolveConfig picks. Splitting an empty text yields one empty entry; it is dropped here, so
    /// the list counts as empty.
    /// </summary>
    private static List<string> Distinct(IEnumerable<string?> entries)
    {
        var list = new List<string>();
        foreach (var entry in entries)
        {
            string id = entry?.Trim() ?? "";
            if (id.Length > 0 && !list.Contains(id)) list.Add(id);
        }
        return list;
    }

    private static bool IsReady() => Instance is { IsInitialized: true, IsInitSuccess: true };

    /// <summary>
    /// The name appears only in the debug log; the service receives standardEvent.
    /// </summary>
    private static void LogBaseEvent(string name, string standardEvent)
    {
        if (!IsReady())
        {
            LogDebug("LogBaseEvent: SDK not initlized");
            return;
        }
        LogDebug(name);
        MobileServices.Measurement.TrackStandard(standardEvent, "");
    }

    private IEnumerator StartService()
    {
        // Each timed wait ends early when its condition is met and otherwise gives up after about
        // 3, 10 and 5 seconds, so a missing answer cannot block the start. Permission and consent
        // are waited for only if their automatic request is switched on. The age wait that follows
        // has no limit.
        for (float left = 3f; left > 0 && DataSdkManager.IsSdkAutoAtt && !AppTrackingManager.IsRequestAuthorized; left -= 0.1f)
            yield return new WaitForSeconds(0.1f);
        for (float left = 10f; left > 0 && DataSdkManager.IsSdkAutoUmp && !GoogleUmpManager.CanRequestAds; left -= 0.1f)
            yield return new WaitForSeconds(0.1f);
        for (float left = 5f; left > 0 && !RemoteConfigManager.IsInitialized.HasValue; left -= 0.1f)
            yield return new WaitForSeconds(0.1f);
        while (AgeConsentGate.IsAwaitingAnswer) yield return new WaitForSeconds(0.1f);

        // Read only after the waits, so that fetched ids and token can be used; if the fetch is
        // late, the cache and defaults answer.
        var (ids, token) = ResolveConfig();
        // The start has run its course from here on, whether the service comes up or not.
        _initialized.Set(true);
        if (ids.Count == 0 || token.Length == 0)
        {
            LogWarning("Invalid configs, error: " + (ids.Count == 0 ? "List TiktokAppId is empty"
                : "no access token is set (sdk-secrets.json, ECHOZOO_TIKTOK_APP_SECRET_AND or remote configuration)"), true);
            _initSuccess.Set(false);
            Complete();
            yield break;
        }
        // The consent wait may have ended by running out of time, so the flag is checked again
        // before anything is sent to the service.
        if (!AgeConsentGate.AllowsTracking || (DataSdkManager.IsSdkAutoUmp && !GoogleUmpManager.CanRequestAds))
        {
            LogWarning(AgeConsentGate.AllowsTracking ? "Not started: the user has not consented"
                : "Not started: the player is under the age of consent", true);
            _initSuccess.Set(false);
            Complete();
            yield break;
        }
        bool debug = DataSdkManager.Tiktok.IsDebugEnabled;
        // Several ids from the settings go in as one text, such as "A,B"; ids from remote
        // configuration have been cut to one by now.
        var config = new MeasurementConfig(Application.Identifier, string.Join(",", ids), token,
            DataSdkManager.Tiktok.IsLowMode, debug, debug ? "info" : "warning");
        MobileServices.Measurement.Init(config, (success, _, _) =>
        {
            // The result is stored in the callback itself; the rest is queued for the main thread,
            // where the install is identified before any handler runs.
            _initSuccess.Set(success);
            MainThreadExecutor.Execute(() =>
            {
                if (success) MobileServices.Measurement.Identify(DataSdkManager.UserId, "", "", "");
                Complete();
            });
        });
    }

    private void Complete()
    {
        var handlers = _onInitialized;
        // Emptied before the call, so no handler runs twice, even if one of them calls Initialize
        // again.
        _onInitialized = null;
        handlers?.Invoke();
        Log("Initialized - " + (IsInitSuccess is { } ok ? (ok ? "True" : "False") : ""), SdkLogLevel.Debug, true);
    }
}
