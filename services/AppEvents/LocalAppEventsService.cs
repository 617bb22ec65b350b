/*
 * Journals each app-event call under one service name without sending anything. Only Init is
 * answered later, through ServiceCalls; the other calls finish once recorded.
 */
namespace EchoZoo.Services;

/// <summary>Stand-in social app-events service: initialises after its latency and journals every call.</summary>
public sealed class LocalAppEventsService : IAppEventsService
{
    private const string Service = "app_events";
    private volatile bool _initialized;

    /// <inheritdoc />
    public bool IsInitialized => _initialized;

    /// <inheritdoc />
    public void Init(Action onInitialized)
    {
        ServiceJournal.Record(Service, "init");
        ServiceCalls.Answer(CallKinds.AppEventsInit, () =>
        {
            // Set before the callback, so code run from it already sees IsInitialized as true. On
            // failure the callback still runs but the flag stays false.
            _initialized = true;
            onInitialized();
        }, _ => onInitialized());
    }

    /// <inheritdoc />
    public void ActivateApp() => ServiceJournal.Record(Service, "activate_app");

    /// <inheritdoc />
    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters)
    {
        // The fixed entries come first, so a lookup by "name" finds the event's name even if
        // parameters repeats that key.
        var list = new List<KeyValuePair<string, object?>>(parameters.Count + 2) { new("name", name), new("value_to_sum", valueToSum) };
        list.AddRange(parameters);
        ServiceJournal.Record(Service, "log_app_event", list);
    }

    /// <inheritdoc />
    public void SetAdvertiserIdCollection(bool enabled) =>
        ServiceJournal.Record(Service, "set_advertiser_id_collection", [new("enabled", enabled)]);
}
