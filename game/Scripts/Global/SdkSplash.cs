/*
 * Answers SplashCtrl's questions from the SDK's static managers and delegates the consent popup to
 * SdkGameAds. The splash advert follows a fixed order: PrepareSplashAd picks a unit and starts its
 * load, IsSplashAdReady is polled, then ShowSplashAd shows it. These share the chosen name and two
 * advert fields, of which at most one is set.
 */
using Ludrik.Data;

/// <summary>
/// The splash's view of the SDK: remote configuration and the user's age consent from the SDK, the consent MREC and
/// the splash advert (an open advert or an interstitial) from its advert facade.
/// </summary>
public sealed class SdkSplash : ISplashSdk
{
    private AbstractOpenAd? _openAd;
    private AbstractInterstitial? _interstitial;
    private string _chosen = "";

    /// <summary>
    /// Without an advert layer this is false rather than null, so the splash does not wait for an
    /// answer that cannot come.
    /// </summary>
    public bool? AdsInitialized => GameAds.Current is GameAds.NoAds ? false : AdsManager.IsInitialized;

    public bool? RemoteConfigInitialized => RemoteConfigManager.IsInitialized;

    /// <summary>
    /// Due only while the stored answer is missing and the remote switch is on, with true passed as
    /// the switch's fallback.
    /// </summary>
    public bool IsAgeConsentDue => !DataSdkManager.UserData.IsAgeConsentSubmited &&
                                   RemoteConfigManager.GetBoolean("app_age_consent_active", true);

    public bool HasConsentMrec => AdsManager.GetMRecByName(MrecName) is not null;
    public void LoadConsentMrec() => AdsManager.LoadMRec(MrecName);
    public bool ShowAgeConsent(Action onSubmitted) => SdkGameAds.ShowAgeConsent(onSubmitted);
    public void HideAgeConsent() => SdkGameAds.HideAgeConsent();
    public void SetCanShowBackOpenAd(bool allowed) => AdsManager.IsCanShowBackOpenAd = allowed;
    public void PreloadPrefabResources() => DataSdkManager.PreloadPrefabResources();

    public bool PrepareSplashAd()
    {
        // Drops the previous choice first, so a failed preparation leaves nothing for
        // IsSplashAdReady to report.
        _openAd = null;
        _interstitial = null;
        if (!AdsManager.IsShowSplashAd(out var kind, out string name) || AdsManager.IsInitialized != true) return false;
        _chosen = name;
        if (kind == AdUnitType.OpenAd) _openAd = AdsManager.GetOpenAdByName(name);
        else if (kind == AdUnitType.Interstitial) _interstitial = AdsManager.GetInterstitialByName(name);
        // Another advert kind, or a name the lookup does not find, leaves both fields null and
        // ends in false with no load started.
        if (_openAd is not null) AdsManager.LoadOpenAd(name);
        else if (_interstitial is not null) AdsManager.LoadInterstitial(name);
        else return false;
        return true;
    }

    public bool IsSplashAdReady => _openAd?.IsReadyToShow == true || _interstitial?.IsReadyToShow == true;

    /// <summary>
    /// When this returns false nothing was shown and onDone is not called. The result status is
    /// ignored, so onDone runs however the advert ends.
    /// </summary>
    public bool ShowSplashAd(Action onDone)
    {
        if (_openAd is { IsReadyToShow: true })
            AdsManager.ShowOpenAd("splash_loading", _chosen, _ => onDone());
        else if (_interstitial is { IsReadyToShow: true })
            AdsManager.ShowInterstitialImmediately("splash_loading", _chosen, _ => onDone());
        else return false;
        return true;
    }

    public void PreloadAds() => AdsManager.PreloadAdsManually();

    /// <summary>The MREC unit of the splash and its age question.</summary>
    internal static string MrecName => string.IsNullOrEmpty(DataSdkManager.IaaSettings.SplashMRecAdName)
        ? GlobalManager.AdMrecRightName
        : DataSdkManager.IaaSettings.SplashMRecAdName!;
}
