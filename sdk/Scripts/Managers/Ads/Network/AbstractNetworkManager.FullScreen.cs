/*
 * Shows open, interstitial and rewarded adverts and tells the caller how each show ended. A Show
 * call is queued to a Request method, which refuses it with a status, shows a ready unit, or has
 * CoWaitToShow load the unit and wait. ShowNow marks the unit as Showing and stores the caller's
 * callback before it hands the unit to the network. The network's notifications, or
 * SweepUnansweredShows when none arrive, end the show through CloseStep, which runs the callback,
 * raises the completed event and resets the unit. Status, HasDisplayed and IsClosing decide which
 * notification may still end a show, so they must be set in the order used here.
 */
using System.Globalization;
using System.Collections;
using EchoEngine;
using Ludrik.Data;

public abstract partial class AbstractNetworkManager
{
    /// <summary>
    /// Seconds of real time a show may go without the network reporting it on screen or failed; after that it fails,
    /// so a network that never answers cannot hold a unit and its caller for ever.
    /// </summary>
    public const float ShowAnswerTimeoutSec = 10f;

    /// <summary>
    /// The outcome arrives only through onAdShowDone, not as a return value. A timeWaitToLoading of
    /// zero or less means that an advert which is not ready is refused without waiting.
    /// </summary>
    public void ShowOpenAd(string? placement, string? adName, float timeWaitToLoading, Action<AdShowStatus>? onAdShowDone) =>
        MainThreadExecutor.Execute(() => RequestOpenAd(placement, adName, timeWaitToLoading, onAdShowDone));

    public void ShowInterstitial(string? placement, string? adName, float timeWaitToLoading, float timeDelayShow,
        Action<AdShowStatus>? onAdShowDone) =>
        MainThreadExecutor.Execute(() => RequestInterstitial(placement, adName, timeWaitToLoading, timeDelayShow, onAdShowDone));

    public void ShowRewarded(string? placement, string? adName, float timeWaitToLoading, Action<AdShowStatus, bool>? onAdShowDone) =>
        MainThreadExecutor.Execute(() => RequestRewarded(placement, adName, timeWaitToLoading, onAdShowDone));

    /// <summary>
    /// The display event is raised before any check, so refused requests are reported as well, with
    /// data that carries only placement and type because no unit is known yet.
    /// </summary>
    private void RequestOpenAd(string? placement, string? adName, float wait, Action<AdShowStatus>? done)
    {
        var kind = FullScreenKind.OpenAd;
        var bare = AdData.Bare(placement, kind.Type);
        kind.RaiseDisplay(bare);
        bool initialized = IsInitialized == true;
        // Both refusals share one branch, and missing initialization wins: if adverts are removed
        // too, the status is still SdkNotInit.
        if (!initialized || DataSdkManager.IsRemoveOpenAd)
        {
            EndOpenAdRequest(adName, bare, initialized ? AdShowStatus.RemoveAd : AdShowStatus.SdkNotInit, done);
            return;
        }
        var unit = GetOpenAdByName(adName);
        if (unit is null)
        {
            Error(NetworkName + "Manager:ShowOpenAd: No ad unit found with the name '" + adName + "'");
            EndOpenAdRequest(adName, bare, AdShowStatus.AdUnitNotExists, done);
            return;
        }
        // Another request is already waiting for this unit. A unit holds one callback and one
        // placement, so a second request is turned away before it can replace either.
        if (unit.IsWaitingLoadToShow)
        {
            EndOpenAdRequest(unit.Config.Name, bare, AdShowStatus.AdBusyShowing, done);
            return;
        }
        unit.Placement = placement;
        // A ready unit is shown now, otherwise a positive wait loads it first. With no wait the
        // request ends as AdNotAvailable, and unlike the two other kinds it starts no load for
        // next time.
        if (unit.IsReadyToShow) ShowNow(unit, done);
        else if (wait > 0f) StartRoutine(CoWaitToShow(unit, wait, () => ShowNow(unit, done),
            () => EndOpenAdRequest(unit.Config.Name, unit.AdData, AdShowStatus.LoadTimeOut, done), clearFlagFirst: false));
        else EndOpenAdRequest(unit.Config.Name, unit.AdData, AdShowStatus.AdNotAvailable, done);
    }

