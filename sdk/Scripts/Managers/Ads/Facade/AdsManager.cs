using System.Globalization;
using System.Collections;
using EchoEngine;
using Ludrik.Data;

/// <summary>
/// The advert facade: the one entry point through which the game and the SDK's widgets ask for adverts. It picks
/// the network manager of each format from the settings, runs the advert start-up after consent, tracks whether a
/// full-screen advert is on screen and when interstitials and rewarded adverts were last seen, and runs the
/// return-to-app advert. Almost everything is static and forwards to the registered instance.
/// </summary>
public sealed partial class AdsManager : SdkMonoSingleton<AdsManager>, IAdsStartup
{
    private AdmobNetworkManager? _admobManager;
    private IronSourceNetworkManager? _ironSourceManager;
    private MaxNetworkManager? _maxManager;
    private BannerBackground? _bannerBackgroundCover;
    private BannerCollapsiable? _bannerCollapsible;
    private AdBreak? _adBreak;

    private AbstractNetworkManager? _bannerNetwork, _intersNetwork, _rewardNetwork, _openAdNetwork, _nativeNetwork;

    private static bool? s_isInitialized;

    private bool _isShowingFullAd;
    private float _timeAppPaused = AdClock.Never;
    private bool _isReturnOpenAdShowing;
    private bool _isPreloadAdsStarted;
    private float _lastIntersDisplayedTime = AdClock.Never;
    private float _lastRewardDisplayedTime = AdClock.Never;
    private bool _isStartupRunning;

    /// <summary>No value until the advert start-up ends; then whether every network manager answered in time.</summary>
    public static bool? IsInitialized
    {
        get => s_isInitialized;
        private set => s_isInitialized = value;
    }

    /// <summary>Gate of the return-to-app advert; the game opens it when the splash hands over.</summary>
    public static bool IsCanShowBackOpenAd { get; set; }

    /// <summary>Raised once when the advert start-up ends, then emptied. Adding and removing are atomic, as for every
    /// field-like event, so any thread may subscribe.</summary>
    public static event Action? OnInitialized;

    public static float LastIntersDisplayedTime => Instance?._lastIntersDisplayedTime ?? AdClock.Never;
    public static float LastRewardDisplayedTime => Instance?._lastRewardDisplayedTime ?? AdClock.Never;

    /// <summary>Whether a full-screen advert is (or was just) on screen.</summary>
    public static bool IsShowingFullAd => Instance?._isShowingFullAd ?? false;

    /// <summary>Sets the managers and widgets the facade works with (the scene's references) and picks the
    /// manager of each format again.</summary>
    public void Bind(MaxNetworkManager? max, AdmobNetworkManager? admob, IronSourceNetworkManager? ironSource,
        BannerBackground? bannerBackground, BannerCollapsiable? bannerCollapsible, AdBreak? adBreak)
    {
        _maxManager = max;
        _admobManager = admob;
        _ironSourceManager = ironSource;
        _bannerBackgroundCover = bannerBackground;
        _bannerCollapsible = bannerCollapsible;
        _adBreak = adBreak;
        ResolveNetworks();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _timeAppPaused = AdClock.Never;
        ResolveNetworks();
        _lastIntersDisplayedTime = _lastRewardDisplayedTime = AdClock.Never;
    }

    private void ResolveNetworks()
    {
        _bannerNetwork = GetNetworkManager(DataSdkManager.IaaSettings.BannerNetwork);
        _intersNetwork = GetNetworkManager(DataSdkManager.IaaSettings.IntersNetwork);
        _rewardNetwork = GetNetworkManager(DataSdkManager.IaaSettings.RewardNetwork);
        _openAdNetwork = GetNetworkManager(DataSdkManager.IaaSettings.OpenAdNetwork);
        _nativeNetwork = GetNetworkManager(DataSdkManager.IaaSettings.NativeNetwork);
    }

    public AbstractNetworkManager? GetNetworkManager(AdNetwork network) => network switch
    {
        AdNetwork.Admob => _admobManager,
        AdNetwork.IronSource => _ironSourceManager,
        AdNetwork.AppLovin => _maxManager,
        _ => null,
    };

    /// <summary>Starts the advert start-up (once); a callback given after it ended runs at once.</summary>
    public void Initialize(Action? onInitialized = null)
    {
        if (onInitialized is not null) OnInitialized += onInitialized;
        if (IsInitialized == true)
        {
            RaiseInitialized();
            return;
        }
        SdkLogger.Log("AdsManager: Initializing");
        if (_isStartupRunning) return;
        _isStartupRunning = true;
        StartRoutine(CoInitialize());
    }

    private static void RaiseInitialized() => Interlocked.Exchange(ref OnInitialized, null)?.Invoke();

