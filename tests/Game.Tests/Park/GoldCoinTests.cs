/*
 * Exercises gold coins through the controller of the park that ParkTest builds: how a value is
 * split, how many coins may lie around one source, who gets paid, and how views return to the
 * pool. A burst puts its coins in AnimatingGolds, and landing moves them to GroundGolds, so many
 * tests spawn, call SettleCoins to step frames until nothing is flying, and then read the ground
 * list. The wallet is reached through a shared instance, so tests that check its balance set it to
 * zero first.
 */
using EchoEngine;

namespace Game.Tests.Park;

public class GoldCoinTests : ParkTest
{
    /// <summary>
    /// Every call creates a new source. Tests of the per-source cap must keep the returned
    /// transform and pass it again, or the second burst would count against a different source.
    /// </summary>
    private Transform Source(Vector2 at)
    {
        var source = new SceneObject("Source").Transform;
        source.Position = new Vector3(at.x, at.y, 0f);
        return source;
    }

    /// <summary>
    /// The value is divided evenly and the remainder goes one each to the first coins. For 10 over
    /// eight coins that is 1 each with 2 left over, so two coins hold 2. For 100 it is 12 each with
    /// 4 left over, so four hold 13. A value of 1 still makes four coins, three of them worth
    /// nothing.
    /// </summary>
    public static TheoryData<int, int[]> Splits => new()
    {
        { 1, [1, 0, 0, 0] },
        { 6, [1, 1, 1, 1, 1, 1] },
        { 10, [2, 2, 1, 1, 1, 1, 1, 1] },
        { 100, [13, 13, 13, 13, 12, 12, 12, 12] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_burst_shares_its_value_over_four_to_eight_coins(int value, int[] coins)
    {
        Gold.SpawnGold(Source(Vector2.Zero), Vector3.Zero, value);
        // Read before any frame runs, while the whole burst is still in the air. The comparison is
        // by sequence, so the larger shares must come first.
        Assert.Equal(coins, Gold.AnimatingGolds.Select(g => g.value).ToArray());
        SettleCoins();
        Assert.Equal(value, CoinValue());
        Assert.All(Gold.GroundGolds, g => Assert.Equal(GoldController.GoldState.Ground, g.state));
    }

    [Fact]
    public void Nothing_bursts_without_a_source_or_a_value()
    {
        Gold.SpawnGold(null, Vector3.Zero, 10);
        Gold.SpawnGold(Source(Vector2.Zero), Vector3.Zero, 0);
        Assert.Equal(0, Gold.ActiveGoldCount);
    }

    /// <summary>
    /// Pairs of animals owned and expected cap. The rows fit 200 divided by the number owned,
    /// rounded down and never below 15: 200 / 13 gives 15, and 30 animals would give 6 but stay at
    /// 15. Owning none gives the same cap as owning one.
    /// </summary>
    public static TheoryData<int, int> Caps => new() { { 0, 200 }, { 1, 200 }, { 10, 20 }, { 13, 15 }, { 30, 15 } };

    [Theory]
    [MemberData(nameof(Caps))]
    public void The_ground_cap_per_source_falls_with_the_park_size(int owned, int cap)
    {
        for (int i = 0; i < owned; i++) Animals.AnimalCollectStateChange(10001 + i, true);
        Gold.UpdateCoinPerSource();
        Assert.Equal(cap, Gold.maxGroundCoinPerSource);
    }

    [Fact]
    public void Coins_beyond_the_cap_merge_their_value_into_the_source_s_ground_coins()
    {
        // The first burst of 4 becomes four coins of 1 and exactly fills this cap. The later burst
        // of 100 then finds no room, so the count stays at 4 while the total rises to 4 + 100 =
        // 104.
        Gold.maxGroundCoinPerSource = 4;
        var source = Source(Vector2.Zero);
        Gold.SpawnGold(source, Vector3.Zero, 4);
        SettleCoins();
        Assert.Equal(4, Gold.GetGroundGoldCountBySource(source));

        Gold.SpawnGold(source, Vector3.Zero, 100);
        SettleCoins();

        var coins = Gold.GetGroundGoldsBySource(source);
        Assert.Equal(4, coins.Count);
        Assert.Equal(104, coins.Sum(c => c.value));
        // Merging has to refresh the view as well as the stored value, so the label text and the
        // enlarged scale are checked on each coin.
        Assert.All(coins, c => Assert.Equal("x" + c.value, c.view!.valueText!.Text));
        Assert.All(coins, c => Assert.Equal(1.15f, c.view!.Visual.LocalScale.x, 3));
    }

    /// <summary>
    /// Idle views, found by subtracting the coins in use from all views created. Coins flying to a
    /// collector still count as in use until they arrive.
    /// </summary>
    private int PoolSize() => Gold.TotalGoldObjectCount - Gold.ActiveGoldCount;

    [Fact]
    public void Offline_coins_beyond_the_cap_spread_over_the_ground_coins()
    {
        Gold.maxGroundCoinPerSource = 3;
        var source = Source(new Vector2(2f, 2f));
        // Asks for five coins of 10 with room for three. The value of the two left out is added to
        // those placed, keeping the total at 50, and nothing goes through the flight list.
        Gold.SpawnGroundGoldForSources([source], 5, 10);
        var coins = Gold.GetGroundGoldsBySource(source);
        Assert.Equal(3, coins.Count);
        Assert.Equal(50, coins.Sum(c => c.value));
        Assert.Empty(Gold.AnimatingGolds);
    }

    [Fact]
    public void The_magnet_pays_every_coin_once_including_coins_in_the_air()
    {
        Wallet.Instance.Init(0);
        var source = Source(Vector2.Zero);
        Gold.SpawnGold(source, Vector3.Zero, 40);
        SettleCoins();
        Gold.SpawnGold(source, Vector3.Zero, 8);
        // A single frame leaves the second burst in the air, so the magnet meets 40 gold on the
        // ground and 8 in flight.
        Host.Step();
        Assert.NotEmpty(Gold.AnimatingGolds);

        Gold.CollectCoinPlayer();
        // Payment happens on the call, before any coin has reached the player. The second call
        // must add nothing, although the coins already paid are still flying.
        Assert.Equal(48, Wallet.Instance.CurrentGold);
        Gold.CollectCoinPlayer();
        Assert.Equal(48, Wallet.Instance.CurrentGold);

        // The flight is bent and short: every coin reaches the player within 2.67 x its collect time.
        Host.StepSeconds(1.4f);
        Assert.Equal(0, Gold.ActiveGoldCount);
        Assert.Equal(48, Wallet.Instance.CurrentGold);
    }

    [Fact]
    public void A_walked_into_coin_flies_to_the_walker_and_goes_back_to_the_pool()
    {
        var source = Source(new Vector2(3f, 0f));
        Gold.SpawnGold(source, source.Position, 4);
        SettleCoins();
        // Taken after landing and before collecting, so the one coin picked up is the only thing
        // that can change it.
        int idleBefore = PoolSize();
        var coin = Gold.GroundGolds[0];
        Gold.Collect(coin, Player.Transform, 0.22f);
        Assert.Equal(GoldController.GoldState.Collect, coin.state);
        Assert.DoesNotContain(coin, Gold.GroundGolds);
        // The wait is just longer than 2.67 x 0.22 = 0.587 seconds, the flight bound given in the
        // magnet test.
        Host.StepSeconds(0.6f);
        Assert.Equal(3, Gold.GetGroundGoldCount());
        Assert.Equal(idleBefore + 1, PoolSize());
    }

    [Fact]
    public void A_collector_destroyed_mid_flight_ends_the_coin_silently()
    {
        var source = Source(Vector2.Zero);
        Gold.SpawnGold(source, Vector3.Zero, 4);
        SettleCoins();
        var target = new SceneObject("Target");
        Gold.CollectAllTo(target.Transform);
        // Destroyed only after the coins have set off towards it, so the controller has to cope
        // with a target that vanishes during the flight. The coins must leave the active count
        // without logging an error.
        EngineObject.Destroy(target);
        Host.Step(2);
        Assert.Equal(0, Gold.ActiveGoldCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Removing_all_coins_returns_every_view_to_the_pool()
    {
        var source = Source(Vector2.Zero);
        Gold.SpawnGold(source, Vector3.Zero, 8);
        SettleCoins();
        // This burst is deliberately not settled, so the removal has to clear flying coins as well
        // as those on the ground.
        Gold.SpawnGold(source, Vector3.Zero, 8);
        int total = Gold.TotalGoldObjectCount;
        Gold.RemoveAllCoin();
        Assert.Equal(0, Gold.ActiveGoldCount);
        // Comparing with the total taken before the removal shows that the views were kept for
        // reuse and not thrown away.
        Assert.Equal(total, PoolSize());
    }

    [Fact]
    public void The_pool_grows_past_its_preload_when_every_view_is_in_use()
    {
        Assert.Equal(40, Gold.TotalGoldObjectCount);
        var source = Source(Vector2.Zero);
        // No frame runs between bursts, so no view is freed. Five bursts of eight use up the 40
        // preloaded views, and the sixth forces 8 more.
        for (int i = 0; i < 6; i++) Gold.SpawnGold(source, Vector3.Zero, 8);
        Assert.Equal(48, Gold.TotalGoldObjectCount);
    }

    [Fact]
    public void Without_a_player_a_click_on_a_coin_pays_it_and_flies_it_to_the_wallet_s_corner()
    {
        // The base class has already built a player. It is switched off and the locator is told to
        // forget it, so that the click is handled as in a park without one.
        Player.SceneObject.SetActive(false);
        PlayerLocator.Forget();
        Wallet.Instance.Init(0);
        Gold.SpawnGroundGoldDirect(Source(Vector2.Zero), Vector3.Zero, 1, 7);
        Host.Step();
        var coin = Gold.GroundGolds[0];
        var screen = Camera.WorldToScreenPoint(coin.currentPos);
        Host.Input.MoveMouse(screen.x, screen.y).PressMouse();
        Host.Step();
        Host.Input.ReleaseMouse();
        // The gold is credited in the click itself, while the coin is still on its way to the
        // corner.
        Assert.Equal(7, Wallet.Instance.CurrentGold);
        Assert.Equal(GoldController.GoldState.Collect, coin.state);
        Host.StepSeconds(0.7f);
        Assert.Equal(0, Gold.ActiveGoldCount);
    }
    [Fact]
    public void Where_coins_gather_their_value_labels_do_not_overlap_and_the_largest_value_reads()
    {
        // Raised so that the 15 coins of the pile stay separate. With a lower cap they would merge
        // and there would be fewer than the 16 labels counted below.
        Gold.maxGroundCoinPerSource = 50;
        var pile = Source(new Vector2(12f, 12f));
        Gold.SpawnGroundGoldDirect(pile, pile.Position, 14, 9);
        Gold.SpawnGroundGoldDirect(pile, pile.Position, 1, 10);
        var lone = Source(new Vector2(-14f, 12f));
        Gold.SpawnGroundGoldDirect(lone, lone.Position, 1, 3);
        Host.Step();

        var labelled = Gold.GroundGolds.Where(g => g.view!.valueText!.HasContent).ToList();
        Assert.Equal(16, labelled.Count);
        var shown = labelled.Where(g => g.view!.IsValueTextShown).ToList();
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                Bounds a = shown[i].view!.valueText!.Bounds, b = shown[j].view!.valueText!.Bounds;
                // Two boxes overlap only when they intersect in both x and y. The comparisons are
                // strict, so labels that merely touch are accepted.
                Assert.False(a.Min.x < b.Max.x && b.Min.x < a.Max.x && a.Min.y < b.Max.y && b.Min.y < a.Max.y,
                    $"labels x{shown[i].value} and x{shown[j].value} overlap");
            }
        // At least one label must have been hidden, which shows that the pile was crowded enough
        // for the rule to matter.
        Assert.True(shown.Count < labelled.Count);
        Assert.Contains(shown, g => g.value == 10);
        Assert.Contains(shown, g => g.source == lone);
        // Every label still says what its coin is worth.
        Assert.All(labelled, g => Assert.Equal("x" + g.value, g.view!.valueText!.Text));

        // The pile picked up, the labels left are shown again.
        Gold.RemoveAllCoin();
        Gold.SpawnGroundGoldDirect(lone, lone.Position, 1, 4);
        Host.Step();
        Assert.All(Gold.GroundGolds, g => Assert.True(g.view!.IsValueTextShown));
    }
}