    /// <summary>
    /// Ends requests that never reached ShowNow. Once ShowNow has run, CloseStep does this work
    /// instead, so the caller is not answered from both places.
    /// </summary>
    private void EndOpenAdRequest(string? name, AdData data, AdShowStatus status, Action<AdShowStatus>? done)
    {
        Info(string.Format(CultureInfo.InvariantCulture, "{0}Manager:ShowOpenAd: Ad '{1}' show execution completed. Status: {2}", NetworkName, name, status));
        done?.Invoke(status);
        AdsManagerCallbacks.OpenAd.OnDisplayCompletedEvent?.Invoke(data, status);
    }

    /// <summary>
    /// Follows the steps of RequestOpenAd with two additions: a ready advert can be held back by a
    /// delay, and a request that fails for want of an advert may start a load for a later one.
    /// </summary>
    private void RequestInterstitial(string? placement, string? adName, float wait, float delay, Action<AdShowStatus>? done)
    {
        var kind = FullScreenKind.Interstitial;
        var bare = AdData.Bare(placement, kind.Type);
        kind.RaiseDisplay(bare);
        bool initialized = IsInitialized == true;
        if (!initialized || DataSdkManager.IsRemoveInters)
        {
            EndInterstitialRequest(adName, bare, initialized ? AdShowStatus.RemoveAd : AdShowStatus.SdkNotInit, done);
            return;
        }
        var unit = GetInterstitialByName(adName);
        if (unit is null)
        {
            Error(NetworkName + "Manager:ShowInterstitial: No ad unit found with the name '" + adName + "'");
            EndInterstitialRequest(adName, bare, AdShowStatus.AdUnitNotExists, done);
            return;
        }
        if (unit.IsWaitingLoadToShow)
        {
            EndInterstitialRequest(unit.Config.Name, unit.AdData, AdShowStatus.AdBusyShowing, done);
            return;
        }
        unit.Placement = placement;
        if (unit.IsReadyToShow)
        {
            // The delay applies only to an advert that was ready when asked for. One that had to
            // be waited for is shown as soon as the wait ends.
            if (delay <= 0f) ShowNow(unit, done);
            else StartRoutine(CoDelayShow(unit, delay, done));
        }
        else if (wait > 0f) StartRoutine(CoWaitToShow(unit, wait, () => ShowNow(unit, done),
            () => EndInterstitialRequest(unit.Config.Name, unit.AdData, AdShowStatus.LoadTimeOut, done), clearFlagFirst: false));
        else
        {
            // Offline is told apart only on this path; a request that waited and got nothing ends
            // with LoadTimeOut, whatever the network state.
            EndInterstitialRequest(unit.Config.Name, unit.AdData,
                SdkUtils.IsNetworkReachable ? AdShowStatus.AdNotAvailable : AdShowStatus.NoInternet, done);
            // Either reload setting is enough. This request has already been answered, so the load
            // serves only a later one.
            if (unit.Config.IsReloadAfterShow || unit.Config.IsReloadIfFail) LoadStep(unit, FullScreenKind.Interstitial);
        }
    }

    private void EndInterstitialRequest(string? name, AdData data, AdShowStatus status, Action<AdShowStatus>? done)
    {
        done?.Invoke(status);
        AdsManagerCallbacks.Interstitial.OnDisplayCompletedEvent?.Invoke(data, status);
        Info(string.Format(CultureInfo.InvariantCulture, "{0}Manager:ShowInterstitial: Ad '{1}' show execution completed. Status: {2}", NetworkName, name, status));
    }

    private IEnumerator CoDelayShow(AbstractInterstitial unit, float delay, Action<AdShowStatus>? done)
    {
        // Counts real time, so the delay also runs out while the game is frozen.
        yield return new WaitForSecondsRealtime(delay);
        ShowNow(unit, done);
    }

