/*
 * Configures the attribution service, holds its start back until permission is settled, and
 * forwards events and advert revenue to it. Initialize reports success as soon as the service is
 * configured, while the WaitAndStart routine polls tracking, consent and the age answer and starts
 * the service later. IsStarted is the switch between the two phases: until it is true LogEvent
 * fills the queue, and afterwards it sends directly. Conversion results come back through the
 * listener interface, whose methods forward to the public ones.
 */
using System.Collections;
using System.Globalization;
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;

/// <summary>
/// Wrapper over the attribution service. It is configured at once and started when tracking and consent allow it;
/// events sent before the start wait in a queue (at most 101). Without a developer key it stays uninitialised, and
/// without consent, or for a player under the age of consent, it never starts.
/// </summary>
public sealed class AppsflyerManager : Behaviour, IAttributionListener
{
    public const int LimitQueuedEvents = 100;

    /// <summary>Seconds the start waits for tracking and consent before it reports that it still waits.</summary>
    public const float StartWaitSeconds = 60f;

    private readonly List<QueuedEvent> _queuedEvents = new();
    private IAttributionService? _service;
    private Action? _onInitialized;
    private Action? _onStartSuccess;
    private bool _isRefusedForAge;

    /// <summary>True once configured, false when it could not be; no value before.</summary>
    public bool? IsInitialized { get; private set; }

    /// <summary>True once the service has been started.</summary>
    public bool? IsStarted { get; private set; }

    internal int QueuedCount => _queuedEvents.Count;

    private static bool Debug => DataSdkManager.Analytics.IsDebugLogEnabled;

    public void Initialize(Action? onInitialized = null, Action? onStartSuccess = null)
    {
        if (onInitialized is not null) _onInitialized += onInitialized;
        if (onStartSuccess is not null) _onStartSuccess += onStartSuccess;
        // A repeated call does not configure the service again. Its initialisation handler is
        // answered at once, while a start handler stays registered until the service has really
        // started.
        if (IsInitialized.HasValue)
        {
            InitializationCompleted();
            if (IsStarted == true) StartCompleted();
            return;
        }
        SdkLogger.Log("AppsflyerManager: Initializing");
        string devKey = DataSdkManager.Appsflyer.DevKey;
        if (devKey.Length == 0)
        {
            SdkLogger.LogWarning("AppsflyerManager: no developer key is set (sdk-secrets.json or ECHOZOO_APPSFLYER_DEV_KEY); attribution stays off");
            // Failure is still reported to the handlers: AnalyticsManager waits for a value from
            // this wrapper, and false releases it as well as true does.
            IsInitialized = false;
            InitializationCompleted();
            return;
        }
        _service = MobileServices.Attribution;
        _service.SetDebug(DataSdkManager.Appsflyer.IsDebug);
        // Passing this wrapper as the listener is what brings conversion and app-open data back to
        // the methods below.
        _service.Init(devKey, DataSdkManager.Appsflyer.AppId ?? "", this);
        _service.EnableConsentStringCollection(true);
        // The wait runs as a routine so that Initialize can report without waiting for the
        // player's answers.
        StartRoutine(WaitAndStart());
        IsInitialized = true;
        InitializationCompleted();
    }

    public void LogEvent(string eventName, string paramName, object? paramValue) =>
        LogEvent(eventName, new Dictionary<string, object?> { [paramName] = paramValue });

    public void LogEvent(string eventName, Dictionary<string, object?>? paramValues = null)
    {
        // IsStarted has no value until the start, so the comparison with true sends both "unknown"
        // and "not started" to the queue.
        if (IsStarted == true && _service is not null)
        {
            if (Debug) SdkLogger.Log("AppsflyerManager:LogEvent: " + SdkEventUtils.ConvertEventToString(eventName, paramValues));
            var values = new Dictionary<string, string>();
            // The service takes text values only, so each value is converted; an event without
            // parameters is sent with an empty dictionary.
            if (paramValues is not null)
                foreach (var (key, value) in paramValues) values[key] = Text(value);
            _service.LogEvent(eventName, values);
            return;
        }
        if (Debug) SdkLogger.Log("AppsflyerManager:LogEvent: Event is queued " + SdkEventUtils.ConvertEventToString(eventName, paramValues));
        // The count is tested before the add: at 100 the event still goes in as the 101st, and
        // from 101 on new events are dropped with a warning while the older ones are kept.
        if (_queuedEvents.Count <= LimitQueuedEvents) _queuedEvents.Add(new QueuedEvent(eventName, paramValues));
        else SdkLogger.LogWarning("AppsflyerManager:LogEvent: QueuedEvents has reached the limit of " + LimitQueuedEvents);
    }

    public void LogAdRevenue(string? monetizationNetwork, AdNetwork mediationNetwork, double revenue, string? revenueCurrency,
        string? adUnit, string? adType, string? placement, string? countryCode)
    {
        if (IsInitialized == false || _isRefusedForAge)
        {
            // Switched off on purpose (no developer key, or a young player): that was said once at start-up, not on
            // every report.
            if (Debug) SdkLogger.Log("AppsflyerManager:LogAdRevenue: attribution is off, revenue not sent");
            return;
        }
        // Revenue is not queued as events are: a report made before the start is logged as an
        // error and not sent.
        if (IsStarted != true || _service is null)
        {
            SdkLogger.LogError("AppsflyerManager:LogAdRevenue: SDK not started");
            return;
        }
        if (string.IsNullOrEmpty(revenueCurrency))
        {
            SdkLogger.LogError("AppsflyerManager:LogAdRevenue: RevenueCurrency is empty");
            return;
        }
        // Unit and type are sent even when empty, whereas country and placement are left out when
        // they have no text.
        var extra = new Dictionary<string, string> { ["ad_unit"] = adUnit ?? "", ["ad_type"] = adType ?? "" };
        if (!string.IsNullOrEmpty(countryCode)) extra["country"] = countryCode;
        if (!string.IsNullOrEmpty(placement)) extra["placement"] = placement;
        string monetization = string.IsNullOrEmpty(monetizationNetwork) ? "None" : monetizationNetwork;
        _service.LogAdRevenue(monetization, GetNetworkType(mediationNetwork), revenueCurrency, revenue, extra);
        if (Debug)
        {
            var shown = new Dictionary<string, object?>
            {
                ["adMediation"] = mediationNetwork.ToString(), ["adMonetization"] = monetization,
                ["revenue"] = revenue, ["currency"] = revenueCurrency,
            };
            foreach (var (key, value) in extra) shown[key] = value;
            SdkLogger.Log("AppsflyerManager:LogAdRevenue: " + SdkEventUtils.ConvertDicParamsToString(shown));
        }
    }

