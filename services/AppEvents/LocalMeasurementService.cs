namespace EchoZoo.Services;

/// <summary>
/// Stand-in second app-events service: initialises after its latency (failing with code 1 and the set message
/// when told to) and journals every call; the access token is never journaled.
/// </summary>
public sealed class LocalMeasurementService : IMeasurementService
{
    private const string Service = "measurement";

    /// <inheritdoc />
    public void Init(MeasurementConfig config, Action<bool, int, string> onDone)
    {
        ServiceJournal.Record(Service, "init",
        [
            new("app_identifier", config.AppIdentifier), new("app_ids", config.AppIds),
            new("access_token_set", config.AccessToken.Length > 0), new("low_performance", config.LowPerformance),
            new("debug_mode", config.DebugMode), new("log_level", config.LogLevel),
        ]);
        ServiceCalls.Answer(CallKinds.MeasurementInit, () => onDone(true, 0, "success"), message => onDone(false, 1, message));
    }

    /// <inheritdoc />
    public void Identify(string externalId, string name, string phone, string email) =>
        ServiceJournal.Record(Service, "identify", [new("external_id", externalId), new("name", name)]);

    /// <inheritdoc />
    public void TrackAdRevenue(IReadOnlyDictionary<string, object?> properties, string eventId)
    {
        var list = new List<KeyValuePair<string, object?>>(properties.Count + 1) { new("event_id", eventId) };
        list.AddRange(properties);
        ServiceJournal.Record(Service, "ad_revenue", list);
    }

    /// <inheritdoc />
    public void TrackStandard(string eventName, string eventId) =>
        ServiceJournal.Record(Service, "standard_event", [new("name", eventName), new("event_id", eventId)]);
}
