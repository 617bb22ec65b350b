using System.Collections;
using EchoEngine;

/// <summary>
/// The SDK root: settles consent and the tracking permission, then starts analytics (with attribution), remote
/// configuration, adverts and the two app-events services, in that order and without waiting between them.
/// </summary>
public sealed class LudrikSDK : SdkMonoSingleton<LudrikSDK>
{
    /// <summary>Seconds the start waits for the consent platform's answer.</summary>
    public const float ConsentWaitSeconds = 5f;

    [SerializeField] internal AnalyticsManager? _analyticsManager;
    [SerializeField] internal AppTrackingManager? _appTrackingManager;
    [SerializeField] internal GoogleUmpManager? _googleUmpManager;
    [SerializeField] internal RemoteConfigManager? _remoteConfigManager;
    [SerializeField] internal FacebookManager? _facebookManager;
    [SerializeField] internal TiktokManager? _tiktokManager;
    internal IAdsStartup? _adsManager;
    private volatile bool _consentAnswered;

    /// <summary>Raised on the main thread right after the services were started (tests and tools).</summary>
    public static event Action? OnServicesStarted;

    internal static void ResetState() => OnServicesStarted = null;

    /// <summary>Starts the start-up (for a set-up with automatic start switched off). Each call starts a new run.</summary>
    public void InitSDK() => StartRoutine(CoInitSDK());

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (DataSdkManager.IsSdkAutoInit) InitSDK();
    }

    internal IEnumerator CoInitSDK()
    {
        yield return new WaitForEndOfFrame();
        yield return null;
        yield return null;

        _consentAnswered = false;
        if (DataSdkManager.IsSdkAutoUmp) GoogleUmpManager.UpdateConsentStatus(() => _consentAnswered = true);
        if (DataSdkManager.IsSdkAutoAtt && !AppTrackingManager.IsRequestAuthorized) _appTrackingManager?.RequestAuthorization();

        if (DataSdkManager.IsSdkAutoUmp)
        {
            for (float left = ConsentWaitSeconds; left > 0 && (!_consentAnswered || !AppTrackingManager.IsRequestAuthorized); left -= 0.05f)
                yield return new WaitForSeconds(0.05f);
            if (!AppTrackingManager.IsAttAccepted) GoogleUmpManager.CanRequestAds = true;
            if (!GoogleUmpManager.CanRequestAds) GoogleUmpManager.LoadShowConsent();
        }

        _analyticsManager?.Initialize();
        _remoteConfigManager?.Initialize();
        _adsManager?.Initialize();
        _facebookManager?.Initialize();
        _tiktokManager?.Initialize();
        OnServicesStarted?.Invoke();
    }
}
