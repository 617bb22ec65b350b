/*
 * Checks the ad unit records and their settings: equality, defaults and copies, load time-outs,
 * placement arithmetic, resetting and lookups. The record tests wrap a config in a small concrete
 * subclass and call the base class code directly, without loading an advert. Where the clock or
 * the screen matters, Boot runs first and the test then moves them through Host and Screen. The
 * lookup test boots with whole settings and asks Max for the records made from them.
 */
using EchoEngine;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class UnitRecordTests : AdsTest
{
    /// <summary>
    /// Supplies only the abstract members, with readiness fixed at false and empty actions, so what
    /// the tests observe comes from AbstractBanner itself.
    /// </summary>
    private sealed class TestBanner(AdUnitConfig config) : AbstractBanner(config)
    {
        public override bool IsReadyToShow => false;
        public override void SetAutoRefresh(bool isActive) { }
        public override void DestroyAd() { }
    }

    private sealed class TestRewarded(AdUnitConfig config) : AbstractRewarded(config)
    {
        public override bool IsReadyToShow => false;
        public override void DestroyAd() { }
    }

    [Fact]
    public void View_options_compare_every_field_and_treat_signed_zeros_alike()
    {
        var a = new AdViewOptions(AdUnitPosition.Top, 0f, 0f, false);
        Assert.NotEqual(a, new AdViewOptions(AdUnitPosition.Top, 0f, 0f, true));
        // -0f and 0f differ in their bits but are equal as floats, so a bytewise comparison would
        // fail here.
        Assert.Equal(a, new AdViewOptions(AdUnitPosition.Top, -0f, -0f, false));
    }

    [Fact]
    public void A_new_config_optimises_its_place_and_its_copy_keeps_every_flag()
    {
        var config = new AdUnitConfig();
        Assert.True(config.IsAutoOptimizePos);
        Assert.False(config.IsPreload || config.IsReloadAfterShow || config.IsReloadIfFail || config.IsCollapsible || config.IsSupportNotch);
        // Moved off its default before cloning: a copy that merely started from the defaults would
        // come back true and fail.
        config.IsAutoOptimizePos = false;
        Assert.False(config.Clone().IsAutoOptimizePos);
    }

    [Fact]
    public void A_load_counts_as_lost_only_strictly_after_its_time_out()
    {
        Boot();
        var banner = new TestBanner(Unit("b", AdUnitType.Banner)) { LoadStatus = AdStatus.Loading, RequestTime = Time.RealtimeSinceStartup };
        // At exactly 60 s the load is still pending; the next 0.01 s crosses the limit, and
        // UpdateStatusLoading then returns true and sets NotLoaded itself.
        Host.AdvanceRealTime(60);
        Assert.False(banner.UpdateStatusLoading());
        Host.AdvanceRealTime(0.01);
        Assert.True(banner.UpdateStatusLoading());
        Assert.Equal(AdStatus.NotLoaded, banner.LoadStatus);
        Assert.Equal(0f, new TestBanner(Unit("c", AdUnitType.Banner)).GetLoadedDuration(0f));
    }

    [Fact]
    public void Updating_a_view_asks_for_a_new_one_only_when_the_options_change()
    {
        var banner = new TestBanner(Unit("b", AdUnitType.Banner));
        banner.UpdateAdView(banner.CurrentAdViewOptions);
        Assert.False(banner.IsNewAdViewRequired);
        var moved = new AdViewOptions(AdUnitPosition.Bottom, 5f, 0f, false);
        banner.UpdateAdView(moved);
        Assert.True(banner.IsNewAdViewRequired);
        Assert.Equal(moved, banner.CurrentAdViewOptions);
    }

    /// <summary>
    /// The last two columns are the expected x and y, measured from the top left for a 300 by 250
    /// box on a 1080 by 1920 screen. Center gives (1080 - 300) / 2 = 390 and (1920 - 250) / 2 =
    /// 835. With the notch flag the 100-unit insets count too: Top moves from 0 to 100, Bottom from
    /// 1670 to 1570.
    /// </summary>
    public static TheoryData<AdUnitPosition, float, float, bool, float, float> MrecPlaces => new()
    {
        { AdUnitPosition.Center, 0f, 0f, false, 390f, 835f },
        { AdUnitPosition.Custom, 10f, 20f, false, 10f, 20f },
        { AdUnitPosition.BottomRight, 0f, 0f, false, 780f, 1670f },
        { AdUnitPosition.Top, 0f, 0f, true, 390f, 100f },
        { AdUnitPosition.Bottom, 0f, 0f, true, 390f, 1570f },
    };

    [Theory]
    [MemberData(nameof(MrecPlaces))]
    public void Mrec_custom_places_follow_the_anchor_offsets_and_safe_area(AdUnitPosition position, float x, float y, bool notch,
        float px, float py)
    {
        Boot();
        Screen.SetSize(1080, 1920, 160);
        Screen.SetSafeArea(new Rect(0, 100, 1080, 1720));
        var config = Unit("m", AdUnitType.Banner, AdUnitSize.MREC);
        config.Position = position;
        config.X = x;
        config.Y = y;
        config.IsSupportNotch = notch;
        Assert.Equal(new Vector2(px, py), new TestBanner(config).GetMRecCustomPosition());
    }

    [Fact]
    public void Resetting_a_rewarded_record_clears_the_show_but_keeps_placement_and_retries()
    {
        var unit = new TestRewarded(Unit("r", AdUnitType.Reward))
        {
            Placement = "buy_egg", LoadedRetryAttempts = 2, IsCanClaimReward = true, AdSourceName = "EchoHouse", Status = AdStatus.Showing,
        };
        unit.Reset();
        Assert.False(unit.IsCanClaimReward);
        Assert.Equal("", unit.AdSourceName);
        Assert.Equal(AdStatus.NotLoaded, unit.Status);
        Assert.Equal(("buy_egg", 2), (unit.Placement, unit.LoadedRetryAttempts));
    }

    [Fact]
    public void Lookups_by_name_and_id_keep_their_lists_apart()
    {
        BootAds(AdSettings(Unit("a", AdUnitType.Interstitial), Unit("b", AdUnitType.Interstitial), Unit("m", AdUnitType.Banner, AdUnitSize.MREC),
            Unit("n", AdUnitType.Native)));
        // An empty name yields the first interstitial, while a name in the wrong case yields null.
        Assert.Equal("a", Max.GetInterstitialByName("")!.Config.Name);
        Assert.Null(Max.GetInterstitialByName("A"));
        Assert.Null(Max.GetBannerById("id-m"));
        Assert.NotNull(Max.GetMRecById("id-m"));
        Assert.Equal(3, Max.AllUnits().Count());
    }
}