    /// <summary>
    /// Has no check for removed adverts, unlike the two other kinds. Its callback carries a second
    /// value that tells whether the reward was earned.
    /// </summary>
    private void RequestRewarded(string? placement, string? adName, float wait, Action<AdShowStatus, bool>? done)
    {
        var kind = FullScreenKind.Rewarded;
        var bare = AdData.Bare(placement, kind.Type);
        kind.RaiseDisplay(bare);
        if (IsInitialized != true)
        {
            EndRewardedRequest(adName, bare, AdShowStatus.SdkNotInit, done);
            return;
        }
        var unit = GetRewardedByName(adName);
        if (unit is null)
        {
            Error(NetworkName + "Manager:ShowRewarded: No ad unit found with the name '" + adName + "'");
            EndRewardedRequest(adName, bare, AdShowStatus.AdUnitNotExists, done);
            return;
        }
        if (unit.IsWaitingLoadToShow)
        {
            EndRewardedRequest(unit.Config.Name, unit.AdData, AdShowStatus.AdBusyShowing, done);
            return;
        }
        unit.Placement = placement;
        // Drops a claim left from an earlier show, which CloseStep would otherwise pay out for
        // this one.
        unit.IsCanClaimReward = false;
        if (unit.IsReadyToShow) ShowNow(unit, done);
        else if (wait > 0f) StartRoutine(CoWaitToShow(unit, wait, () => ShowNow(unit, done),
            () => EndRewardedRequest(unit.Config.Name, unit.AdData, AdShowStatus.LoadTimeOut, done), clearFlagFirst: true));
        else
        {
            EndRewardedRequest(unit.Config.Name, unit.AdData,
                SdkUtils.IsNetworkReachable ? AdShowStatus.AdNotAvailable : AdShowStatus.NoInternet, done);
            if (unit.Config.IsReloadAfterShow || unit.Config.IsReloadIfFail) LoadStep(unit, FullScreenKind.Rewarded);
        }
    }

    private void EndRewardedRequest(string? name, AdData data, AdShowStatus status, Action<AdShowStatus, bool>? done)
    {
        // No advert was shown on this path, so the reward value is false whatever the status.
        done?.Invoke(status, false);
        AdsManagerCallbacks.Rewarded.OnDisplayCompletedEvent?.Invoke(data, status, false);
        Info(string.Format(CultureInfo.InvariantCulture, "{0}Manager:ShowRewarded: Ad '{1}' show execution completed. Status: {2}", NetworkName, name, status));
    }

    /// <summary>
    /// Loads the unit, waits 1.5 s, then polls its readiness every 0.2 s within the budget, all on real time:
    /// adverts are mostly asked for while the game is frozen, and a wait on game time would never end then.
    /// A unit whose load ended without an advert and without a pending retry ends the wait at once.
    /// </summary>
    private IEnumerator CoWaitToShow(AbstractFullScreenAd unit, float budget, Action show, Action timedOut, bool clearFlagFirst)
    {
        var kind = FullScreenKind.Of(unit);
        // Raised before LoadStep, whose load events may lead to a new request for the same unit;
        // that request then finds the unit busy.
        unit.IsWaitingLoadToShow = true;
        LoadStep(unit, kind);
        // These first 1.5 s are not taken from the budget. A budget of 1 s allows five or six
        // polls of 0.2 s after them, depending on rounding, so the whole wait can reach about 2.7
        // s.
        yield return new WaitForSecondsRealtime(1.5f);
        var poll = new WaitForSecondsRealtime(0.2f);
        // Loading and WaitedToRetryLoad keep the wait going, so a retry that succeeds within the
        // budget still leads to a show.
        while (budget >= 0f && !unit.IsReadyToShow && unit.Status != AdStatus.NotLoaded)
        {
            yield return poll;
            budget -= 0.2f;
        }
        // With clearFlagFirst the flag is already down while show or timedOut runs, so a callback
        // may ask for this unit again. Without it the flag stays up until they return, and a
        // request that runs inside them gets AdBusyShowing.
        if (clearFlagFirst) unit.IsWaitingLoadToShow = false;
        if (unit.IsReadyToShow) show();
        else timedOut();
        unit.IsWaitingLoadToShow = false;
    }

