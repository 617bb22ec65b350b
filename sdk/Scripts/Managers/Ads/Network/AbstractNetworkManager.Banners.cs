/*
 * Loads, shows, hides and retries banner and MRec units and passes the network's reports on as
 * events. Calls by name look up a unit and go into ShowStep, HideRequest or LoadBanner; the
 * network answers later through the OnBanner methods, which change unit state inside
 * MainThreadExecutor. Two pieces of unit state tie these together: IsShowing says whether the view
 * is wanted on screen, LoadStatus how far its load has come. A show that finds no advert ready
 * only starts a load, and OnBannerLoaded then puts the view up if it is still wanted. The Dismiss
 * and Restore pairs take wanted views away for a while, tracked in three lists and in the
 * DismissReasons flags.
 */
using System.Globalization;
using Ludrik.Data;

public abstract partial class AbstractNetworkManager
{
    /// <summary>
    /// A name that finds no unit is not stopped here: the null goes on to ShowStep, which logs it
    /// and ends the request with AdUnitNotExists.
    /// </summary>
    public void ShowBanner(string? placement, string? adName) => ShowStep(placement, GetBannerByName(adName), adName, false);
    public void ShowMRec(string? placement, string? adName) => ShowStep(placement, GetMRecByName(adName), adName, false);
    public void ShowBanner(string? placement, AbstractBanner? unit, string? adName) => ShowStep(placement, unit, adName, false);

    public void ShowBannerMRec(string? placement, string? adName, bool isMrec) =>
        ShowStep(placement, isMrec ? GetMRecByName(adName) : GetBannerByName(adName), adName, false);

    public void HideBanner(string? adName) => HideRequest(GetBannerByName(adName), adName);
    public void HideMRec(string? adName) => HideRequest(GetMRecByName(adName), adName);
    public void HideBannerMRec(string? adName, bool isMrec) => HideRequest(isMrec ? GetMRecByName(adName) : GetBannerByName(adName), adName);

    /// <summary>
    /// Goes through HideRequest, so banners that are only dismissed at the moment lose their
    /// reasons as well and a later restore does not bring them back.
    /// </summary>
    public void HideAllBanner()
    {
        foreach (var unit in _bannerAdList) HideRequest(unit, null);
    }

    public void HideAllMrec()
    {
        foreach (var unit in _mrecAdList) HideRequest(unit, null);
    }

    public void UpdateAdViewBanner(string? adName, AdViewOptions options) => UpdateView(GetBannerByName(adName), adName, options, "UpdateAdViewBanner");
    public void UpdateAdViewMRec(string? adName, AdViewOptions options) => UpdateView(GetMRecByName(adName), adName, options, "UpdateAdViewMRec");
    public void ResetAdViewBanner(string? adName) => ResetView(GetBannerByName(adName), adName);
    public void ResetAdViewMRec(string? adName) => ResetView(GetMRecByName(adName), adName);

    private void UpdateView(AbstractBanner? unit, string? adName, AdViewOptions options, string tag)
    {
        if (unit is null)
        {
            Error(NetworkName + "Manager:" + tag + ": No ad unit found with the name '" + adName + "'");
            return;
        }
        unit.UpdateAdView(options);
    }

    /// <summary>
    /// A reset is an ordinary view update with the unit's own default options, so it takes the same
    /// route as UpdateView.
    /// </summary>
    private void ResetView(AbstractBanner? unit, string? adName)
    {
        if (unit is null)
        {
            Error(NetworkName + "Manager:ResetAdViewBanner: No ad unit found with the name '" + adName + "'");
            return;
        }
        unit.UpdateAdView(unit.AdViewOptionsDefault);
    }

