/*
 * Checks what the player builds with gold: the two closed areas, the four camps with their
 * harmony, and the house with its income bonus. The purchase tests fill the wallet, open the shop
 * through Hud, press its button, and then compare the wallet, the map and, for areas and camps,
 * the collected save. Prices are met exactly or missed by one coin to pin the limits. The house
 * tests also go through Preferences, since the level and the bonus are stored under separate keys
 * and must agree after a start.
 */
using EchoEngine;

namespace Game.Tests.Park;

public class AreasCampsHouseTests : ParkTest
{
    /// <summary>
    /// Collects the park's present state into a fresh save object, so a test sees what would be
    /// saved without writing or loading a file.
    /// </summary>
    private GameSaveData Collected()
    {
        var save = new GameSaveData();
        new ParkModule(World).Collect(save, true);
        return save;
    }

    [Fact]
    public void Exactly_enough_gold_opens_the_wind_island_and_the_save_holds_it()
    {
        Wallet.Instance.Init(50000);
        Hud.ShowAreaShop();
        Hud.AreaShop.OnClickBuyWindIsland();

        // The balance equals the price, so a comparison that demanded more than the price would
        // fail here.
        Assert.Equal(0, Wallet.Instance.CurrentGold);
        Assert.False(World.Areas._block_WindIsland!.ActiveSelf);
        // The other area must stay shut, which shows that the purchase opens one area and not
        // both.
        Assert.True(World.Areas._block_deepCave!.ActiveSelf);
        Assert.False(Hud.AreaShop._buyWindIslandButton!.SceneObject.ActiveSelf);
        Assert.False(Hud.AreaShop.SceneObject.ActiveSelf);
        Assert.True(Collected().AreaSaveData!.IsUnlock_WindIsland);
    }

