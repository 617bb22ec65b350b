using Ludrik.Data;

/// <summary>
/// The SDK settings the game ships with: every advert format through the mediation network, with the units the game
/// asks for by name (the splash's open advert, the consent MREC, interstitials for the ad break, the rewarded advert).
/// </summary>
public static class GameSdkSettings
{
    public const string OpenAdName = "open";
    public const string InterstitialName = "inter";
    public const string RewardedName = "reward";
    public const string BannerName = "banner";

    public static SdkSettings Create() => new()
    {
        BANNER_NETWORK = AdNetwork.AppLovin,
        INTERS_NETWORK = AdNetwork.AppLovin,
        REWARD_NETWORK = AdNetwork.AppLovin,
        OPENAD_NETWORK = AdNetwork.AppLovin,
        AD_AUTO_PRELOAD_ENABLE = true,
        // The advert layer's debug lines (every load failure while offline among them) stay out of players' logs.
        AD_DEBUG_LOG_ENABLE = false,
        SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath,
        SPLASH_OPENAD_NAME = OpenAdName,
        SPLASH_INTERS_NAME = InterstitialName,
        SPLASH_MREC_NAME = GlobalManager.AdMrecRightName,
        ADBREAK_AD_INTER_NAME = InterstitialName,
        APPLOVIN_AD_UNIT =
        [
            Unit(OpenAdName, AdUnitType.OpenAd),
            Unit(InterstitialName, AdUnitType.Interstitial),
            Unit(RewardedName, AdUnitType.Reward),
            Unit(BannerName, AdUnitType.Banner, AdUnitSize.Banner),
            // The consent popups keep the lower third of the screen free for this advert; centred, it would cover
            // the age question's submit button.
            Unit(GlobalManager.AdMrecRightName, AdUnitType.Banner, AdUnitSize.MREC, AdUnitPosition.Bottom),
        ],
    };

    private static AdUnitConfig Unit(string name, AdUnitType type, AdUnitSize size = AdUnitSize.None,
        AdUnitPosition position = AdUnitPosition.Bottom) => new()
    {
        Name = name,
        AdUnitIdAndroid = "echozoo-" + name,
        Type = type,
        Size = size,
        Position = position,
        IsPreload = true,
        IsReloadAfterShow = true,
        IsReloadIfFail = true,
        MaxRetryAttempts = 4,
    };
}
