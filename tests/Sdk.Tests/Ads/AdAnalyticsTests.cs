/*
 * Checks which analytics events and user properties the advert code logs, with their parameters
 * and order. A test usually boots the SDK through BootLive, clears the service journal, drives
 * AdsManager against the simulated mediation client and steps frames until a condition holds. It
 * then reads the journal back through AdEvents and compares event shapes. Parameter order differs
 * between advert formats and is part of what is checked, so the expected strings must not be
 * tidied into one common order.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class AdAnalyticsTests : AdsTest
{
    public AdAnalyticsTests() => Secrets.WriteAll();

    /// <summary>Starts the whole SDK by itself, as the splash does, so analytics are live.</summary>
    private void BootLive()
    {
        var settings = AdSettings();
        settings.SDK_AUTO_INIT = true;
        Boot(settings);
        // HasValue only says that a start-up has ended, not that it succeeded, since the value may
        // be false. Tests that need success must check the value as well. Waiting for both
        // services keeps early events from being missed.
        bool ready = StepUntil(() => AdsManager.IsInitialized.HasValue && AnalyticsManager.IsInitialized.HasValue, 30f);
        Assert.True(ready, $"ads {AdsManager.IsInitialized} analytics {AnalyticsManager.IsInitialized} remote {RemoteConfigManager.IsInitialized}");
    }

    /// <summary>
    /// Reads the journal afresh on each call, so the result grows with later events and covers what
    /// was logged since the last Clear. The revenue event ad_impression is left out because it
    /// would upset the stage sequences; other tests look for it directly.
    /// </summary>
    private static List<ServiceEvent> AdEvents() =>
        ServiceJournal.Of("analytics", "log_event").Where(e => ((string)e["name"]!).StartsWith("ad_", StringComparison.Ordinal) && (string)e["name"]! != "ad_impression").ToList();

    /// <summary>
    /// Turns an event into text such as "ad_reward_load(ad_unit_name)", so that one string
    /// comparison covers the name, the keys and their order. The first parameter is skipped and the
    /// values are not shown.
    /// </summary>
    private static string Shape(ServiceEvent e) =>
        e["name"] + "(" + string.Join(",", e.Parameters.Skip(1).Select(p => p.Key)) + ")";

    [Fact]
    public void The_sdk_starts_its_services_in_order_and_the_advert_start_up_ends()
    {
        BootLive();
        // IsInitialized is nullable, and Assert.True fails on null as well as on false, so this
        // demands a successful start.
        Assert.True(AdsManager.IsInitialized);
        Assert.True(Max.IsInitialized);
        Assert.Contains(Client.Calls, c => c.Call == "initialize");
    }

    [Fact]
    public void A_rewarded_advert_logs_every_stage_with_its_parameters_in_order()
    {
        BootLive();
        // Start-up may log events of its own; clearing after the boot lets the sequence below be
        // compared as a whole.
        ServiceJournal.Clear();
        AdsManager.LoadRewarded(Reward);
        Assert.True(StepUntil(() => AdsManager.GetRewardedByName(Reward)!.IsReadyToShow));
        bool done = false;
        AdsManager.ShowRewarded("buy_egg", (_, _) => done = true, false);
        Assert.True(StepUntil(() => done, 5f));
        // The callback can arrive before the last events are logged, so some more frames run
        // before the journal is read.
        Settle(5);

        Assert.Equal(
        [
            "ad_reward_load(ad_unit_name)",
            "ad_reward_load_success(ad_unit_name,duration,ad_source)",
            "ad_reward_show(ad_placement,ad_unit_name)",
            "ad_reward_show_success(ad_unit_name,ad_placement,ad_source)",
            "ad_reward_show_completed(ad_unit_name,ad_placement,status)",
        ], AdEvents().Select(Shape));
        var completed = AdEvents()[^1];
        // The event carries the unit's id, "id-reward", and not the name under which the game asks
        // for it.
        Assert.Equal(("id-reward", "buy_egg", "ShowOk"), ((string)completed["ad_unit_name"]!, (string)completed["ad_placement"]!, (string)completed["status"]!));
        // The property values are text, and "1" is the count after one rewarded show. It raises
        // both the counter of its format and the total.
        Assert.Contains(ServiceJournal.Of("analytics", "set_user_property"), e => (string)e["name"]! == "ad_reward" && (string)e["value"]! == "1");
        Assert.Contains(ServiceJournal.Of("analytics", "set_user_property"), e => (string)e["name"]! == "ad_total" && (string)e["value"]! == "1");
    }

    /// <summary>
    /// Interstitials and opening adverts agree in the show_success order but not in show_completed,
    /// where the interstitial puts the unit first and the opening advert the placement.
    /// </summary>
    [Theory]
    [InlineData(AdUnitType.Interstitial, "inters")]
    [InlineData(AdUnitType.OpenAd, "openad")]
    public void Full_screen_formats_log_their_stages(AdUnitType type, string word)
    {
        BootLive();
        ServiceJournal.Clear();
        bool done = false;
        if (type == AdUnitType.Interstitial)
        {
            AdsManager.LoadInterstitial(Inter);
            Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
            AdsManager.ShowInterstitialImmediately("here", Inter, _ => done = true);
        }
        else
        {
            AdsManager.LoadOpenAd(Open);
            Assert.True(StepUntil(() => AdsManager.GetOpenAdByName(Open)!.IsReadyToShow));
            AdsManager.ShowOpenAd("here", Open, _ => done = true);
        }
        Assert.True(StepUntil(() => done, 5f));
        Settle(5);
        var shapes = AdEvents().Select(Shape).ToList();
        Assert.Contains($"ad_{word}_show_success(ad_placement,ad_unit_name,ad_source)", shapes);
        Assert.Contains(type == AdUnitType.Interstitial
            ? "ad_inters_show_completed(ad_unit_name,ad_placement,status)"
            : "ad_openad_show_completed(ad_placement,ad_unit_name,status)", shapes);
        bool counted = ServiceJournal.Of("analytics", "set_user_property").Any(e => (string)e["name"]! == "ad_total");
        // An interstitial sets the ad_total property, an opening advert does not.
        Assert.Equal(type == AdUnitType.Interstitial, counted);
    }

    /// <summary>
    /// A positive time under one second becomes 1, longer ones lose their fraction (2.9 gives 2),
    /// and zero or negative times give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(1f, 1)]
    [InlineData(2.9f, 2)]
    [InlineData(-3f, 0)]
    public void Durations_round_up_to_one_and_then_down(float seconds, int logged) =>
        Assert.Equal(logged, AdsManagerTrackingEvent.RoundTime(seconds));

    /// <summary>
    /// 1.5 is refused for China, whether written " cn " or "CHN", so the code is trimmed and
    /// compared without regard to case. The same sum passes for VN, and 0.5 passes for CN. A
    /// negative sum is refused elsewhere too, while zero with no country passes.
    /// </summary>
    [Theory]
    [InlineData(1.5, " cn ", false)]
    [InlineData(1.5, "CHN", false)]
    [InlineData(1.5, "VN", true)]
    [InlineData(0.5, "CN", true)]
    [InlineData(-0.01, "US", false)]
    [InlineData(0.0, null, true)]
    public void Revenue_passes_the_plausibility_filter(double revenue, string? country, bool reported)
    {
        BootLive();
        ServiceJournal.Clear();
        // The handler is called directly, without showing an advert, so revenue and country can be
        // chosen freely.
        AdsManagerTrackingEvent.OnAdPaidEvent(new AdData("here", "id-x", AdUnitType.Interstitial, "EchoHouse"),
            new AdPaid("exact", revenue, "USD", AdNetwork.AppLovin, country));
        Settle(3);
        bool sent = ServiceJournal.Of("analytics", "log_event").Any(e => (string)e["name"]! == "ad_impression");
        Assert.Equal(reported, sent);
    }

    [Fact]
    public void Shown_adverts_report_their_revenue_with_their_format()
    {
        BootLive();
        ServiceJournal.Clear();
        AdsManager.LoadInterstitial(Inter);
        Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        bool done = false;
        AdsManager.ShowInterstitialImmediately("here", Inter, _ => done = true);
        Assert.True(StepUntil(() => done, 5f));
        Settle(5);
        // Single throws on none and on two, so one show must report its revenue exactly once.
        var impression = ServiceJournal.Of("analytics", "log_event").Single(e => (string)e["name"]! == "ad_impression");
        Assert.Equal("Interstitial", impression["ad_format"]);
        Assert.Equal("AppLovin", impression["ad_platform"]);
    }

    /// <summary>
    /// The first show finds no loaded view, so only show, load and load_success are logged. The
    /// second finds it ready and completes at once. show_success comes last because it is tied to
    /// the click opening the content, not to the view appearing.
    /// </summary>
    [Fact]
    public void A_banner_logs_its_stages_with_the_placement_first_and_counts_in_no_total()
    {
        BootLive();
        ServiceJournal.Clear();
        AdsManager.ShowBanner("hud", Banner);
        Assert.True(StepUntil(() => AdEvents().Any(e => (string)e["name"]! == "ad_banner_load_success")));
        AdsManager.HideBanner(Banner);
        AdsManager.ShowBanner("shop", Banner);
        Client.ClickView(MediationFormat.Banner, "id-banner"); // a click opens the banner's content
        Settle(5);

        Assert.Equal(
        [
            "ad_banner_show(ad_placement,ad_unit_name)",
            "ad_banner_load(ad_unit_name)",
            "ad_banner_load_success(ad_unit_name,duration,ad_source)",
            "ad_banner_show(ad_placement,ad_unit_name)",
            "ad_banner_show_completed(ad_placement,ad_unit_name,status)",
            "ad_banner_show_success(ad_placement,ad_unit_name,ad_source)",
        ], AdEvents().Select(Shape));
        // The second event from the end is show_completed, and its placement must be that of the
        // second call, "shop", not the "hud" the view was loaded for.
        var completed = AdEvents()[^2];
        Assert.Equal(("shop", "id-banner", "ShowOk"), ((string)completed["ad_placement"]!, (string)completed["ad_unit_name"]!, (string)completed["status"]!));
        Assert.False(string.IsNullOrEmpty((string?)AdEvents()[2]["ad_source"]));
        Assert.DoesNotContain(ServiceJournal.Of("analytics", "set_user_property"), e => ((string)e["name"]!).StartsWith("ad_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(MediationFormat.Interstitial, "inters")]
    [InlineData(MediationFormat.Rewarded, "reward")]
    [InlineData(MediationFormat.AppOpen, "openad")]
    [InlineData(MediationFormat.Banner, "banner")]
    public void A_failed_load_logs_the_unit_the_duration_and_the_message_in_that_order(MediationFormat format, string word)
    {
        // The outcome is set before the boot, so it also holds for a load that start-up might
        // begin. The journal is not cleared here for the same reason.
        Client.Settings.For(format).LoadOutcome = MediationLoadOutcome.Fail;
        Client.Settings.For(format).FailMessage = "No ads today";
        BootLive();
        if (format == MediationFormat.Banner) AdsManager.ShowBanner("hud", Banner);
        else if (format == MediationFormat.Interstitial) AdsManager.LoadInterstitial(Inter);
        else if (format == MediationFormat.Rewarded) AdsManager.LoadRewarded(Reward);
        else AdsManager.LoadOpenAd(Open);
        string name = $"ad_{word}_load_failed";
        Assert.True(StepUntil(() => AdEvents().Any(e => (string)e["name"]! == name)));

        // First takes the earliest failure, so a repeated attempt that fails again does not break
        // the test.
        var failed = AdEvents().First(e => (string)e["name"]! == name);
        Assert.Equal($"{name}(ad_unit_name,duration,message)", Shape(failed));
        // The type passed is Banner for all four formats; only the id, which follows from the
        // name, is used.
        Assert.Equal(Unit(word switch { "inters" => Inter, "reward" => Reward, "openad" => Open, _ => Banner }, AdUnitType.Banner).AdUnitIdAndroid,
            failed["ad_unit_name"]);
        Assert.Contains("No ads today", (string)failed["message"]!);
    }

    [Theory]
    [InlineData(MediationFormat.Interstitial, "ad_inters_show_failed(ad_unit_name,ad_placement,ad_source,message)")]
    [InlineData(MediationFormat.Rewarded, "ad_reward_show_failed(ad_unit_name,ad_placement,ad_source,message)")]
    [InlineData(MediationFormat.AppOpen, "ad_openad_show_failed(ad_placement,ad_unit_name,ad_source,message)")]
    public void A_failed_show_logs_its_parameters_in_the_order_of_its_format(MediationFormat format, string shape)
    {
        // Only showing is made to fail. The load still succeeds, and the waits for IsReadyToShow
        // below depend on that.
        Client.Settings.For(format).ShowOutcome = MediationShowOutcome.Fail;
        Client.Settings.For(format).ShowFailMessage = "Display broke";
        BootLive();
        ServiceJournal.Clear();
        if (format == MediationFormat.Interstitial)
        {
            AdsManager.LoadInterstitial(Inter);
            Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
            AdsManager.ShowInterstitialImmediately("here", Inter, _ => { });
        }
        else if (format == MediationFormat.Rewarded)
        {
            AdsManager.LoadRewarded(Reward);
            Assert.True(StepUntil(() => AdsManager.GetRewardedByName(Reward)!.IsReadyToShow));
            AdsManager.ShowRewarded("here", (_, _) => { }, false);
        }
        else
        {
            AdsManager.LoadOpenAd(Open);
            Assert.True(StepUntil(() => AdsManager.GetOpenAdByName(Open)!.IsReadyToShow));
            AdsManager.ShowOpenAd("here", Open, _ => { });
        }
        // The event name is the part of the expected shape before the bracket, so both come from
        // one string.
        string name = shape[..shape.IndexOf('(')];
        // Waits for the event itself, since the callbacks above are empty.
        Assert.True(StepUntil(() => AdEvents().Any(e => (string)e["name"]! == name)));

        var failed = AdEvents().Single(e => (string)e["name"]! == name);
        Assert.Equal(shape, Shape(failed));
        Assert.Equal("here", failed["ad_placement"]);
        Assert.Contains("Display broke", (string)failed["message"]!);
    }
}