    [Fact]
    public void An_area_too_dear_stays_closed_with_a_notice_and_a_red_price()
    {
        // One coin below the price of 100,000. The wallet is filled before the shop opens because
        // the price colour is checked straight after opening.
        Wallet.Instance.Init(99999);
        Hud.ShowAreaShop();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Hud.AreaShop._costText_DeepCave!.Color);
        Assert.Equal("100,000", Hud.AreaShop._costText_DeepCave.Text);
        Hud.AreaShop.OnClickBuyDeepCave();
        Assert.True(World.Areas._block_deepCave!.ActiveSelf);
        Assert.Equal(99999, Wallet.Instance.CurrentGold);
        Assert.Equal("Not enough gold!", UI.NotiUI!.CurrentText);
    }

    public static TheoryData<CampType, long> CampPrices => new()
    {
        { CampType.Jungle, 2000 }, { CampType.Forest, 4000 }, { CampType.Snow, 6000 }, { CampType.Savannah, 8000 },
    };

    [Theory]
    [MemberData(nameof(CampPrices))]
    public void Buying_a_camp_shows_it_on_the_map_closes_the_shop_and_is_saved(CampType type, long price)
    {
        Wallet.Instance.Init(price);
        var camp = World.Camps.CampOf(type)!;
        Assert.False(camp.SceneObject.ActiveSelf);
        Hud.ShowCampShop();
        // Single throws unless exactly one cell sells this camp type.
        Hud.CampShop._campCellList.Single(c => c._campType == type).OnClickBuyButton();

        Assert.True(camp.SceneObject.ActiveSelf);
        Assert.Equal(0, Wallet.Instance.CurrentGold);
        Assert.False(Hud.CampShop.SceneObject.ActiveSelf);
        Assert.True(World.Camps.GetCampState(type));
        var save = Collected().CampSaveData!;
        // All four flags are compared, so a purchase saved under the wrong camp fails as surely as
        // one not saved. Both lists keep the order forest, snow, jungle, savannah.
        Assert.Equal([type == CampType.Forest, type == CampType.Snow, type == CampType.Jungle, type == CampType.Savannah],
            [save.IsBuy_Forest, save.IsBuy_Snow, save.IsBuy_Jungle, save.IsBuy_Savannah]);
    }

    [Fact]
    public void A_camp_spot_takes_the_first_animal_and_its_harmony_pays_once_per_singer()
    {
        // The third flag opens the jungle camp; the flags are positional, with the forest first.
        World.Camps.Init(new CampSaveData(false, false, true, false));
        var camp = World.Camps.CampOf(CampType.Jungle)!;
        var bunny = Own(10001);
        var cat = Own(10002);
        var spot = camp._spot_01!;
        SpotOf(10001).Transform.Position = spot.Transform.Position;
        // The bunny gets frames alone on the spot before the cat arrives, otherwise which of them
        // came first would be undecided.
        Host.Step(3);
        SpotOf(10002).Transform.Position = spot.Transform.Position;
        Host.Step(3);
        Assert.Same(bunny, spot.GetCurrentAnimalPrefab());
        Assert.True(bunny.IsInCamp);
        Assert.False(cat.IsInCamp);

        // In a camp the timer pays nothing.
        Gold.RemoveAllCoin();
        // Outside a camp, 4 s from here would bring at least one payout, so an empty ground shows
        // that the timer is held back.
        bunny._incomeTimer = 2.99f;
        Host.StepSeconds(4f);
        Assert.Equal(0, Gold.GetGroundGoldCountBySource(bunny.Transform));

        camp.StartHarmony();
        // The second start falls while the harmony is playing and must be ignored; if it paid as
        // well, the sum below would be 4 instead of 2.
        camp.StartHarmony();
        Host.StepSeconds(3f);
        // Only coins on the ground are counted below, so those still in the air have to land
        // first.
        SettleCoins();
        // One interval each, at the camp's place: outside the bunny's meadow, a tenth of 23.
        Assert.Equal(2, Gold.GetGroundGoldsBySource(bunny.Transform).Sum(c => c.value));
        Assert.False(camp.IsHarmonyPlaying);

        // When the occupant leaves, the spot is free even with the second animal still on it.
        SpotOf(10001).Transform.Position = In(AnimalLandType.Meadow);
        Host.Step(3);
        // The cat is not moved up into the empty place, although it never left the spot.
        Assert.Null(spot.GetCurrentAnimalPrefab());
        Assert.False(bunny.IsInCamp);
    }

    [Fact]
    public void The_player_entering_a_camp_shows_the_music_icon_and_space_starts_the_harmony()
    {
        World.Camps.Init(new CampSaveData(true, false, false, false));
        var camp = World.Camps.CampOf(CampType.Forest)!;
        // The player gets a body and a collider before being placed in the camp, which has to
        // notice him. Kinematic keeps forces such as gravity from moving him off the spot while
        // frames run.
        var body = Player.SceneObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        Player.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
        Player.Transform.Position = camp.Transform.Position;
        Host.Step(3);
        Assert.True(camp.IsPlayerInCamp);
        Assert.True(camp._activeMusicIcon!.ActiveSelf);
        Host.Input.Press(KeyCode.Space);
        Host.Step();
        Assert.True(camp.IsHarmonyPlaying);
        Host.Input.Release(KeyCode.Space);
        // No animal is in the camp, and the harmony must still come to an end by itself.
        Host.StepSeconds(2f);
        Assert.False(camp.IsHarmonyPlaying);
        Player.Transform.Position = Vector3.Zero;
        Host.Step(3);
        Assert.False(camp._activeMusicIcon.ActiveSelf);
    }

    [Fact]
    public void Snow_shuffle_keeps_every_element_and_moves_them()
    {
        var orders = new HashSet<string>();
        for (int round = 0; round < 5; round++)
        {
            var list = Enumerable.Range(0, 20).ToList();
            SnowCamp.Shuffle(list);
            // Sorting the result must give back 0 to 19, which catches a lost or doubled element.
            Assert.Equal(Enumerable.Range(0, 20), list.Order());
            orders.Add(string.Join(",", list));
        }
        // Five shuffles of twenty: the same order twice, or the order left as it was, means no shuffle at all.
        Assert.Equal(5, orders.Count);
        Assert.DoesNotContain(string.Join(",", Enumerable.Range(0, 20)), orders);
    }

    // (stored level, levels in the table, level index after loading)
    public static TheoryData<int?, int, int> StoredLevels => new() { { null, 5, 0 }, { 2, 5, 2 }, { 7, 5, 4 } };

    /// <summary>
    /// The stored number is an index from 0, so in a table of five the 7 becomes 4. A missing key,
    /// the null row, starts at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void A_stored_house_level_beyond_the_table_is_lowered_to_the_last(int? stored, int levels, int expected)
    {
        if (stored is { } level) Preferences.SetInt(HouseRuntime.LevelKey, level);
        var database = new HouseDatabaseSO();
        for (int i = 0; i < levels; i++) database.houses.Add(new HouseData { level = i + 1 });
        var runtime = new HouseRuntime();
        runtime.Load(database);
        Assert.Equal(expected, runtime.currentLevel);
    }

    [Fact]
    public void The_house_bonus_follows_from_the_stored_level_at_every_start()
    {
        // A crash after an upgrade's level reached the store but before its bonus did.
        Preferences.SetInt(HouseRuntime.LevelKey, 1);
        Preferences.SetFloat(GAMEKEY.HOUSE_BONUS, 0f);
        var holder = new SceneObject("House");
        // The object stays inactive until the database is assigned, so the manager does not start
        // without it.
        holder.SetActive(false);
        var house = holder.AddComponent<HouseManager>();
        house.database = World.House.database;
        holder.SetActive(true);
        GameData.Load(); // the game manager's start-up reads the stored bonus after the park is built
        Host.Step();

        float levelBonus = house.database!.GetHouse(1)!.coinSpawnBonusPercent;
        // The stored bonus above is 0, so a level bonus of 0 would let the next two checks pass
        // without any repair.
        Assert.True(levelBonus > 0f);
        Assert.Equal(levelBonus, GameData.HouseBonus);
        // The stored value must be corrected along with the one in memory, or the next load would
        // bring the 0 back.
        Assert.Equal(levelBonus, Preferences.GetFloat(GAMEKEY.HOUSE_BONUS, 0f));
    }

    [Fact]
    public void An_upgrade_costs_the_next_level_s_price_and_every_income_takes_the_new_bonus_at_once()
    {
        var house = World.House;
        // Read before the upgrade, because Next moves on to the following level once currentLevel
        // has risen.
        var next = house.runtime.Next(house.database)!;
        Wallet.Instance.Init(next.upgradeCost);
        Hud.ShowHouseUpgrade();
        Host.Step();
        Assert.Equal("+10% Spawn Coin For Animal", Hud.HouseUpgrade.txtBonus!.Text);
        Assert.Equal(next.upgradeCost.ToString(), Hud.HouseUpgrade.txtCost!.Text);

        Hud.HouseUpgrade.OnClickUpgrade();
        Assert.Equal(1, house.runtime.currentLevel);
        Assert.Equal(1, Preferences.GetInt(HouseRuntime.LevelKey));
        Assert.Equal(0, Wallet.Instance.CurrentGold);
        Assert.False(Hud.HouseUpgrade.SceneObject.ActiveSelf);
        var meadow = In(AnimalLandType.Meadow);
        // 23 × 1.1 = 25.3, truncated to 25. The animal is not rebuilt or reloaded in between, so
        // the bonus must be read at payout time.
        Assert.Equal(25, Animals.GetAnimBaseOnID(10001)!.GetFinalIncome(meadow.x, meadow.y, 0f));
    }

    [Fact]
    public void Without_the_gold_or_beyond_the_last_level_the_upgrade_is_refused_with_its_reason()
    {
        var house = World.House;
        Wallet.Instance.Init(0);
        Assert.False(house.Upgrade());
        Assert.Equal("Not enough gold!", UI.NotiUI!.CurrentText);

        // The index of the last house, after which there is no next level.
        house.runtime.currentLevel = house.database!.houses.Count - 1;
        // Plenty of gold, so the refusal can only come from the level.
        Wallet.Instance.Init(long.MaxValue / 2);
        Assert.False(house.Upgrade());
        Assert.Equal("House is at max level!", UI.NotiUI.CurrentText);
        Hud.ShowHouseUpgrade();
        Host.Step();
        Assert.Equal("MAX LEVEL", Hud.HouseUpgrade.txtBonus!.Text);
        Assert.True(Hud.HouseUpgrade.goUpgradeMax!.ActiveSelf);
        Assert.False(Hud.HouseUpgrade.goUpgrade!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.25f, 25)]
    [InlineData(0.126f, 13)]
    [InlineData(0.124f, 12)]
    [InlineData(0.125f, 12)] // halves go to the even neighbour
    [InlineData(0.375f, 38)]
    public void The_bonus_text_rounds_the_fraction_to_whole_percent(float fraction, int percent)
    {
        var house = World.House;
        // A table of two houses with the runtime at index 0 makes the second house the next level,
        // and its bonus is the one shown.
        house.database = new HouseDatabaseSO();
        house.database.houses.Add(new HouseData { level = 1 });
        house.database.houses.Add(new HouseData { level = 2, coinSpawnBonusPercent = fraction });
        house.runtime.currentLevel = 0;
        Hud.ShowHouseUpgrade();
        Host.Step();
        Assert.Equal($"+{percent}% Spawn Coin For Animal", Hud.HouseUpgrade.txtBonus!.Text);
    }
}