    /// <summary>The banner load step: proceeds unless a load is running (a loaded banner may load again).</summary>
    public void LoadBanner(AbstractBanner unit)
    {
        string name = unit.Config.Name ?? "";
        if (IsInitialized != true)
        {
            if (IsDebug) SdkLogger.LogWarning(NetworkName + "Manager:LoadBanner: Unable to load ad '" + name + "'. Reason: AdNetwork is not initialized");
            return;
        }
        // This load takes the place of a waiting retry; left running, the retry would ask for a
        // second load later. It comes before the removal check, so a retry that is pending when
        // banners are removed ends here too.
        StopRetry(unit.CoTryReloadAd);
        unit.CoTryReloadAd = null;
        if (DataSdkManager.IsRemoveBanner)
        {
            SdkLogger.LogWarning(NetworkName + "Manager:LoadBanner: Remove Ad is actived. Loading ad '" + name + "' is not necessary");
            return;
        }
        // A true result is handled as a load that ran out of time: its failure is raised, with the
        // duration read before RequestTime is cleared, and the check below then decides whether a
        // new load may start.
        if (unit.UpdateStatusLoading())
        {
            AdsManagerCallbacks.Banner.OnLoadedFailedEvent?.Invoke(unit.AdData, unit.GetLoadedDuration(0f), "Load ad time out");
            unit.RequestTime = AdClock.Never;
        }
        // Only Loading stops the call. WaitedToRetryLoad has to pass, because CoTryReloadBanner
        // calls in with that status.
        if (unit.LoadStatus == AdStatus.Loading)
        {
            Info(string.Format(CultureInfo.InvariantCulture, "{0}Manager:LoadBanner: Unable to load ad '{1}'. Reason: Ad status is {2}", NetworkName, name, unit.LoadStatus));
            return;
        }
        AdsManagerCallbacks.Banner.OnLoadEvent?.Invoke(unit.AdData);
        // Set before the network is asked, so an answer that arrives during the call is not
        // overwritten with Loading afterwards.
        unit.LoadStatus = AdStatus.Loading;
        unit.RequestTime = AdClock.Now;
        // Being offline is reported as a failed load with latency 0. It so takes the normal retry
        // path, where CoTryReloadBanner waits for the network to return.
        if (SdkUtils.IsNetworkReachable) LoadNetworkBanner(unit);
        else OnBannerLoadFailed(unit, 0, "No internet connection");
    }

    /// <summary>
    /// Serves both callers' shows and Restore. With isShowFromRestore set, the display events, the
    /// placement and the dismissal reasons are left alone, so a returning view does not count as a
    /// new request: Restore passes an empty placement, but the unit keeps the one its caller gave.
    /// </summary>
    private void ShowStep(string? placement, AbstractBanner? unit, string? adName, bool isShowFromRestore)
    {
        if (!isShowFromRestore)
        {
            AdsManagerCallbacks.Banner.OnDisplayEvent?.Invoke(AdData.Bare(placement, AdUnitType.Banner));
            if (unit is not null)
            {
                unit.Placement = placement;
                // The caller's latest wish wins over earlier reasons to keep the view away.
                ForgetDismissals(unit);
            }
        }
        if (unit is null)
        {
            Error(NetworkName + "Manager:ShowBannerMRec: No ad unit found with the name '" + adName + "'");
            EndShowStep(adName, AdData.Bare(placement, AdUnitType.Banner), AdShowStatus.AdUnitNotExists, isShowFromRestore);
            return;
        }
        if (DataSdkManager.IsRemoveBanner)
        {
            EndShowStep(unit.Config.Name, unit.AdData, AdShowStatus.RemoveAd, isShowFromRestore);
            return;
        }
        // The background belongs to banners only, not to MRecs, and appears even when the advert
        // itself still has to load.
        if (!unit.IsMrec) AdsManager.ShowBannerBg(unit.Config.Size, unit.Config.Position);
        // Records the wish before readiness is checked. OnBannerLoaded reads it when the load
        // ends; were it set only for ready units, a banner loaded for this call would be hidden
        // instead of shown.
        unit.IsShowing = true;
        if (!unit.IsReadyToShow)
        {
            // The request is left open here: OnBannerLoaded puts the view up if IsShowing still
            // holds by then.
            LoadBanner(unit);
            return;
        }
        ShowNetworkBanner(unit);
        EndShowStep(unit.Config.Name, unit.AdData, AdShowStatus.ShowOk, isShowFromRestore);
    }

