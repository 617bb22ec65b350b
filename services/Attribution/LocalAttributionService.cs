/*
 * Simulates an attribution client by writing calls to ServiceJournal and answering Start through
 * ServiceCalls. Init stores the listener that Start's delayed answer later reads, so Init has to
 * run before that answer for conversion data to arrive. A successful start leads to a second
 * delayed answer carrying the conversion data, while a failed one only reports false.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoZoo.Services;

/// <summary>
/// Stand-in attribution service: journals its configuration, start, events and revenue; after the start it sends
/// organic conversion data to the listener on a worker thread.
/// </summary>
public sealed class LocalAttributionService : IAttributionService
{
    private const string Service = "attribution";
    private IAttributionListener? _listener;

    /// <inheritdoc />
    public void SetDebug(bool debug) => ServiceJournal.Record(Service, "set_debug", [new("debug", debug)]);

    /// <inheritdoc />
    public void Init(string devKey, string appId, IAttributionListener listener)
    {
        _listener = listener;
        // The key is a secret: only whether one was given is journaled.
        ServiceJournal.Record(Service, "init", [new("dev_key_set", devKey.Length > 0), new("app_id", appId)]);
    }

    /// <inheritdoc />
    public void EnableConsentStringCollection(bool enable) =>
        ServiceJournal.Record(Service, "enable_consent_string_collection", [new("enable", enable)]);

    /// <inheritdoc />
    public void Start(Action<bool>? onStarted = null)
    {
        ServiceJournal.Record(Service, "start");
        ServiceCalls.Answer(CallKinds.AttributionStart, () =>
        {
            onStarted?.Invoke(true);
            // Read when the start answer arrives, not when Start is called. The local copy keeps
            // both conversion callbacks on the same listener even if Init runs again meanwhile.
            var listener = _listener;
            if (listener is null) return;
            // This latency begins after the start answer: with the defaults, 150 ms and then 300
            // ms put the conversion data about 450 ms after Start.
            ServiceCalls.Answer(CallKinds.AttributionConversion,
                () => listener.OnConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":true}"),
                listener.OnConversionDataFail);
        }, _ => onStarted?.Invoke(false));
    }

    /// <inheritdoc />
    public void LogEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        // Sized exactly, with slot 0 for the name: two values give three slots, filled at 1 and 2.
        // RecordOwned keeps this array without copying, so it must not be changed afterwards.
        var array = new KeyValuePair<string, object?>[values.Count + 1];
        array[0] = new("name", name);
        int i = 1;
        foreach (var (key, value) in values) array[i++] = new(key, value);
        ServiceJournal.RecordOwned(Service, "log_event", array);
    }

    /// <inheritdoc />
    public void LogAdRevenue(string monetizationNetwork, MediationNetwork mediationNetwork, string currency,
        double revenue, IReadOnlyDictionary<string, string> additionalParameters)
    {
        var list = new List<KeyValuePair<string, object?>>
        {
            new("monetization_network", monetizationNetwork), new("mediation_network", mediationNetwork.ToString()),
            new("currency", currency), new("revenue", revenue),
        };
        // Added one by one because pairs with string values do not convert to pairs with object
        // values.
        foreach (var (key, value) in additionalParameters) list.Add(new(key, value));
        ServiceJournal.Record(Service, "log_ad_revenue", list);
    }

    /// <inheritdoc />
    public void Log(string tag, string text) => ServiceJournal.Record(Service, "log", [new("tag", tag), new("text", text)]);

    /// <inheritdoc />
    public IReadOnlyDictionary<string, object?> ParseConversionData(string text)
    {
        try
        {
            // Values become text whatever their JSON type: true turns into "True", and a nested
            // object into its JSON text. Malformed text or a root that is not an object gives an
            // empty dictionary.
            return JObject.Parse(text).Properties().ToDictionary(p => p.Name, p => (object?)p.Value.ToString());
        }
        catch (JsonException)
        {
            return new Dictionary<string, object?>();
        }
    }
}
