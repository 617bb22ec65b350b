/*
 * Sends events, user properties and screen views to the analytics service once its dependency
 * check has passed. Initialize starts the check; its callback stores the service in app and then
 * sets _state, and Complete moves to the main thread, where the handlers run and the queue is
 * replayed through LogEvent. LogEvent, SetUserProperty and SetScreenView all test IsInitialized
 * and app first, but only events are queued: properties and screen views that come too early are
 * logged as errors and dropped.
 */
using System.Globalization;
using EchoEngine;
using EchoZoo.Services;

/// <summary>
/// Wrapper over the analytics service and its crash reporting: the dependency check, events with typed and trimmed
/// parameters, user properties and screen views. Events sent before the service is ready wait in a queue (at most
/// 101) and are replayed, as text, once it is.
/// </summary>
public sealed class FirebaseManager : Behaviour
{
    /// <summary>
    /// Longest text that Trim passes unchanged; a longer one is cut to one character less than
    /// this.
    /// </summary>
    public const int LimitLengthParamValue = 65;
    public const int LimitQueuedEvents = 100;

    private readonly List<QueuedEvent> _queuedEvents = new();
    /// <summary>
    /// Reused for each event, so LogEvent has to clear it before filling it.
    /// </summary>
    private readonly List<AnalyticsParameter> _parameters = new();
    /// <summary>
    /// Stays null until a check ends with Available.
    /// </summary>
    private IAnalyticsService? app;
    private SdkPendingResult _state; // written by the dependency check's thread

    /// <summary>No value until the dependency check ended; then whether the service is available.</summary>
    public bool? IsInitialized => _state.Value;

    /// <summary>Raised once on the main thread when the service has its result, then cleared.</summary>
    public event Action? OnInitialized;

    /// <summary>Events waiting for the service (tests).</summary>
    internal int QueuedCount => _queuedEvents.Count;

    private static bool Debug => DataSdkManager.Analytics.IsDebugLogEnabled;

