/*
 * Checks banner and MREC views: showing, hiding, moving, dismissing and restoring them, their
 * events, and their places and sizes. Tests boot the adverts with a few configured units, act
 * through AdsManager and look at the resulting views in the simulated mediation client. RecordHub
 * returns a list that keeps filling, so a test can compare it before and after an action.
 * Dismissal is a state apart from hiding: a restore brings back what a dismissal took away, but
 * not what the caller hid.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class BannerTests : AdsTest
{
    /// <summary>
    /// The first letter of a name matters, because Visible reads the view's format from it. MRECs
    /// have the unit type Banner and differ only in size.
    /// </summary>
    private static AdUnitConfig[] Views() =>
    [
        Unit("b1", AdUnitType.Banner, AdUnitSize.Banner),
        Unit("m1", AdUnitType.Banner, AdUnitSize.MREC),
        Unit("m2", AdUnitType.Banner, AdUnitSize.MREC),
    ];

    /// <summary>
    /// A view that was never created gives null, which fails the pattern, so the answer is false
    /// and not an exception.
    /// </summary>
    private static bool Visible(string name) =>
        Client.FindView(name.StartsWith('m') ? MediationFormat.MRec : MediationFormat.Banner, "id-" + name) is { IsVisible: true, IsLoaded: true };

    private void ShowAll()
    {
        AdsManager.ShowBanner("hud", "b1");
        AdsManager.ShowMRec("hud", "m1");
        AdsManager.ShowMRec("hud", "m2");
        Assert.True(StepUntil(() => Visible("b1") && Visible("m1") && Visible("m2")));
    }

    [Fact]
    public void Showing_a_new_view_loads_it_and_shows_it_when_loaded_without_a_completion()
    {
        BootAds(AdSettings(Views()));
        var hub = RecordHub();
        AdsManager.ShowMRec("splash_ad", "m1");
        // The display event comes before the load and is raised inside the call, as no frame has
        // been stepped yet.
        Assert.Equal(["Banner.Display splash_ad", "Banner.Load"], hub);
        Assert.True(StepUntil(() => Visible("m1")));
        // The view is visible now, yet no completion was reported: that comes only when a show
        // finds the view ready.
        Assert.Equal(["Banner.Display splash_ad", "Banner.Load", "Banner.Loaded"], hub);

        // A ready view shows at once and completes.
        AdsManager.HideMRec("m1");
        AdsManager.ShowMRec("splash_ad", "m1");
        Assert.Equal("Banner.Completed ShowOk", hub[^1]);
        Assert.True(Visible("m1"));
    }

    [Fact]
    public void A_view_hidden_while_it_loads_stays_hidden_and_a_moved_view_loads_again()
    {
        BootAds(AdSettings(Views()));
        AdsManager.ShowBanner("hud", "b1");
        AdsManager.HideBanner("b1");
        Run(0.5f);
        Assert.False(Visible("b1"));
        // Hiding does not cancel the load. It finishes, and the view just stays out of sight.
        Assert.Equal(AdStatus.Loaded, AdsManager.GetBannerByName("b1")!.LoadStatus);

        AdsManager.ShowBanner("hud", "b1");
        Assert.True(Visible("b1"));
        AdsManager.UpdateAdViewBanner("b1", new AdViewOptions(AdUnitPosition.Top, 0, 0, false));
        AdsManager.ShowBanner("hud", "b1");
        // The new position needs a fresh load, so this waits, while the unmoved view above was
        // visible at once.
        Assert.True(StepUntil(() => Visible("b1") && Client.FindView(MediationFormat.Banner, "id-b1")!.Position == MediationAdViewPosition.TopCenter));
    }

    [Fact]
    public void An_unknown_view_reports_not_exists_with_a_banner_type()
    {
        BootAds(AdSettings(Views()));
        AdData? data = null;
        AdShowStatus? status = null;
        AdsManagerCallbacks.Banner.OnDisplayCompletedEvent += (d, s) => (data, status) = (d, s);
        AdsManager.ShowMRec("hud", "nothing");
        // The status is there without stepping a frame, so an unknown name is answered inside the
        // call. The data has no unit id because no unit was found.
        Assert.Equal(AdShowStatus.AdUnitNotExists, status);
        Assert.Equal(AdUnitType.Banner, data!.Value.AdType);
        Assert.Null(data.Value.AdUnitId);
    }

    [Fact]
    public void Only_banners_get_the_cover_behind_them()
    {
        BootAds(AdSettings(Views()));
        var cover = AdsManager.Instance!.SceneObject.GetComponentInChildren<BannerBackground>(true)!;
        AdsManager.ShowMRec("hud", "m1");
        // The cover is looked at after a stepped frame, not straight after the call.
        Host.Step();
        Assert.False(cover.IsShowing);
        AdsManager.ShowBanner("hud", "b1");
        Host.Step();
        Assert.True(cover.IsShowing);
        AdsManager.HideBanner("b1");
        Host.Step();
        Assert.False(cover.IsShowing);
    }

    [Fact]
    public void Dismissals_nest_and_views_come_back_only_when_the_last_reason_is_gone()
    {
        BootAds(AdSettings(Views()));
        ShowAll();
        var max = Max;

        max.DismissOpenBannerMRecs();
        max.DismissInternetBannerMRecs();
        Assert.False(Visible("b1") || Visible("m1") || Visible("m2"));

        // Two different reasons hold the views away, so lifting the first must change nothing;
        // only the second restore shows them.
        max.RestoreOpenBannerMRecs();
        Assert.False(Visible("b1") || Visible("m1") || Visible("m2"));
        max.RestoreInternetBannerMRecs();
        Assert.True(Visible("b1") && Visible("m1") && Visible("m2"));
    }

    [Fact]
    public void A_second_dismiss_of_the_same_kind_keeps_what_the_first_took_away()
    {
        BootAds(AdSettings(Views()));
        ShowAll();
        AdsManager.DismissInternetBannerMRecs();
        // The second call finds no visible views. If it replaced the remembered set with that
        // empty one, the restore would bring nothing back. Calls of one kind are not counted
        // either: a single restore undoes both.
        AdsManager.DismissInternetBannerMRecs();
        AdsManager.RestoreInternetBannerMRecs();
        Assert.True(Visible("b1") && Visible("m1") && Visible("m2"));
    }

    [Fact]
    public void A_restore_shows_again_without_display_events_and_a_hidden_view_stays_hidden()
    {
        BootAds(AdSettings(Views()));
        ShowAll();
        AdsManager.HideBanner("b1");
        var hub = RecordHub();
        using var capture = Log.Capture();
        AdsManager.DismissBannerMRecs();
        AdsManager.RestoreBannerMRecs();
        // Restoring raises no hub events, so analytics fed from the hub would not count it as a
        // new show.
        Assert.Empty(hub);
        Assert.True(Visible("m1") && Visible("m2"));
        Assert.False(Visible("b1"));
        // The two log lines belong to m1 and m2; a third would mean that the hidden b1 was shown
        // again.
        Assert.Equal(2, capture.Entries.Count(e => e.Message.ToString()!.Contains("show execution completed. Status: ShowOk")));

        // The caller's hide during a dismissal wins over the later restore.
        AdsManager.DismissBannerMRecs();
        AdsManager.HideMRec("m2");
        AdsManager.RestoreBannerMRecs();
        Assert.True(Visible("m1"));
        Assert.False(Visible("m2"));
    }

    [Fact]
    public void A_restore_after_the_switch_went_off_keeps_the_views_away()
    {
        BootAds(AdSettings(Views()));
        ShowAll();
        AdsManager.DismissBannerMRecs();
        // The switch goes off between dismissal and restore, so the restore has to read it anew
        // and not rely on its state when the views were taken away.
        SetRemote("ad_banner_active", false);
        var hub = RecordHub();
        AdsManager.RestoreBannerMRecs();
        Assert.Empty(hub);
        Assert.False(Visible("m1"));
    }

    [Fact]
    public void Clicks_and_revenue_of_a_shown_view_reach_the_hub()
    {
        BootAds(AdSettings(Views()));
        int clicks = 0, opened = 0, closed = 0;
        var paid = new List<AdPaid>();
        AdsManagerCallbacks.Banner.OnClickedEvent += _ => clicks++;
        AdsManagerCallbacks.Banner.OnDisplayedEvent += _ => opened++;
        AdsManagerCallbacks.Banner.OnClosedEvent += _ => closed++;
        AdsManagerCallbacks.Banner.OnPaidEvent += (_, p) => paid.Add(p);
        AdsManager.ShowMRec("hud", "m1");
        // Revenue arrives without a click, once the view is shown.
        Assert.True(StepUntil(() => paid.Count == 1));
        Client.ClickView(MediationFormat.MRec, "id-m1");
        Assert.True(StepUntil(() => closed == 1, 2f));
        // The click accounts for the displayed and closed events here; simply showing the view
        // raises no displayed event.
        Assert.Equal((1, 1), (clicks, opened));
        Assert.Equal(("USD", AdNetwork.AppLovin, "US"), (paid[0].CurrencyCode, paid[0].AdPlatform, paid[0].CountryCode));
        Assert.InRange(paid[0].Revenue, 0.0001, 0.01);
    }

    /// <summary>
    /// Custom with both offsets at zero falls back to the bottom centre; the other two rows map to
    /// the preset of the same place.
    /// </summary>
    [Theory]
    [InlineData(AdUnitPosition.Center, 0f, 0f, MediationAdViewPosition.Centered)]
    [InlineData(AdUnitPosition.Custom, 0f, 0f, MediationAdViewPosition.BottomCenter)]
    [InlineData(AdUnitPosition.LeftCenter, 0f, 0f, MediationAdViewPosition.CenterLeft)]
    public void Mrecs_without_offsets_take_the_preset_place_of_their_position(AdUnitPosition position, float x, float y,
        MediationAdViewPosition expected)
    {
        var mrec = Unit("m1", AdUnitType.Banner, AdUnitSize.MREC);
        mrec.Position = position;
        mrec.X = x;
        mrec.Y = y;
        BootAds(AdSettings(mrec));
        AdsManager.ShowMRec("hud", "m1");
        // The position is read without stepping, so the view must be created and placed within the
        // ShowMRec call.
        Assert.Equal(expected, Client.FindView(MediationFormat.MRec, "id-m1")!.Position);
    }

    [Fact]
    public void An_adaptive_banner_asks_for_the_adaptive_height()
    {
        BootAds(AdSettings(Unit("b1", AdUnitType.Banner, AdUnitSize.Adaptive)));
        AdsManager.ShowBanner("hud", "b1");
        // The parameter is text, and the comparison is case-sensitive: "true" would fail.
        Assert.Equal("True", Client.FindView(MediationFormat.Banner, "id-b1")!.ExtraParameters["adaptive_banner"]);
    }

    [Fact]
    public void Banner_sizes_are_capped_at_fifteen_per_cent_of_the_screen_except_the_mrec()
    {
        BootAds(AdSettings(Views()));
        // 480 dpi is three pixels per unit of 1/160 inch. A 50-unit banner is thus 150 px high and
        // a 300 by 250 MREC 900 by 750 px. The cap is 0.15 * 2400 = 360 px, which the MREC
        // exceeds.
        Screen.SetSize(1080, 2400, 480);
        Assert.Equal(new Vector2(1080, 150), AdsManager.GetBannerSizeInPx(AdUnitSize.Adaptive));
        Assert.True(AdsManager.GetBannerSizeInPx(AdUnitSize.Adaptive).y <= 360f);
        Assert.Equal(new Vector2(900, 750), AdsManager.GetBannerSizeInPx(AdUnitSize.MREC));
        // The safe area runs from 40 to 2340 on a 2400 px screen, leaving 40 px below and 60 px
        // above. With false as the last argument the inset on the banner's side is added: 150 + 40
        // = 190 and 150 + 60 = 210.
        Screen.SetSafeArea(new Rect(0, 40, 1080, 2300));
        Assert.Equal(150f, AdsManager.GetBannerHeightInPx(AdUnitSize.Banner, AdUnitPosition.Bottom, true));
        Assert.Equal(190f, AdsManager.GetBannerHeightInPx(AdUnitSize.Banner, AdUnitPosition.Bottom, false));
        Assert.Equal(210f, AdsManager.GetBannerHeightInPx(AdUnitSize.Banner, AdUnitPosition.Top, false));
    }
}
