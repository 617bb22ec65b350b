using EchoEngine;

/// <summary>
/// Puts the advert layer on the SDK root object: the facade, the three network managers, the ad break, the
/// connectivity watch, the banner cover and the collapsible MREC, wired to each other; and registers the SDK's
/// object templates (ad-break countdown, no-internet popup, lite loading overlay). Call it while the root is
/// still inactive, so every component has its references before its creation step runs.
/// </summary>
public static class AdsSetup
{
    public static AdsManager AddTo(SceneObject root)
    {
        RegisterTemplates();
        var max = root.AddComponent<MaxNetworkManager>();
        var admob = root.AddComponent<AdmobNetworkManager>();
        var ironSource = root.AddComponent<IronSourceNetworkManager>();
        var adBreak = root.AddComponent<AdBreak>();
        root.AddComponent<InternetChecker>();
        var cover = BannerBackground.Create(root.Transform);
        var collapsible = BannerCollapsiable.Create(root.Transform, DataSdkManager.IaaSettings.OverlayCanvasOrder);
        var ads = root.AddComponent<AdsManager>();
        ads.Bind(max, admob, ironSource, cover, collapsible, adBreak);
        return ads;
    }

    /// <summary>The SDK's own templates; settings name them by <see cref="AdBreakObject.TemplatePath"/>,
    /// <see cref="InternetCheckerObject.TemplatePath"/> and <see cref="SplashLoadingLite.TemplatePath"/>.</summary>
    public static void RegisterTemplates()
    {
        if (!Templates.IsRegistered(AdBreakObject.TemplatePath)) AdBreakObject.RegisterTemplate();
        if (!Templates.IsRegistered(InternetCheckerObject.TemplatePath)) InternetCheckerObject.RegisterTemplate();
        if (!Templates.IsRegistered(SplashLoadingLite.TemplatePath)) SplashLoadingLite.RegisterTemplate();
    }
}