    /// <summary>
    /// Networks without a case of their own are reported as Custom, so a new AdNetwork member needs
    /// a line here to appear under its own name.
    /// </summary>
    public static MediationNetwork GetNetworkType(AdNetwork network) => network switch
    {
        AdNetwork.Admob => MediationNetwork.GoogleAdMob,
        AdNetwork.IronSource => MediationNetwork.IronSource,
        AdNetwork.AppLovin => MediationNetwork.ApplovinMax,
        _ => MediationNetwork.Custom,
    };

    /// <summary>
    /// Successful data is both logged and handed back to the service for parsing; the failure
    /// callbacks only log.
    /// </summary>
    public void onConversionDataSuccess(string conversionData)
    {
        _service?.Log("didReceiveConversionData", conversionData);
        _service?.ParseConversionData(conversionData);
    }

    public void onConversionDataFail(string error) => _service?.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData)
    {
        _service?.Log("onAppOpenAttribution", attributionData);
        _service?.ParseConversionData(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => _service?.Log("onAppOpenAttributionFailure", error);

    void IAttributionListener.OnConversionDataSuccess(string conversionData) => onConversionDataSuccess(conversionData);

    void IAttributionListener.OnConversionDataFail(string error) => onConversionDataFail(error);

    void IAttributionListener.OnAppOpenAttribution(string attributionData) => onAppOpenAttribution(attributionData);

    void IAttributionListener.OnAppOpenAttributionFailure(string error) => onAppOpenAttributionFailure(error);

    private IEnumerator WaitAndStart()
    {
        bool trackingPassed = false, consentPassed = false;
        float waited = 0f;
        bool reported = false;
        while (true)
        {
            // Both flags latch: once a condition has been met it stays met, even if a later poll
            // would answer otherwise. A step whose automatic handling is switched off passes on
            // the first round. The age answer is not latched but asked afresh each round.
            trackingPassed |= !DataSdkManager.IsSdkAutoAtt || AppTrackingManager.IsRequestAuthorized;
            consentPassed |= !DataSdkManager.IsSdkAutoUmp || GoogleUmpManager.CanRequestAds;
            if (trackingPassed && consentPassed && !AgeConsentGate.IsAwaitingAnswer) break;
            // Reported once, after about 600 rounds of 0.1 s; the loop then goes on without a
            // limit. The time is a sum of the requested waits, so it is approximate.
            if (waited >= StartWaitSeconds && !reported)
            {
                // Starting without the user's consent is not an option: keep waiting for it.
                reported = true;
                SdkLogger.Log("AppsflyerManager: Start SDK waits for consent");
            }
            yield return new WaitForSeconds(0.1f);
            waited += 0.1f;
        }
        // Checked only after the loop, when the age answer is no longer awaited. Ending here
        // leaves IsStarted without a value, so queued events are not sent, and the flag makes
        // LogAdRevenue return quietly instead of logging an error.
        if (!AgeConsentGate.AllowsTracking)
        {
            SdkLogger.Log("AppsflyerManager: not started: the player is under the age of consent");
            _isRefusedForAge = true;
            yield break;
        }
        SdkLogger.Log("AppsflyerManager: Start SDK completed");
        _service!.Start();
        // Must be set before the replay below, or LogEvent would put each event back in the queue.
        // The start handlers run before the replay too, so events they log go out ahead of the
        // queued ones.
        IsStarted = true;
        StartCompleted();
        // Replayed from a copy, in the order the events were logged, so the list can be emptied
        // first and is not changed while being walked.
        var copy = _queuedEvents.ToArray();
        _queuedEvents.Clear();
        foreach (var queued in copy) LogEvent(queued.EventName, queued.Params);
    }

    private void InitializationCompleted()
    {
        if (Debug) SdkLogger.Log("AppsflyerManager: Initialization " + (IsInitialized == true ? "succeeded" : "failed"));
        var handlers = _onInitialized;
        // Cleared before the call, so each handler runs once and one that calls Initialize again
        // is not mixed with those being run.
        _onInitialized = null;
        handlers?.Invoke();
    }

    private void StartCompleted()
    {
        if (Debug) SdkLogger.Log("AppsflyerManager: StartSDK " + (IsStarted == true ? "succeeded" : "failed"));
        var handlers = _onStartSuccess;
        _onStartSuccess = null;
        handlers?.Invoke();
    }

    /// <summary>
    /// Numbers are written the same on every device: 0.5 becomes "0.5" even where the local format
    /// is "0,5". A bool is not IFormattable and takes the plain ToString, giving "True", and null
    /// becomes empty text.
    /// </summary>
    private static string Text(object? value) =>
        value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value?.ToString() ?? "";
}
