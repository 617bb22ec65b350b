/*
 * Runs the open-advert side of the facade: the splash decision, the preload and the advert shown
 * when the player returns. The start-up preload loads the splash advert that IsShowSplashAd chose,
 * then each format in turn. On a resume, CheckReturnOpenAd tests its gates and hands over to
 * LoadShowOpenAd, which covers the screen with an overlay, loads and shows the advert, and then
 * undoes its own changes. Both flows poll for readiness in short steps up to a limit, so a slow
 * load cannot hold them forever.
 */
using System.Collections;
using EchoEngine;
using Ludrik.Data;

public sealed partial class AdsManager
{
    /// <summary>Placement of the advert shown when the player comes back to the game.</summary>
    public const string ReturnGamePlacement = "return_game";

    private static AbstractNetworkManager? OpenAdNetwork => Instance?._openAdNetwork;

    /// <summary>Whether the splash should show an advert, of which kind and unit.</summary>
    public static bool IsShowSplashAd(out AdUnitType adType, out string adName)
    {
        // Both outputs are set before any early exit, so a false result from the session rule
        // leaves OpenAd and an empty name.
        adType = AdUnitType.OpenAd;
        adName = "";
        if (DataSdkManager.UserData.SessionCount < RemoteConfigManager.GetInt64("ad_splash_show_from_session")) return false;
        // Zero selects an open advert, any other value an interstitial; each kind is then blocked
        // by its own removal flag.
        int type = RemoteConfigManager.GetInt32("ad_splash_type");
        if (type != 0)
        {
            if (DataSdkManager.IsRemoveInters) return false;
            adType = AdUnitType.Interstitial;
            adName = DataSdkManager.IaaSettings.SplashIntersName ?? "";
            return true;
        }
        if (DataSdkManager.IsRemoveOpenAd) return false;
        adName = DataSdkManager.IaaSettings.SplashOpenAdName ?? "";
        return true;
    }

    public static void LoadOpenAd(string adName) => OpenAdNetwork?.LoadOpenAd(adName);

    public static void ShowOpenAd(string placement, string adName, Action<AdShowStatus>? onAdShowDone) =>
        ShowOpenAd(placement, 0f, adName, onAdShowDone);

    public static void ShowOpenAd(string placement, float timeWaitToLoading, string adName, Action<AdShowStatus>? onAdShowDone) =>
        OpenAdNetwork?.ShowOpenAd(placement, adName, timeWaitToLoading, onAdShowDone);

    public static AbstractOpenAd? GetOpenAdByName(string adName) => OpenAdNetwork?.GetOpenAdByName(adName);

    /// <summary>Starts the preload of every format once per run.</summary>
    public static void PreloadAdsManually()
    {
        var self = Instance;
        if (self is null || self._isPreloadAdsStarted) return;
        // PreloadAllAds tests the same flag, so the first of the two wins; when it is this one,
        // the splash step is left out.
        self._isPreloadAdsStarted = true;
        self.StartRoutine(self.CoPreloadFormats());
    }

    /// <summary>The start-up's preload: the splash advert first, then every format.</summary>
    public void PreloadAllAds()
    {
        if (_isPreloadAdsStarted) return;
        _isPreloadAdsStarted = true;
        StartRoutine(CoPreloadAll());
    }

    private IEnumerator CoPreloadAll()
    {
        yield return CoPreloadSplashAd();
        yield return CoPreloadFormats();
    }

    private IEnumerator CoPreloadSplashAd()
    {
        if (!IsShowSplashAd(out var type, out var name)) yield break;
        float timeout = (float)RemoteConfigManager.GetDouble("ad_splash_load_time_out", DataSdkManager.IaaSettings.SplashAdLoadTimeout);
        var step = new WaitForSeconds(0.05f);
        Func<bool>? ready = null;
        if (type == AdUnitType.Interstitial && _intersNetwork is { } inters && inters.GetInterstitialByName(name) is { } i)
        {
            inters.LoadInterstitial(i);
            ready = () => i.IsReadyToShow;
        }
        else if (type == AdUnitType.OpenAd && _openAdNetwork is { } open && open.GetOpenAdByName(name) is { } o)
        {
            open.LoadOpenAd(o);
            ready = () => o.IsReadyToShow;
        }
        if (ready is null) yield break;
        // The limit shrinks by 0.05 a pass, not by the clock: 3 seconds allow about 60 checks, and
        // slow frames stretch the wait. Running out is no error; the preload of the formats
        // follows.
        while (!ready() && timeout > 0f)
        {
            yield return step;
            timeout -= 0.05f;
        }
    }

    private IEnumerator CoPreloadFormats()
    {
        // The removal flags are read when a format's turn comes, not when the preload starts.
        if (_bannerNetwork is not null && !DataSdkManager.IsRemoveBanner) yield return _bannerNetwork.PreloadBannerMRecs();
        if (_intersNetwork is not null && !DataSdkManager.IsRemoveInters) yield return _intersNetwork.PreloadInterstitial();
        if (_rewardNetwork is not null && !DataSdkManager.IsRemoveReward) yield return _rewardNetwork.PreloadRewarded();
        if (_openAdNetwork is not null && !DataSdkManager.IsRemoveOpenAd) yield return _openAdNetwork.PreloadOpenAd();
    }

    /// <summary>Coming back from the background: the return-to-app advert when every gate is open.</summary>
    private void CheckReturnOpenAd()
    {
        double interval = RemoteConfigManager.GetDouble("ad_openad_time_interval_show");
        // _isShowingFullAd can still be up here when the pause came from a full-screen advert,
        // since OnApplicationPause lowers it only after this call; in the other order, closing one
        // advert could bring up another.
        if (!IsCanShowBackOpenAd || _isReturnOpenAdShowing || DataSdkManager.IsRemoveOpenAd || _isShowingFullAd) return;
        // With an interval of 30, a pause at 100 and a return at 120 make 20 seconds away, so no
        // advert shows.
        if (AdClock.Now - _timeAppPaused < interval) return;
        var overlay = DataSdkManager.IaaSettings.LiteSplashLoading?.GetComponent<SplashLoadingLite>();
        if (overlay is null || overlay.IsDestroyed) return;
        // Set before the routine starts, so a second resume during the load cannot start another
        // one.
        _isReturnOpenAdShowing = true;
        StartRoutine(LoadShowOpenAd(overlay));
    }

    private IEnumerator LoadShowOpenAd(SplashLoadingLite overlay)
    {
        InternetChecker.StopCheck();
        _bannerNetwork?.DismissOpenBannerMRecs();
        overlay.Show(10f);
        Resources.UnloadUnusedAssets();
        var step = new WaitForSecondsRealtime(0.05f);
        var manager = _openAdNetwork;
        var unit = manager?.GetOpenAdByName("");
        if (manager is not null && unit is not null)
        {
            manager.LoadOpenAd(unit);
            for (float t = 10f; t > 0f && !unit.IsReadyToShow; t -= 0.05f) yield return step;
            if (unit.IsReadyToShow)
            {
                bool ended = false;
                manager.ShowOpenAd(ReturnGamePlacement, unit.Config.Name, 0f, _ => ended = true);
                for (float t = 3f; t > 0f && !ended; t -= 0.05f) yield return step;
            }
        }
        // Reached with no unit, after a load that ran out of time and after a show alike, because
        // the internet check and the banners were halted above and must come back. The overlay may
        // have been destroyed during the waits.
        if (!overlay.IsDestroyed) overlay.Hide();
        _isReturnOpenAdShowing = false;
        _bannerNetwork?.RestoreOpenBannerMRecs();
        InternetChecker.StartCheck(0f);
    }
}
