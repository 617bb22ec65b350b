/*
 * Loads full-screen adverts, retries failed loads, drops expired adverts and runs the preloads.
 * Loads by name, preloads, retries and reloads after a show or an expiry all go through LoadStep,
 * which decides whether the unit may load now. A unit moves from NotLoaded to Loading and then to
 * Loaded, or after a failure to WaitedToRetryLoad when its settings ask for a retry. The network
 * reports back through NotifyLoaded and NotifyLoadFailed, which change the unit inside
 * MainThreadExecutor. FullScreenKind supplies the events and log words, so one path serves three
 * kinds, while banners are passed to LoadBanner and its own rules.
 */
using System.Globalization;
using System.Collections;
using EchoEngine;
using Ludrik.Data;

public abstract partial class AbstractNetworkManager
{
    /// <summary>Seconds of real time between two looks for loaded adverts that expired.</summary>
    private const float ExpirySweepInterval = 1f;

    /// <summary>
    /// The AdClock time before which SweepExpired returns without looking at any unit.
    /// </summary>
    private float _nextExpirySweep;

    public void LoadOpenAd(string? adName) => LoadByName(GetOpenAdByName(adName), FullScreenKind.OpenAd, adName);
    public void LoadInterstitial(string? adName) => LoadByName(GetInterstitialByName(adName), FullScreenKind.Interstitial, adName);
    public void LoadRewarded(string? adName) => LoadByName(GetRewardedByName(adName), FullScreenKind.Rewarded, adName);

    public void LoadBanner(string? adName) => LoadBannerByName(GetBannerByName(adName), adName);
    public void LoadMRec(string? adName) => LoadBannerByName(GetMRecByName(adName), adName);

    public void LoadOpenAd(AbstractOpenAd unit) => LoadStep(unit, FullScreenKind.OpenAd);
    public void LoadInterstitial(AbstractInterstitial unit) => LoadStep(unit, FullScreenKind.Interstitial);
    public void LoadRewarded(AbstractRewarded unit) => LoadStep(unit, FullScreenKind.Rewarded);

    private void LoadByName(AbstractFullScreenAd? unit, FullScreenKind kind, string? adName)
    {
        if (unit is null)
        {
            Error(NetworkName + "Manager:" + kind.LoadNotFoundTag + ": No ad unit found with the name '" + adName + "'");
            return;
        }
        LoadStep(unit, kind);
    }

    private void LoadBannerByName(AbstractBanner? unit, string? adName)
    {
        if (unit is null)
        {
            Error(NetworkName + "Manager:LoadBanner: No ad unit found with the name '" + adName + "'");
            return;
        }
        LoadBanner(unit);
    }

    /// <summary>
    /// The kind must match the unit's type: events and removal checks come from the kind, while
    /// NetworkLoad chooses the network call by type. The checks run in a fixed order, and only a
    /// unit that passes them all raises the load event.
    /// </summary>
    private void LoadStep(AbstractFullScreenAd unit, FullScreenKind kind)
    {
        string name = unit.Config.Name ?? "";
        if (IsInitialized != true)
        {
            if (kind.WarnNotInitializedAlways || IsDebug)
                SdkLogger.LogWarning(NetworkName + "Manager:" + kind.LoadTag + ": Unable to load ad '" + name + "'. Reason: AdNetwork is not initialized");
            return;
        }
        // An explicit load replaces the waiting retry. LoadedRetryAttempts is kept, so if this
        // attempt fails as well, the next delay goes on growing.
        StopRetry(unit.CoTryReloadAd);
        unit.CoTryReloadAd = null;
        // A kind without an IsRemoved check counts as not removed, because a null result is not
        // equal to true.
        if (kind.IsRemoved?.Invoke() == true)
        {
            SdkLogger.LogWarning(NetworkName + "Manager:" + kind.LoadTag + ": Remove Ad is actived. Loading ad '" + name + "' is not necessary");
            return;
        }
        if (unit.IsReadyToShow)
        {
            Info(NetworkName + "Manager:" + kind.LoadTag + ": No need to load ad '" + name + "'. Reason: Ad has already been loaded previously");
            return;
        }
        // True is handled as a load that ran out of time. Its failure is raised first, so
        // listeners hear the end of the old load before the start of a new one.
        if (unit.UpdateStatusLoading())
        {
            kind.RaiseLoadFailed(unit.AdData, unit.GetLoadedDuration(0f), "Load ad time out");
            unit.RequestTime = AdClock.Never;
        }
        // A loaded advert whose time ran out is not shown any more; it goes back to a loadable state.
        if (unit.IsExpired) Expire(unit, kind);
        // Loading and Showing are refused here, so a load cannot run twice or disturb an advert on
        // screen. An advert that has just expired passes, since Expire set it to NotLoaded.
        if (unit.Status is not (AdStatus.NotLoaded or AdStatus.WaitedToRetryLoad))
        {
            Info(string.Format(CultureInfo.InvariantCulture, "{0}Manager:{1}: Unable to load ad '{2}'. Reason: Ad status is {3}", NetworkName, kind.LoadTag, name, unit.Status));
            return;
        }
        kind.RaiseLoad(unit.AdData);
        // Set before either branch below, so that an answer given during the call is not
        // overwritten with Loading.
        unit.Status = AdStatus.Loading;
        unit.RequestTime = AdClock.Now;
        // Offline counts as a failure with latency 0, which puts the unit on the retry path, where
        // it waits for the network.
        if (SdkUtils.IsNetworkReachable) NetworkLoad(unit);
        else NotifyLoadFailed(unit, kind, 0, "No internet connection");
    }