    /// <summary>
    /// State and callback are in place before the network is called, because it may answer during
    /// that call, and a close or failure for a unit that is not Showing is dropped. The overloads
    /// below keep the same order.
    /// </summary>
    private void ShowNow(AbstractOpenAd unit, Action<AdShowStatus>? done)
    {
        BeginShow(unit);
        unit.OnAdShowDone = done;
        ShowNetworkOpenAd(unit);
    }

    private void ShowNow(AbstractInterstitial unit, Action<AdShowStatus>? done)
    {
        BeginShow(unit);
        unit.OnAdShowDone = done;
        ShowNetworkInterstitial(unit);
    }

    private void ShowNow(AbstractRewarded unit, Action<AdShowStatus, bool>? done)
    {
        BeginShow(unit);
        unit.OnAdShowDone = done;
        // CloseStep reads this as the earned value, so it has to be false when the network takes
        // over; the show may start well after the request cleared it.
        unit.IsCanClaimReward = false;
        ShowNetworkRewarded(unit);
    }

    /// <summary>
    /// Clears what the last show left behind. HasDisplayed left true would hide this show from the
    /// time limit, and IsClosing left true would make its close and failure reports be ignored.
    /// ShowingTime starts the limit of ShowAnswerTimeoutSec.
    /// </summary>
    private static void BeginShow(AbstractFullScreenAd unit)
    {
        unit.Status = AdStatus.Showing;
        unit.ShowingTime = AdClock.Now;
        unit.HasDisplayed = false;
        unit.IsClosing = false;
    }

    // ---- display notifications (any thread) -------------------------------------------------------------------

    public void OnOpenAdOpened(AbstractOpenAd unit) => NotifyOpened(unit);
    /// <summary>
    /// The typed methods only forward. The shared Notify methods find the kind from the unit
    /// itself, so the three kinds follow the same rules.
    /// </summary>
    public void OnInterstitialOpened(AbstractInterstitial unit) => NotifyOpened(unit);
    public void OnRewardedOpened(AbstractRewarded unit) => NotifyOpened(unit);
    public void OnOpenAdClosed(AbstractOpenAd unit) => NotifyClosed(unit);
    public void OnInterstitialClosed(AbstractInterstitial unit) => NotifyClosed(unit);
    public void OnRewardedClosed(AbstractRewarded unit) => NotifyClosed(unit);
    public void OnOpenAdShowFailed(AbstractOpenAd unit, string message) => NotifyShowFailed(unit, message);
    public void OnInterstitialShowFailed(AbstractInterstitial unit, string message) => NotifyShowFailed(unit, message);
    public void OnRewardedShowFailed(AbstractRewarded unit, string message) => NotifyShowFailed(unit, message);
    public void OnOpenAdClicked(AbstractOpenAd unit) => NotifyClicked(unit);
    public void OnInterstitialClicked(AbstractInterstitial unit) => NotifyClicked(unit);
    public void OnRewardedClicked(AbstractRewarded unit) => NotifyClicked(unit);
    public void OnOpenAdPaid(AbstractOpenAd unit, AdPaid paid) => NotifyPaid(unit, paid);
    public void OnInterstitialPaid(AbstractInterstitial unit, AdPaid paid) => NotifyPaid(unit, paid);
    public void OnRewardedPaid(AbstractRewarded unit, AdPaid paid) => NotifyPaid(unit, paid);
    public void OnOpenAdImpressionRecorded(AbstractOpenAd unit) => NotifyImpression(unit);
    public void OnInterstitialImpressionRecorded(AbstractInterstitial unit) => NotifyImpression(unit);
    public void OnRewardedImpressionRecorded(AbstractRewarded unit) => NotifyImpression(unit);

