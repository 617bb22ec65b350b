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
        bool ready = StepUntil(() => AdsManager.IsInitialized.HasValue && AnalyticsManager.IsInitialized.HasValue, 30f);
        Assert.True(ready, $"ads {AdsManager.IsInitialized} analytics {AnalyticsManager.IsInitialized} remote {RemoteConfigManager.IsInitialized}");
    }

    private static List<ServiceEvent> AdEvents() =>
        ServiceJournal.Of("analytics", "log_event").Where(e => ((string)e["name"]!).StartsWith("ad_", StringComparison.Ordinal) && (string)e["name"]! != "ad_impression").ToList();

    private static string Shape(ServiceEvent e) =>
        e["name"] + "(" + string.Join(",", e.Parameters.Skip(1).Select(p => p.Key)) + ")";

    [Fact]
    public void The_sdk_starts_its_services_in_order_and_the_advert_start_up_ends()
    {
        BootLive();
        Assert.True(AdsManager.IsInitialized);
        Assert.True(Max.IsInitialized);
        Assert.Contains(Client.Calls, c => c.Call == "initialize");
    }

    [Fact]
    public void A_rewarded_advert_logs_every_stage_with_its_parameters_in_order()
    {
        BootLive();
        ServiceJournal.Clear();
        AdsManager.LoadRewarded(Reward);
        Assert.True(StepUntil(() => AdsManager.GetRewardedByName(Reward)!.IsReadyToShow));
        bool done = false;
        AdsManager.ShowRewarded("buy_egg", (_, _) => done = true, false);
        Assert.True(StepUntil(() => done, 5f));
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
        Assert.Equal(("id-reward", "buy_egg", "ShowOk"), ((string)completed["ad_unit_name"]!, (string)completed["ad_placement"]!, (string)completed["status"]!));
        Assert.Contains(ServiceJournal.Of("analytics", "set_user_property"), e => (string)e["name"]! == "ad_reward" && (string)e["value"]! == "1");
        Assert.Contains(ServiceJournal.Of("analytics", "set_user_property"), e => (string)e["name"]! == "ad_total" && (string)e["value"]! == "1");
    }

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
        Assert.Equal(type == AdUnitType.Interstitial, counted);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(1f, 1)]
    [InlineData(2.9f, 2)]
    [InlineData(-3f, 0)]
    public void Durations_round_up_to_one_and_then_down(float seconds, int logged) =>
        Assert.Equal(logged, AdsManagerTrackingEvent.RoundTime(seconds));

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
        var impression = ServiceJournal.Of("analytics", "log_event").Single(e => (string)e["name"]! == "ad_impression");
        Assert.Equal("Interstitial", impression["ad_format"]);
        Assert.Equal("AppLovin", impression["ad_platform"]);
    }
}
