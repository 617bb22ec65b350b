/*
 * Drives the static AdsManager facade from boot to a finished show, against a simulated mediation
 * client and a host whose clock and frames the tests move by hand. A test prepares its settings,
 * calls BootAds, sets remote values, asks the facade for an advert and then steps frames until the
 * callback, the hub log or the client's call list shows the outcome. Settings go in before BootAds
 * and remote values after it. Away, LoadAndWait and ShowAndWait wrap the sequences that several
 * tests repeat.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class FacadeTests : AdsTest
{
    [Fact]
    public void Start_up_ends_true_with_the_networks_answers_in_its_log_line()
    {
        using var capture = Log.Capture();
        BootAds();
        Assert.True(AdsManager.IsInitialized);
        // The middle value is the answer of the Max network; the next test leaves that answer null
        // and finds an empty text in the same place.
        Assert.Contains(capture.Entries, e => e.Message.ToString()!.Contains("AdsManager: Initialized - False True False"));
        bool called = false;
        // Once the facade has started, a further Initialize runs its callback inside the call, so
        // no frame is stepped before the check.
        AdsManager.Instance!.Initialize(() => called = true);
        Assert.True(called);
    }

    [Fact]
    public void A_network_that_never_starts_leaves_the_facade_uninitialised_with_an_empty_middle_value()
    {
        // Has to be set before BootAds, because the network is started during the boot.
        Client.Settings.InitNeverAnswers = true;
        using var capture = Log.Capture();
        BootAds();
        Assert.False(AdsManager.IsInitialized);
        // Null means that no answer has come, which differs from an answer of false. It prints as
        // nothing, hence the two adjacent spaces in the expected log line.
        Assert.Null(Max.IsInitialized);
        Assert.Contains(capture.Entries, e => e.Message.ToString()!.Contains("AdsManager: Initialized - False  False"));
    }

    // Each rule with a value that blocks it (and the entry it writes); all other rules pass.
    public static TheoryData<string, object, string> BlockingRules => new()
    {
        { "ad_inter_active_here", false, "[Active: False] " },
        { "ad_inters_time_play_to_show", 100000, "[TimePlay: " },
        { "ad_inters_step", 1, "[Step: 0] " },
        { "ad_inters_player_level_to_show", 3, "[PlayerLevel: 0 <  3] " },
    };

    /// <summary>
    /// A fresh boot has step 0 and player level 0, so a remote step of 1 or a level of 3 is enough
    /// to block. The play time of 100000 is simply out of reach for a session that has just begun.
    /// </summary>
    [Theory]
    [MemberData(nameof(BlockingRules))]
    public void Each_interstitial_rule_blocks_on_its_own_and_the_caller_hears_not_pass(string key, object value, string entry)
    {
        BootAds();
        // Control check: with the booted values no rule blocks, so the refusal below can come from
        // nothing but the one key that is changed.
        Assert.True(AdsManager.IsCanShowInterstitial("here", out string passing));
        Assert.Equal("", passing);

        SetRemote(key, value);
        Assert.False(AdsManager.IsCanShowInterstitial("here", out string list));
        // Compares the start of the list because the play time entry goes on with a running
        // number.
        Assert.StartsWith(entry, list);
        bool started = false;
        var statuses = new List<AdShowStatus>();
        // The refusal is delivered inside the call. The start callback must stay silent, since a
        // game would use it to prepare for an advert that is not coming.
        AdsManager.ShowInterstitial("here", () => started = true, 1.1f, statuses.Add);
        Assert.Equal([AdShowStatus.NotPassRequire], statuses);
        Assert.False(started);
    }

    /// <summary>
    /// Two separate clocks are tested: 30 s since the last interstitial and 20 s since the last
    /// reward. The list prints the seconds already elapsed, not those remaining, so 10 s after the
    /// interstitial its entry reads about 10.
    /// </summary>
    [Fact]
    public void Time_rules_count_from_the_last_interstitial_and_the_last_earned_reward()
    {
        BootAds();
        SetRemote("ad_inters_time_interval", 30);
        SetRemote("ad_inters_time_reduce_reward", 20);
        ShowAndWait(AdUnitType.Interstitial);
        Run(10f);
        Assert.False(AdsManager.IsCanShowInterstitial("here", out string list));
        Assert.Matches(@"^\[Interval: (9|10|11)\.\d+\] $", list);

        // The reward starts its own clock without restarting the interstitial's. Both rules now
        // block, and the reward entry comes first in the list.
        ShowAndWait(AdUnitType.Reward);
        Run(1f);
        Assert.False(AdsManager.IsCanShowInterstitial("here", out list));
        Assert.Matches(@"^\[Reward: \d(\.\d+)?\] \[Interval: \d+(\.\d+)?\] $", list);
        // 31 s more takes both clocks past their limits of 20 and 30.
        Run(31f);
        Assert.True(AdsManager.IsCanShowInterstitial("here", out _));
    }

    [Fact]
    public void The_first_run_waits_for_the_larger_play_time_threshold()
    {
        BootAds();
        // The larger threshold applies on a first open, so the test would prove nothing without
        // this precondition.
        Assert.True(DataSdkManager.IsFirstOpen);
        SetRemote("ad_inters_time_play_to_show", 60);
        SetRemote("ad_inters_time_first_open_to_show", 120);
        // 90 s lies between the two thresholds: above the normal 60, below the first-open 120. The
        // rule must still block here, and the further 31 s bring the total to 121, which passes.
        Host.AdvanceRealTime(90);
        Host.Step();
        Assert.False(AdsManager.IsCanShowInterstitial("here", out string list));
        Assert.StartsWith("[TimePlay: ", list);
        Host.AdvanceRealTime(31);
        Host.Step();
        Assert.True(AdsManager.IsCanShowInterstitial("here", out _));
    }

    [Fact]
    public void The_step_counter_is_reset_once_it_reaches_the_remote_step()
    {
        BootAds();
        SetRemote("ad_inters_step", 2);
        // Raises the counter from 0 to 2, exactly the remote step, which shows that reaching the
        // step is enough and it need not be exceeded.
        AdsManager.IncreaseStepInterstitial(2);
        Assert.True(AdsManager.IsCanShowInterstitial("here", out _));
        AdsManager.ShowInterstitial("here", null, 0f, null);
        // Read without stepping a frame, so the reset belongs to the accepted request and does not
        // wait for an advert to be shown. Both callbacks may be null.
        Assert.Equal(0, DataSdkManager.UserData.StepInterstitial);
    }

    [Fact]
    public void A_ready_interstitial_calls_its_start_callback_and_waits_its_delay()
    {
        BootAds();
        LoadAndWait(AdUnitType.Interstitial);
        bool started = false;
        AdShowStatus? status = null;
        // With game time frozen, the 1.1 s delay can run out on real time alone.
        Host.SetTimeScale(0f);
        AdsManager.ShowInterstitial("adbreak", () => started = true, 1.1f, s => status = s);
        Assert.True(started);
        // After 1 s the delay of 1.1 s is still running; the next 0.3 s bring the total to 1.3 s
        // and the advert is up.
        Run(1f);
        Assert.Null(Client.ActiveShow);
        Run(0.3f);
        Assert.NotNull(Client.ActiveShow);
        Assert.True(StepUntil(() => status.HasValue, 5f));
        Assert.Equal(AdShowStatus.ShowOk, status);
    }

    [Fact]
    public void A_failed_rewarded_advert_falls_back_to_an_interstitial_whose_success_counts_as_earned()
    {
        BootAds();
        LoadAndWait(AdUnitType.Interstitial);
        (AdShowStatus, bool)? result = null;
        // The last argument allows the fallback. No rewarded advert has been loaded, while an
        // interstitial is ready, so the interstitial is shown and its ShowOk is passed on with
        // earned set to true.
        AdsManager.ShowRewarded("buy_egg", (s, e) => result = (s, e), true);
        Assert.True(StepUntil(() => result.HasValue, 5f));
        Assert.Equal((AdShowStatus.ShowOk, true), result);
        Assert.Contains(Client.Calls, c => c.Call == "show_interstitial");

        result = null;
        // With the fallback disallowed, the rewarded unit's own failure reaches the caller and
        // nothing is earned.
        AdsManager.ShowRewarded("buy_egg", (s, e) => result = (s, e), false);
        Assert.True(StepUntil(() => result.HasValue, 5f));
        Assert.Equal((AdShowStatus.AdNotAvailable, false), result);
    }

    [Fact]
    public void Without_managers_the_facade_answers_no_mediation()
    {
        var settings = AdSettings();
        // Both networks must be None: with an interstitial network left in place, the fallback
        // allowed in the rewarded request below would have somewhere to go.
        settings.REWARD_NETWORK = settings.INTERS_NETWORK = AdNetwork.None;
        BootAds(settings);
        (AdShowStatus, bool)? rewarded = null;
        AdShowStatus? immediate = null;
        AdsManager.ShowRewarded("buy_egg", (s, e) => rewarded = (s, e), true);
        AdsManager.ShowInterstitialImmediately("splash_loading", "", s => immediate = s);
        // Both answers are already there without a frame being stepped, so with no manager the
        // facade calls back inside the request.
        Assert.Equal((AdShowStatus.NoMediation, false), rewarded);
        Assert.Equal(AdShowStatus.NoMediation, immediate);
        Assert.False(AdsManager.IsCanShowInterstitial("here", out string list));
        // The whole list is this single entry: the other rules add nothing to it when there is no
        // manager to show an advert.
        Assert.Equal("[NoMediation]", list);
    }

    public static TheoryData<int, int, bool, bool, bool, AdUnitType, string> SplashChoices => new()
    {
        // session, from session, type, inters off, open off -> answer, kind, name
        { 1, 2, false, false, false, AdUnitType.OpenAd, "" },
        { 2, 2, false, false, true, AdUnitType.OpenAd, "open" },
        { 2, 2, true, true, false, AdUnitType.Interstitial, "inter" },
        { 2, 2, true, false, false, AdUnitType.OpenAd, "" },
        { 2, 2, false, true, false, AdUnitType.OpenAd, "" },
    };

    /// <summary>
    /// The two switches go unchanged into the active keys, so true means that the format may be
    /// shown. Session 1 with a start at session 2 is refused; session 2 is accepted, so the limit
    /// is inclusive. The type picks the format, and a format that is switched off is not replaced
    /// by the other one.
    /// </summary>
    [Theory]
    [MemberData(nameof(SplashChoices))]
    public void The_splash_advert_follows_session_type_and_switches(int session, int fromSession, bool interstitialType,
        bool intersOn, bool openOn, AdUnitType kind, string name)
    {
        var settings = AdSettings();
        settings.SPLASH_INTERS_NAME = "inter";
        settings.SPLASH_OPENAD_NAME = "open";
        BootAds(settings);
        // Overwrites the count that the boot has set, so it has to follow BootAds.
        DataSdkManager.UserData.SessionCount = session;
        SetRemote("ad_splash_show_from_session", fromSession);
        SetRemote("ad_splash_type", interstitialType ? 1 : 0);
        SetRemote("ad_inters_active", intersOn);
        SetRemote("ad_openad_active", openOn);
        bool answer = AdsManager.IsShowSplashAd(out var type, out var adName);
        Assert.Equal(name != "", answer);
        // A refusal reports OpenAd as its kind even where the remote type asks for an
        // interstitial, as in the fourth row.
        Assert.Equal(kind, type);
        Assert.Equal(name, adName);
    }

    [Fact]
    public void Coming_back_after_the_minimum_time_shows_the_return_advert_behind_the_overlay()
    {
        var settings = AdSettings();
        settings.SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath;
        BootAds(settings);
        // Builds the overlay from the prefab path in the settings; LiteSplashLoading is read only
        // after this.
        DataSdkManager.PreloadPrefabResources();
        // Opens the gate for return adverts. The next test shows that without it even 60 s away
        // brings up nothing.
        AdsManager.IsCanShowBackOpenAd = true;
        SetRemote("ad_openad_time_interval_show", 30);
        var hub = RecordHub();
        var overlay = DataSdkManager.IaaSettings.LiteSplashLoading!.GetComponent<SplashLoadingLite>()!;

        // 20 s is below the interval of 30 s: no overlay and not a single hub event.
        Away(20);
        Assert.False(overlay.IsShown);
        Assert.Empty(hub);

        // An absence of exactly the interval already counts. The overlay appears and freezes the
        // game before the advert itself is up.
        Away(30);
        Assert.True(overlay.IsShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(StepUntil(() => Client.ActiveShow is not null, 3f));
        Assert.Contains("Open.Display return_game", hub);
        // The overlay goes once the advert has ended, and the time scale has to return to 1 with
        // it, or the game would stay frozen.
        Assert.True(StepUntil(() => !overlay.IsShown, 5f));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("Open.Completed ShowOk", hub);
    }

    [Fact]
    public void No_return_advert_before_the_hand_over_or_right_after_a_full_screen_advert()
    {
        var settings = AdSettings();
        settings.SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath;
        BootAds(settings);
        DataSdkManager.PreloadPrefabResources();
        var overlay = DataSdkManager.IaaSettings.LiteSplashLoading!.GetComponent<SplashLoadingLite>()!;
        // 60 s would be long enough, but IsCanShowBackOpenAd has not been set yet.
        Away(60);
        Assert.False(overlay.IsShown);

        AdsManager.IsCanShowBackOpenAd = true;
        LoadAndWait(AdUnitType.Interstitial);
        AdShowStatus? status = null;
        AdsManager.ShowInterstitialImmediately("here", "", s => status = s);
        Assert.True(StepUntil(() => status.HasValue, 5f));
        // The pause starts as soon as the status arrives, inside the half second in which
        // IsShowingFullAd is still up after an interstitial. Stepping more frames first would
        // leave that window and test something else.
        Host.SetPaused(true);
        Host.AdvanceRealTime(60);
        Host.SetPaused(false);
        Assert.False(overlay.IsShown);
    }

    [Fact]
    public void A_return_advert_that_stays_up_frees_the_game_after_three_seconds()
    {
        var settings = AdSettings();
        settings.SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath;
        BootAds(settings);
        DataSdkManager.PreloadPrefabResources();
        AdsManager.IsCanShowBackOpenAd = true;
        // Keeps the advert on screen well past the three seconds after which the game must be
        // freed.
        Client.Settings.AppOpen.Countdown = 20;
        var overlay = DataSdkManager.IaaSettings.LiteSplashLoading!.GetComponent<SplashLoadingLite>()!;
        Away(60);
        Assert.True(StepUntil(() => Client.ActiveShow is not null, 3f));
        Run(2.5f);
        Assert.True(overlay.IsShown);
        // The overlay is still there at 2.5 s and has to go within one more second, which brackets
        // the three-second limit. The advert stays open meanwhile, so the release comes from the
        // timer and not from a close.
        Assert.True(StepUntil(() => !overlay.IsShown, 1f));
        Assert.NotNull(Client.ActiveShow);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_full_screen_flag_outlives_an_interstitial_by_half_a_second_and_a_rewarded_advert_until_resume()
    {
        BootAds();
        // MinRealtimeFromStart stands for "no interstitial so far" and is replaced by a real time
        // at the first display.
        Assert.Equal(DataSdkManager.MinRealtimeFromStart, AdsManager.LastIntersDisplayedTime);
        AdShowStatus? status = null;
        LoadAndWait(AdUnitType.Interstitial);
        AdsManager.ShowInterstitialImmediately("here", Inter, s => status = s);
        Assert.True(StepUntil(() => status.HasValue, 5f));
        // The callback comes before the flag drops, so code that runs in the callback still sees a
        // full-screen advert. The flag is down 0.6 s later.
        Assert.True(AdsManager.IsShowingFullAd);
        Assert.True(AdsManager.LastIntersDisplayedTime > 0f);
        Run(0.6f);
        Assert.False(AdsManager.IsShowingFullAd);

        ShowAndWait(AdUnitType.Reward);
        // Far longer than the interstitial's half second: after a rewarded advert no timer clears
        // the flag, but the pause and resume below do.
        Run(5f);
        Assert.True(AdsManager.IsShowingFullAd);
        Assert.True(AdsManager.LastRewardDisplayedTime > 0f);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.False(AdsManager.IsShowingFullAd);
    }

    [Fact]
    public void The_start_up_preload_loads_the_splash_advert_first_and_then_every_format_once()
    {
        var units = EveryFormat();
        // The preload picks units by this flag, which is why it is set on all of them before the
        // settings are built.
        foreach (var unit in units) unit.IsPreload = true;
        var settings = AdSettings(units);
        settings.AD_AUTO_PRELOAD_ENABLE = true;
        settings.SPLASH_OPENAD_NAME = Open;
        BootAds(settings);
        // The reward unit is last in the load order, so once it is ready the formats before it
        // have been requested.
        Assert.True(StepUntil(() => AdsManager.GetOpenAdByName(Open)!.IsReadyToShow && AdsManager.GetRewardedByName(Reward)!.IsReadyToShow, 20f));
        var loads = Client.Calls.Where(c => c.Call.StartsWith("load_", StringComparison.Ordinal) || c.Call.StartsWith("create_", StringComparison.Ordinal))
            .Select(c => c.AdUnitId).ToList();
        // The open advert leads because it is named as the splash advert; it does not appear a
        // second time among the formats that follow.
        Assert.Equal(["id-open", "id-mrec", "id-banner", "id-inter", "id-reward"], loads.Take(5));
        Run(10f);
        int before = Client.Calls.Count;
        AdsManager.PreloadAdsManually();
        Run(10f);
        // Compares the full call count, so a manual preload with everything loaded must not reach
        // the client at all.
        Assert.Equal(before, Client.Calls.Count);
    }

    /// <summary>
    /// Plays a player leaving the game and coming back after the given real seconds. The final
    /// frame lets work started by the resume run before the test looks at the result.
    /// </summary>
    private void Away(double seconds)
    {
        Host.SetPaused(true);
        Host.AdvanceRealTime(seconds);
        Host.SetPaused(false);
        Host.Step();
    }

    /// <summary>
    /// Loads the interstitial or, for any other type, the rewarded unit, and returns when it is
    /// ready. Do not pass OpenAd: it would load the rewarded unit.
    /// </summary>
    private void LoadAndWait(AdUnitType type)
    {
        if (type == AdUnitType.Interstitial)
        {
            AdsManager.LoadInterstitial(Inter);
            Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        }
        else
        {
            AdsManager.LoadRewarded(Reward);
            Assert.True(StepUntil(() => AdsManager.GetRewardedByName(Reward)!.IsReadyToShow));
        }
    }

    /// <summary>
    /// Returns as soon as the completion callback has come, whatever its status, and therefore
    /// before the full-screen flag has dropped.
    /// </summary>
    private void ShowAndWait(AdUnitType type)
    {
        LoadAndWait(type);
        bool done = false;
        if (type == AdUnitType.Interstitial) AdsManager.ShowInterstitialImmediately("here", Inter, _ => done = true);
        else AdsManager.ShowRewarded("buy_egg", Reward, (_, _) => done = true, false);
        Assert.True(StepUntil(() => done, 5f));
    }
}
