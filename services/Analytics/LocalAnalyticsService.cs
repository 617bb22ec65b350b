/*
 * Implements the analytics interface by writing each call to ServiceJournal. Only the dependency
 * check has a result to report, and it gets that through ServiceCalls.
 */
namespace EchoZoo.Services;

/// <summary>Stand-in analytics service: journals every event and property; the dependency check follows the settings.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    private const string Service = "analytics";

    /// <inheritdoc />
    public void CheckAndFixDependencies(Action<DependencyStatus> onDone)
    {
        ServiceJournal.Record(Service, "check_dependencies");
        // One of two callbacks reports the outcome: the first gives Available, the other drops its
        // argument and gives UnavailableOther, so the remaining statuses never come from here.
        ServiceCalls.Answer(CallKinds.AnalyticsDependencies,
            () => onDone(DependencyStatus.Available),
            _ => onDone(DependencyStatus.UnavailableOther));
    }

    /// <inheritdoc />
    public void ReportUncaughtExceptionsAsFatal() => ServiceJournal.Record("crash_reporting", "report_uncaught_as_fatal");

    /// <inheritdoc />
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // The extra slot holds the event name: an event with two parameters fills three entries,
        // the name at 0 and the parameters at 1 and 2. A new array per call also lets the caller
        // reuse its list, as the interface promises.
        var values = new KeyValuePair<string, object?>[parameters.Count + 1];
        values[0] = new("name", name);
        for (int i = 0; i < parameters.Count; i++) values[i + 1] = new(parameters[i].Name, parameters[i].Value);
        ServiceJournal.RecordOwned(Service, "log_event", values);
    }

    /// <inheritdoc />
    public void SetUserProperty(string name, string value) =>
        ServiceJournal.Record(Service, "set_user_property", [new("name", name), new("value", value)]);
}
