/*
 * Drives the advert widgets through a booted host: the ad break, the loading overlay, the offline
 * popup, the collapsible banner, the banner cover and two layout helpers. A test fills in settings
 * and remote values, boots, and then advances frames with Run, Host.Step or StepUntil before
 * reading the widget, the time scale or the views held by Client. Several widgets freeze the game
 * by setting the time scale to zero, so their own timers have to go on without scaled time, and
 * they must hand back the scale they found. Settings and remote values go in before the boot call.
 */
using System.Net;
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class WidgetTests : AdsTest
{
    /// <summary>
    /// Starts the break automatically, with the given period in seconds between breaks. The
    /// interstitial it names still has to be loaded by the test.
    /// </summary>
    private static SdkSettings AdBreakSettings(float period)
    {
        var settings = AdSettings();
        settings.ADBREAK_ENABLE = true;
        settings.ADBREAK_AUTO_START = true;
        settings.ADBREAK_PREFAB = AdBreakObject.TemplatePath;
        settings.ADBREAK_AD_INTER_NAME = Inter;
        settings.ADBREAK_TIME_SHOW = period;
        return settings;
    }

    [Fact]
    public void The_ad_break_counts_down_at_time_scale_zero_shows_its_interstitial_and_restores_the_scale()
    {
        BootAds(AdBreakSettings(5f));
        var adBreak = AdsManager.Instance!.GetComponent<AdBreak>()!;
        AdsManager.LoadInterstitial(Inter);
        Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        // A scale other than the usual 1 shows that the break restores what it found and does not
        // simply write 1.
        Host.SetTimeScale(0.5f);
        Assert.True(StepUntil(() => adBreak.View!.SceneObject.ActiveSelf, 12f));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("3", adBreak.View!.TextCount!.Text);
        // The count starts at 3 and drops once a second although the time scale is zero: after
        // 2.05 s it reads 1, after 3.05 s it reads 0, and only then is the advert shown.
        Run(2.05f);
        Assert.Equal("1", adBreak.View.TextCount.Text);
        Run(1f);
        Assert.Equal("0", adBreak.View.TextCount.Text);
        Assert.True(StepUntil(() => Client.ActiveShow is not null, 1f));
        Assert.True(StepUntil(() => !adBreak.View.SceneObject.ActiveSelf, 4f));
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void The_ad_break_gives_the_game_back_after_three_seconds_when_the_advert_does_not_answer()
    {
        BootAds(AdBreakSettings(2f));
        var adBreak = AdsManager.Instance!.GetComponent<AdBreak>()!;
        AdsManager.LoadInterstitial(Inter);
        Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        // Changed only after the advert is ready, so the load succeeds and just the show goes
        // unanswered.
        Client.Settings.Interstitial.ShowOutcome = MediationShowOutcome.NeverAnswers;
        Assert.True(StepUntil(() => adBreak.View!.SceneObject.ActiveSelf, 5f));
        // These 3 s are taken up by the countdown, so the game is still frozen. The wait for an
        // answer adds about 3 s more, which fits in the 3.5 s limit below.
        Run(3f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(StepUntil(() => Time.TimeScale == 1f, 3.5f));
    }

    /// <summary>
    /// Remote values -1 and 0.5 are below one and give way to the 7 s from the settings; 3 is
    /// accepted and replaces it.
    /// </summary>
    [Theory]
    [InlineData(-1, 7f)]
    [InlineData(0.5, 7f)]
    [InlineData(3, 3f)]
    public void The_period_is_the_remote_one_unless_it_is_below_one(double remote, float period)
    {
        SetRemote("ad_break_time_show", remote);
        BootAds(AdBreakSettings(7f));
        var adBreak = AdsManager.Instance!.GetComponent<AdBreak>()!;
        AdsManager.LoadInterstitial(Inter);
        Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        float started = Time.TimeSinceStart;
        Assert.True(StepUntil(() => adBreak.View!.SceneObject.ActiveSelf, 20f));
        // The period may already be running while the interstitial loads, so the measured wait can
        // be shorter than the full period. For 7 s the range is 0.5 to 7.2; for 3 s the lower
        // bound is negative and only the upper one, 3.2, has any effect.
        Assert.InRange(Time.TimeSinceStart - started, period - 6.5f, period + 0.2f);
    }

    [Fact]
    public void The_ad_break_is_off_while_interstitials_are_switched_off()
    {
        SetRemote("ad_inters_active", false);
        BootAds(AdBreakSettings(1f));
        var adBreak = AdsManager.Instance!.GetComponent<AdBreak>()!;
        Assert.Null(adBreak.View);
        // An explicit start must not get round the remote switch: no view was built, and the break
        // stays stopped.
        AdsManager.AdBreakStart();
        Assert.False(adBreak.IsRunning);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_overlay_restores_the_scale_found_by_its_first_showing(float scale)
    {
        var settings = AdSettings();
        settings.SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath;
        BootAds(settings);
        DataSdkManager.PreloadPrefabResources();
        var overlay = DataSdkManager.IaaSettings.LiteSplashLoading!.GetComponent<SplashLoadingLite>()!;
        Host.SetTimeScale(scale);
        overlay.Show(10f);
        // The second call finds the scale already at zero. If it saved that value, Hide would
        // leave the game frozen in the case that began at 1.
        overlay.Show(10f);
        Assert.Equal(0f, Time.TimeScale);
        // Half of the 10 s has passed, so bar and text should both stand near 50%; the margin of
        // five points absorbs frame steps.
        Run(5f);
        Assert.InRange(overlay.ProgressBar!.FillAmount, 0.45f, 0.55f);
        Assert.Matches("^(4[5-9]|5[0-5])%$", overlay.TxtPercent!.Text);
        overlay.Hide();
        Assert.Equal(scale, Time.TimeScale);
        Assert.Equal("100%", overlay.TxtPercent.Text);
    }

    [Fact]
    public void Overlay_dots_cycle_and_a_zero_time_leaves_the_bar_empty()
    {
        var settings = AdSettings();
        settings.SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath;
        BootAds(settings);
        DataSdkManager.PreloadPrefabResources();
        var overlay = DataSdkManager.IaaSettings.LiteSplashLoading!.GetComponent<SplashLoadingLite>()!;
        overlay.Show(10f);
        var seen = new HashSet<string>();
        for (int i = 0; i < 80; i++)
        {
            Host.Step();
            seen.Add(overlay.TxtLoading!.Text);
        }
        // Sorting by length gives the set a fixed order, and comparing the whole sequence also
        // rules out any text beyond these four.
        Assert.Equal(["", ".", "..", "..."], seen.OrderBy(s => s.Length));
        overlay.Hide();
        // With a duration of zero there is no fraction to compute; the bar must stay at 0 and not
        // turn into NaN or jump to full.
        overlay.Show(0f);
        Run(1f);
        Assert.Equal(0f, overlay.ProgressBar!.FillAmount);
    }

    /// <summary>
    /// With probe false the verdict rests on the reachability that the test overrides; with true
    /// the checker also asks the server at ProbeUrl.
    /// </summary>
    private static SdkSettings WatchSettings(bool probe)
    {
        var settings = AdSettings(Unit("b1", AdUnitType.Banner, AdUnitSize.Banner));
        settings.NETWORK_CHECK_ENABLE = true;
        settings.NETWORK_CHECK_NOTIFY_PREFAB = InternetCheckerObject.TemplatePath;
        settings.NETWORK_CHECK_SERVER_ENABLE = probe;
        return settings;
    }

    [Fact]
    public void Offline_the_popup_freezes_the_game_and_takes_the_banners_away_until_the_network_is_back()
    {
        BootAds(WatchSettings(probe: false));
        var checker = InternetChecker.Instance!;
        AdsManager.ShowBanner("hud", "b1");
        Assert.True(StepUntil(() => Client.FindView(MediationFormat.Banner, "id-b1") is { IsVisible: true, IsLoaded: true }));
        InternetChecker.StartCheck(0f);
        Application.SetReachabilityOverride(NetworkReachability.NotReachable);
        Run(1.2f);
        Assert.True(checker.IsPopupShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Client.FindView(MediationFormat.Banner, "id-b1")!.IsVisible);

        // Closed by hand while offline, it opens again within a short real-time pass.
        InternetChecker.ClosePopup();
        // Closing gives the scale back at once, without a frame in between.
        Assert.Equal(1f, Time.TimeScale);
        Run(0.3f);
        Assert.True(checker.IsPopupShown);

        // From here nothing closes the popup by hand: the checker has to notice the network,
        // release the scale and bring the banner back by itself.
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        Run(0.3f);
        Assert.False(checker.IsPopupShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Client.FindView(MediationFormat.Banner, "id-b1")!.IsVisible);
    }

    [Theory]
    [InlineData(204, false)]
    [InlineData(500, true)]
    public void The_server_probe_counts_only_a_204_as_online(int status, bool popup)
    {
        using var server = new HttpListener();
        int port = Random.Range(20000, 40000);
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // Answers on a pool thread, because the test's own thread is busy stepping the host.
        _ = Task.Run(async () =>
        {
            while (server.IsListening)
            {
                try
                {
                    var context = await server.GetContextAsync();
                    // The status under test is sent only for a HEAD request to the expected path.
                    // Any other request gets 404, which would raise the popup and fail the 204
                    // case.
                    context.Response.StatusCode = context.Request.Url!.AbsolutePath == "/generate_204" && context.Request.HttpMethod == "HEAD" ? status : 404;
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Stopping the listener makes the pending GetContextAsync throw, and that is
                    // how this loop ends.
                    return;
                }
            }
        });
        // ProbeUrl is static, so it is put back in the finally block; otherwise later tests would
        // probe a closed port.
        string before = InternetChecker.ProbeUrl;
        InternetChecker.ProbeUrl = $"http://127.0.0.1:{port}/generate_204";
        try
        {
            BootAds(WatchSettings(probe: true));
            InternetChecker.StartCheck(0f);
            // The probe goes over the wire: give it wall-clock time between frames.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            bool shown = false;
            // Ends as soon as the popup appears. In the 204 case it must not appear, so the loop
            // runs for the full 4 s.
            while (!shown && clock.Elapsed < TimeSpan.FromSeconds(4))
            {
                Host.Step();
                Thread.Sleep(5);
                shown = InternetChecker.Instance!.IsPopupShown;
            }
            Assert.Equal(popup, shown);
        }
        finally
        {
            InternetChecker.ProbeUrl = before;
            server.Stop();
        }
    }

    [Fact]
    public void The_collapsible_mrec_alternates_and_keeps_the_other_banners_away_while_up()
    {
        var settings = AdSettings(Unit("b1", AdUnitType.Banner, AdUnitSize.Banner), Unit("coll", AdUnitType.Banner, AdUnitSize.MREC));
        settings.BANNER_COLL_ENABLE = true;
        settings.BANNER_COLL_AD_NAME = "coll";
        // As the assertions below show, this is the pause between two showings, and
        // BANNER_COLL_TIME_HIDE is how long the advert stays up.
        settings.BANNER_COLL_TIME_SHOW = 30;
        settings.BANNER_COLL_TIME_HIDE = 5;
        BootAds(settings);
        AdsManager.ShowBanner("hud", "b1");
        Assert.True(StepUntil(() => Client.FindView(MediationFormat.Banner, "id-b1") is { IsVisible: true, IsLoaded: true }));
        var collapsible = AdsManager.Instance!.SceneObject.GetComponentInChildren<BannerCollapsiable>(true)!;

        AdsManager.BannerCollapsibleActive(0f);
        Assert.True(StepUntil(() => Client.FindView(MediationFormat.MRec, "id-coll") is { IsVisible: true, IsLoaded: true }));
        Assert.True(collapsible.IsShowing);
        Assert.False(Client.FindView(MediationFormat.Banner, "id-b1")!.IsVisible);
        Run(5.1f);
        Assert.False(collapsible.IsShowing);
        Assert.True(Client.FindView(MediationFormat.Banner, "id-b1")!.IsVisible);
        // The advert goes down after 5 s, so its return is due at about 35 s. At 5.1 + 29 = 34.1 s
        // it is still away; at 35.6 s it is up again.
        Run(29f);
        Assert.False(collapsible.IsShowing);
        Run(1.5f);
        Assert.True(collapsible.IsShowing);
        // Takes effect without a frame step: the advert goes down and the ordinary banner returns
        // within the call.
        AdsManager.BannerCollapsibleDeactive();
        Assert.False(collapsible.IsShowing);
        Assert.True(Client.FindView(MediationFormat.Banner, "id-b1")!.IsVisible);
    }

    [Fact]
    public void Stopping_the_ad_break_during_its_countdown_gives_the_scale_back()
    {
        BootAds(AdBreakSettings(2f));
        var adBreak = AdsManager.Instance!.GetComponent<AdBreak>()!;
        AdsManager.LoadInterstitial(Inter);
        Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        Assert.True(StepUntil(() => adBreak.View!.SceneObject.ActiveSelf, 5f));
        // Sent while the countdown holds the scale at zero; the view and the frozen scale must
        // both be released inside this call.
        AdsManager.AdBreakStop();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(adBreak.View!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_cover_lays_out_again_only_when_size_or_edge_change()
    {
        BootAds(AdSettings(Unit("b1", AdUnitType.Banner, AdUnitSize.Banner)));
        var cover = AdsManager.Instance!.SceneObject.GetComponentInChildren<BannerBackground>(true)!;
        cover.Hide();
        Assert.False(cover.IsShowing);
        cover.Show(AdUnitSize.Banner, AdUnitPosition.Bottom);
        // Repeats the same size and edge, so the layout count stays at 1; the later move to the
        // top edge raises it to 2.
        cover.Show(AdUnitSize.Banner, AdUnitPosition.Bottom);
        Host.Step();
        Assert.Equal(1, cover.Layouts);
        Assert.Equal(0f, cover.Rect!.AnchorMin.y);
        cover.Show(AdUnitSize.Banner, AdUnitPosition.Top);
        Host.Step();
        Assert.Equal(2, cover.Layouts);
        Assert.Equal(new Vector2(0f, 1f), cover.Rect.Pivot);
    }

    /// <summary>
    /// Match 0 scales by width and 1 by height. The 16:9 screens use width in portrait and height
    /// in landscape; the 4:3 screens do the opposite.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(2048, 1536, 0f)]
    public void The_overlay_canvas_matches_width_or_height_by_device_and_orientation(int width, int height, float match)
    {
        Boot();
        Screen.SetSize(width, height);
        var obj = new SceneObject("Overlay", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        obj.AddComponent<OverlayCanvas>();
        Host.Step();
        Assert.Equal(match, obj.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(500, obj.GetComponent<Canvas>()!.SortingOrder);
    }

    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 0.8f)]
    public void The_mrec_layout_adjuster_gives_the_box_the_banner_room_only_when_banners_are_off(bool bannersOff, float top)
    {
        if (bannersOff) SetRemote("ad_banner_active", false);
        Boot();
        var box = DefaultControls.NewRect("Box", new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform, Vector2.Zero);
        box.AnchorMax = new Vector2(1f, 0.8f);
        var holder = new SceneObject("Adjuster");
        // Kept inactive while the component is added, so that BoxContent is set before
        // SetActive(true) wakes the adjuster. The anchor is then read without stepping a frame.
        holder.SetActive(false);
        holder.AddComponent<MrecLayoutAdjuster>().BoxContent = box;
        holder.SetActive(true);
        Assert.Equal(top, box.AnchorMax.y);
    }
}
