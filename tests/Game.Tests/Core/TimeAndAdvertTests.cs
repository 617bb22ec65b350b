/*
 * Covers rules that turn time or counts into a result: offline gold, exit stamps, play-time
 * reports, advert intervals, volumes and the splash percentage. The pure calculations are called
 * directly with tables of inputs, while the others run on components with a clock the test moves
 * itself, through Now or the host. The interstitial test swaps a fake into the static
 * GameAds.Current and must put the empty one back.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>Offline gold, play-time reports, advert pacing, volumes and the splash percentage.</summary>
public sealed class TimeAndAdvertTests : GameTest
{
    /// <summary>
    /// Earns 50 coins every 10 seconds; the expected amounts below all follow from these two
    /// numbers.
    /// </summary>
    private static readonly OfflineIncomeSource Fifty = new(null, 50, 10f);

    /// <summary>
    /// For 1800 s: 180 ticks of 50 coins are 9000, and one percent is 90. For 43200 s the time is
    /// cut to 28800 s, so 2880 ticks give 144000 and 1440 coins. One second short of half an hour
    /// pays nothing.
    /// </summary>
    [Theory]
    [InlineData(1799d, 0L)]
    [InlineData(1800d, 90L)]
    [InlineData(3600d, 180L)]
    [InlineData(43200d, 1440L)]
    public void One_animal_is_paid_one_percent_of_its_missed_ticks_between_half_an_hour_and_eight_hours(double away,
        long coins) => Assert.Equal(coins, OfflineGold.Total(new[] { Fifty }, away));

    [Fact]
    public void The_total_is_paid_once_split_over_the_animals_by_their_own_earnings()
    {
        // Sources with no income or a zero interval get a share of 0, so the interval must not be
        // divided by blindly. Shares keep the order of the sources.
        var split = OfflineGold.Split(new[] { Fifty, Fifty, new(null, 0, 10f), new(null, 30, 0f) }, 3600d);
        Assert.Equal(new[] { 180, 180, 0, 0 }, split);

        // Fractions: 0.5 + 0.5 + 0.5 coins make one whole coin, given to exactly one animal.
        var small = new OfflineIncomeSource(null, 1, 36f);
        // Each animal has 1800 / 36 = 50 ticks of one coin, and one percent of that is 0.5.
        // Rounding each share down alone would pay 0, yet the total of 1.5 owes one coin.
        var fractions = OfflineGold.Split(new[] { small, small, small }, 1800d);
        Assert.Equal(1, fractions.Sum());
    }

    [Fact]
    public void Time_away_is_measured_from_the_stored_exit_stamp()
    {
        var obj = new SceneObject("Time");
        var time = obj.AddComponent<TimePlayGame>();
        Assert.Equal(0, time.OfflineSeconds);
        time.SaveExitTime();
        Now = Noon.AddSeconds(3725.9);
        time.CalculateOfflineTime();
        // The fraction is dropped, not rounded: 3725.9 seconds away count as 3725.
        Assert.Equal(3725, time.OfflineSeconds);
        Now = Noon.AddHours(-1); // a clock set back
        time.CalculateOfflineTime();
        // A negative span becomes zero, so moving the clock back cannot yield negative time.
        Assert.Equal(0, time.OfflineSeconds);
        Preferences.SetString(TimePlayGame.LAST_EXIT_TIME_KEY, "");
        time.CalculateOfflineTime();
        Assert.Equal(0, time.OfflineSeconds);
    }

    [Fact]
    public void Each_play_threshold_is_reported_once_per_run()
    {
        // Reads the event log afresh on every call, so each assertion sees all the reports sent so
        // far.
        List<string> Sent() => AnalyticsEvents.Select(e => e.Name + ":" + e.Values["play_time"]).ToList();
        new SceneObject("Tracker").AddComponent<PlaySessionTracker>();
        // 400 seconds pass the 60 and 300 marks together, and both are reported on pausing. The
        // second pause must add nothing, and quitting at 700 seconds adds only the 600 mark.
        Host.AdvanceRealTime(400);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Host.SetPaused(true);
        Assert.Equal(new[] { "play_section:60", "play_section:300" }, Sent());
        Host.AdvanceRealTime(300);
        Host.Quit();
        Assert.Equal("play_section:600", Sent()[^1]);
        Assert.Equal(3, Sent().Count);
    }

    /// <summary>
    /// Nothing shown yet means no interval. The flag selects which remote value counts: the row
    /// with 45 and 500 outside an ad break expects 45. Rewarded adverts lengthen the wait: 60 with
    /// one rewarded expects 135, and 90 with three expects 120 once five interstitials were shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0d, 0d, 0f)]
    [InlineData(1, 2, false, 0d, 0d, 210f)]
    [InlineData(2, 0, true, 0d, 300d, 300f)]
    [InlineData(2, 1, true, 0d, 60d, 135f)]
    [InlineData(5, 0, false, 45d, 500d, 45f)]
    [InlineData(5, 3, true, 45d, 90d, 120f)]
    public void The_interstitial_interval_grows_with_the_adverts_seen(int shown, int rewarded, bool adBreak,
        double remote, double remoteAdBreak, float expected) =>
        Assert.Equal(expected, GlobalManager.Interval(shown, rewarded, adBreak, remote, remoteAdBreak));

    private sealed class FakeAds : IGameAds
    {
        /// <summary>
        /// Far in the past, so neither kind of advert counts as recent until a test sets a time.
        /// </summary>
        public double LastIntersDisplayedTime { get; set; } = -99999d;
        public double LastRewardDisplayedTime { get; set; } = -99999d;
        public int InterstitialsShown { get; set; }
        public int RewardedShown { get; set; }
        public List<string> Shown { get; } = new();
        /// <summary>
        /// Answering with the fallback makes the game use its built-in values, as if no remote
        /// setting existed.
        /// </summary>
        public double RemoteDouble(string key, double fallback) => fallback;

        public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone)
        {
            Shown.Add(placement);
            // Completes within the call, so a test can check its callback count without stepping
            // the host; onStart and delay are not used.
            onDone(GameAdStatus.ShowOk);
        }

        public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone) => onDone(GameAdStatus.ShowOk, false);
    }

    [Fact]
    public void A_recent_advert_holds_back_the_interstitial_but_still_calls_back()
    {
        var ads = new FakeAds { InterstitialsShown = 1, RewardedShown = 2 };
        GameAds.Current = ads;
        try
        {
            // Moves the clock well past start-up, so the times set below can lie in the past
            // without being negative.
            Host.AdvanceRealTime(1000);
            ads.LastIntersDisplayedTime = Time.RealtimeSinceStartupAsDouble - 100;
            int done = 0;
            GlobalManager.ShowInterstitial("adbreak", true, () => done++);
            Assert.Empty(ads.Shown);
            // The last interstitial is now 300 seconds old, but a rewarded advert 10 seconds ago
            // must hold the next one back by itself.
            ads.LastIntersDisplayedTime -= 200;
            ads.LastRewardDisplayedTime = Time.RealtimeSinceStartupAsDouble - 10;
            GlobalManager.ShowInterstitial("adbreak", true, () => done++);
            Assert.Empty(ads.Shown);
            // With the rewarded advert 310 seconds old as well, nothing holds back the third
            // request, the only one to reach the fake.
            ads.LastRewardDisplayedTime -= 300;
            GlobalManager.ShowInterstitial("upgrade", false, () => done++);
            Assert.Equal(new[] { "upgrade" }, ads.Shown);
            // All three requests call back, the two held-back ones included; a caller waiting for
            // its callback would otherwise never continue.
            Assert.Equal(3, done);
        }
        finally
        {
            GameAds.Current = new GameAds.NoAds();
        }
    }

    /// <summary>
    /// ShowOk appears among the failures because an advert can be shown properly and still earn
    /// nothing when it is left early.
    /// </summary>
    [Theory]
    [InlineData(GameAdStatus.NoInternet, "No internet connection. Go online to unlock your reward.")]
    [InlineData(GameAdStatus.ShowOk, "Watch the ad completely to get your reward.")]
    [InlineData(GameAdStatus.AdBusyShowing, "Ads are currently unavailable. Please try again later.")]
    public void A_rewarded_advert_that_paid_nothing_says_why(GameAdStatus status, string text) =>
        Assert.Equal(text, GlobalManager.RewardFailedText(status));

    /// <summary>
    /// The scale is 20 * log10(value), so 0.5 gives -6.0206 dB. Zero and negative values have no
    /// usable logarithm and go to the floor of -80 dB.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    public void Slider_values_map_to_decibels(float value, float decibels) =>
        Assert.Equal(decibels, SoundManager.ToDecibels(value), 3);

    [Fact]
    public void Muting_keeps_the_volume_and_the_effect_pool_grows_by_batches()
    {
        var sound = new SceneObject("Sound").AddComponent<SoundManager>();
        // 4410 samples at 44100 per second last 0.1 s, which matters for the reuse check at the
        // end.
        var click = AudioClip.Create("SFX_BTNCommon_Up", 4410, 1, 44100);
        sound.Configure(AudioMixer.CreateDefault(), new[] { AudioClip.Create("BGM_Main", 10, 1, 44100), AudioClip.Create("bgm_main", 10, 1, 44100) },
            new[] { click, AudioClip.Create("sfx_buy", 10, 1, 44100) });
        sound.Init();
        Assert.True(sound.HasClip(BGMType.BGM_Main));
        Assert.False(sound.HasClip(SFXType.SFX_Buy)); // letter case differs

        sound.SetBGMVolume(0.5f);
        sound.MuteBGM(true);
        sound.Mixer!.GetFloat(SoundManager.BGMParameter, out float muted);
        // Muting lowers only the mixer; the stored volume stays 0.5 and is what unmuting restores.
        Assert.Equal((-80f, 0.5f), (muted, sound.CurrentBGMVolume));
        sound.MuteBGM(false);
        sound.Mixer.GetFloat(SoundManager.BGMParameter, out float back);
        Assert.Equal(-6.0206f, back, 3);

        // All 21 sounds overlap, one more than a batch of 20 sources can play, so a second batch
        // brings the pool to 40.
        for (int i = 0; i < 21; i++) sound.PlaySFX(SFXType.SFX_BTNCommon_Up);
        Assert.Equal(40, sound.PooledSourceCount);
        // After 0.2 s the 0.1 s clips have ended, so the next sound reuses a source and the pool
        // keeps its size.
        Host.StepSeconds(0.2f);
        sound.PlaySFX(SFXType.SFX_BTNCommon_Up);
        Assert.Equal(40, sound.PooledSourceCount);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true ties: the first goes down to
    /// 12, the second up to 38.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    public void The_splash_rounds_its_percentage_half_to_even(float progress, string text) =>
        Assert.Equal(text, SplashCtrl.PercentText(progress));
}
