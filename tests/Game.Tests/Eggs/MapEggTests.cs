/*
 * Follows single eggs from placement to purchase or expiry on a spawner whose timing plays no
 * part. Place puts a chosen reward on a chosen point, and the egg works out its price and fills
 * its panel as it spawns. Buy then goes through the wallet or the advert service, and a successful
 * purchase reaches the opener. The opener and advert service are static, so recording doubles
 * replace them for the test and Dispose restores them.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>Eggs on the map: their price, their panel, their time and buying them with gold or adverts.</summary>
public sealed class MapEggTests : EggTest
{
    private readonly AnimalEgeGenarate _spawner;
    private readonly RecordingOpener _opener = new();
    private readonly FakeAds _ads = new();

    public MapEggTests()
    {
        EggWorldFixture.StartPersistence();
        Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare, AnimalRarityType.Epic);
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        _spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(4));
        Host.Step();
        EggOpening.Current = _opener;
        GameAds.Current = _ads;
        // An empty wallet makes each gold purchase depend on the balance its own test sets.
        Wallet.Instance.Init(0);
    }

    public override void Dispose()
    {
        // Both statics outlive this class, so they are restored before the base teardown.
        EggOpening.Current = new EggOpening();
        GameAds.Current = new GameAds.NoAds();
        base.Dispose();
    }

    /// <summary>
    /// A new egg is added at the end of AliveEggs, so the last entry is the one just placed. The
    /// spawn is checked first because a refused one would return an older egg.
    /// </summary>
    private EgePrefab Place(IEggRewardData reward, int index = 1, string init = "")
    {
        Assert.NotNull(_spawner.SpawnEgg(reward, index, init));
        return _spawner.AliveEggs[^1];
    }

    [Theory]
    // AdoptCost of animal 10001 is 100: a tenth either way
    [InlineData(0, 90)]
    [InlineData(20, 110)]
    [InlineData(10, 100)]
    public void A_gold_animal_egg_costs_the_animals_price_give_or_take_a_tenth(int spreadDraw, int price)
    {
        // The script hands over the signed spread itself: case 0 gives -10, so 100 becomes 90, and
        // case 20 gives +10 for 110.
        Random.Generator = new ScriptedRandom(spreadDraw - 10);
        var egg = Place(new EggRewardData { AnimalId = 10001, TimeDisappear = 100 });
        Assert.Equal(price, egg.cost);
        Assert.Equal($" {price} ", egg.Panel!.CoinText!.Text);
    }

    [Theory]
    [InlineData(0.0, -7, 63)] // 70 % of 100 coins, less a tenth
    [InlineData(1.0, 9, 99)]  // 90 %, plus a tenth
    [InlineData(0.5, 0, 80)]
    public void A_gold_coin_egg_costs_70_to_90_percent_of_its_coins_give_or_take_a_tenth(double share, int spread, int price)
    {
        // The share is drawn first and places the base between 70 and 90. The spread is then added
        // in coins: share 1.0 gives 90, and 9 more make 99.
        Random.Generator = new ScriptedRandom(share, spread);
        var egg = Place(new CoinRewardData { CoinAmount = 100, TimeDisappear = 100 });
        Assert.Equal(price, egg.cost);
    }

    /// <summary>
    /// The panel shows a count only when more than one advert is needed.
    /// </summary>
    [Theory]
    [InlineData(EggType.Normal, 1, "WATCH")]
    [InlineData(EggType.Rare, 1, "WATCH")]
    [InlineData(EggType.Epic, 2, "WATCH 0/2")]
    public void An_advert_egg_costs_one_advert_or_two_for_an_epic_egg(EggType type, int adverts, string shown)
    {
        var egg = Place(new CoinRewardData { EggType = type, CoinAmount = 50, TimeDisappear = 100, SpawnSourceType = EggSpawnSourceType.Ads });
        Assert.Equal(adverts, egg.cost);
        Assert.Equal(shown, egg.Panel!.AdsText!.Text);
        Assert.True(egg.Panel.ShowsAdvertPrice);
    }

    [Fact]
    public void Before_the_first_egg_is_opened_every_egg_is_free_and_opening_any_egg_ends_that()
    {
        // Must be cleared before the eggs are placed, because the price is set at spawn.
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = false;
        var gold = Place(new EggRewardData { AnimalId = 10002, TimeDisappear = 100 }, 1);
        var advert = Place(new CoinRewardData { CoinAmount = 40, TimeDisappear = 100, SpawnSourceType = EggSpawnSourceType.Ads }, 2);
        Assert.Equal((0, 0, "WATCH"), (gold.cost, advert.cost, advert.Panel!.AdsText!.Text));

        // even a free advert egg needs its one advert
        advert.Buy();
        Assert.Equal(["buy_egg"], _ads.Placements);
        Assert.Equal(["coins 40"], _opener.Opened);
        Assert.True(AnimalEgeGenarate.IsDoneSpawnDefaultEgg);
        // Only the opened egg leaves the map; the gold egg stays.
        Assert.Single(_spawner.AliveEggs);
    }

    [Fact]
    public void A_gold_egg_takes_its_price_and_opens_or_says_there_is_not_enough_gold()
    {
        Random.Generator = new ScriptedRandom(0, 0.5);
        var egg = Place(new EggRewardData { AnimalId = 10003, TimeDisappear = 100 });
        Assert.Equal(300, egg.cost);

        // One coin short of the price: nothing may be taken and the egg must stay available for
        // the second try.
        Wallet.Instance.Init(299);
        egg.Buy();
        Assert.Empty(_opener.Opened);
        Assert.Equal(299, Wallet.Instance.CurrentGold);

        Wallet.Instance.Init(1000);
        egg.Buy();
        Assert.Equal(["animal 10003"], _opener.Opened);
        Assert.Equal(700, Wallet.Instance.CurrentGold);
        Assert.Empty(_spawner.AliveEggs);
    }

    [Fact]
    public void An_epic_advert_egg_opens_after_its_second_rewarded_advert_and_a_failed_one_counts_nothing()
    {
        var egg = Place(new EggRewardData { AnimalId = 10001, EggType = EggType.Epic, TimeDisappear = 100, SpawnSourceType = EggSpawnSourceType.Ads });
        // Each answer pairs a show status with whether the reward was earned. Only the first and
        // last carry a reward, so the count goes 1, 1, 1, 2 and the egg opens on the fourth press.
        _ads.Answers.Enqueue((GameAdStatus.ShowOk, true));
        _ads.Answers.Enqueue((GameAdStatus.ShowOk, false));
        _ads.Answers.Enqueue((GameAdStatus.NotReady, false));
        _ads.Answers.Enqueue((GameAdStatus.ShowOk, true));

        egg.Buy();
        Assert.Equal("WATCH 1/2", egg.Panel!.AdsText!.Text);
        egg.Buy();
        egg.Buy();
        Assert.Equal((1, "WATCH 1/2"), (egg.NumAdWatched, egg.Panel.AdsText.Text));
        Assert.Empty(_opener.Opened);
        egg.Buy();

        Assert.Equal(["animal 10001"], _opener.Opened);
        Assert.Equal(4, _ads.Placements.Count);
    }

    [Fact]
    public void Pressing_buy_again_while_an_advert_plays_asks_for_no_second_advert()
    {
        var egg = Place(new CoinRewardData { CoinAmount = 10, TimeDisappear = 100, SpawnSourceType = EggSpawnSourceType.Ads });
        // Hold keeps the advert unanswered and leaves its callback in Pending, so the second press
        // falls in the middle of the advert.
        _ads.Hold = true;
        egg.Buy();
        egg.Buy();
        Assert.Single(_ads.Placements);

        _ads.Pending!(GameAdStatus.ShowOk, true);
        Assert.Equal(["coins 10"], _opener.Opened);
    }

    /// <summary>
    /// At zero or below the clock stops at 00 and drops the prefix. Fractions are cut, not rounded,
    /// so 59.9 shows 59; 3725 is 3600 + 2 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(0f, "00h:00m:00s")]
    [InlineData(-3f, "00h:00m:00s")]
    [InlineData(59.9f, "time: 00h:00m:59s")]
    [InlineData(3725f, "time: 01h:02m:05s")]
    public void The_panel_shows_the_time_left(float seconds, string shown)
    {
        var egg = Place(new CoinRewardData { CoinAmount = 10, TimeDisappear = 100 });
        egg.Panel!.UpdateTime(seconds);
        Assert.Equal(shown, egg.Panel.TimeText!.Text);
    }

    /// <summary>
    /// Lifetime minus elapsed time, never below zero: 100 - 30 leaves 70, while 100 - 500 gives 0.
    /// The -1 lifetime passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, -1f)]           // never expires
    [InlineData(100f, -30, 70f)]
    [InlineData(100f, -500, 0f)]
    [InlineData(100f, 0, 100f)]
    public void Time_left_counts_from_the_iso_time_the_egg_appeared(float life, int secondsAgo, float left)
    {
        string appeared = DateTime.UtcNow.AddSeconds(secondsAgo).ToString("O");
        // The half-second tolerance covers the real time that passes between making the text and
        // reading the clock.
        Assert.Equal(left, EgePrefab.GetRemainTime(appeared, life), 0.5f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("2025-01-31 08:05:09")] // the tutorial egg's local time is never parsed
    [InlineData("yesterday")]
    public void A_time_that_is_not_iso_text_leaves_the_whole_lifetime(string appeared) =>
        Assert.Equal(42f, EgePrefab.GetRemainTime(appeared, 42f));

    [Fact]
    public void An_egg_counts_down_on_game_time_and_goes_back_to_the_pool_when_its_time_is_up()
    {
        var egg = Place(new CoinRewardData { CoinAmount = 10, TimeDisappear = 2f });
        Host.StepSeconds(1f);
        Assert.InRange(egg.remainingTime, 0.9f, 1.1f);
        // The paused 5 s exceed the whole 2 s lifetime, so an egg counting real time would be gone
        // here.
        Host.SetTimeScale(0f);
        Host.StepSeconds(5f);
        Assert.Single(_spawner.AliveEggs);
        Host.SetTimeScale(1f);
        // Running time now adds up to 2.1 s, just over the lifetime.
        Host.StepSeconds(1.1f);

        Assert.True(egg.eggDead);
        Assert.Empty(_spawner.AliveEggs);
        Assert.False(egg.SceneObject.ActiveSelf);
    }
}
