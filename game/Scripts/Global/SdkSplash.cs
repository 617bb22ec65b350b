/// <summary>
/// The splash's view of the SDK: remote configuration and the user's age consent from the SDK, adverts through the
/// advert layer the game uses.
/// </summary>
public sealed class SdkSplash : ISplashSdk
{
    public bool? AdsInitialized => GameAds.Current is GameAds.NoAds ? false : AdsStartupAnswer?.Invoke();

    /// <summary>The advert layer's start-up answer; set with the advert layer.</summary>
    public static Func<bool?>? AdsStartupAnswer { get; set; }

    public bool? RemoteConfigInitialized => RemoteConfigManager.IsInitialized;

    public bool IsAgeConsentDue => !DataSdkManager.UserData.IsAgeConsentSubmited &&
                                   RemoteConfigManager.GetBoolean("app_age_consent_active", true) &&
                                   AgeConsent is not null;

    /// <summary>Shows the age-consent popup with its MREC; set where the popup and the advert layer exist.</summary>
    public static Func<Action, bool>? AgeConsent { get; set; }

    /// <summary>Hides the popup and its MREC.</summary>
    public static Action? HideAgeConsentPopup { get; set; }

    /// <summary>The splash advert's hooks; set with the advert layer.</summary>
    public static SplashAdvertHooks? Advert { get; set; }

    public bool HasConsentMrec => Advert?.HasConsentMrec?.Invoke() ?? false;
    public void LoadConsentMrec() => Advert?.LoadConsentMrec?.Invoke();
    public bool ShowAgeConsent(Action onSubmitted) => AgeConsent?.Invoke(onSubmitted) ?? false;
    public void HideAgeConsent() => HideAgeConsentPopup?.Invoke();
    public void SetCanShowBackOpenAd(bool allowed) => Advert?.SetCanShowBackOpenAd?.Invoke(allowed);
    public void PreloadPrefabResources() => DataSdkManager.PreloadPrefabResources();
    public bool PrepareSplashAd() => Advert?.Prepare?.Invoke() ?? false;
    public bool IsSplashAdReady => Advert?.IsReady?.Invoke() ?? false;
    public bool ShowSplashAd(Action onDone) => Advert?.Show?.Invoke(onDone) ?? false;
    public void PreloadAds() => Advert?.Preload?.Invoke();
}

/// <summary>What the advert layer does for the splash.</summary>
public sealed class SplashAdvertHooks
{
    public Func<bool>? HasConsentMrec;
    public Action? LoadConsentMrec;
    public Action<bool>? SetCanShowBackOpenAd;
    public Func<bool>? Prepare;
    public Func<bool>? IsReady;
    public Func<Action, bool>? Show;
    public Action? Preload;
}
