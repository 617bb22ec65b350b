/*
 * Follows an advert unit through loading: the request, its success or failure, the growing retry
 * delay, the time-out, the expiry and the preload. Most tests build one unit called "u", set the
 * load outcome of the simulated client for its format, and then compare hub events, unit status
 * and client calls while frames are stepped. LoadOne and FormatOf turn a type and size into the
 * matching request and client format, so one theory can cover the five kinds in Formats. Time
 * scale matters here: loads, time-outs and expiry run on real time, while the retry delay stands
 * still at scale 0.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class LoadingTests : AdsTest
{
    /// <summary>
    /// The last column is the prefix of the hub log entries. MREC shares "Banner" because both
    /// sizes report through the same banner events.
    /// </summary>
    public static TheoryData<AdUnitType, AdUnitSize, string> Formats => new()
    {
        { AdUnitType.OpenAd, AdUnitSize.None, "Open" },
        { AdUnitType.Interstitial, AdUnitSize.None, "Inter" },
        { AdUnitType.Reward, AdUnitSize.None, "Reward" },
        { AdUnitType.Banner, AdUnitSize.Banner, "Banner" },
        { AdUnitType.Banner, AdUnitSize.MREC, "Banner" },
    };

    /// <summary>
    /// Type alone is not enough for the banner kinds: the size decides between the MREC and the
    /// banner request.
    /// </summary>
    private static void LoadOne(AdUnitType type, AdUnitSize size)
    {
        switch (type)
        {
            case AdUnitType.OpenAd: Max.LoadOpenAd("u"); break;
            case AdUnitType.Interstitial: Max.LoadInterstitial("u"); break;
            case AdUnitType.Reward: Max.LoadRewarded("u"); break;
            default: if (size == AdUnitSize.MREC) Max.LoadMRec("u"); else Max.LoadBanner("u"); break;
        }
    }

    /// <summary>
    /// Has to pick the same kind as LoadOne, or a test would set an outcome on a format that it
    /// does not load.
    /// </summary>
    private static MediationFormat FormatOf(AdUnitType type, AdUnitSize size) => type switch
    {
        AdUnitType.OpenAd => MediationFormat.AppOpen,
        AdUnitType.Interstitial => MediationFormat.Interstitial,
        AdUnitType.Reward => MediationFormat.Rewarded,
        _ => size == AdUnitSize.MREC ? MediationFormat.MRec : MediationFormat.Banner,
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_load_reports_loaded_with_its_duration_on_the_main_thread(AdUnitType type, AdUnitSize size, string word)
    {
        BootAds(AdSettings(Unit("u", type, size)));
        var hub = RecordHub();
        float? duration = null;
        // Subscribes to the four groups at once; the format under test fires just one of them.
        AdsManagerCallbacks.Interstitial.OnLoadedEvent += (_, t) => duration = t;
        AdsManagerCallbacks.Rewarded.OnLoadedEvent += (_, t) => duration = t;
        AdsManagerCallbacks.OpenAd.OnLoadedEvent += (_, t) => duration = t;
        AdsManagerCallbacks.Banner.OnLoadedEvent += (_, t) => duration = t;
        Host.SetTimeScale(0f);

        LoadOne(type, size);
        // The Load event is raised inside the request, before a frame has been stepped.
        Assert.Equal([word + ".Load"], hub);
        Assert.True(StepUntil(() => duration.HasValue, 2f));
        Assert.Equal([word + ".Load", word + ".Loaded"], hub);
        // The simulated load takes 0.1 s; the rest of the range leaves room for frame steps.
        Assert.InRange(duration!.Value, 0.09f, 0.2f);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Failed_loads_retry_after_two_to_the_capped_attempt_even_at_scale_one_only(AdUnitType type, AdUnitSize size, string word)
    {
        var config = Unit("u", type, size);
        config.IsReloadIfFail = true;
        // Caps the exponent and not the number of retries: the fourth failure below comes after
        // three retries, one more than this value.
        config.MaxRetryAttempts = 2;
        BootAds(AdSettings(config));
        Client.Settings.For(FormatOf(type, size)).LoadOutcome = MediationLoadOutcome.Fail;
        var failures = new List<float>();
        // Notes the real time of each failure, from which the delays are worked out further down.
        void Failed(AdData d, float t, string m) => failures.Add(Time.RealtimeSinceStartup);
        AdsManagerCallbacks.Interstitial.OnLoadedFailedEvent += Failed;
        AdsManagerCallbacks.Rewarded.OnLoadedFailedEvent += Failed;
        AdsManagerCallbacks.OpenAd.OnLoadedFailedEvent += Failed;
        AdsManagerCallbacks.Banner.OnLoadedFailedEvent += Failed;

        LoadOne(type, size);
        // Four failures need about 0.1 + 2.1 + 4.1 + 4.1 = 10.4 s, well inside the 30 s budget.
        Assert.True(StepUntil(() => failures.Count == 4, 30f), word);
        // Load latency 0.1 s, then retries after 2, 4 and 4 s (the exponent is capped at 2).
        var gaps = failures.Zip(failures.Skip(1), (a, b) => b - a).ToArray();
        // Four times give three gaps. Rounding to one decimal hides the length of a frame.
        Assert.Equal([2.1f, 4.1f, 4.1f], gaps.Select(g => MathF.Round(g, 1)));

        // Time scale 0 holds the next retry.
        Host.SetTimeScale(0f);
        // 10 s is more than twice the pending delay of 4 s, so a retry running on real time would
        // have failed a fifth time by now.
        Run(10f);
        Assert.Equal(4, failures.Count);
    }

    [Fact]
    public void Reload_interval_is_two_to_the_smaller_of_attempt_and_cap()
    {
        // The first argument is the attempt, the second the cap: min(5, 0) = 0 gives 1 s, min(1,
        // 3) = 1 gives 2 s, and both min(3, 3) and min(9, 3) give 2 to the power of 3, 8 s.
        Assert.Equal(1f, AbstractNetworkManager.GetReloadTimeInterval(5, 0));
        Assert.Equal(2f, AbstractNetworkManager.GetReloadTimeInterval(1, 3));
        Assert.Equal(8f, AbstractNetworkManager.GetReloadTimeInterval(3, 3));
        Assert.Equal(8f, AbstractNetworkManager.GetReloadTimeInterval(9, 3));
    }

    [Fact]
    public void A_success_resets_the_retry_count_and_a_load_request_cancels_a_pending_retry()
    {
        var config = Unit("u", AdUnitType.Interstitial);
        config.IsReloadIfFail = true;
        config.MaxRetryAttempts = 3;
        BootAds(AdSettings(config));
        var unit = Max.GetInterstitialByName("u")!;
        Client.Settings.Interstitial.LoadOutcome = MediationLoadOutcome.Fail;
        Max.LoadInterstitial("u");
        // Stops while the retry is still pending; the request below has to arrive in this state to
        // have something to cancel.
        Assert.True(StepUntil(() => unit.Status == AdStatus.WaitedToRetryLoad));
        Assert.Equal(1, unit.LoadedRetryAttempts);

        Client.Settings.Interstitial.LoadOutcome = MediationLoadOutcome.Fill;
        Max.LoadInterstitial("u");
        Assert.Equal(AdStatus.Loading, unit.Status);
        // The pending retry must be gone as soon as the new request starts, otherwise it would
        // later ask for the same unit again.
        Assert.Null(unit.CoTryReloadAd);
        Assert.True(StepUntil(() => unit.Status == AdStatus.Loaded));
        // Back at 0, the next failure starts again with the shortest delay.
        Assert.Equal(0, unit.LoadedRetryAttempts);
    }

    [Fact]
    public void Without_retry_a_failed_unit_waits_for_a_new_request()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Reward)));
        Client.Settings.Rewarded.LoadOutcome = MediationLoadOutcome.Fail;
        var unit = Max.GetRewardedByName("u")!;
        Max.LoadRewarded("u");
        // The failure also puts RequestTime back to its "no request" value, which shows that the
        // unit is ready for a new request.
        Assert.True(StepUntil(() => unit.Status == AdStatus.NotLoaded && unit.RequestTime == DataSdkManager.MinRealtimeFromStart));
        // Long enough for the early retries of 2, 4 and 8 s, so a single client call proves that
        // no retry was planned.
        Run(20f);
        Assert.Single(Client.Calls, c => c.Call == "load_rewarded");
    }

    [Fact]
    public void Offline_a_load_fails_on_the_next_frame_and_its_retry_waits_for_the_network()
    {
        var config = Unit("u", AdUnitType.Interstitial);
        config.IsReloadIfFail = true;
        BootAds(AdSettings(config));
        // Set after the boot, so the network has started normally and the load alone meets the
        // missing connection.
        Application.SetReachabilityOverride(NetworkReachability.NotReachable);
        var hub = RecordHub();
        var unit = Max.GetInterstitialByName("u")!;

        Max.LoadInterstitial("u");
        Assert.Equal(["Inter.Load"], hub);
        // The failure is held back by one frame, so a caller does not get it inside its own load
        // request.
        Host.Step();
        Assert.Equal(["Inter.Load", "Inter.LoadFailed No internet connection"], hub);

        // With the cap at 0 the delay is 1 s; offline the retry then waits instead of failing every second.
        Run(30f);
        // Still the same two entries after 30 s: a retry that ran offline would have added a Load
        // and a LoadFailed.
        Assert.Equal(2, hub.Count);
        Assert.Equal(AdStatus.WaitedToRetryLoad, unit.Status);

        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        // No new request is made; the waiting retry goes ahead by itself once the network is back.
        Assert.True(StepUntil(() => unit.Status == AdStatus.Loaded, 3f));
    }

    [Fact]
    public void A_load_older_than_its_time_out_is_reported_lost_and_requested_again()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Interstitial)));
        Client.Settings.Interstitial.LoadOutcome = MediationLoadOutcome.NeverAnswers;
        var hub = RecordHub();
        var unit = Max.GetInterstitialByName("u")!;
        Host.SetTimeScale(0f);
        Max.LoadInterstitial("u");
        Run(30f);
        // At 30 s the load still counts as running, so this request is swallowed without an event
        // or a restart.
        Max.LoadInterstitial("u");
        Assert.Equal(["Inter.Load"], hub);

        // Brings the age of the first request to 30 + 91 = 121 s, past its time-out.
        Run(91f);
        float lostAfter = 0f;
        // Attached after the wait, so a value received here shows that the new request itself
        // reports the loss and not a timer in the background.
        AdsManagerCallbacks.Interstitial.OnLoadedFailedEvent += (_, t, _) => lostAfter = t;
        Max.LoadInterstitial("u");
        Assert.Equal(["Inter.Load", "Inter.LoadFailed Load ad time out", "Inter.Load"], hub);
        Assert.InRange(lostAfter, 121f, 122f);
        Assert.Equal(AdStatus.Loading, unit.Status);
    }

    /// <summary>
    /// The second value is the life of a loaded advert in seconds: four hours for open adverts, one
    /// hour for the other two.
    /// </summary>
    [Theory]
    [InlineData(AdUnitType.OpenAd, 14400f)]
    [InlineData(AdUnitType.Interstitial, 3600f)]
    [InlineData(AdUnitType.Reward, 3600f)]
    public void An_expired_advert_returns_to_a_loadable_state_and_reloads_where_it_preloads(AdUnitType type, float life)
    {
        var config = Unit("u", type);
        config.IsPreload = true;
        BootAds(AdSettings(config));
        AbstractFullScreenAd unit = type switch
        {
            AdUnitType.OpenAd => Max.GetOpenAdByName("u")!,
            AdUnitType.Interstitial => Max.GetInterstitialByName("u")!,
            _ => Max.GetRewardedByName("u")!,
        };
        LoadOne(type, AdUnitSize.None);
        Assert.True(StepUntil(() => unit.IsReadyToShow));
        // A baseline, so that the check below counts the reload by itself.
        int loads = Client.Calls.Count(c => c.Call.StartsWith("load_", StringComparison.Ordinal));

        Host.SetTimeScale(0f);
        Host.AdvanceRealTime(life + 1f);
        // False before a frame has run: readiness is worked out from the real time when it is
        // read. The unit's reload needs the frame that follows.
        Assert.False(unit.IsReadyToShow);
        Host.Step();
        Assert.Equal(loads + 1, Client.Calls.Count(c => c.Call.StartsWith("load_", StringComparison.Ordinal)));
        Assert.Equal(AdStatus.Loading, unit.Status);
        Assert.True(StepUntil(() => unit.IsReadyToShow));
    }

    [Fact]
    public void An_expired_advert_without_preload_loads_again_on_request()
    {
        BootAds(AdSettings(Unit("u", AdUnitType.Interstitial)));
        var unit = Max.GetInterstitialByName("u")!;
        Max.LoadInterstitial("u");
        Assert.True(StepUntil(() => unit.IsReadyToShow));
        Host.AdvanceRealTime(3601f);
        Run(2f);
        // Without IsPreload the expired unit falls back to NotLoaded and stays there until
        // somebody asks; left at Loaded, it could not be requested again.
        Assert.Equal(AdStatus.NotLoaded, unit.Status);

        Max.LoadInterstitial("u");
        Assert.Equal(AdStatus.Loading, unit.Status);
    }

    [Fact]
    public void Preload_walks_the_preloading_units_one_after_the_other()
    {
        var first = Unit("a", AdUnitType.Interstitial);
        var skipped = Unit("b", AdUnitType.Interstitial);
        var second = Unit("c", AdUnitType.Interstitial);
        // "b" keeps its default and sits between the other two, which shows that the walk steps
        // over it and goes on.
        first.IsPreload = second.IsPreload = true;
        BootAds(AdSettings(first, skipped, second));
        Max.StartRoutine(Max.PreloadInterstitial());
        // "c" is the last unit in the walk, so its being ready means that the walk has passed the
        // others.
        Assert.True(StepUntil(() => Max.GetInterstitialByName("c")!.IsReadyToShow));
        Assert.Equal(["id-a", "id-c"], Client.Calls.Where(c => c.Call == "load_interstitial").Select(c => c.AdUnitId));
        Assert.Equal(AdStatus.NotLoaded, Max.GetInterstitialByName("b")!.Status);
    }
}
