/// <summary>What the splash needs of the SDK while it carries the player into the game.</summary>
public interface ISplashSdk
{
    /// <summary>Whether adverts have answered their start-up (true or false), or null while they have not.</summary>
    bool? AdsInitialized { get; }

    /// <summary>Whether remote configuration has answered, or null while it has not.</summary>
    bool? RemoteConfigInitialized { get; }

    /// <summary>Whether the age-consent popup is due (not yet submitted and switched on remotely).</summary>
    bool IsAgeConsentDue { get; }

    /// <summary>Whether the advert layer knows the age-consent MREC unit.</summary>
    bool HasConsentMrec { get; }

    /// <summary>Requests the age-consent MREC (once adverts are initialised).</summary>
    void LoadConsentMrec();

    /// <summary>Shows the age-consent popup with its MREC; <paramref name="onSubmitted"/> runs when the player submits.</summary>
    bool ShowAgeConsent(Action onSubmitted);

    /// <summary>Hides the popup and its MREC.</summary>
    void HideAgeConsent();

    /// <summary>Allows or forbids the return-to-app open advert.</summary>
    void SetCanShowBackOpenAd(bool allowed);

    /// <summary>Lets the SDK make its object templates after the play scene has loaded.</summary>
    void PreloadPrefabResources();

    /// <summary>Starts loading the splash advert the advert layer names; false when there is none.</summary>
    bool PrepareSplashAd();

    /// <summary>Whether the prepared splash advert is ready to show.</summary>
    bool IsSplashAdReady { get; }

    /// <summary>Shows the splash advert ("splash_loading") when ready; <paramref name="onDone"/> runs on any end.</summary>
    bool ShowSplashAd(Action onDone);

    /// <summary>Preloads the advert units.</summary>
    void PreloadAds();
}

/// <summary>The SDK the splash uses.</summary>
public static class SplashSdk
{
    public static ISplashSdk Current { get; set; } = new None();

    /// <summary>No SDK: every service has answered, nothing is due and no advert is shown.</summary>
    public sealed class None : ISplashSdk
    {
        public bool? AdsInitialized => false;
        public bool? RemoteConfigInitialized => false;
        public bool IsAgeConsentDue => false;
        public bool HasConsentMrec => false;
        public void LoadConsentMrec() { }
        public bool ShowAgeConsent(Action onSubmitted) => false;
        public void HideAgeConsent() { }
        public void SetCanShowBackOpenAd(bool allowed) { }
        public void PreloadPrefabResources() { }
        public bool PrepareSplashAd() => false;
        public bool IsSplashAdReady => false;
        public bool ShowSplashAd(Action onDone) => false;
        public void PreloadAds() { }
    }
}
