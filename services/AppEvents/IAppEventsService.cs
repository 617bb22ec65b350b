namespace EchoZoo.Services;

/// <summary>The social app-events service: initialisation, activation and app events.</summary>
public interface IAppEventsService
{
    /// <summary>Whether the service has been initialised.</summary>
    bool IsInitialized { get; }

    /// <summary>Initialises the service; <paramref name="onInitialized"/> runs (on any thread) when it has tried.</summary>
    void Init(Action onInitialized);

    /// <summary>Marks the app as active (a session start for the service).</summary>
    void ActivateApp();

    /// <summary>Logs an app event with an optional value to sum.</summary>
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Switches the collection of the advertiser id.</summary>
    void SetAdvertiserIdCollection(bool enabled);
}

/// <summary>Configuration of the second app-events service.</summary>
/// <param name="AppIdentifier">The application identifier.</param>
/// <param name="AppIds">The service's app ids, joined with ",".</param>
/// <param name="AccessToken">The access token; empty when none is set.</param>
/// <param name="LowPerformance">The device counts as low-performance.</param>
/// <param name="DebugMode">The service's debug mode.</param>
/// <param name="LogLevel">"info" or "warning".</param>
public sealed record MeasurementConfig(string AppIdentifier, string AppIds, string AccessToken, bool LowPerformance,
    bool DebugMode, string LogLevel);

/// <summary>The second app-events service: initialisation, identification, advert revenue and standard events.</summary>
public interface IMeasurementService
{
    /// <summary>Initialises the service; <paramref name="onDone"/> gets (success, code, message) on any thread.</summary>
    void Init(MeasurementConfig config, Action<bool, int, string> onDone);

    /// <summary>Identifies the install.</summary>
    void Identify(string externalId, string name, string phone, string email);

    /// <summary>Sends the advert-revenue event with its properties.</summary>
    void TrackAdRevenue(IReadOnlyDictionary<string, object?> properties, string eventId);

    /// <summary>Sends a standard event without properties.</summary>
    void TrackStandard(string eventName, string eventId);
}