    /// <summary>
    /// The log line is written for restores too, but the completed event goes out only for shows
    /// that a caller asked for.
    /// </summary>
    private void EndShowStep(string? name, AdData data, AdShowStatus status, bool isShowFromRestore)
    {
        Info(string.Format(CultureInfo.InvariantCulture, "{0}Manager:ShowBannerMRec: Ad '{1}' show execution completed. Status: {2}", NetworkName, name, status));
        if (!isShowFromRestore) AdsManagerCallbacks.Banner.OnDisplayCompletedEvent?.Invoke(data, status);
    }

    /// <summary>A caller's hide: the view is no longer wanted, so no later restore brings it back.</summary>
    private void HideRequest(AbstractBanner? unit, string? adName)
    {
        // The reasons are cleared here and not in HideStep, because DismissFrom also uses HideStep
        // and needs the reason it has just recorded to stay.
        if (unit is not null) ForgetDismissals(unit);
        HideStep(unit, adName);
    }

    private void HideStep(AbstractBanner? unit, string? adName)
    {
        if (unit is null)
        {
            Error(NetworkName + "Manager:HideBannerMRec: No ad unit found with the name '" + adName + "'");
            return;
        }
        if (!unit.IsMrec) AdsManager.HideBannerBg();
        // Also covers a load still under way: when it ends, OnBannerLoaded sees false and keeps
        // the view hidden.
        unit.IsShowing = false;
        HideNetworkBanner(unit);
        Info(NetworkName + "Manager:HideBannerMRec: Ad '" + unit.Config.Name + "' hide");
    }

    private void ForgetDismissals(AbstractBanner unit)
    {
        // Flags and lists change together: a unit stands in a dismissal list only while it carries
        // that list's flag. With no flag set there is nothing to remove, and any new dismissal
        // list must be cleared below as well.
        if (unit.DismissReasons == BannerDismissReason.None) return;
        unit.DismissReasons = BannerDismissReason.None;
        _dismissBannerList.Remove(unit);
        _dismissOpenBannerList.Remove(unit);
        _dismissNoInternetBannerList.Remove(unit);
    }

    /// <summary>
    /// Each Dismiss and Restore pair owns one list and one flag. The pairs may overlap and end in
    /// any order, but a Restore must use the same list and flag as its Dismiss.
    /// </summary>
    public void DismissBannerMRecs() => Dismiss(_dismissBannerList, BannerDismissReason.Collapsible, "Manager:DismissBannerMRecs: Dissmiss all Banner and MRec ads");
    public void RestoreBannerMRecs() => Restore(_dismissBannerList, BannerDismissReason.Collapsible, "Manager:RestoreBannerMRecs: Restore all Banner and MRec ads");
    public void DismissOpenBannerMRecs() => Dismiss(_dismissOpenBannerList, BannerDismissReason.ReturnToApp, "Manager:DismissOpenBannerMRecs: Dissmiss all Banner and MRec ads");
    public void RestoreOpenBannerMRecs() => Restore(_dismissOpenBannerList, BannerDismissReason.ReturnToApp, "Manager:RestoreOpenBannerMRecs: Restore all Banner and MRec ads");
    public void DismissInternetBannerMRecs() => Dismiss(_dismissNoInternetBannerList, BannerDismissReason.NoInternet, "Manager:DismissInternetBannerMRecs: Dissmiss all Banner and MRec ads");
    public void RestoreInternetBannerMRecs() => Restore(_dismissNoInternetBannerList, BannerDismissReason.NoInternet, "Manager:RestoreInternetBannerMRecs: Restore all Banner and MRec ads");

