/*
 * Checks the gold rules of owning animals: what one payout is worth, what a duplicate pays, and
 * what buying, hatching and re-recording do to the wallet. The inherited park supplies Animals,
 * World and the shared Wallet, so a test that cares about gold first calls Wallet.Init with a
 * known sum. It then acts through Animals and reads back the wallet, the collected flag and the
 * events raised. GameData, Preferences, the wallet and the view hook are shared state, which is
 * why tests set the values they depend on themselves.
 */
using EchoEngine;

namespace Game.Tests.Park;

public class AnimalEconomyTests : ParkTest
{
    // (income, house bonus, inside its land, expected payout)
    public static TheoryData<long, float, bool, long> Incomes => new()
    {
        { 5, 0f, false, 1 },      // 0.5 truncates to 0: at least 1
        { 100, 0f, false, 10 },
        { 100, 0.1f, true, 110 },
        { 100, 0.1f, false, 11 },
        { 23, 0.35f, true, 31 },  // 31.05 truncated
    };

    /// <summary>
    /// The bonus is applied before the cut and the fraction dropped last: 100 with a bonus of 0.1
    /// makes 110 at home, and a tenth of that, 11, away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Incomes))]
    public void Payout_takes_the_house_bonus_and_a_tenth_away_from_home(long income, float bonus, bool home,
        long expected)
    {
        // No land type is given, so the rows rely on the asset's default land being the meadow.
        var animal = new Animal(new AnimalAssetData { ID = 1, Income = income, IncomeInterval = 3 }, true, "");
        GameData.HouseBonus = bonus;
        var at = home ? In(AnimalLandType.Meadow) : In(AnimalLandType.Volcano);
        Assert.Equal(expected, animal.GetFinalIncome(at.x, at.y, 0f));
    }

    [Fact]
    public void Without_any_land_borders_every_place_counts_as_home()
    {
        // With no borders to test against, IsCorrectLand must answer true, so the payout stays 23
        // rather than the 2 a volcano would otherwise leave.
        World.SpotController.LandBorders = null;
        var volcano = In(AnimalLandType.Volcano);
        Assert.True(AnimalManager.IsCorrectLand(AnimalLandType.Meadow, volcano.x, volcano.y));
        Assert.Equal(23, Animals.GetAnimBaseOnID(10001)!.GetFinalIncome(volcano.x, volcano.y, 0f));
    }

    // (egg price stored, gold per second, adopt cost, expected coins)
    public static TheoryData<int?, float, long, int> Duplicates => new()
    {
        { 1000, 2.5f, 10, 52 },   // (500 + 25) / 10 = 52.5, halves to even
        { 1000, 2.5f, 100, 100 }, // never below the price
        { 1100, 0f, 10, 55 },
        { null, 0f, 3000, 3000 }, // no stored price: the adopt cost stands in
    };

    /// <summary>
    /// The result is the larger of the adopt cost and price / 20 + gold per second, rounded. For
    /// 1000 and 2.5 that is 50 + 2.5 = 52.5, so 52 when the animal costs 10, but 100 when it costs
    /// 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Duplicates))]
    public void Duplicate_pays_a_twentieth_of_the_egg_price_plus_the_income(int? eggPrice, float gps, long adoptCost,
        int expected)
    {
        var animal = new Animal(new AnimalAssetData { ID = 1, AdoptCost = adoptCost, Rarity = AnimalRarityType.Rare },
            true, "Pip");
        // The key ends in the rarity given to the animal above, so the two must change together.
        // The null row leaves the key unwritten to reach the fallback.
        if (eggPrice is { } price) Preferences.SetInt("EggPrice_Rare", price);
        Wallet.Instance.CurrentGPS = gps;
        Assert.Equal(expected, Animals.GetDuplicateCoin(animal));
    }

