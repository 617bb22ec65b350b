/*
 * Checks the generator that turns a player's save into a fake friend. Save builds a small park in
 * memory, Fill seeds the random source and runs the generator on an empty asset, and the tests
 * compare the asset with the save it came from. The remaining tests draw absence times directly
 * and call a generation command in the running game, where it only logs an error.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

public class GeneratorTests : GameTest
{
    private readonly FakeFriendDataSOGenerator _generator = new SceneObject("Generator").AddComponent<FakeFriendDataSOGenerator>();

    /// <summary>
    /// The first animals by id, up to the given count, are collected. Sorting orders are stored as
    /// 0 so that a generator which merely copied them would be noticed.
    /// </summary>
    private static GameSaveData Save(int animals, int collected)
    {
        var save = new GameSaveData { AnimalSaveDataDict = new(), AnimalPosSaveDataDict = new() };
        for (int i = 0; i < animals; i++)
        {
            int id = 10001 + i;
            save.AnimalSaveDataDict[id] = new AnimalSaveData(id, i < collected, "Own" + i);
            save.AnimalPosSaveDataDict[id] = new AnimalPosSaveData(id, new Vector3(i, i * 0.5f, 0f), 0);
        }
        return save;
    }

    /// <summary>
    /// Seeding just before the call makes each fill repeatable and independent of earlier draws;
    /// the same number also ends up in the friend's name.
    /// </summary>
    private FakeFriendDataSO Fill(GameSaveData save, FakeFriendDataSOGenerator.FakeFriendProfileType type, int seed = 1)
    {
        var asset = new FakeFriendDataSO();
        Random.InitState(seed);
        _generator.FillWithCurrentGenerator(asset, save, seed, type);
        return asset;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_normal_friend_owns_the_saves_animals_and_a_pro_at_least_those(int seed)
    {
        var save = Save(20, 6);
        var normal = Fill(save, FakeFriendDataSOGenerator.FakeFriendProfileType.SimilarToPlayer, seed);
        var pro = Fill(save, FakeFriendDataSOGenerator.FakeFriendProfileType.ProPlayer, seed);
        var owned = save.AnimalSaveDataDict!.Values.Where(a => a.IsCollected).Select(a => a.ID).ToHashSet();
        Assert.Equal(owned, normal.AnimalSaveDataDict.Values.Where(a => a.IsCollected).Select(a => a.ID).ToHashSet());
        // Superset takes the expected subset first: the pro may own more animals, but none of the
        // save's may be missing.
        Assert.Superset(owned, pro.AnimalSaveDataDict.Values.Where(a => a.IsCollected).Select(a => a.ID).ToHashSet());
        Assert.Equal($"Fake Friend {seed}", normal.FriendName);
        Assert.InRange(normal.coinAmount, 0, 20000);
        Assert.InRange(pro.coinAmount, 30000, 300000);
        Assert.True(pro.CampSaveData!.IsBuy_Forest && pro.CampSaveData.IsBuy_Savannah);
        // The range runs from 15 minutes (900 s) to 5 days (432000 s).
        Assert.InRange(normal.timeOffline, 900f, 432000f);
    }

    [Fact]
    public void Past_fifty_collected_animals_the_names_are_numbered_and_uncollected_ones_keep_theirs()
    {
        // Of 55 animals 53 are collected: 50 take distinct names from the pool, the next three are
        // numbered from 001, and the last two keep their own.
        var asset = Fill(Save(55, 53), FakeFriendDataSOGenerator.FakeFriendProfileType.SimilarToPlayer);
        var names = asset.AnimalSaveDataList!.Select(e => e!.Name).ToList();
        Assert.Equal(50, names.Take(50).Distinct().Count());
        Assert.All(names.Take(50), n => Assert.Contains(n, FakeFriendDataSOGenerator.PET_NAME_POOL));
        Assert.Equal(new[] { "Pet_001", "Pet_002", "Pet_003", "Own53", "Own54" }, names.Skip(50));
    }

    [Fact]
    public void Only_collected_animals_move_yet_every_sorting_order_follows_its_height()
    {
        var save = Save(6, 3);
        var asset = Fill(save, FakeFriendDataSOGenerator.FakeFriendProfileType.SimilarToPlayer);
        foreach (var entry in asset.AnimalPosSaveDataList!)
        {
            var original = save.AnimalPosSaveDataDict![entry!.Id];
            bool collected = save.AnimalSaveDataDict![entry.Id].IsCollected;
            // A collected animal must differ in at least one coordinate; an uncollected one must
            // match in both.
            Assert.Equal(!collected, entry.X == original.X && entry.Y == original.Y);
            Assert.InRange(entry.X - original.X, -2.5f, 2.5f);
            Assert.Equal(FakeFriendDataSOGenerator.GetSortingOrder(entry.Y), entry.SortingOrder);
        }
    }

    // (quick, medium, lengthy weights, expected share of short absences)
    [Theory]
    [InlineData(40, 45, 15, 0.40)]
    [InlineData(25, 50, 25, 0.25)]
    public void Absence_bands_follow_their_weights(int q, int m, int t, double share)
    {
        Random.InitState(77);
        var draws = Enumerable.Range(0, 4000).Select(_ => _generator.GenerateWeightedOfflineTime(q, m, t)).ToList();
        // Short absences end at 4 hours (14400 s). With weights 40, 45 and 15 the expected share
        // is 40 / 100. Over 4000 draws the standard deviation is about 0.008, so the margin of
        // 0.03 is wide, and the fixed seed keeps the result the same.
        double quick = draws.Count(d => d <= 14400f) / (double)draws.Count;
        Assert.InRange(quick, share - 0.03, share + 0.03);
        Assert.All(draws, d => Assert.InRange(d, 900f, 432000f));
    }

    [Fact]
    public void In_the_running_game_the_commands_only_say_where_generation_runs()
    {
        _generator.GenerateFakeFriendSO_ProPlayer();
        Assert.Contains(Errors, e => e.Contains("developer command"));
    }
}
