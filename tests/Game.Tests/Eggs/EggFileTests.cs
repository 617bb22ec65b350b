/*
 * Plays game sessions one after another on the same data folder and checks which eggs come back.
 * Start builds a host with persistence and a catalogue, World adds a spawner that loads the saved
 * eggs, and Restart tears both down and builds them again. The class manages its own host rather
 * than using EggTest, because the host must be replaced in mid-test while the folder stays. Some
 * tests also read or alter the two JSON files directly between sessions. After a Restart, _spawner
 * and its AliveEggs belong to the new session, so eggs held from before are stale.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using Newtonsoft.Json.Linq;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>The eggs on the map across restarts: what the two egg files hold and what comes back.</summary>
public sealed class EggFileTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test a folder of its own; the name stays the same across restarts, which
    /// is what carries the saves over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-eggs-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;
    private AnimalEgeGenarate _spawner;

    /// <summary>
    /// The host must exist before the spawner, whose objects live in it.
    /// </summary>
    public EggFileTests()
    {
        _host = Start();
        _spawner = World();
    }

    /// <summary>
    /// The host is disposed before the folder is deleted, so that it no longer uses the files. A
    /// folder that can't be removed is left behind and doesn't fail the test.
    /// </summary>
    public void Dispose()
    {
        Random.Generator = null;
        _host.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Each session installs the same catalogue, 10001 Normal, 10002 Rare and 10003 Epic, so saved
    /// ids still resolve after a restart.
    /// </summary>
    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new HostOptions { DataDirectory = _folder });
        EggWorldFixture.StartPersistence();
        Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare, AnimalRarityType.Epic);
        return host;
    }

    /// <summary>
    /// The single frame lets the spawner start and load before the test looks at AliveEggs.
    /// </summary>
    private AnimalEgeGenarate World(int points = 6)
    {
        var spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(points));
        _host.Step();
        return spawner;
    }

    // The process ends without its quit step, or quits properly, and the game starts again.
    private void Restart(bool killed, int points = 6)
    {
        // Destroying the spawner before the host is disposed leaves nothing to save eggs on
        // quitting, so only what was already written can come back.
        if (killed) EngineObject.DestroyImmediate(_spawner.SceneObject);
        Preferences.Save();
        _host.Dispose();
        _host = Start();
        _spawner = World(points);
    }

    private string FilePath(string key) => Path.Combine(_folder, key + ".json");

    private static CoinRewardData Coins(int amount, float life = 100f, EggType type = EggType.Normal) =>
        new() { CoinAmount = amount, TimeDisappear = life, EggType = type };

    /// <summary>
    /// The rarity is fixed at Rare whatever the id, so it may differ from the catalogue's.
    /// </summary>
    private static EggRewardData Animal(int id, float life = 100f) =>
        new() { AnimalId = id, AnimalRarity = AnimalRarityType.Rare, EggType = EggType.Epic, TimeDisappear = life,
            SpawnSourceType = EggSpawnSourceType.Ads };

    [Fact]
    public void Eggs_on_the_map_survive_a_killed_process_with_their_rewards_places_and_time()
    {
        // Marks the tutorial's egg as already placed, so that only the test's own eggs are
        // counted.
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        _spawner.SpawnEgg(Coins(120), 2, "");
        _spawner.SpawnEgg(Animal(10002), 4, "");
        // An empty start time makes the spawner stamp the current one; it is kept here to compare
        // after the restart. Index 0 is the coin egg, which was spawned first.
        string started = _spawner.AliveEggs[0].initTime;

        Restart(killed: true);

        Assert.Equal(2, _spawner.AliveEggs.Count);
        // Found by reward type, since the two kinds come from separate files and their load order
        // is not what is tested.
        var animal = _spawner.AliveEggs.Single(e => e.rewardData is EggRewardData);
        var coin = _spawner.AliveEggs.Single(e => e.rewardData is CoinRewardData);
        Assert.Equal((4, 10002, EggSpawnSourceType.Ads, 2), (animal.posSpawn, ((EggRewardData)animal.rewardData!).AnimalId,
            animal.rewardData!.SpawnSourceType, animal.cost));
        Assert.Equal((2, 120, started), (coin.posSpawn, ((CoinRewardData)coin.rewardData!).CoinAmount, coin.initTime));
        // The lifetime was 100 s, and the lower bound leaves ten seconds for the restart.
        Assert.InRange(coin.remainingTime, 90f, 100f);
    }

    [Fact]
    public void Opened_eggs_do_not_come_back_after_a_restart()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        _spawner.SpawnEgg(Coins(10), 1, "");
        _spawner.SpawnEgg(Animal(10001), 3, "");
        // A proper quit first proves that both eggs were saved; without that, the empty list at
        // the end would show nothing.
        Restart(killed: false);
        Assert.Equal(2, _spawner.AliveEggs.Count);

        // Walks a copy, so that eggs can leave AliveEggs during the loop. The kill that follows
        // means each removal must reach the file at once.
        foreach (var egg in _spawner.AliveEggs.ToArray()) _spawner.NotifyEggRemoved(egg);
        Restart(killed: true);

        Assert.Empty(_spawner.AliveEggs);
        // The file stays, with an empty list in it.
        Assert.Empty(JObject.Parse(File.ReadAllText(FilePath("COIN_EGG_SPAWN_SAVE")))["CoinEggRewardData"]!);
    }

    [Fact]
    public void The_files_name_every_member_of_the_egg_and_its_reward()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        // A lifetime of -1 means no expiry, so even an old start time doesn't remove the egg.
        _spawner.SpawnEgg(Animal(10003, life: -1f), 5, "2025-01-31 08:05:09");
        _spawner.SpawnEgg(Coins(77, type: EggType.Rare), 1, "");

        var animal = (JObject)JObject.Parse(File.ReadAllText(FilePath("ANIMAL_EGG_SPAWN_SAVE")))["AnimalEggRewardData"]![0]!;
        // Compared in file order, whereas the reward's members below are sorted first, so their
        // order is free.
        Assert.Equal(["rewardData", "posSpawn", "cost", "initTime"], animal.Properties().Select(p => p.Name));
        var reward = (JObject)animal["rewardData"]!;
        Assert.Equal(
            new[] { "AnimalId", "AnimalRarity", "EggType", "IsSaleOff", "RewardType", "SpawnSourceType", "TimeDisappear" },
            reward.Properties().Select(p => p.Name).OrderBy(n => n, StringComparer.Ordinal));
        // Enums are stored as numbers. Animal 10003 is Epic in the catalogue, yet rarity 1 (Rare)
        // is written, because the file takes the reward's own value.
        Assert.Equal((10003, 1, 2, 1, 1, -1.0), ((int)reward["AnimalId"]!, (int)reward["AnimalRarity"]!,
            (int)reward["EggType"]!, (int)reward["RewardType"]!, (int)reward["SpawnSourceType"]!, (double)reward["TimeDisappear"]!));
        // Json.NET turns only ISO text with a T into dates, so this one stays a string. The coin's
        // stamp has the T and is therefore checked in the raw text.
        Assert.Equal("2025-01-31 08:05:09", (string)animal["initTime"]!);

        var coin = (JObject)JObject.Parse(File.ReadAllText(FilePath("COIN_EGG_SPAWN_SAVE")))["CoinEggRewardData"]![0]!;
        Assert.Equal((77, 0, 1), ((int)coin["rewardData"]!["CoinAmount"]!, (int)coin["rewardData"]!["RewardType"]!,
            (int)coin["rewardData"]!["EggType"]!));
        // seven fractional digits and the UTC designator
        Assert.Matches("\"initTime\": \"\\d{4}-\\d\\d-\\d\\dT\\d\\d:\\d\\d:\\d\\d\\.\\d{7}Z\"",
            File.ReadAllText(FilePath("COIN_EGG_SPAWN_SAVE")));
    }

    [Fact]
    public void Saved_eggs_that_no_longer_fit_are_dropped_at_load_and_the_rest_come_back()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        _spawner.SpawnEgg(Animal(10002), 0, "");
        _spawner.SpawnEgg(Coins(5), 5, "");
        // Ten minutes is 600 s, well beyond the lifetime of 100 s.
        _spawner.SpawnEgg(Coins(6), 1, DateTime.UtcNow.AddMinutes(-10).ToString("O"));
        Assert.Equal(2, _spawner.AliveEggs.Count); // the third ran out of time before it could be seen
        Preferences.Save();

        // the catalogue lost animal 10002 and the map lost its last spawn points
        var animalFile = FilePath("ANIMAL_EGG_SPAWN_SAVE");
        // Editing the saved text gives the egg an id that the catalogue doesn't have; its place,
        // 0, would still fit.
        File.WriteAllText(animalFile, File.ReadAllText(animalFile).Replace("10002", "99999"));
        using (var log = Log.Capture())
        {
            // Three points leave places 0 to 2, so the coin egg saved at place 5 has nowhere to
            // go.
            Restart(killed: true, points: 3);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("99999"));
            // Dropping an egg is expected here, so a warning is allowed but an error is not.
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        }

        Assert.Empty(_spawner.AliveEggs);
    }

    [Fact]
    public void A_damaged_egg_file_is_set_aside_and_the_game_goes_on()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        _spawner.SpawnEgg(Coins(5), 2, "");
        _spawner.SpawnEgg(Animal(10001), 3, "");
        // The spawner goes first, so that it can't write its good data over the damaged file.
        EngineObject.DestroyImmediate(_spawner.SceneObject);
        File.WriteAllText(FilePath("COIN_EGG_SPAWN_SAVE"), "{\"CoinEggRewardData\": [ {\"posSpawn\": ");

        Restart(killed: true);

        // Each kind has its own file, so the animal egg loads although the coin file can't be
        // read.
        var egg = Assert.Single(_spawner.AliveEggs);
        Assert.IsType<EggRewardData>(egg.rewardData);
        // The damaged file is kept under a new name rather than deleted.
        Assert.Single(Directory.GetFiles(_folder, "COIN_EGG_SPAWN_SAVE.json.damaged-*"));
    }

    [Fact]
    public void A_tutorial_egg_lost_before_it_reached_the_file_is_placed_again()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true; // placed, but the file never got it
        EggWorldFixture.TutorialAt(EggTutorial.MoveToArea);
        Restart(killed: true);
        // Further frames give the spawner time to see that the tutorial's egg is missing and to
        // place it.
        _host.Step(2);

        var egg = Assert.Single(_spawner.AliveEggs);
        // The fixture's table yields 100 s, so -1 shows that this is the tutorial's egg, which
        // doesn't expire, and not a rolled one.
        Assert.Equal(-1f, egg.rewardData!.TimeDisappear);
    }
}