    [Fact]
    public void Buying_takes_the_price_spawns_the_animal_and_raises_the_adoption_in_order()
    {
        Wallet.Instance.Init(1000);
        var events = new List<string>();
        // The handlers share one list, so the assertion below checks their order as well as that
        // each ran once.
        Animals.OnCollectAnimal += a => events.Add("collect " + a.AnimalData.ID);
        Animals.OnProcessStartAdoptEdit += a => events.Add("start");
        Animals.OnAdoptAnimal += a => events.Add("adopt");
        var bunny = Animals.GetAnimBaseOnID(10001)!;

        Animals.AdoptAnimal(bunny);

        Assert.Equal(1000 - bunny.AnimalData.AdoptCost, Wallet.Instance.CurrentGold);
        Assert.True(bunny.IsCollected);
        Assert.Equal(["collect 10001", "start", "adopt"], events);
        Assert.NotNull(World.SpotController.GetAnimalPrefab(10001));
        // Buying also refreshes the income figure: 23 gold every 3 seconds is about 7.667 per
        // second.
        Assert.Equal(23f / 3f, Wallet.Instance.CurrentGPS, 3);
        Assert.Equal(200, Gold.maxGroundCoinPerSource);
    }

    [Fact]
    public void Buying_without_the_gold_changes_nothing()
    {
        // Ten gold must stay below the bunny's adopt cost for this to test a refusal.
        Wallet.Instance.Init(10);
        var bunny = Animals.GetAnimBaseOnID(10001)!;
        Animals.AdoptAnimal(bunny);
        Assert.False(bunny.IsCollected);
        Assert.Equal(10, Wallet.Instance.CurrentGold);
    }

    [Fact]
    public void Buying_an_owned_animal_pays_the_duplicate_only_when_the_unlock_view_ends()
    {
        Action? finish = null;
        AnimalViews.ShowUnlockView = (_, duplicate, done) => { Assert.True(duplicate); finish = done; };
        try
        {
            Wallet.Instance.Init(1000);
            var bunny = Animals.GetAnimBaseOnID(10001)!;
            // The flag is set directly, so the purchase below meets an animal that is already
            // owned.
            Animals.AnimalCollectStateChange(10001, true);
            int pay = Animals.GetDuplicateCoin(bunny);

            Animals.AdoptAnimal(bunny);
            // Neither the price nor the duplicate coins have moved yet; the payment waits for the
            // callback.
            Assert.Equal(1000, Wallet.Instance.CurrentGold);
            finish!();
            Assert.Equal(1000 + pay, Wallet.Instance.CurrentGold);
        }
        finally
        {
            // The hook is static, so leaving it set would let this test's delegate run in later
            // ones.
            AnimalViews.ShowUnlockView = null;
        }
    }

    [Fact]
    public void A_friend_s_animal_standing_outside_its_land_earns_a_tenth_of_the_offline_gold()
    {
        var prefab = Own(10001);
        long income = Animals.GetAnimBaseOnID(10001)!.AnimalData.Income;
        int interval = Animals.GetAnimBaseOnID(10001)!.AnimalData.IncomeInterval;
        // Ten whole intervals, so the expected gold is ten payouts with no part interval to round.
        float seconds = interval * 10f;
        prefab.Transform.Position = In(AnimalLandType.Meadow);
        Assert.Equal(10 * income, FakeFriendManager.CalGoldOffline([prefab], seconds));

        prefab.Transform.Position = In(AnimalLandType.Volcano);
        // The tenth is taken from each payout and truncated before multiplying: an income of 23
        // gives 10 × 2 = 20, not 230 / 10 = 23.
        Assert.Equal(10 * Math.Max(1, income / 10), FakeFriendManager.CalGoldOffline([prefab], seconds));
    }

