/*
 * Forwards the game's banner and MREC calls to the manager picked for banners, and drives the
 * collapsible banner, the background cover and the ad break. BannerNetwork is null while there is
 * no instance or no manager for the format; the forwarding calls then do nothing and the unit
 * getters return null. The widgets come from Bind and may be missing too. The size methods work
 * out pixel measures from the screen, its safe area and the network's adaptive height.
 */
using EchoEngine;
using Ludrik.Data;

public sealed partial class AdsManager
{
    private static AbstractNetworkManager? BannerNetwork => Instance?._bannerNetwork;

    public static void LoadBanner(string adName) => BannerNetwork?.LoadBanner(adName);

    public static void ShowBanner(string placement, string adName)
    {
        // One read of the property serves both the null check and the lookup; when it is null, ?.
        // skips the arguments as well, so GetBannerByName is not called on null.
        var manager = BannerNetwork;
        manager?.ShowBanner(placement, manager.GetBannerByName(adName), adName);
    }

    public static void HideBanner(string adName) => BannerNetwork?.HideBanner(adName);
    public static void UpdateAdViewBanner(AdViewOptions options) => BannerNetwork?.UpdateAdViewBanner("", options);
    public static void UpdateAdViewBanner(string adName, AdViewOptions options) => BannerNetwork?.UpdateAdViewBanner(adName, options);
    public static void ResetAdViewBanner(string adName) => BannerNetwork?.ResetAdViewBanner(adName);
    public static AbstractBanner? GetBannerByName(string adName) => BannerNetwork?.GetBannerByName(adName);

    public static void LoadMRec(string adName) => BannerNetwork?.LoadMRec(adName);
    public static void ShowMRec(string placement, string adName) => BannerNetwork?.ShowMRec(placement, adName);
    public static void HideMRec(string adName) => BannerNetwork?.HideMRec(adName);
    public static void UpdateAdViewMRec(AdViewOptions options) => BannerNetwork?.UpdateAdViewMRec("", options);
    public static void UpdateAdViewMRec(string adName, AdViewOptions options) => BannerNetwork?.UpdateAdViewMRec(adName, options);
    public static void ResetAdViewMRec(string adName) => BannerNetwork?.ResetAdViewMRec(adName);
    public static AbstractBanner? GetMRecByName(string adName) => BannerNetwork?.GetMRecByName(adName);

    public static void HideAllBanner() => BannerNetwork?.HideAllBanner();

    public static void HideAllMrec()
    {
        // The collapsible banner is stopped along with the MRECs, but only when there is a banner
        // network; HideAllBanner leaves it running.
        var manager = BannerNetwork;
        if (manager is null) return;
        Instance?._bannerCollapsible?.StopAd();
        manager.HideAllMrec();
    }

    public static void HideAllBannerMrec()
    {
        var manager = BannerNetwork;
        if (manager is null) return;
        Instance?._bannerCollapsible?.StopAd();
        manager.HideAllBanner();
        manager.HideAllMrec();
    }

    public static void DismissBannerMRecs() => BannerNetwork?.DismissBannerMRecs();
    public static void RestoreBannerMRecs() => BannerNetwork?.RestoreBannerMRecs();
    public static void DismissInternetBannerMRecs() => BannerNetwork?.DismissInternetBannerMRecs();
    public static void RestoreInternetBannerMRecs() => BannerNetwork?.RestoreInternetBannerMRecs();

    public static void BannerCollapsibleActive(float timeDelayShow)
    {
        if (BannerNetwork is null) return;
        Instance?._bannerCollapsible?.StartAd(timeDelayShow);
    }

    public static void BannerCollapsibleDeactive()
    {
        if (BannerNetwork is null) return;
        Instance?._bannerCollapsible?.StopAd();
    }

    public static void ShowBannerBg(AdUnitSize size, AdUnitPosition position) =>
        Instance?._bannerBackgroundCover?.Show(size, position);

    public static void HideBannerBg() => Instance?._bannerBackgroundCover?.Hide();

    /// <summary>Width and height in pixels of a banner of the size; every size but the MREC is at most 15 per
    /// cent of the screen high.</summary>
    public static Vector2 GetBannerSizeInPx(AdUnitSize size)
    {
        float screenW = Screen.Width, screenH = Screen.Height;
        float w, h;
        switch (size)
        {
            case AdUnitSize.None:
                w = screenW;
                h = screenH;
                break;
            case AdUnitSize.Adaptive:
                w = screenW;
                // The manager reports the adaptive height in dp; without a manager, or with zero
                // or less, the screen height is taken and then cut by the cap below.
                float dp = BannerNetwork?.GetAdaptiveBannerHeight(-1) ?? 0f;
                h = dp > 0f ? SdkScreenUtils.ConvertDpToPixel(dp) : screenH;
                break;
            default:
                // Banner and values without a case of their own fall to the 320 x 50 dp size.
                var c = size switch
                {
                    AdUnitSize.MREC => AdSizeConst.MediumRectangle,
                    AdUnitSize.IABBanner => AdSizeConst.IABBanner,
                    AdUnitSize.Leaderboard => AdSizeConst.Leaderboard,
                    _ => AdSizeConst.Banner,
                };
                w = c.Width > 0f ? SdkScreenUtils.ConvertDpToPixel(c.Width) : screenW;
                h = c.Height > 0f ? SdkScreenUtils.ConvertDpToPixel(c.Height) : screenH;
                break;
        }
        // On a screen 1920 pixels high the cap is 288, so the full height taken for None comes out
        // as 288; the MREC is exempt and keeps its converted 250 dp.
        if (size != AdUnitSize.MREC) h = MathF.Min(h, 0.15f * screenH);
        return new Vector2(w, h);
    }

    /// <summary>A banner's height in pixels plus the screen inset at its edge, unless told to ignore it.</summary>
    public static float GetBannerHeightInPx(AdUnitSize size, AdUnitPosition position, bool ignoreSafeArea)
    {
        float h = GetBannerSizeInPx(size).y;
        if (ignoreSafeArea) return h;
        // The safe area's y counts from the bottom edge: with a screen height of 2400, y 60 and
        // safe height 2240, the top inset is 2400 - 2300 = 100 and the bottom one 60. Positions
        // other than the three top ones, Center and Custom included, get the bottom inset.
        var safe = Screen.SafeArea;
        return position is AdUnitPosition.Top or AdUnitPosition.TopLeft or AdUnitPosition.TopRight
            ? h + (Screen.Height - (safe.y + safe.height))
            : h + safe.y;
    }

    public static void AdBreakStart()
    {
        // Starting and stopping need an interstitial network; pausing and resuming only set a flag
        // on the widget, so they work without one.
        if (IntersNetwork is not null) Instance?._adBreak?.StartAutoAd();
    }

    public static void AdBreakStop()
    {
        if (IntersNetwork is not null) Instance?._adBreak?.StopAutoAd();
    }

    public static void AdBreakPause()
    {
        if (Instance?._adBreak is { } adBreak) adBreak.IsPaused = true;
    }

    public static void AdBreakResume()
    {
        if (Instance?._adBreak is { } adBreak) adBreak.IsPaused = false;
    }
}
