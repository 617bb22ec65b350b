namespace EchoZoo.Services;

/// <summary>
/// The call kinds a stand-in answers after a latency, as named in "services.json". Each default answers in well
/// under a second; see <see cref="ServiceSettings.Defaults"/>.
/// </summary>
public static class CallKinds
{
    /// <summary>Consent information update.</summary>
    public const string ConsentUpdate = "consent.update";

    /// <summary>Loading (and, when required, showing) the consent form.</summary>
    public const string ConsentForm = "consent.form";

    /// <summary>The privacy-options form.</summary>
    public const string ConsentPrivacyForm = "consent.privacy_form";

    /// <summary>The analytics service's dependency check.</summary>
    public const string AnalyticsDependencies = "analytics.dependencies";

    /// <summary>Handing the remote-configuration defaults over.</summary>
    public const string RemoteDefaults = "remote.defaults";

    /// <summary>Fetching remote values.</summary>
    public const string RemoteFetch = "remote.fetch";

    /// <summary>Activating fetched remote values.</summary>
    public const string RemoteActivate = "remote.activate";

    /// <summary>The attribution service's start.</summary>
    public const string AttributionStart = "attribution.start";

    /// <summary>The attribution service's conversion-data callback after its start.</summary>
    public const string AttributionConversion = "attribution.conversion";

    /// <summary>The social app-events service's initialisation.</summary>
    public const string AppEventsInit = "app_events.init";

    /// <summary>The second app-events service's initialisation.</summary>
    public const string MeasurementInit = "measurement.init";
}
