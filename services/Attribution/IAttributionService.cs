namespace EchoZoo.Services;

/// <summary>The mediation network an advert revenue came through, as the attribution service names it.</summary>
public enum MediationNetwork
{
    GoogleAdMob,
    IronSource,
    ApplovinMax,
    Custom,
}

/// <summary>Receives the attribution service's conversion and app-open data (on any thread).</summary>
public interface IAttributionListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>The attribution service: configuration, start, events and advert revenue.</summary>
public interface IAttributionService
{
    /// <summary>Turns the service's own debug output on or off.</summary>
    void SetDebug(bool debug);

    /// <summary>Configures the service; nothing is sent before <see cref="Start"/>.</summary>
    void Init(string devKey, string appId, IAttributionListener listener);

    /// <summary>Lets the service collect the consent string of the consent platform.</summary>
    void EnableConsentStringCollection(bool enable);

    /// <summary>Starts the service; <paramref name="onStarted"/> runs (on any thread) once it has started.</summary>
    void Start(Action<bool>? onStarted = null);

    /// <summary>Sends an in-app event.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Reports one advert impression's revenue.</summary>
    void LogAdRevenue(string monetizationNetwork, MediationNetwork mediationNetwork, string currency, double revenue,
        IReadOnlyDictionary<string, string> additionalParameters);

    /// <summary>Writes a line to the service's own log.</summary>
    void Log(string tag, string text);

    /// <summary>Parses conversion data as the service does.</summary>
    IReadOnlyDictionary<string, object?> ParseConversionData(string text);
}
