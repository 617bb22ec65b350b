/*
 * Starts the social app-events service once the age question is settled, then sends it app
 * activations and advert revenue. Initialize completes at once if the service is known to be up;
 * otherwise InitializeService stores a result itself or leaves that to InitializedCallback, which
 * is queued for the main thread. Each new result goes into _state before Complete runs, because
 * Complete and the handlers it calls read IsInitialized. LogAdRevenue sends nothing until that
 * state is true.
 */
using System.Globalization;
using EchoZoo.Services;

/// <summary>Wrapper over the social app-events service: initialisation, activation on resume and advert revenue.</summary>
public sealed class FacebookManager : SdkMonoSingleton<FacebookManager>
{
    private Action? _onInitialized;
    private bool _isAwake = true;
    private SdkPendingResult _state; // written by the service's callback thread

    /// <summary>No value until the service reported; then whether it is initialised.</summary>
    public bool? IsInitialized => _state.Value;

    /// <summary>
    /// Only a true state ends the call early; after a false one, such as a refusal for age, a later
    /// call goes through the start again.
    /// </summary>
    public void Initialize(Action? onInitialized = null)
    {
        if (onInitialized is not null) _onInitialized += onInitialized;
        if (IsInitialized == true)
        {
            Complete();
            return;
        }
        Log("Initializing", SdkLogLevel.Debug, true);
        if (AgeConsentGate.IsAwaitingAnswer) StartRoutine(InitializeAfterTheAgeAnswer());
        else InitializeService();
    }

    /// <summary>
    /// Polls every 0.1 seconds without a time limit, so the start is held for as long as the
    /// question stays open.
    /// </summary>
    private System.Collections.IEnumerator InitializeAfterTheAgeAnswer()
    {
        while (AgeConsentGate.IsAwaitingAnswer) yield return new EchoEngine.WaitForSeconds(0.1f);
        InitializeService();
    }

    private void InitializeService()
    {
        if (!AgeConsentGate.AllowsTracking)
        {
            Log("Not started: the player is under the age of consent", SdkLogLevel.Warning, true);
            _state.Set(false);
            Complete();
            return;
        }
        var service = MobileServices.AppEvents;
        if (!service.IsInitialized)
        {
            service.Init(() => MainThreadExecutor.Execute(InitializedCallback));
            Log("Start initialization", SdkLogLevel.Debug, true);
        }
        else
        {
            // Init is not called for a service that is already up, so no callback follows and this
            // branch must store the result and complete by itself.
            service.ActivateApp();
            _state.Set(true);
            Complete();
            Log("Already initialized", SdkLogLevel.Debug, true);
        }
    }

    public void InitializedCallback()
    {
        var service = MobileServices.AppEvents;
        if (service.IsInitialized) service.ActivateApp();
        _state.Set(service.IsInitialized);
        Complete();
    }

    public static void LogAdRevenue(double revenue, string currency, string adNetwork, string adFormat, string adUnitId = "")
    {
        var manager = Instance;
        if (manager is null || manager.IsInitialized != true)
        {
            LogWarning("LogAdRevenue: SDK not initlized");
            return;
        }
        try
        {
            // With debug logging on, a revenue of 0 becomes 0.0001 so that a test advert still
            // produces an event. With it off, zero, negative and NaN amounts fail the next test
            // and are not sent.
            if (revenue <= 0 && DataSdkManager.Facebook.IsDebugLogEnabled) revenue = 0.0001;
            if (revenue > 0)
                MobileServices.AppEvents.LogAppEvent("AdImpression", (float)revenue, new Dictionary<string, object?>
                {
                    ["ad_network"] = adNetwork, ["ad_format"] = adFormat, ["ad_unit_name"] = adUnitId, ["fb_currency"] = currency,
                });
        }
        catch (Exception)
        {
            // A failed report must never reach the advert flow.
        }
        LogDebug(string.Format(CultureInfo.InvariantCulture, "LogAdRevenue: {0} | {1} | {2} | {3} | UnitID: {4}",
            revenue, currency, adNetwork, adFormat, adUnitId));
    }

    public static void SetIDFA(bool enabled) => MobileServices.AppEvents.SetAdvertiserIdCollection(enabled);

    public static void Log(string message, SdkLogLevel logLevel, bool isAlwaysLog)
    {
        if (!isAlwaysLog && !DataSdkManager.Facebook.IsDebugLogEnabled) return;
        SdkLogger.Log("FacebookManager: " + message, logLevel);
    }

    public static void LogDebug(string message, bool isAlwaysLog = false) => Log(message, SdkLogLevel.Debug, isAlwaysLog);

    public static void LogWarning(string message, bool isAlwaysLog = false) => Log(message, SdkLogLevel.Warning, isAlwaysLog);

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        // The flag starts true and the first notification lowers it, so that one never activates
        // the app, even if it is a resume; each later resume does.
        if (!paused && !_isAwake)
        {
            LogDebug("Activating Facebook SDK on app resume");
            if (MobileServices.AppEvents.IsInitialized) MobileServices.AppEvents.ActivateApp();
        }
        _isAwake = false;
    }

    private void Complete()
    {
        Log("Initialization " + (IsInitialized == true ? "succeeded" : "failed"), SdkLogLevel.Debug, true);
        var handlers = _onInitialized;
        // Cleared before the call, so each handler runs once and a handler that calls Initialize
        // again does not run the old list a second time.
        _onInitialized = null;
        handlers?.Invoke();
    }
}