    [Fact]
    public void The_adopted_list_the_egg_rolls_read_always_agrees_with_the_collected_animals()
    {
        var database = GameDataBase.Instance!;
        database.SetData(Resources.Load<AnimalDataSO>(DataManager.Instance.ANIMAL_DATA_SO_PATH), null);
        // Left by an earlier park that owned all 30.
        for (int id = 10001; id <= 10030; id++) database.AddUnlockedAnimal(id);
        // With all 30 ids recorded nothing is left to unlock, so the checks after Init can only
        // pass if Init empties the set.
        Assert.False(database.CanUnlockAnyAnimal());

        Animals.Init(); // a new game, or the fresh records a save is restored into
        Assert.Empty(database.GetAdoptedAnimalIdSet());
        Assert.True(database.TryGetRandomLockedAnimal(AnimalRarityType.Normal, out _));

        Animals.AnimalCollectStateChange(10002, true); // as the restore of a save with one animal does
        Animals.AnimalCollectStateChange(10003, true);
        // The set promises no order, hence the sort before comparing.
        Assert.Equal([10002, 10003], database.GetAdoptedAnimalIdSet().Order());
        // Uncollecting must take the id out of the database too, or the egg rolls would go on
        // treating the animal as owned.
        Animals.AnimalCollectStateChange(10002, false);
        Assert.Equal([10003], database.GetAdoptedAnimalIdSet());
        Assert.DoesNotContain(database.GetLockedAnimalsByRarity(AnimalRarityType.Normal), a => a.ID == 10003);
    }

    [Fact]
    public void An_egg_gives_the_animal_for_free_and_answers_false_for_a_duplicate()
    {
        Wallet.Instance.Init(50);
        var bunny = Animals.GetAnimBaseOnID(10001)!;
        Assert.True(Animals.AdoptAnimalBuyEgg(bunny));
        Assert.Equal(50, Wallet.Instance.CurrentGold);
        Assert.True(bunny.IsCollected);
        // The unlock is checked only when a database exists; without one this line passes.
        Assert.True(GameDataBase.Instance is null || GameDataBase.Instance.IsAnimalUnlocked(10001));

        Assert.False(Animals.AdoptAnimalBuyEgg(bunny));
        // The expected pay is worked out after the first egg has raised the income per second,
        // which is part of the duplicate formula. No callback is involved: the coins are in the
        // wallet when the call returns.
        Assert.Equal(50 + Animals.GetDuplicateCoin(bunny), Wallet.Instance.CurrentGold);
    }

    [Fact]
    public void A_re_recording_is_refused_with_a_notice_when_the_gold_is_short()
    {
        var bunny = Animals.GetAnimBaseOnID(10001)!;
        var edits = 0;
        Animals.OnEditAnimal += _ => edits++;
        // One coin short here and the exact cost further down pin the limit: a balance equal to
        // the cost is enough.
        Wallet.Instance.Init(bunny.AnimalData.EditCost - 1);

        Animals.EditAnimal(bunny);
        Assert.Equal(0, edits);
        Assert.Equal("Not enough gold!", UI.NotiUI!.CurrentText);
        Assert.Equal(bunny.AnimalData.EditCost - 1, Wallet.Instance.CurrentGold);

        Wallet.Instance.Init(bunny.AnimalData.EditCost);
        Animals.EditAnimal(bunny);
        Assert.Equal(1, edits);
        Assert.Equal(0, Wallet.Instance.CurrentGold);
    }

    [Fact]
    public void Uncollecting_clears_the_flag_without_an_event_or_a_new_income_figure()
    {
        // The animal is owned before the handler is added, so the collect event of that step is
        // not counted.
        Own(10001);
        float gps = Wallet.Instance.CurrentGPS;
        int collects = 0;
        Animals.OnCollectAnimal += _ => collects++;
        Animals.AnimalCollectStateChange(10001, false);
        Assert.False(Animals.IsAnimalCollected(10001));
        Assert.Equal(0, collects);
        // The figure still includes the animal's income, because clearing the flag does not
        // recalculate it.
        Assert.Equal(gps, Wallet.Instance.CurrentGPS);
    }
}