    private void NetworkLoad(AbstractFullScreenAd unit)
    {
        switch (unit)
        {
            case AbstractOpenAd o: LoadNetworkOpenAd(o); break;
            case AbstractInterstitial i: LoadNetworkInterstitial(i); break;
            case AbstractRewarded r: LoadNetworkRewarded(r); break;
        }
    }

    /// <summary>
    /// Gives up a loaded advert without raising any event. It starts no load itself: LoadStep goes
    /// on to load after it, and the sweep does so only for preloaded units.
    /// </summary>
    private void Expire(AbstractFullScreenAd unit, FullScreenKind kind)
    {
        Info(NetworkName + "Manager: " + kind.UnitWord + " '" + unit.Config.Name + "' expired");
        unit.Status = AdStatus.NotLoaded;
        unit.ExpiredTime = AdClock.Never;
        unit.DestroyAd();
    }

    /// <summary>Loaded adverts whose time ran out return to a loadable state and reload where they preload.</summary>
    private void SweepExpired()
    {
        float now = AdClock.Now;
        // Limits the work to about one look per second however often this is called: after a sweep
        // at 5.0, a call at 5.4 returns here and one at 6.0 sweeps again.
        if (now < _nextExpirySweep) return;
        _nextExpirySweep = now + ExpirySweepInterval;
        SweepExpired(_openAdList, FullScreenKind.OpenAd);
        SweepExpired(_interAdList, FullScreenKind.Interstitial);
        SweepExpired(_rewardAdList, FullScreenKind.Rewarded);
    }

    private void SweepExpired<T>(List<T> list, FullScreenKind kind) where T : AbstractFullScreenAd
    {
        // Indexed rather than foreach, since LoadStep raises events whose handlers may change the
        // list.
        for (int i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            if (!unit.IsExpired) continue;
            Expire(unit, kind);
            // A unit that is not preloaded stays NotLoaded until somebody asks for it.
            if (unit.Config.IsPreload) LoadStep(unit, kind);
        }
    }

    // ---- notifications (any thread) ----------------------------------------------------------------------------

    public void OnOpenAdLoaded(AbstractOpenAd unit, long latencyMillis) => NotifyLoaded(unit, FullScreenKind.OpenAd, latencyMillis);
    public void OnInterstitialLoaded(AbstractInterstitial unit, long latencyMillis) => NotifyLoaded(unit, FullScreenKind.Interstitial, latencyMillis);
    public void OnRewardedLoaded(AbstractRewarded unit, long latencyMillis) => NotifyLoaded(unit, FullScreenKind.Rewarded, latencyMillis);
    public void OnOpenAdLoadFailed(AbstractOpenAd unit, long latencyMillis, string message) => NotifyLoadFailed(unit, FullScreenKind.OpenAd, latencyMillis, message);
    public void OnInterstitialLoadFailed(AbstractInterstitial unit, long latencyMillis, string message) => NotifyLoadFailed(unit, FullScreenKind.Interstitial, latencyMillis, message);
    public void OnRewardedLoadFailed(AbstractRewarded unit, long latencyMillis, string message) => NotifyLoadFailed(unit, FullScreenKind.Rewarded, latencyMillis, message);

    private void NotifyLoaded(AbstractFullScreenAd unit, FullScreenKind kind, long latencyMillis)
    {
        Info(NetworkName + "Manager: " + kind.UnitWord + " '" + unit.Config.Name + kind.LoadedEnding);
        MainThreadExecutor.Execute(() =>
        {
            // Status and expiry are set before the event, so a handler that wants to show the
            // advert at once finds it Loaded. RequestTime is cleared only after the duration has
            // been read.
            unit.Status = AdStatus.Loaded;
            unit.SetExpiredTime();
            unit.LoadedRetryAttempts = 0;
            kind.RaiseLoaded(unit.AdData, unit.GetLoadedDuration(latencyMillis / 1000f));
            unit.RequestTime = AdClock.Never;
        });
    }

