namespace EchoZoo.Services;

/// <summary>Result of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>One event parameter: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    /// <summary>A text parameter.</summary>
    public static AnalyticsParameter Text(string name, string value) => new(name, value);

    /// <summary>An integer parameter.</summary>
    public static AnalyticsParameter Integer(string name, long value) => new(name, value);

    /// <summary>A floating-point parameter.</summary>
    public static AnalyticsParameter Number(string name, double value) => new(name, value);
}

/// <summary>The analytics service with its crash reporting. The dependency check may answer on any thread.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and fixes) what the service needs; <paramref name="onDone"/> gets the result.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> onDone);

    /// <summary>Reports uncaught exceptions as fatal crashes from now on.</summary>
    void ReportUncaughtExceptionsAsFatal();

    /// <summary>Logs an event with its parameters (none for an empty list); the list may be reused after the call.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string value);
}
