namespace EchoZoo.Services;

/// <summary>
/// The services the SDK talks to. Each starts as the local stand-in; a real client replaces one by setting its
/// property. <see cref="Reset"/> puts fresh stand-ins and the game's scheduler back and rereads the settings (tests).
/// </summary>
public static partial class MobileServices
{
    private static IConsentPlatform? s_consent;
    private static IAnalyticsService? s_analytics;
    private static IRemoteConfigService? s_remoteConfig;
    private static IAttributionService? s_attribution;
    private static IAppEventsService? s_appEvents;
    private static IMeasurementService? s_measurement;
    private static IPlatformBridge? s_platform;
    private static IBrowser? s_browser;
    private static volatile IServiceScheduler s_scheduler = WorkerServiceScheduler.Shared;

    /// <summary>When and on which thread the stand-ins answer: worker threads after real delays unless a headless
    /// run steps them with the engine's clock (<see cref="SteppedServiceScheduler"/>).</summary>
    public static IServiceScheduler Scheduler
    {
        get => s_scheduler;
        set => s_scheduler = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The consent platform.</summary>
    public static IConsentPlatform Consent { get => s_consent ??= new LocalConsentPlatform(); set => s_consent = value; }

    /// <summary>Analytics with crash reporting.</summary>
    public static IAnalyticsService Analytics { get => s_analytics ??= new LocalAnalyticsService(); set => s_analytics = value; }

    /// <summary>Remote configuration.</summary>
    public static IRemoteConfigService RemoteConfig { get => s_remoteConfig ??= new LocalRemoteConfigService(); set => s_remoteConfig = value; }

    /// <summary>The attribution service.</summary>
    public static IAttributionService Attribution { get => s_attribution ??= new LocalAttributionService(); set => s_attribution = value; }

    /// <summary>The social app-events service.</summary>
    public static IAppEventsService AppEvents { get => s_appEvents ??= new LocalAppEventsService(); set => s_appEvents = value; }

    /// <summary>The second app-events service.</summary>
    public static IMeasurementService Measurement { get => s_measurement ??= new LocalMeasurementService(); set => s_measurement = value; }

    /// <summary>The platform bridge.</summary>
    public static IPlatformBridge Platform { get => s_platform ??= new LocalPlatformBridge(); set => s_platform = value; }

    /// <summary>The store page and the browser.</summary>
    public static IBrowser Browser { get => s_browser ??= new LocalBrowser(); set => s_browser = value; }

    /// <summary>Fresh stand-ins everywhere on the game's scheduler, settings reread from the data folder, the
    /// journal's memory emptied.</summary>
    public static void Reset()
    {
        s_scheduler = WorkerServiceScheduler.Shared;
        s_consent = null;
        s_analytics = null;
        s_remoteConfig = null;
        s_attribution = null;
        s_appEvents = null;
        s_measurement = null;
        s_platform = null;
        s_browser = null;
        ResetOthers();
        ServiceSettings.Reload();
        ServiceJournal.Clear();
    }

    // Further stand-ins (in their own files) forget their instances here.
    static partial void ResetOthers();
}
