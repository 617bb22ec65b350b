/*
 * Checks how a show request ends for open, interstitial and rewarded units. A request goes to Max,
 * a Display event follows on the next frame, then the outcome goes to the caller's callback and
 * last to the hub's Completed event. One theory runs the three formats through the eight
 * situations in Case; the remaining tests look at time-outs, early closes, busy units, delays,
 * threads and callbacks that throw. The order matters in them: start settings before BootAds,
 * loading before the show outcome is changed, and the hub recorder after loading.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class ShowTests : AdsTest
{
    /// <summary>
    /// The situation in which a show request is made. The first three and SwitchedOff start with a
    /// loaded advert, the others without one.
    /// </summary>
    public enum Case
    {
        Ready,
        DisplayFails,
        /// <summary>
        /// The client accepts the show but reports nothing back, so the manager's own time limit
        /// has to end it.
        /// </summary>
        NeverAnswers,
        NotReady,
        /// <summary>
        /// Like NotReady, but with the network gone before the request.
        /// </summary>
        NotReadyOffline,
        NoSuchUnit,
        /// <summary>
        /// The remote switches for open adverts and interstitials are turned off after the advert
        /// has loaded.
        /// </summary>
        SwitchedOff,
        NotInitialised,
    }

    /// <summary>
    /// The formats differ in two situations. Offline, an open advert reports AdNotAvailable where
    /// the other two report NoInternet. With the switches off, a rewarded advert is still shown,
    /// because neither switch covers it.
    /// </summary>
    public static TheoryData<AdUnitType, Case, AdShowStatus> Paths => new()
    {
        { AdUnitType.OpenAd, Case.Ready, AdShowStatus.ShowOk },
        { AdUnitType.Interstitial, Case.Ready, AdShowStatus.ShowOk },
        { AdUnitType.Reward, Case.Ready, AdShowStatus.ShowOk },
        { AdUnitType.OpenAd, Case.DisplayFails, AdShowStatus.ShowFailed },
        { AdUnitType.Interstitial, Case.DisplayFails, AdShowStatus.ShowFailed },
        { AdUnitType.Reward, Case.DisplayFails, AdShowStatus.ShowFailed },
        { AdUnitType.OpenAd, Case.NeverAnswers, AdShowStatus.ShowFailed },
        { AdUnitType.Interstitial, Case.NeverAnswers, AdShowStatus.ShowFailed },
        { AdUnitType.Reward, Case.NeverAnswers, AdShowStatus.ShowFailed },
        { AdUnitType.OpenAd, Case.NotReady, AdShowStatus.AdNotAvailable },
        { AdUnitType.Interstitial, Case.NotReady, AdShowStatus.AdNotAvailable },
        { AdUnitType.Reward, Case.NotReady, AdShowStatus.AdNotAvailable },
        { AdUnitType.OpenAd, Case.NotReadyOffline, AdShowStatus.AdNotAvailable },
        { AdUnitType.Interstitial, Case.NotReadyOffline, AdShowStatus.NoInternet },
        { AdUnitType.Reward, Case.NotReadyOffline, AdShowStatus.NoInternet },
        { AdUnitType.OpenAd, Case.NoSuchUnit, AdShowStatus.AdUnitNotExists },
        { AdUnitType.Interstitial, Case.NoSuchUnit, AdShowStatus.AdUnitNotExists },
        { AdUnitType.Reward, Case.NoSuchUnit, AdShowStatus.AdUnitNotExists },
        { AdUnitType.OpenAd, Case.SwitchedOff, AdShowStatus.RemoveAd },
        { AdUnitType.Interstitial, Case.SwitchedOff, AdShowStatus.RemoveAd },
        { AdUnitType.Reward, Case.SwitchedOff, AdShowStatus.ShowOk },
        { AdUnitType.OpenAd, Case.NotInitialised, AdShowStatus.SdkNotInit },
        { AdUnitType.Interstitial, Case.NotInitialised, AdShowStatus.SdkNotInit },
        { AdUnitType.Reward, Case.NotInitialised, AdShowStatus.SdkNotInit },
    };

    /// <summary>
    /// Gives the prefix of the format's entries in the hub log.
    /// </summary>
    private static string Word(AdUnitType type) => type switch
    {
        AdUnitType.OpenAd => "Open",
        AdUnitType.Interstitial => "Inter",
        _ => "Reward",
    };

    private static MediationFormat Format(AdUnitType type) => type switch
    {
        AdUnitType.OpenAd => MediationFormat.AppOpen,
        AdUnitType.Interstitial => MediationFormat.Interstitial,
        _ => MediationFormat.Rewarded,
    };

    private static void Load(AdUnitType type)
    {
        if (type == AdUnitType.OpenAd) Max.LoadOpenAd("u");
        else if (type == AdUnitType.Interstitial) Max.LoadInterstitial("u");
        else Max.LoadRewarded("u");
    }

    /// <summary>
    /// Asks with a waiting time of 0, so a unit that is not ready ends the request instead of
    /// waiting for a load. The callback writes into the same list as the hub recorder, which lets a
    /// test compare their order.
    /// </summary>
    private static void Show(AdUnitType type, string name, List<string> log)
    {
        if (type == AdUnitType.OpenAd) Max.ShowOpenAd("here", name, 0f, s => log.Add("Callback " + s));
        else if (type == AdUnitType.Interstitial) Max.ShowInterstitial("here", name, 0f, 0f, s => log.Add("Callback " + s));
        else Max.ShowRewarded("here", name, 0f, (s, e) => log.Add("Callback " + s + " " + e));
    }

    private static bool IsReady(AdUnitType type) => type switch
    {
        AdUnitType.OpenAd => Max.GetOpenAdByName("u")!.IsReadyToShow,
        AdUnitType.Interstitial => Max.GetInterstitialByName("u")!.IsReadyToShow,
        _ => Max.GetRewardedByName("u")!.IsReadyToShow,
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_request_ends_once_with_its_status_after_one_display_event(AdUnitType type, Case path, AdShowStatus expected)
    {
        // Read during the boot, so it cannot wait for the other settings further down.
        if (path == Case.NotInitialised) Client.Settings.InitNeverAnswers = true;
        BootAds(AdSettings(Unit("u", type)));
        string word = Word(type);
        // The remaining cases must not have an advert ready, or they would end in ShowOk instead
        // of the refusal they test.
        if (path is Case.Ready or Case.DisplayFails or Case.NeverAnswers or Case.SwitchedOff)
        {
            Load(type);
            Assert.True(StepUntil(() => IsReady(type)));
        }
        var settings = Client.Settings.For(Format(type));
        if (path == Case.DisplayFails) settings.ShowOutcome = MediationShowOutcome.Fail;
        if (path == Case.NeverAnswers) settings.ShowOutcome = MediationShowOutcome.NeverAnswers;
        // Switched off once the advert is ready, so RemoveAd comes from the switch and not from a
        // missing advert.
        if (path == Case.SwitchedOff)
        {
            SetRemote("ad_openad_active", false);
            SetRemote("ad_inters_active", false);
        }
        if (path == Case.NotReadyOffline) Application.SetReachabilityOverride(NetworkReachability.NotReachable);
        // Starts after the load, so the load events stay out of the log and Display can be
        // expected as its first entry.
        var log = RecordHub();
        Host.SetTimeScale(0f);

        Show(type, path == Case.NoSuchUnit ? "nothing" : "u", log);
        // Nothing happens inside the request, not even for a refusal; the Display event needs the
        // next frame.
        Assert.Empty(log);
        Host.Step();
        Assert.Equal(word + ".Display here", log[0]);
        // The budget must stay above ShowAnswerTimeoutSec, because the NeverAnswers case ends only
        // after that limit.
        Assert.True(StepUntil(() => log.Any(l => l.StartsWith(word + ".Completed", StringComparison.Ordinal)), 15f));

        // Rewarded entries carry the earned flag at the end. For example, a failed show gives
        // "Callback ShowFailed False", while an interstitial gives just "Callback ShowFailed".
        string earned = type == AdUnitType.Reward ? (expected == AdShowStatus.ShowOk ? " True" : " False") : "";
        Assert.Single(log, l => l.StartsWith("Callback", StringComparison.Ordinal));
        Assert.Single(log, l => l.StartsWith(word + ".Completed", StringComparison.Ordinal));
        // The entries are looked up before their order is compared, since IndexOf answers -1 for a
        // missing one.
        Assert.Contains("Callback " + expected + earned, log);
        Assert.Contains(word + ".Completed " + expected + earned, log);
        // The caller hears first; the hub's completion comes last.
        Assert.True(log.IndexOf("Callback " + expected + earned) < log.IndexOf(word + ".Completed " + expected + earned));
        // Both failing cases report the failed display to the hub before the caller gets the
        // status.
        if (path is Case.DisplayFails or Case.NeverAnswers)
            Assert.True(log.FindIndex(l => l.StartsWith(word + ".DisplayFailed", StringComparison.Ordinal)) < log.IndexOf("Callback " + expected + earned));
        if (path == Case.NeverAnswers) Assert.Contains(word + ".DisplayFailed Show ad time out", log);
        // The filter on ".Display" lets Display, Displayed and DisplayFailed through, so a failure
        // mixed into a good show would break the sequence.
        if (expected == AdShowStatus.ShowOk) Assert.Equal([word + ".Display here", word + ".Displayed", word + ".Closed"],
            log.Where(l => l.Contains(".Display") || l.Contains(".Closed")).Take(3));
    }

    [Fact]
    public void A_show_that_never_answers_frees_its_unit_after_the_limit_and_a_late_close_is_dropped()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Interstitial)));
        var unit = Max.GetInterstitialByName("u")!;
        Max.LoadInterstitial("u");
        Assert.True(StepUntil(() => unit.IsReadyToShow));
        Client.Settings.Interstitial.ShowOutcome = MediationShowOutcome.NeverAnswers;
        var statuses = new List<AdShowStatus>();
        Host.SetTimeScale(0f);
        Max.ShowInterstitial("here", "u", 0f, 0f, statuses.Add);
        // Stops one second before the limit, where the unit must still be held; the two seconds
        // after that cross it.
        Run(AbstractNetworkManager.ShowAnswerTimeoutSec - 1f);
        Assert.Equal(AdStatus.Showing, unit.Status);
        Assert.Empty(statuses);
        Run(2f);
        Assert.Equal([AdShowStatus.ShowFailed], statuses);
        // The unit has to leave Showing, or later requests would be refused as busy.
        Assert.Equal(AdStatus.NotLoaded, unit.Status);

        // Plays a close that arrives after the time-out by calling the manager's handler directly.
        Max.OnInterstitialClosed(unit);
        // Gives a second callback time to appear, should the late close not be dropped.
        Run(0.5f);
        Assert.Equal([AdShowStatus.ShowFailed], statuses);
    }

    [Fact]
    public void A_rewarded_advert_closed_before_its_countdown_pays_no_reward()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Reward)));
        // Five seconds of countdown, while the test closes the advert after one, before the reward
        // is due.
        Client.Settings.Rewarded.Countdown = 5;
        Max.LoadRewarded("u");
        Assert.True(StepUntil(() => Max.GetRewardedByName("u")!.IsReadyToShow));
        (AdShowStatus, bool)? result = null;
        Host.SetTimeScale(0f);
        Max.ShowRewarded("buy_egg", "u", 0f, (s, e) => result = (s, e));
        Run(1f);
        // CloseFullScreen needs an advert on screen, so this is settled first.
        Assert.NotNull(Client.ActiveShow);
        Client.CloseFullScreen();
        // The close waits up to half a second for a late reward.
        Run(0.3f);
        Assert.Null(result);
        Assert.True(StepUntil(() => result.HasValue, 1f));
        // ShowOk says that the advert was shown; whether it paid is told by the second value
        // alone. A caller that grants rewards has to look at both.
        Assert.Equal((AdShowStatus.ShowOk, false), result);
    }

    [Fact]
    public void A_busy_unit_refuses_a_second_request_and_keeps_the_first_placement()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Interstitial)));
        // Keeps the first request waiting for its load, which is what makes the unit busy.
        Client.Settings.Interstitial.LoadOutcome = MediationLoadOutcome.NeverAnswers;
        var unit = Max.GetInterstitialByName("u")!;
        var statuses = new List<AdShowStatus>();
        Max.ShowInterstitial("first", "u", 5f, 0f, statuses.Add);
        Host.Step();
        Assert.True(unit.IsWaitingLoadToShow);
        // Refused although its own waiting time is 0: the check for a busy unit comes before the
        // advert's state matters.
        Max.ShowInterstitial("second", "u", 0f, 0f, statuses.Add);
        Host.Step();
        Assert.Equal([AdShowStatus.AdBusyShowing], statuses);
        // The refusal must not overwrite the placement, since the first request is still to be
        // reported under it.
        Assert.Equal("first", unit.Placement);
        // The first request ends after about 1.5 s of waiting for the load plus its own 5 s,
        // inside the 10 s budget.
        Assert.True(StepUntil(() => statuses.Count == 2, 10f));
        Assert.Equal(AdShowStatus.LoadTimeOut, statuses[1]);
        Assert.False(unit.IsWaitingLoadToShow);
    }

    [Fact]
    public void An_interstitial_delay_runs_on_real_time_at_time_scale_zero()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Interstitial)));
        Max.LoadInterstitial("u");
        Assert.True(StepUntil(() => Max.GetInterstitialByName("u")!.IsReadyToShow));
        Host.SetTimeScale(0f);
        Max.ShowInterstitial("here", "u", 0f, 1f, null);
        // The delay is 1 s: at 0.9 s the client has not been asked yet, at 1.1 s it has.
        Run(0.9f);
        Assert.DoesNotContain(Client.Calls, c => c.Call == "show_interstitial");
        Run(0.2f);
        Assert.Contains(Client.Calls, c => c.Call == "show_interstitial");
    }

    [Fact]
    public void Notifications_on_the_client_thread_reach_the_hub_on_the_main_thread()
    {
        // Makes the client raise its events from another thread; set before the boot, so it
        // applies from the start.
        Client.Settings.CallbacksOnWorkerThread = true;
        BootAds(AdSettings(Unit("u", AdUnitType.Reward)));
        // The test's own thread steps the host, so it counts as the main thread here.
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        AdsManagerCallbacks.Rewarded.OnLoadedEvent += (_, _) => threads.Add(Environment.CurrentManagedThreadId);
        (AdShowStatus, bool)? result = null;
        Max.LoadRewarded("u");
        Assert.True(StepUntil(() => Max.GetRewardedByName("u")!.IsReadyToShow, 5f));
        Max.ShowRewarded("buy_egg", "u", 0f, (s, e) => result = (s, e));
        Assert.True(StepUntil(() => result.HasValue, 5f));
        // The display, reward and close events must cross over as well, or the request could not
        // end with an earned reward.
        Assert.Equal((AdShowStatus.ShowOk, true), result);
        Assert.All(threads, t => Assert.Equal(mainThread, t));
    }

    [Fact]
    public void A_callback_that_throws_does_not_leave_its_unit_showing()
    {
        var config = Unit("u", AdUnitType.Reward);
        config.IsReloadAfterShow = true;
        BootAds(AdSettings(config));
        var unit = Max.GetRewardedByName("u")!;
        Max.LoadRewarded("u");
        Assert.True(StepUntil(() => unit.IsReadyToShow));
        // The exception goes to the log and does not reach the test, so the captured entries are
        // the place to look for it.
        using var capture = Log.Capture();
        Max.ShowRewarded("buy_egg", "u", 0f, (_, _) => throw new InvalidOperationException("game bug"));
        Assert.True(StepUntil(() => capture.Entries.Any(e => e.Exception is InvalidOperationException), 5f));
        // The unit is freed in spite of the exception. If it stayed at Showing, one faulty game
        // callback would block the unit for later requests.
        Assert.Equal(AdStatus.NotLoaded, unit.Status);

        // A complete second round proves that the unit really works again, beyond having the right
        // status.
        Max.LoadRewarded("u");
        Assert.True(StepUntil(() => unit.IsReadyToShow));
        (AdShowStatus, bool)? result = null;
        Max.ShowRewarded("buy_egg", "u", 0f, (s, e) => result = (s, e));
        Assert.True(StepUntil(() => result.HasValue, 5f));
        Assert.Equal((AdShowStatus.ShowOk, true), result);
    }
}