    private void NotifyLoadFailed(AbstractFullScreenAd unit, FullScreenKind kind, long latencyMillis, string message)
    {
        Error(NetworkName + "Manager: " + kind.UnitWord + " '" + unit.Config.Name + kind.LoadFailedEnding + message);
        MainThreadExecutor.Execute(() =>
        {
            kind.RaiseLoadFailed(unit.AdData, unit.GetLoadedDuration(latencyMillis / 1000f), message);
            unit.RequestTime = AdClock.Never;
            if (unit.Config.IsReloadIfFail)
            {
                // Leaves a waiting retry untouched, so a repeated failure report is not counted as
                // another attempt.
                if (unit.CoTryReloadAd is { IsRunning: true }) return;
                // CoTryReload ends at once on any other status, so this has to come before the
                // routine is started.
                unit.Status = AdStatus.WaitedToRetryLoad;
                unit.LoadedRetryAttempts += 1;
                // MaxRetryAttempts caps the delay, not the number of tries. With a maximum of 3,
                // attempts 1 to 5 wait 2, 4, 8, 8 and 8 s, and the retries go on until a load
                // succeeds or something stops them.
                float delay = GetReloadTimeInterval(unit.LoadedRetryAttempts, unit.Config.MaxRetryAttempts);
                unit.CoTryReloadAd = StartRoutine(CoTryReload(delay, unit, kind));
            }
            else
            {
                unit.Status = AdStatus.NotLoaded;
                unit.LoadedRetryAttempts = 0;
            }
        });
    }

    /// <summary>Seconds before the next retry: 2 to the power min(max, attempt).</summary>
    public static float GetReloadTimeInterval(int retryAttempt, int maxRetryAttempts) =>
        (float)Math.Pow(2.0, Math.Min(maxRetryAttempts, retryAttempt));

    private IEnumerator CoTryReload(float delay, AbstractFullScreenAd unit, FullScreenKind kind)
    {
        if (unit.Status != AdStatus.WaitedToRetryLoad) yield break;
        Info(NetworkName + "Manager:" + kind.RetryTag + ": Start waiting retry load '" + unit.Config.Name + "'");
        yield return new WaitForSeconds(delay);
        // Offline a retry would only fail again at once: it waits for the network instead of spinning.
        if (!SdkUtils.IsNetworkReachable) yield return new WaitUntil(() => SdkUtils.IsNetworkReachable);
        // Forgets the handle before LoadStep, which would otherwise find this routine still
        // running and stop it.
        unit.CoTryReloadAd = null;
        Info(NetworkName + "Manager:" + kind.RetryTag + ": Start retry load '" + unit.Config.Name + "'");
        LoadStep(unit, kind);
    }

    /// <summary>
    /// A null or finished routine is ignored, so callers need no check of their own.
    /// </summary>
    private void StopRetry(Routine? routine)
    {
        if (routine is { IsRunning: true }) StopRoutine(routine);
    }

    // ---- preload ---------------------------------------------------------------------------------------------

    public IEnumerator PreloadOpenAd() => Preload(_openAdList, FullScreenKind.OpenAd);
    public IEnumerator PreloadInterstitial() => Preload(_interAdList, FullScreenKind.Interstitial);
    public IEnumerator PreloadRewarded() => Preload(_rewardAdList, FullScreenKind.Rewarded);

    /// <summary>
    /// Loads the units one after another. As an iterator it does nothing, not even the log line,
    /// until it is run as a routine.
    /// </summary>
    private IEnumerator Preload<T>(List<T> list, FullScreenKind kind) where T : AbstractFullScreenAd
    {
        Info(NetworkName + kind.PreloadText);
        var step = new WaitForSeconds(0.1f);
        // Goes through a copy, because the routine pauses between units and the list may change in
        // the meantime.
        foreach (var unit in list.ToArray())
        {
            if (!unit.Config.IsPreload) continue;
            // The budget is per unit, so three units that never become ready take about 15 s.
            // Running out cancels nothing: the load goes on while the next unit starts.
            float budget = 5f;
            LoadStep(unit, kind);
            // Only readiness ends the wait early. A load that fails at once still uses up its
            // budget unless a retry makes the unit ready.
            while (budget > 0f && !unit.IsReadyToShow)
            {
                yield return step;
                budget -= 0.1f;
            }
        }
    }

    /// <summary>
    /// Same scheme as Preload, but through LoadBanner and polling every 0.2 s. Preloading does not
    /// set IsShowing, so OnBannerLoaded keeps a preloaded view hidden until a show asks for it.
    /// </summary>
    public IEnumerator PreloadBannerMRecs()
    {
        Info(NetworkName + "Manager:PreloadBanner: Start preload Banner and MRec");
        var step = new WaitForSeconds(0.2f);
        // MRecs come first, so banners may have to wait up to about 5 s for each preloaded MRec
        // that is slow to load.
        foreach (var unit in _mrecAdList.Concat(_bannerAdList).ToArray())
        {
            if (!unit.Config.IsPreload) continue;
            float budget = 5f;
            LoadBanner(unit);
            while (budget > 0f && !unit.IsReadyToShow)
            {
                yield return step;
                budget -= 0.2f;
            }
        }
    }
}