    /// <summary>
    /// The name's closing quote is not added here, so each ending has to begin with it, as "' was
    /// clicked" does.
    /// </summary>
    private string Line(AbstractFullScreenAd unit, FullScreenKind kind, string ending) =>
        NetworkName + "Manager: " + kind.UnitWord + " '" + unit.Config.Name + ending;

    private void NotifyOpened(AbstractFullScreenAd unit)
    {
        var kind = FullScreenKind.Of(unit);
        Info(Line(unit, kind, kind.OpenedEnding));
        MainThreadExecutor.Execute(() =>
        {
            // Marks the show as answered, which takes it out of the time limit. A report that
            // comes after the show has ended leaves the flag alone, though the event is still
            // raised.
            if (unit.Status == AdStatus.Showing) unit.HasDisplayed = true;
            kind.RaiseDisplayed(unit.AdData);
        });
    }

    private void NotifyClicked(AbstractFullScreenAd unit)
    {
        var kind = FullScreenKind.Of(unit);
        Info(Line(unit, kind, "' was clicked"));
        MainThreadExecutor.Execute(() => kind.RaiseClicked(unit.AdData));
    }

    private void NotifyPaid(AbstractFullScreenAd unit, AdPaid paid)
    {
        var kind = FullScreenKind.Of(unit);
        // UnitWord is joined into the format string itself, so it must not contain braces.
        if (IsDebug) SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0}Manager: " + kind.UnitWord + " '{1}' paid {2} {3}", NetworkName, unit.Config.Name, paid.Revenue, paid.CurrencyCode));
        MainThreadExecutor.Execute(() => kind.RaisePaid(unit.AdData, paid));
    }

    private void NotifyImpression(AbstractFullScreenAd unit)
    {
        var kind = FullScreenKind.Of(unit);
        Info(Line(unit, kind, "' recorded an impression"));
    }

    private void NotifyClosed(AbstractFullScreenAd unit)
    {
        var kind = FullScreenKind.Of(unit);
        Info(Line(unit, kind, kind.ClosedEnding));
        MainThreadExecutor.Execute(() =>
        {
            // A show that already ended (it failed, or ran out of time) has nothing left to close.
            if (unit.Status != AdStatus.Showing || unit.IsClosing) return;
            // Set at once because a rewarded unit stays Showing while CoWaitReward runs. A second
            // close, a late failure or the sweep would otherwise end the same show twice.
            unit.IsClosing = true;
            // A closed advert counts as displayed even if no opened report came before.
            unit.HasDisplayed = true;
            // The reward may be reported shortly after the close, so the rest of the closing is
            // left to CoWaitReward.
            if (unit is AbstractRewarded rewarded)
            {
                StartRoutine(CoWaitReward(rewarded));
                return;
            }
            kind.RaiseClosed(unit.AdData);
            CloseStep(unit, AdShowStatus.ShowOk);
            // Has to follow CloseStep: until the unit is reset it is still Showing, and LoadStep
            // refuses that status.
            if (unit.Config.IsReloadAfterShow) LoadStep(unit, kind);
        });
    }

    private void NotifyShowFailed(AbstractFullScreenAd unit, string message)
    {
        var kind = FullScreenKind.Of(unit);
        SdkLogger.LogWarning(Line(unit, kind, "' failed to open full screen content with error: " + message));
        MainThreadExecutor.Execute(() =>
        {
            // A failure counts only for a show that is still open. One that has begun to close
            // stays on its way to ShowOk.
            if (unit.Status != AdStatus.Showing || unit.IsClosing) return;
            ShowFailedStep(unit, kind, message);
        });
    }

    /// <summary>
    /// Common end for a failure reported by the network and for one found by the sweep, so callers
    /// cannot tell them apart by status, only by the message in the event.
    /// </summary>
    private void ShowFailedStep(AbstractFullScreenAd unit, FullScreenKind kind, string message)
    {
        kind.RaiseDisplayFailed(unit.AdData, message);
        CloseStep(unit, AdShowStatus.ShowFailed);
        if (unit.Config.IsReloadAfterShow) LoadStep(unit, kind);
    }

    /// <summary>
    /// Gives the reward up to about 0.5 s to arrive, in steps of 0.05 s of real time. A reward that
    /// comes 0.12 s after the close is seen at the third step; one already there causes no wait.
    /// Without a reward the show still ends as ShowOk, only with earned false.
    /// </summary>
    private IEnumerator CoWaitReward(AbstractRewarded unit)
    {
        float remaining = 0.5f;
        var step = new WaitForSecondsRealtime(0.05f);
        while (!unit.IsCanClaimReward && remaining > 0f)
        {
            yield return step;
            remaining -= 0.05f;
        }
        FullScreenKind.Rewarded.RaiseClosed(unit.AdData);
        CloseStep(unit, AdShowStatus.ShowOk);
        if (unit.Config.IsReloadAfterShow) LoadStep(unit, FullScreenKind.Rewarded);
    }

    // The unit is reset even when the caller's callback throws, so one faulty callback cannot leave it showing
    // (and so refused) for the rest of the run; the exception still reaches the engine's log.
    private static void CloseStep(AbstractFullScreenAd unit, AdShowStatus status)
    {
        // In each case an exception from the caller's callback still resets the unit but skips the
        // completed event, since nothing is caught here.
        switch (unit)
        {
            case AbstractOpenAd open:
                try
                {
                    open.OnAdShowDone?.Invoke(status);
                    AdsManagerCallbacks.OpenAd.OnDisplayCompletedEvent?.Invoke(open.AdData, status);
                }
                finally
                {
                    open.Reset();
                }
                break;
            case AbstractInterstitial inter:
                try
                {
                    inter.OnAdShowDone?.Invoke(status);
                }
                finally
                {
                    inter.Reset();
                }
                // Raised after the reset, unlike in the two other cases, so handlers of this event
                // meet a unit that is no longer in its show.
                AdsManagerCallbacks.Interstitial.OnDisplayCompletedEvent?.Invoke(inter.AdData, status);
                break;
            case AbstractRewarded rewarded:
                // Read once, before the callback and the reset can change it, so callback and
                // event report the same value.
                bool earned = rewarded.IsCanClaimReward;
                try
                {
                    rewarded.OnAdShowDone?.Invoke(status, earned);
                    AdsManagerCallbacks.Rewarded.OnDisplayCompletedEvent?.Invoke(rewarded.AdData, status, earned);
                }
                finally
                {
                    rewarded.Reset();
                }
                break;
        }
    }

    /// <summary>Shows that the network neither put on screen nor failed within the limit end as failed.</summary>
    private void SweepUnansweredShows()
    {
        float now = AdClock.Now;
        SweepUnanswered(_openAdList, FullScreenKind.OpenAd, now);
        SweepUnanswered(_interAdList, FullScreenKind.Interstitial, now);
        SweepUnanswered(_rewardAdList, FullScreenKind.Rewarded, now);
    }

    private void SweepUnanswered<T>(List<T> list, FullScreenKind kind, float now) where T : AbstractFullScreenAd
    {
        // An index loop, because ShowFailedStep runs callbacks that may change the list, and a
        // foreach would then throw.
        for (int i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            // A show that was reported on screen is left alone however long it lasts. So is one
            // that is closing, which CoWaitReward will end.
            if (unit.Status != AdStatus.Showing || unit.HasDisplayed || unit.IsClosing) continue;
            // The limit itself still passes: a show begun at 100 s is kept at 110 s and fails at
            // the first sweep after that.
            if (now - unit.ShowingTime <= ShowAnswerTimeoutSec) continue;
            SdkLogger.LogWarning(Line(unit, kind, "' did not answer the show within " + ShowAnswerTimeoutSec + " s"));
            ShowFailedStep(unit, kind, "Show ad time out");
        }
    }
}
