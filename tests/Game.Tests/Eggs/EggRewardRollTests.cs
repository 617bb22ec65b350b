/*
 * Pins down each weighted roll and range of the egg table, then whole rewards built from them. A
 * test overwrites parts of the default _config, puts a ScriptedRandom into Random.Generator and
 * compares the result with values worked out by hand. The order and kind of draws are part of what
 * is tested: a fraction read as an integer, or a draw taken too early, changes the outcome. A
 * script that runs out throws, so its length also caps the number of draws. EggTest clears the
 * generator afterwards.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>
/// The reward rolls, with every draw scripted: a float draw gives its fraction of the range, an integer draw the
/// integer itself.
/// </summary>
public sealed class EggRewardRollTests : EggTest
{
    /// <summary>
    /// Starts with the defaults built into the class, which several tests rely on, not with the
    /// shipped settings.
    /// </summary>
    private readonly AnimalEggConfig _config = new();

    /// <summary>
    /// Replaces the whole source, so draws left over from an earlier script are dropped.
    /// </summary>
    private void Script(params double[] draws) => Random.Generator = new ScriptedRandom(draws);

    /// <summary>
    /// Changes only the members named in the JSON; the other tables keep their defaults.
    /// </summary>
    private void Configure(string json) => ValueJson.FromJsonOverwrite(json, _config);

    [Theory]
    [InlineData(0.0, EggSpawnSourceType.Coin)]
    [InlineData(0.99, EggSpawnSourceType.Coin)]
    [InlineData(1.0, EggSpawnSourceType.Ads)] // a draw equal to the total picks the last entry
    public void The_default_sources_give_gold_eggs_except_at_the_very_top(double draw, EggSpawnSourceType expected)
    {
        Script(draw);
        Assert.Equal(expected, _config.GetRandomSpawnSource());
    }

    /// <summary>
    /// In the second row -5 counts as 0, so the total is 3. A draw of 0 is not below gold's share
    /// of 0 and passes on to Ads.
    /// </summary>
    [Theory]
    [InlineData("{\"_spawnSourceRate\":{\"Coin\":0,\"Ads\":0}}", EggSpawnSourceType.Coin)]
    [InlineData("{\"_spawnSourceRate\":{\"Coin\":-5,\"Ads\":3}}", EggSpawnSourceType.Ads)]
    public void Source_weights_clamp_at_zero_and_fall_back_to_gold_without_a_draw(string json, EggSpawnSourceType expected)
    {
        Configure(json);
        Script(0.0);
        Assert.Equal(expected, _config.GetRandomSpawnSource());
    }

    /// <summary>
    /// The empty script would throw on any draw, so passing proves that none is made. The third row
    /// also shows a negative weight counting as zero and a list shorter than the reward types.
    /// </summary>
    [Theory]
    [InlineData("[0,0]")]
    [InlineData("[]")]
    [InlineData("[-3]")]
    public void A_reward_table_that_is_empty_or_all_zero_yields_animals(string rates)
    {
        Configure($"{{\"_rewardRate\":{rates}}}");
        Script(); // no draw at all
        Assert.Equal(RewardType.Animal, _config.GetRandomRewardType());
    }

    /// <summary>
    /// The scripted fraction is scaled to the total weight and matched against running sums. 0.699
    /// and 0.70 lie on either side of the end of Normal's share, and a draw of exactly 1.0 still
    /// finds the last type.
    /// </summary>
    [Theory]
    [InlineData(0.0, EggType.Normal)]
    [InlineData(0.699, EggType.Normal)]
    [InlineData(0.70, EggType.Rare)]
    [InlineData(0.93, EggType.Epic)]
    [InlineData(0.975, EggType.Legendary)]
    [InlineData(0.995, EggType.Mythic)]
    [InlineData(1.0, EggType.Mythic)]
    public void Egg_types_follow_their_weights_in_order(double draw, EggType expected)
    {
        Script(draw);
        Assert.Equal(expected, _config.GetRandomEggType(EggSpawnSourceType.Coin));
    }

    [Fact]
    public void Advert_eggs_use_their_own_type_table_and_shop_eggs_the_gold_table()
    {
        Configure("{\"_adsEggTypeRate\":{\"Normal\":0,\"Rare\":0,\"Epic\":1,\"Legendary\":0,\"Mythic\":0}}");
        // Both draws are 0.0, so only the table decides: the advert table skips its zero weights
        // to reach Epic, while the gold table stops at its first entry.
        Script(0.0, 0.0);
        Assert.Equal(EggType.Epic, _config.GetRandomEggType(EggSpawnSourceType.Ads));
        Assert.Equal(EggType.Normal, _config.GetRandomEggType(EggSpawnSourceType.Shop));
    }

    /// <summary>
    /// A Normal egg can hold an animal of any of the three rarities; the egg's type sets only the
    /// odds.
    /// </summary>
    [Theory]
    [InlineData(0.5, AnimalRarityType.Normal)]
    [InlineData(0.85, AnimalRarityType.Rare)]
    [InlineData(0.99, AnimalRarityType.Epic)]
    public void Animal_rarity_follows_the_egg_types_table(double draw, AnimalRarityType expected)
    {
        Script(draw);
        Assert.Equal(expected, _config.GetRandomAnimalRarity(EggType.Normal));
    }

    [Fact]
    public void A_negative_rarity_weight_is_not_clamped()
    {
        // weights 80, -20, 40: total 100; a draw of 85 is past 80 and past 80 + (-20) = 60, so it lands on Epic
        Configure("{\"_mythicEggAnimalRate\":{\"Normal\":80,\"Rare\":-20,\"Epic\":40}}");
        Script(0.85);
        Assert.Equal(AnimalRarityType.Epic, _config.GetRandomAnimalRarity(EggType.Mythic));
        Script();
        // Type 9 has no table, and Normal comes back without a draw, as the script is empty.
        Assert.Equal(AnimalRarityType.Normal, _config.GetRandomAnimalRarity((EggType)9));
    }

    /// <summary>
    /// The expected factor is 1 + √gps / 2: 16 gives 3, 1 gives 1.5, 0.01 gives 1.05 and 0.0576
    /// gives 1.12. Unscaled ranges are 50 to 150 for gold and 100 to 250 for adverts, both ends
    /// included, and shop eggs use the gold range. An integer draw is clamped into its range, so
    /// 0.0 stands for the lower end.
    /// </summary>
    [Theory]
    [InlineData(0f, EggSpawnSourceType.Coin, 0.0, 50)]
    [InlineData(0f, EggSpawnSourceType.Coin, 150.0, 150)]
    [InlineData(0f, EggSpawnSourceType.Ads, 0.0, 100)]
    [InlineData(0f, EggSpawnSourceType.Ads, 250.0, 250)]
    [InlineData(16f, EggSpawnSourceType.Coin, 0.0, 150)] // × 3
    [InlineData(16f, EggSpawnSourceType.Shop, 450.0, 450)]
    [InlineData(1f, EggSpawnSourceType.Coin, 0.0, 75)] // × 1.5
    [InlineData(0.01f, EggSpawnSourceType.Coin, 0.0, 52)] // 50 × 1.05 = 52.5, half to even
    [InlineData(0.0576f, EggSpawnSourceType.Coin, 0.0, 56)] // 50 × 1.12 = 56.0
    public void Coin_amounts_grow_with_gold_per_second_and_round_half_to_even(float gps, EggSpawnSourceType source,
        double draw, int expected)
    {
        // The wallet is shared through a static, so the rate is set for the roll and put back to 0
        // afterwards, lest it scale amounts elsewhere.
        Wallet.Instance.UpdateGPS(gps);
        Script(draw);
        Assert.Equal(expected, _config.GetRandomCoinAmount(source));
        Wallet.Instance.UpdateGPS(0f);
    }

    [Fact]
    public void A_range_whose_bounds_meet_gives_its_lower_bound_without_a_draw()
    {
        // The first range is reversed and gives its x of 80; the second, 7 to 7.4, shrinks to a
        // single whole number.
        Configure("{\"_coinRewardAmount\":{\"CoinSourceCoinRange\":{\"x\":80,\"y\":40},\"AdsCoinRange\":{\"x\":7,\"y\":7.4}}}");
        Script();
        Assert.Equal(80, _config.GetRandomCoinAmount(EggSpawnSourceType.Coin));
        Assert.Equal(7, _config.GetRandomCoinAmount(EggSpawnSourceType.Ads));
    }

    /// <summary>
    /// In the second row 120 is worked out: 90 + 0.5 × (150 − 90). In the last two it is the fixed
    /// fallback, because the table has four ranges instead of five or because type 7 has no range.
    /// A range of zeros is valid and gives 0.
    /// </summary>
    [Theory]
    [InlineData("[{\"x\":0,\"y\":0},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0}]", EggType.Rare, 0.5, 0f)]
    [InlineData("[{\"x\":60,\"y\":90},{\"x\":90,\"y\":150},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0}]", EggType.Rare, 0.5, 120f)]
    [InlineData("[{\"x\":60,\"y\":90},{\"x\":90,\"y\":150},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0}]", EggType.Rare, 0.5, 120f)]
    [InlineData("[{\"x\":60,\"y\":90},{\"x\":90,\"y\":150},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0}]", (EggType)7, 0.5, 120f)]
    public void Lifetimes_come_from_the_egg_types_range_or_are_120_s_when_the_table_is_short(string table, EggType type,
        double draw, float expected)
    {
        Configure($"{{\"_timeDisappear\":{table}}}");
        Script(draw);
        Assert.Equal(expected, _config.GetTimeDisappear(type));
    }

    /// <summary>
    /// With weights 70 and 30, a fraction of 0.69 falls in the first share, full price, and 0.70
    /// opens the second, on sale. Advert eggs are refused even at 0.99, and a table with one entry
    /// or only zeros means no sale.
    /// </summary>
    [Theory]
    [InlineData(true, "[70,30]", 0.69, false)]
    [InlineData(true, "[70,30]", 0.70, true)]
    [InlineData(false, "[70,30]", 0.99, false)]
    [InlineData(true, "[70]", 0.99, false)]
    [InlineData(true, "[0,0]", 0.99, false)]
    public void Only_gold_eggs_can_be_on_sale(bool coinSource, string rates, double draw, bool expected)
    {
        Configure($"{{\"_saleOffRate\":{rates}}}");
        Script(draw);
        Assert.Equal(expected, _config.IsSaleOff(coinSource));
    }

    [Fact]
    public void A_coin_reward_draws_type_amount_sale_and_lifetime_in_that_order()
    {
        // Rare takes the second range, so the last draw of 0.5 gives 30 + 0.5 × 10 = 35 s.
        Configure("{\"_timeDisappear\":[{\"x\":10,\"y\":20},{\"x\":30,\"y\":40},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0},{\"x\":0,\"y\":0}]}");
        // reward type: coin (draw 0.1 of 100 < 50); egg type: Rare (0.8); coins: 99; sale: yes (0.9); lifetime 35
        Script(0.1, 0.8, 99, 0.9, 0.5);

        Assert.True(_config.TryGenerateReward(EggSpawnSourceType.Coin, out var reward));

        var coin = Assert.IsType<CoinRewardData>(reward);
        Assert.Equal((RewardType.Coin, EggSpawnSourceType.Coin, EggType.Rare, 99, true, 35f),
            (coin.RewardType, coin.SpawnSourceType, coin.EggType, coin.CoinAmount, coin.IsSaleOff, coin.TimeDisappear));
        // Compared as a whole, so a change to the order or format of the description fails here.
        Assert.Equal("Reward Coin | Source=Coin | EggType=Rare | Coin=99 | SaleOff=True | TimeDisappear=35",
            GetRewardLog(coin));
    }

    [Fact]
    public void An_animal_reward_takes_a_locked_animal_of_the_drawn_rarity_or_falls_back_to_another()
    {
        Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare, AnimalRarityType.Rare);
        // Both Rare animals are taken, which leaves 10001 as the only locked one.
        Catalogue.Adopt(10002, 10003);
        // reward type animal (0.9); egg type Normal (0.0); rarity Rare (0.9) — every Rare is adopted, so a Normal one
        Script(0.9, 0.0, 0.9, 0, 0.5, 0.5);

        Assert.True(_config.TryGenerateReward(EggSpawnSourceType.Ads, out var reward));

        var animal = Assert.IsType<EggRewardData>(reward);
        // The reward reports the rarity of the animal it holds, Normal, not the Rare that was
        // drawn.
        Assert.Equal((EggSpawnSourceType.Ads, EggType.Normal, 10001, AnimalRarityType.Normal, false),
            (animal.SpawnSourceType, animal.EggType, animal.AnimalId, animal.AnimalRarity, animal.IsSaleOff));
    }

    [Fact]
    public void With_every_animal_adopted_only_coin_rewards_come_out()
    {
        Catalogue.Install(AnimalRarityType.Normal);
        Catalogue.Adopt(10001);

        // 0.9 lands on an animal reward. None is locked, so the call fails with null and does not
        // switch to coins, which would need more draws than the script has.
        Script(0.9);
        Assert.False(_config.TryGenerateReward(EggSpawnSourceType.Coin, out var none));
        Assert.Null(none);

        // 0.1 lands on coins, which need no locked animal: a Normal egg, 60 coins, full price and
        // the shortest lifetime.
        Script(0.1, 0.0, 60, 0.0, 0.0);
        Assert.True(_config.TryGenerateReward(EggSpawnSourceType.Coin, out var coins));
        Assert.IsType<CoinRewardData>(coins);

        // The shop sells only animals, so it has nothing to give; the caller gets false and null.
        Script(0.5);
        Assert.False(_config.TryGetEggByRarity(EggType.Epic, out var shop));
        Assert.Null(shop);
    }

    [Fact]
    public void The_shop_roll_keeps_the_given_egg_type_and_records_its_description()
    {
        Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Epic);
        // rarity Epic (0.999), locked animal (index 0), lifetime
        Script(0.999, 0, 0.0);

        // The egg type is passed in, so neither reward type nor egg type uses up a draw. Only one
        // Epic animal is locked, hence index 0.
        Assert.True(_config.TryGetEggByRarity(EggType.Mythic, out var reward));

        Assert.Equal((EggSpawnSourceType.Shop, EggType.Mythic, 10002, AnimalRarityType.Epic, false),
            (reward!.SpawnSourceType, reward.EggType, reward.AnimalId, reward.AnimalRarity, reward.IsSaleOff));
        Assert.Equal("Reward Animal | Source=Shop | EggType=Mythic | AnimalId=10002 | AnimalRarity=Epic | SaleOff=False | TimeDisappear=0",
            _config.LastRewardInfo);
    }

    [Fact]
    public void The_shipped_configuration_gives_every_egg_type_a_lifetime_both_sources_and_rewards_of_both_kinds()
    {
        // The shipped settings are read from the Content folder beside the test binaries, so this
        // root must be added before Load.
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        var config = AnimalEggConfig.Load();
        Assert.NotNull(config);
        // Uses the engine's own generator instead of a script; the fixed seed makes each run
        // repeat the same 400 rounds.
        Random.InitState(7);
        var kinds = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            var source = config.GetRandomSpawnSource();
            kinds.Add(source.ToString());
            var type = config.GetRandomEggType(source);
            kinds.Add(type.ToString());
            kinds.Add(config.GetRandomRewardType().ToString());
            Assert.InRange(config.GetTimeDisappear(type), 30f, 600f);
        }
        // The first set must be contained in what was seen. Sources, egg types and reward types
        // share one set, so "Coin", which names both a source and a reward, is listed once.
        Assert.Superset(new HashSet<string> { "Coin", "Ads", "Animal", "Normal", "Rare", "Epic", "Legendary", "Mythic" }, kinds);
    }
}