    /// <summary>
    /// Takes the wanted views off the screen for one reason. Dismissals nest: a view already kept away by another
    /// reason (or by an earlier dismissal of this one) is recorded too, so it returns only once every reason is gone.
    /// </summary>
    private void Dismiss(List<AbstractBanner> list, BannerDismissReason reason, string text)
    {
        Info(NetworkName + text);
        DismissFrom(_bannerAdList, list, reason);
        DismissFrom(_mrecAdList, list, reason);
    }

    /// <summary>
    /// Example: a visible banner is dismissed for Collapsible, which hides it and sets that flag. A
    /// NoInternet dismissal then finds IsShowing false but a reason present, so it adds its own
    /// flag and list entry. Restoring Collapsible leaves NoInternet set and shows nothing;
    /// restoring NoInternet leaves None and the banner returns.
    /// </summary>
    private void DismissFrom(List<AbstractBanner> units, List<AbstractBanner> list, BannerDismissReason reason)
    {
        foreach (var unit in units)
        {
            // Read before HideStep sets IsShowing to false.
            bool wanted = unit.IsShowing;
            // A unit that is neither showing nor kept away is wanted by nobody. Recording it would
            // make the later restore show a view that no caller asked for.
            if (!wanted && unit.DismissReasons == BannerDismissReason.None) continue;
            // A second dismissal for the same reason adds no second entry, so one restore undoes
            // both.
            if (!list.Contains(unit)) list.Add(unit);
            unit.DismissReasons |= reason;
            if (wanted) HideStep(unit, null);
        }
    }

    private void Restore(List<AbstractBanner> list, BannerDismissReason reason, string text)
    {
        Info(NetworkName + text);
        if (list.Count == 0) return;
        // Works on a copy with the list already emptied. ShowStep can start a load and raise
        // events, and a handler that dismisses or hides views would change the list, which makes a
        // running foreach over it throw.
        var copy = list.ToArray();
        list.Clear();
        foreach (var unit in copy)
        {
            // Takes away this one flag and leaves the others, so the test below is true only for
            // the last reason to go.
            unit.DismissReasons &= ~reason;
            if (unit.DismissReasons == BannerDismissReason.None) ShowStep("", unit, null, true);
        }
    }

    // ---- banner notifications (any thread) ----------------------------------------------------------------------

    public void OnBannerLoaded(AbstractBanner unit, long latencyMillis)
    {
        // The log line is written on the calling thread; the unit is changed only inside the
        // queued action.
        Info(NetworkName + "Manager: Banner '" + unit.Config.Name + "' loaded an ad");
        MainThreadExecutor.Execute(() =>
        {
            // Latency comes in milliseconds and is passed on in seconds, so 1500 becomes 1.5.
            AdsManagerCallbacks.Banner.OnLoadedEvent?.Invoke(unit.AdData, unit.GetLoadedDuration(latencyMillis / 1000f));
            unit.LoadedRetryAttempts = 0;
            unit.RequestTime = AdClock.Never;
            // The view has to be built anew, so this advert is not used. The status goes back to
            // NotLoaded first, because LoadBanner refuses a unit that is still Loading.
            if (unit.IsNewAdViewRequired)
            {
                unit.LoadStatus = AdStatus.NotLoaded;
                LoadBanner(unit);
                return;
            }
            unit.LoadStatus = AdStatus.Loaded;
            // The wish is read now and not when the load began, so a hide or dismissal made
            // meanwhile wins.
            if (unit.IsShowing) ShowNetworkBanner(unit);
            else HideNetworkBanner(unit);
        });
    }