    public void Initialize(Action? onInitialized = null)
    {
        if (onInitialized is not null) OnInitialized += onInitialized;
        // Only a successful check ends here. After a failed one the value is false, so another
        // call runs the check again.
        if (IsInitialized == true)
        {
            if (Debug) SdkLogger.LogWarning("FirebaseManager: Firebase was previously initialized");
            // Nothing is checked again, but the handler added above still has to be raised, and it
            // too runs through the main thread queue.
            Complete();
            return;
        }
        if (Debug) SdkLogger.Log("FirebaseManager: Initializing");
        var service = MobileServices.Analytics;
        service.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                // Stored before the state is set: in the other order a caller could see true while
                // app is still null, and its event would go to the queue.
                app = service;
                service.ReportUncaughtExceptionsAsFatal();
                _state.Set(true);
            }
            else
            {
                _state.Set(false);
                SdkLogger.LogError("FirebaseManager: Could not resolve all Firebase dependencies: " + status);
            }
            // Runs after success and failure alike, so handlers have to read IsInitialized to tell
            // the two apart.
            Complete();
        });
    }

    public void LogEvent(string eventName, string paramName, object? paramValue, bool isParamHasNumber = false) =>
        LogEvent(eventName, new Dictionary<string, object?> { [paramName] = paramValue }, isParamHasNumber);

    /// <summary>
    /// The queue keeps a reference to the dictionary, so a caller that changes it before the replay
    /// changes the queued event too.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object?>? paramValues = null, bool isParamHasNumber = false)
    {
        if (IsInitialized != true || app is null)
        {
            if (Debug) SdkLogger.Log("FirebaseManager:LogEvent: Event is queued: " + SdkEventUtils.ConvertEventToString(eventName, paramValues));
            // Tested before the add: at a count of 100 one more event goes in, at 101 the new one
            // is dropped and the older ones stay.
            if (_queuedEvents.Count > LimitQueuedEvents)
                SdkLogger.LogWarning("FirebaseManager:LogEvent: QueuedEvents has reached the limit of " + LimitQueuedEvents);
            else
                _queuedEvents.Add(new QueuedEvent(eventName, paramValues));
            return;
        }
        if (Debug) SdkLogger.Log("FirebaseManager:LogEvent: " + SdkEventUtils.ConvertEventToString(eventName, paramValues));
        _parameters.Clear();
        if (paramValues is not null)
        {
            foreach (var (key, value) in paramValues)
            {
                // A null value leaves out its parameter; the event itself is still sent.
                if (value is null) continue;
                // With the flag set, int and long go as integers, float and double as numbers.
                // Other types, such as decimal or bool, become text even then.
                _parameters.Add(isParamHasNumber
                    ? value switch
                    {
                        int i => AnalyticsParameter.Integer(key, i),
                        long l => AnalyticsParameter.Integer(key, l),
                        float f => AnalyticsParameter.Number(key, f),
                        double d => AnalyticsParameter.Number(key, d),
                        _ => AnalyticsParameter.Text(key, Trim(Text(value))),
                    }
                    : AnalyticsParameter.Text(key, Trim(Text(value))));
            }
        }
        app.LogEvent(eventName, _parameters);
    }

    public void LogAdRevenue(double revenue, string currency, Ludrik.Data.AdNetwork adPlatform, string adSource,
        string adUnit, string adFormat)
    {
        // The flag makes the double revenue arrive as a number, while the string values still go
        // through Trim.
        LogEvent(SdkKeys.Event.AdImpression, new Dictionary<string, object?>
        {
            [SdkKeys.Event.ParamAdPlatform] = adPlatform.ToString(),
            [SdkKeys.Event.ParamAdSource] = adSource,
            [SdkKeys.Event.ParamAdUnitName] = adUnit,
            [SdkKeys.Event.ParamAdFormat] = adFormat,
            [SdkKeys.Event.ParamCurrency] = currency,
            [SdkKeys.Event.ParamValue] = revenue,
        }, isParamHasNumber: true);
    }

    public void SetUserProperty(string name, string value)
    {
        if (Debug) SdkLogger.Log("FirebaseManager:SetProperty: {" + name + ":" + value + "}");
        if (IsInitialized == true && app is not null) app.SetUserProperty(name, value);
        else SdkLogger.LogError("FirebaseManager:SetProperty: {" + name + ":" + value + "} was failed:  Firebase is not Initialized");
    }

    public void SetScreenView(string screenName, string screenClass = "")
    {
        if (Debug) SdkLogger.Log("FirebaseManager:SetScreenView: " + screenName);
        if (IsInitialized == true && app is not null)
        {
            app.LogEvent("screen_view",
            [
                AnalyticsParameter.Text("screen_class", string.IsNullOrEmpty(screenClass) ? "GameScreen" : screenClass),
                AnalyticsParameter.Text("screen_name", screenName),
            ]);
        }
        else
        {
            SdkLogger.LogError("FirebaseManager:SetScreenView: " + screenName + " was failed:  Firebase is not Initialized");
        }
    }

    /// <summary>Cuts a text above the limit to its first 64 characters after removing surrounding blanks.</summary>
    internal static string Trim(string text)
    {
        // Examples: 65 characters pass as they are, blanks included; 70 characters with 10
        // surrounding blanks become 60; 66 without blanks are cut to 64.
        if (text.Length <= LimitLengthParamValue) return text;
        string trimmed = text.Trim();
        return trimmed.Length > LimitLengthParamValue - 1 ? trimmed[..(LimitLengthParamValue - 1)] : trimmed;
    }

    /// <summary>
    /// The invariant culture gives 1.5 as "1.5" on a device whose language writes a decimal comma.
    /// </summary>
    private static string Text(object value) =>
        value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value.ToString() ?? "";

    private void Complete()
    {
        if (Debug) SdkLogger.Log("FirebaseManager: Initialization " + (IsInitialized == true ? "succeeded" : "failed"));
        MainThreadExecutor.Execute(() =>
        {
            // The event is cleared before the handlers run, so one that a handler adds meanwhile
            // is kept for the next completion.
            var handlers = OnInitialized;
            OnInitialized = null;
            handlers?.Invoke();
            // Comes after the handlers, so events they log reach the service ahead of the queued
            // ones.
            ReplayQueue();
        });
    }

    private void ReplayQueue()
    {
        // After a failed check the queue is left as it is, ready for a later successful one.
        if (IsInitialized != true) return;
        // Works on a copy because LogEvent can add to _queuedEvents, and changing a list while
        // looping over it throws.
        var copy = _queuedEvents.ToArray();
        _queuedEvents.Clear();
        foreach (var queued in copy) LogEvent(queued.EventName, queued.Params);
    }
}
