namespace EchoZoo.Services;

/// <summary>
/// The ad-mediation service's client: start-up, loads, shows and readiness of full-screen adverts, banner and MREC
/// views, and one group of notifications per format. Calls are made on the main thread; notifications may come
/// on another thread.
/// </summary>
public interface IMediationClient
{
    /// <summary>Raised once the service has started.</summary>
    event Action<MediationConfiguration>? SdkInitialized;

    bool IsInitialized { get; }
    MediationConfiguration? Configuration { get; }

    MediationFormatEvents Events(MediationFormat format);

    void Initialize();
    void ShowMediationDebugger();

    void LoadAppOpenAd(string adUnitId);
    void ShowAppOpenAd(string adUnitId);
    bool IsAppOpenAdReady(string adUnitId);

    void LoadInterstitial(string adUnitId);
    void ShowInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    void ShowRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Creates a banner view at a preset place and starts loading it.</summary>
    void CreateBanner(string adUnitId, MediationAdViewPosition position);
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);
    void StartBannerAutoRefresh(string adUnitId);
    void StopBannerAutoRefresh(string adUnitId);

    /// <summary>Creates an MREC view at a preset place and starts loading it.</summary>
    void CreateMRec(string adUnitId, MediationAdViewPosition position);
    /// <summary>Creates an MREC view with its top-left corner at a point in dp and starts loading it.</summary>
    void CreateMRec(string adUnitId, float xDp, float yDp);
    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);
    void DestroyMRec(string adUnitId);
    void StartMRecAutoRefresh(string adUnitId);
    void StopMRecAutoRefresh(string adUnitId);

    /// <summary>Height in dp of an adaptive banner of the width in dp; -1 means the full screen width.</summary>
    float GetAdaptiveBannerHeight(float widthDp);

    /// <summary>Pixels per dp of the screen.</summary>
    float ScreenDensity { get; }
}
