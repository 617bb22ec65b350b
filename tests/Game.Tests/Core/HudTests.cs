/*
 * Checks the HUD in a running play scene: income popups, notices, the magnet, advert breaks,
 * settings and layout, followed by the shipped data and the roll for a locked animal. Most tests
 * call Boot, which goes past the hand-over and returns the UIManager, then act through its methods
 * and advance the host's clock. Advert tests put a SkippingAds into the static GameAds.Current
 * before booting and must put NoAds back in a finally block, or the stub would stay in place for
 * later tests.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The HUD's notice, magnet, ranking button and the static data's locked-animal roll.</summary>
public sealed class HudTests : GameTest
{
    public HudTests() : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
    }

    /// <summary>
    /// Answers each advert request within the call itself, so its counters and the game's reaction
    /// can be checked as soon as the button method returns.
    /// </summary>
    private sealed class SkippingAds : IGameAds
    {
        public int Requests;
        public readonly List<string> Interstitials = new();
        /// <summary>
        /// False plays a viewer who skips: the advert is still reported as ShowOk, but the reward
        /// is not earned.
        /// </summary>
        public bool Earn;
        public double LastIntersDisplayedTime => -99999d;
        public double LastRewardDisplayedTime => -99999d;
        public int InterstitialsShown => 0;
        public int RewardedShown => 0;
        /// <summary>
        /// Knows no remote settings, so the game runs on the fallback values it passes in.
        /// </summary>
        public double RemoteDouble(string key, double fallback) => fallback;
        /// <summary>
        /// Ignores the delay and runs onStart before onDone, so a break opens and closes within one
        /// call.
        /// </summary>
        public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone)
        {
            Interstitials.Add(placement);
            onStart?.Invoke();
            onDone(GameAdStatus.ShowOk);
        }

        public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone)
        {
            Requests++;
            onDone(GameAdStatus.ShowOk, Earn);
        }
    }

    /// <summary>
    /// Goes through the hand-over as well, so the tests start in normal play rather than behind the
    /// splash.
    /// </summary>
    private UIManager Boot()
    {
        Host.Boot();
        Host.Step();
        GameManager.Instance!.LoadTransition();
        return UIManager.Instance!;
    }

    [Fact]
    public void Income_popups_rise_and_fade_from_where_each_is_placed_each_time_one_comes_back_from_the_pool()
    {
        var wallet = Boot().WalletView!;
        Wallet.Instance.AddGold(1_234_567);
        Assert.Equal(NumberFormatter.FormatWithComma(Wallet.Instance.CurrentGold), wallet.GoldText);

        // Three payouts in a row, each after the last has faded, make the same popup come back
        // twice; it must start from its proper place each time and not from where it ended.
        foreach (long income in new long[] { 12, 7, 12 })
        {
            wallet.PlayIncomeFX(income);
            // Pooled popups are inactive, so they are included in the search; finding exactly one
            // shows that it was reused and not created anew.
            var fx = Assert.Single(SceneObject.FindObjectsByType<WalletViewIncomeFX>(includeInactive: true));
            var rect = fx.GetRectTransform();
            float x = rect.AnchoredPosition.x;
            Assert.Equal("+" + income, fx.SceneObject.GetComponentInChildren<Text>()!.Text);

            Host.StepSeconds(0.45f);
            // Half way: the rise eased out (three quarters of 46 units up), the fade eased in (a quarter gone).
            Assert.Equal(x, rect.AnchoredPosition.x);
            // Quadratic easing at the middle gives 1 - 0.5 x 0.5 = 0.75 of the rise, which is 34.5
            // units, and 0.5 x 0.5 = 0.25 of the fade, leaving an alpha of 0.75. The ranges leave
            // room for the length of a frame.
            Assert.InRange(rect.AnchoredPosition.y, -36f, -33f);
            Assert.InRange(fx.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 0.7f, 0.8f);

            // 0.45 + 0.6 = 1.05 s is past the full 0.9 s, so the popup must be back in the pool
            // with its position reset.
            Host.StepSeconds(0.6f);
            Assert.False(fx.SceneObject.ActiveSelf);
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        }
    }

    [Fact]
    public void The_notice_ignores_blanks_restarts_on_a_new_message_and_plays_while_the_game_is_paused()
    {
        var noti = Boot().NotiUI!;
        noti.Show("   ");
        Assert.False(noti.IsShowing);

        // Scaled time stands still from here on, so the notice can only end if it runs on real
        // time.
        Host.SetTimeScale(0f);
        noti.Show("first");
        Host.StepSeconds(0.5f);
        noti.Show("second");
        Assert.Equal("second", noti.CurrentText);
        // 1.9 s after the first message its 1.58 s would be over, so a notice that still shows
        // must have been restarted by the second.
        Host.StepSeconds(1.4f);
        Assert.True(noti.IsShowing); // restarted: 1.58 s from the second message
        // 1.8 s after the second message, which is past its 1.58 s.
        Host.StepSeconds(0.4f);
        Assert.False(noti.IsShowing);
    }

    [Fact]
    public void The_magnet_spends_free_uses_then_asks_for_an_advert_and_explains_a_skipped_one()
    {
        var ads = new SkippingAds();
        GameAds.Current = ads;
        try
        {
            // Leaves a single free use, so the first press spends it and the second has to ask for
            // an advert.
            GameData.NumMagicCollectCoin = 1;
            var ui = Boot();
            ui.Magetic();
            Assert.Equal(0, GameData.NumMagicCollectCoin);
            Assert.False(ui.MagicButton!.Interactable);
            // The button is locked while the coins are being collected and must be free again by
            // 1.6 s.
            Host.StepSeconds(1.6f);
            Assert.True(ui.MagicButton.Interactable);

            ui.Magetic();
            Assert.Equal(1, ads.Requests);
            // A skipped advert grants nothing and also leaves the button usable, so the player can
            // try again at once.
            Assert.Equal(0, GameData.NumMagicCollectCoin);
            Assert.Equal("Watch the ad completely to get your reward.", ui.NotiUI!.CurrentText);
            Assert.True(ui.MagicButton.Interactable);

            ads.Earn = true;
            ui.Magetic();
            // The reward is three uses, and the press that earned them spends none: the count goes
            // from 0 to 3.
            Assert.Equal(3, GameData.NumMagicCollectCoin);
        }
        finally
        {
            GameAds.Current = new GameAds.NoAds();
        }
    }

    [Fact]
    public void The_ad_break_asks_at_the_hand_over_then_at_most_every_thirty_seconds_and_pauses_with_full_views()
    {
        var ads = new SkippingAds();
        GameAds.Current = ads;
        try
        {
            var ui = Boot();
            ui.StartAdBreak();
            Host.Step();
            // The first break comes with the hand-over and does not wait for the thirty seconds to
            // pass.
            Assert.Equal(new[] { "adbreak" }, ads.Interstitials);
            // The stub has already reported the end of the advert, so the covering panel must be
            // gone again.
            Assert.False(ui.SceneObject.Transform.Find("Ads Break UI")!.SceneObject.ActiveSelf);
            Host.StepSeconds(71f);
            // One break at the start and two more in 71 s, since a third would need at least 90 s.
            Assert.Equal(3, ads.Interstitials.Count);

            // A minute with breaks switched off adds none, although two would have been due.
            ui.SetAdBreakStatus(false);
            Host.StepSeconds(60f);
            Assert.Equal(3, ads.Interstitials.Count);
            ui.SetAdBreakStatus(true);
            // Sets the earliest next break 30 s ahead: nothing has come after 20 s, and exactly
            // one has after 36 s.
            ui.SetNextTimeCheckAdBreak(Time.RealtimeSinceStartup + 30f);
            Host.StepSeconds(20f);
            Assert.Equal(3, ads.Interstitials.Count);
            Host.StepSeconds(16f);
            Assert.Equal(4, ads.Interstitials.Count);
        }
        finally
        {
            GameAds.Current = new GameAds.NoAds();
        }
    }

    [Fact]
    public void The_ranking_button_only_says_coming_soon_and_carrying_greys_the_buttons()
    {
        var ui = Boot();
        ui.RankingButton!.OnClick.Invoke();
        Assert.Equal("Coming Soon!!!", ui.NotiUI!.CurrentText);
        ui.SetFalseUIInteractable();
        Assert.All(new[] { ui.CollectionButton, ui.SettingButton, ui.AreaShopButton, ui.CampShopButton, ui.InventoryButton },
            b => Assert.False(b!.Interactable));
        ui.SetTrueUIInteractable();
        Assert.True(ui.SettingButton!.Interactable);
    }

    // (window, the screen's modes, what the resolution list reads)
    [Theory]
    [InlineData(432, 768, "432 x 768", new[] { "360 x 640", "432 x 768" })]
    [InlineData(540, 960, "540 x 960", new[] { "360 x 640", "432 x 768", "540 x 960" })]
    [InlineData(387, 688, "387 x 688", new[] { "360 x 640", "387 x 688" })]
    public void The_resolution_list_reads_the_window_s_size(int width, int height, string shown, string[] offered)
    {
        var ui = Boot();
        // Only modes no taller than the window are offered. For 387 x 688 that leaves just 360 x
        // 640, so the list has to add the window's own size; 432 x 768 is already a mode and must
        // not appear twice.
        Screen.SetResolutions(new Resolution[] { new(360, 640, 60), new(432, 768, 60), new(540, 960, 60) }
            .Where(r => r.Height <= height));
        Screen.SetSize(width, height);
        ui.OnClickSettingButton();
        var list = ui.SettingView!.ResolutionDropdown!;
        Assert.Equal(offered, list.Options.Select(o => o.Text));
        Assert.Equal(shown, list.CaptionText!.Text);
    }

    [Fact]
    public void The_settings_panel_shows_the_volumes_and_closes_on_escape()
    {
        var ui = Boot();
        SoundManager.Instance!.SetSFXVolume(0.375f);
        ui.OnClickSettingButton();
        Assert.True(ui.SettingView!.IsOpen);
        ui.SettingView.OnChangeBGMVolume(0.5f);
        Assert.Equal(0.5f, SoundManager.Instance.CurrentBGMVolume);
        // 37.5 % is rounded to 38 and not cut to 37.
        Assert.Equal("38%", SettingView.VolumeLabel(0.375f));
        Host.Input.Tap(KeyCode.Escape);
        Host.Step(2);
        Assert.False(ui.SettingView.IsOpen);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1080, 1920)]
    public void The_hud_stays_on_screen_at_any_window_shape(int width, int height)
    {
        var ui = Boot();
        Host.Step();
        // The size changes after the HUD has been built, so the layout has to follow a resize and
        // not just start out right.
        Screen.SetSize(width, height);
        Host.Step(2);
        var corners = new Vector3[4];
        foreach (var rect in new[] { ui.WalletView!.SceneObject.GetComponent<RectTransform>()!, ui.SettingButton!.RectTransform,
                     ui.CollectionButton!.RectTransform, ui.RankingButton!.RectTransform, ui.MagicButton!.RectTransform })
        {
            rect.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                // Without a camera the corners are taken as those of an overlay canvas, whose
                // units are screen pixels.
                var point = RectTransformUtility.WorldToScreenPoint(null, corner);
                // Half a pixel is allowed on either side for rounding in the canvas scale.
                Assert.InRange(point.x, -0.5f, width + 0.5f);
                Assert.InRange(point.y, -0.5f, height + 0.5f);
            }
        }
    }

    [Fact]
    public void A_second_surviving_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = GameDataBase.CreateShipped();
        // The second component finds an Instance already in place and must destroy its own object,
        // leaving the first untouched.
        var copy = new SceneObject("Copy").AddComponent<GameDataBase>();
        Host.Step();
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(first, GameDataBase.Instance);
        Host.Boot();
        Host.Step();
        Assert.True(first.IsAlive());
        // Asking for the shipped database again returns the surviving instance instead of building
        // another.
        Assert.Same(first, GameDataBase.CreateShipped());
    }

    [Fact]
    public void The_play_scene_finds_the_music_and_every_effect_among_the_shipped_sounds()
    {
        Boot();
        var sound = SoundManager.Instance!;
        Assert.True(sound.HasClip(BGMType.BGM_Main));
        // An effect added to SFXType without a shipped sound fails here, and the message names it.
        Assert.All(Enum.GetValues<SFXType>(), type => Assert.True(sound.HasClip(type), type.ToString()));
        Assert.Equal(30, DataManager.Instance.GetAnimalDataDict().Count);
        Assert.Equal(12, Enum.GetValues<CostumeID>().Count(id => DataManager.Instance.GetCostumeData(id) is not null));
    }

    [Fact]
    public void The_locked_animal_roll_falls_back_by_rarity_and_stops_when_all_are_adopted()
    {
        var obj = new SceneObject("Database");
        // The object stays inactive until SetData has run, so that the component starts up with
        // its catalogue in place.
        obj.SetActive(false);
        var database = obj.AddComponent<GameDataBase>();
        database.SetData(Catalogue(30), null);
        obj.SetActive(true);

        Assert.True(database.TryGetRandomLockedAnimal(AnimalRarityType.Rare, out var rare));
        Assert.Equal(AnimalRarityType.Rare, rare!.Rarity);
        // These ten ids hold all the Rare animals of the catalogue; with them adopted, a Rare roll
        // has to give a Normal animal.
        for (int id = 10011; id <= 10020; id++) database.AddUnlockedAnimal(id);
        Assert.True(database.TryGetRandomLockedAnimal(AnimalRarityType.Rare, out var fallback));
        Assert.Equal(AnimalRarityType.Normal, fallback!.Rarity);
        // A rarity outside the enum yields false even though locked animals remain; it does not
        // fall back.
        Assert.False(database.TryGetRandomLockedAnimal((AnimalRarityType)7, out _));
        // Ten of these ids were unlocked above, so unlocking an animal twice must do no harm.
        for (int id = 10001; id <= 10030; id++) database.AddUnlockedAnimal(id);
        Assert.False(database.TryGetRandomLockedAnimal(AnimalRarityType.Epic, out _));
        // Each of the land numbers 0 to 6 must have at least one animal.
        Assert.Equal(7, Enumerable.Range(0, 7).Count(l => database.GetAnimalInLand((AnimalLandType)l) is { Count: > 0 }));
        // With no hat equipped the answer is -1, not an exception.
        Assert.Equal(-1, GameDataBase.GetEquipItemId(TypeItemInventory.Hat));
    }
}