    private IEnumerator CoInitialize()
    {
        SubscribeDisplayHandlers();
        var step = new WaitForSeconds(0.1f);
        for (float t = 3f; t > 0f && DataSdkManager.IsSdkAutoAtt && !AppTrackingManager.IsRequestAuthorized; t -= 0.1f) yield return step;
        // No advert is requested before the user's consent allows it, however long the form stays up.
        while (DataSdkManager.IsSdkAutoUmp && !GoogleUmpManager.CanRequestAds) yield return step;
        _admobManager?.Initialize(null);
        _maxManager?.Initialize(null);
        _ironSourceManager?.Initialize(null);
        for (float t = 10f; t > 0f && !AllNetworksAnswered(); t -= 0.1f) yield return step;
        for (float t = 5f; t > 0f && !RemoteConfigManager.IsInitialized.HasValue; t -= 0.1f) yield return step;
        IsInitialized = AllNetworksAnswered();
        _isStartupRunning = false;
        RaiseInitialized();
        SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "AdsManager: Initialized - {0} {1} {2}",
            Print(_admobManager), Print(_maxManager), Print(_ironSourceManager)));
        if (DataSdkManager.IaaSettings.IsAutoPreloadEnabled) PreloadAllAds();
    }

    // A missing manager has nothing to wait for.
    private bool AllNetworksAnswered() =>
        (_admobManager?.IsInitialized.HasValue ?? true) && (_maxManager?.IsInitialized.HasValue ?? true) &&
        (_ironSourceManager?.IsInitialized.HasValue ?? true);

    private static string Print(AbstractNetworkManager? manager) =>
        manager?.IsInitialized is { } value ? (value ? "True" : "False") : "";

    private void SubscribeDisplayHandlers()
    {
        if (DataSdkManager.IaaSettings.IsUseTrackingDefault)
            AdsManagerTrackingEvent.Initialize(
                DataSdkManager.IaaSettings.BannerNetwork != AdNetwork.None,
                DataSdkManager.IaaSettings.IntersNetwork != AdNetwork.None,
                DataSdkManager.IaaSettings.RewardNetwork != AdNetwork.None,
                DataSdkManager.IaaSettings.OpenAdNetwork != AdNetwork.None,
                DataSdkManager.IaaSettings.NativeNetwork != AdNetwork.None);
        if (DataSdkManager.IaaSettings.OpenAdNetwork != AdNetwork.None)
        {
            AdsManagerCallbacks.OpenAd.OnDisplayEvent += OnFullAdDisplay;
            AdsManagerCallbacks.OpenAd.OnDisplayCompletedEvent += OnFullAdCompleted;
        }
        if (DataSdkManager.IaaSettings.IntersNetwork != AdNetwork.None)
        {
            AdsManagerCallbacks.Interstitial.OnDisplayEvent += OnFullAdDisplay;
            AdsManagerCallbacks.Interstitial.OnDisplayCompletedEvent += OnFullAdCompleted;
            AdsManagerCallbacks.Interstitial.OnDisplayedEvent += OnInterstitialDisplayed;
        }
        if (DataSdkManager.IaaSettings.RewardNetwork != AdNetwork.None)
        {
            AdsManagerCallbacks.Rewarded.OnDisplayEvent += OnFullAdDisplay;
            AdsManagerCallbacks.Rewarded.OnDisplayCompletedEvent += OnRewardedCompleted;
        }
    }

    protected override void OnDestroyed()
    {
        AdsManagerCallbacks.OpenAd.OnDisplayEvent -= OnFullAdDisplay;
        AdsManagerCallbacks.OpenAd.OnDisplayCompletedEvent -= OnFullAdCompleted;
        AdsManagerCallbacks.Interstitial.OnDisplayEvent -= OnFullAdDisplay;
        AdsManagerCallbacks.Interstitial.OnDisplayCompletedEvent -= OnFullAdCompleted;
        AdsManagerCallbacks.Interstitial.OnDisplayedEvent -= OnInterstitialDisplayed;
        AdsManagerCallbacks.Rewarded.OnDisplayEvent -= OnFullAdDisplay;
        AdsManagerCallbacks.Rewarded.OnDisplayCompletedEvent -= OnRewardedCompleted;
    }

    private void OnFullAdDisplay(AdData data) => _isShowingFullAd = true;

    private void OnFullAdCompleted(AdData data, AdShowStatus status) => StartRoutine(CoResetTimeShowFullAd());

    private IEnumerator CoResetTimeShowFullAd()
    {
        yield return new WaitForSeconds(0.5f);
        ResetTimeShowFullAd();
    }

    private void ResetTimeShowFullAd() => _isShowingFullAd = false;

    private void OnInterstitialDisplayed(AdData data) => _lastIntersDisplayedTime = AdClock.Now;

    private void OnRewardedCompleted(AdData data, AdShowStatus status, bool isRewardEarned)
    {
        _isShowingFullAd = true;
        if (status == AdShowStatus.ShowOk && isRewardEarned) _lastRewardDisplayedTime = AdClock.Now;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (DataSdkManager.IaaSettings.IsDebugLogEnabled) SdkLogger.Log(paused ? "Game Pause" : "Game Resume");
        if (paused)
        {
            _timeAppPaused = AdClock.Now;
            return;
        }
        CheckReturnOpenAd();
        _isShowingFullAd = false;
    }

    /// <summary>Forgets the facade's static state; for a fresh run of the advert layer in the same process.</summary>
    internal static void ResetStatics()
    {
        s_isInitialized = null;
        OnInitialized = null;
        IsCanShowBackOpenAd = false;
        AdsManagerCallbacks.ClearAll();
    }
}