    public void OnBannerLoadFailed(AbstractBanner unit, long latencyMillis, string message)
    {
        Error(NetworkName + "Manager: Banner '" + unit.Config.Name + "' failed to load an ad with error : " + message);
        MainThreadExecutor.Execute(() =>
        {
            AdsManagerCallbacks.Banner.OnLoadedFailedEvent?.Invoke(unit.AdData, unit.GetLoadedDuration(latencyMillis / 1000f), message);
            unit.RequestTime = AdClock.Never;
            if (unit.Config.IsReloadIfFail)
            {
                // A retry that is already waiting stays as it is. A repeated failure report then
                // neither raises the attempt count nor starts a second routine.
                if (unit.CoTryReloadAd is { IsRunning: true }) return;
                // Must be set before the routine starts, since CoTryReloadBanner gives up at once
                // on any other status.
                unit.LoadStatus = AdStatus.WaitedToRetryLoad;
                unit.LoadedRetryAttempts += 1;
                // The count was raised just before, so the first failure asks for the delay of
                // attempt 1, which is 2 s when MaxRetryAttempts is at least 1.
                float delay = GetReloadTimeInterval(unit.LoadedRetryAttempts, unit.Config.MaxRetryAttempts);
                unit.CoTryReloadAd = StartRoutine(CoTryReloadBanner(delay, unit));
            }
            else
            {
                unit.LoadStatus = AdStatus.NotLoaded;
                unit.LoadedRetryAttempts = 0;
            }
        });
    }

    private System.Collections.IEnumerator CoTryReloadBanner(float delay, AbstractBanner unit)
    {
        if (unit.LoadStatus != AdStatus.WaitedToRetryLoad) yield break;
        Info(NetworkName + "Manager:TryReloadBanner: Start waiting retry load '" + unit.Config.Name + "'");
        yield return new EchoEngine.WaitForSeconds(delay);
        // A retry without a network would only fail again and lengthen the next delay, so it is
        // held back until the network can be reached.
        if (!SdkUtils.IsNetworkReachable) yield return new EchoEngine.WaitUntil(() => SdkUtils.IsNetworkReachable);
        // Cleared before LoadBanner runs, because LoadBanner stops a running routine it finds
        // here, and that would be this one.
        unit.CoTryReloadAd = null;
        Info(NetworkName + "Manager:TryReloadBanner: Start retry load '" + unit.Config.Name + "'");
        LoadBanner(unit);
    }

    public void OnBannerPaid(AbstractBanner unit, AdPaid paid)
    {
        // The invariant culture prints the revenue with a decimal point whatever the device
        // language.
        if (IsDebug) SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0}Manager: Banner '{1}' paid {2} {3}", NetworkName, unit.Config.Name, paid.Revenue, paid.CurrencyCode));
        MainThreadExecutor.Execute(() => AdsManagerCallbacks.Banner.OnPaidEvent?.Invoke(unit.AdData, paid));
    }

    public void OnBannerClicked(AbstractBanner unit)
    {
        Info(NetworkName + "Manager: Banner '" + unit.Config.Name + "' was clicked");
        MainThreadExecutor.Execute(() => AdsManagerCallbacks.Banner.OnClickedEvent?.Invoke(unit.AdData));
    }

    public void OnBannerOpened(AbstractBanner unit)
    {
        Info(NetworkName + "Manager: Banner '" + unit.Config.Name + "' content opened");
        MainThreadExecutor.Execute(() => AdsManagerCallbacks.Banner.OnDisplayedEvent?.Invoke(unit.AdData));
    }

    /// <summary>
    /// Only reports the event. Unlike the closing of a full-screen advert, it neither ends a show
    /// nor starts a reload, and IsShowing stays as it was.
    /// </summary>
    public void OnBannerClosed(AbstractBanner unit)
    {
        Info(NetworkName + "Manager: Banner '" + unit.Config.Name + "' content closed");
        MainThreadExecutor.Execute(() => AdsManagerCallbacks.Banner.OnClosedEvent?.Invoke(unit.AdData));
    }

    public void OnBannerImpressionRecorded(AbstractBanner unit) =>
        Info(NetworkName + "Manager: Banner '" + unit.Config.Name + "' recorded an impression");
}
