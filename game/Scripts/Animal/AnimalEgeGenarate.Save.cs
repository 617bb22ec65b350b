/*
 * Restores the live eggs from two JSON files, one for animal rewards and one for coin rewards, and
 * writes them back when they change. Init empties the map, respawns the usable records through
 * SpawnEgg, then redraws the countdown and saves. While it runs, initDone and _restoring keep
 * LiveEggsChanged from writing a half-restored list. Afterwards a spawn, removal or clearing saves
 * through LiveEggsChanged.
 */
using EchoEngine;
using Vessom;

public sealed partial class AnimalEgeGenarate
{
    /// <summary>Puts back the eggs of the egg files; eggs whose time ran out while the game was closed go at once.</summary>
    public void Init()
    {
        initDone = false;
        _restoring = true;
        try
        {
            CleanupAliveEggs();
            ClearAllAliveEggInternal(false);
            var data = Main.Data;
            var animals = LoadOrSetAside<AnimalEggSaveData>(data, AnimalEggSaveKey);
            var coins = LoadOrSetAside<CoinEggSaveData>(data, CoinEggSaveKey);
            if (animals?.AnimalEggRewardData is { } animalList)
                foreach (var record in animalList)
                {
                    if (record?.rewardData is null) continue;
                    if (!IsKnownAnimal(record.rewardData.AnimalId))
                    {
                        Log.Warning($"[Egg] A saved egg holds animal {record.rewardData.AnimalId}, which the catalogue does not have; it is dropped.");
                        continue;
                    }
                    // The cap on live eggs is not applied here: SpawnEgg with a known reward
                    // checks only the reward, the point and the pool, and a record with an invalid
                    // point index spawns nothing.
                    SpawnEgg(record.rewardData, record.posSpawn, record.initTime ?? "");
                }
            if (coins?.CoinEggRewardData is { } coinList)
                foreach (var record in coinList)
                    if (record?.rewardData is not null)
                        SpawnEgg(record.rewardData, record.posSpawn, record.initTime ?? "");
            CleanupAliveEggs();
            // Runs after both lists are back, because it searches the live eggs for the default
            // one.
            RecoverLostDefaultEgg();
        }
        finally
        {
            // Cleared even when the restore throws; initDone then stays false, so LiveEggsChanged
            // still does not save.
            _restoring = false;
        }
        _spawnCd = GetTimeSpawnEgg();
        initDone = true;
        // Records dropped above leave the files with this save.
        Save();
    }

    // A file that is there but cannot be read is moved aside, so the next save does not bury it.
    private static T? LoadOrSetAside<T>(Vessom.DataManager? data, string key) where T : class
    {
        if (data is null) return null;
        var loaded = data.Load<T>(SaveType.Json, key);
        // Past this line the file exists but gave no object; a missing file is normal and just
        // returns null.
        if (loaded is not null || data.Resolve(SaveType.Json) is not JsonSystem json || !json.Exists(key)) return loaded;
        string path = json.ResolvePath(key);
        string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"[Egg] The egg file '{Path.GetFileName(path)}' could not be read; it is kept as '{Path.GetFileName(aside)}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Egg] The egg file '{Path.GetFileName(path)}' could not be read or set aside: {e.Message}");
        }
        return null;
    }

    // A default egg that was placed but is not on the map and was never opened would block spawning for good.
    private void RecoverLostDefaultEgg()
    {
        if (!IsSpawnDefaultEgg || IsDoneSpawnDefaultEgg) return;
        // The default egg is known by its negative TimeDisappear; TickSpawn gives it -1.
        foreach (var egg in _aliveEggs)
            if (egg.rewardData is { } reward && reward.TimeDisappear < 0f) return;
        // With the flag cleared, TickSpawn places the default egg again.
        IsSpawnDefaultEgg = false;
    }

    private static bool IsKnownAnimal(int id)
    {
        var database = GameDataBase.Instance;
        // Without a live database each animal counts as unknown, so the database must be up before
        // Init runs.
        return database.IsAlive() && database!.GetAnimalData(id) is not null;
    }

    /// <summary>Writes the live eggs to the two egg files; an empty list is written too.</summary>
    public void Save()
    {
        var data = Main.Data;
        if (data is null) return;
        CleanupAliveEggs();
        var animalEggs = GetAliveAnimalEggs();
        var coinEggs = GetAliveCoinEggs();
        data.Save(SaveType.Json, AnimalEggSaveKey, new AnimalEggSaveData { AnimalEggRewardData = animalEggs! });
        data.Save(SaveType.Json, CoinEggSaveKey, new CoinEggSaveData { CoinEggRewardData = coinEggs! });
    }

    /// <summary>
    /// The type of the reward decides the file: this list takes animal rewards, GetAliveCoinEggs
    /// takes coin rewards. posSpawn is the spawn point index that Init passes back to SpawnEgg.
    /// </summary>
    public List<AnimalEgg> GetAliveAnimalEggs()
    {
        var list = new List<AnimalEgg>();
        foreach (var egg in _aliveEggs)
            if (egg.IsAlive() && egg.SceneObject.ActiveInHierarchy && egg.rewardData is AnimalEggConfig.EggRewardData reward)
                list.Add(new AnimalEgg { rewardData = reward, posSpawn = egg.posSpawn, cost = egg.cost, initTime = egg.initTime });
        return list;
    }

    public List<CoinEgg> GetAliveCoinEggs()
    {
        var list = new List<CoinEgg>();
        foreach (var egg in _aliveEggs)
            if (egg.IsAlive() && egg.SceneObject.ActiveInHierarchy && egg.rewardData is AnimalEggConfig.CoinRewardData reward)
                list.Add(new CoinEgg { rewardData = reward, posSpawn = egg.posSpawn, cost = egg.cost, initTime = egg.initTime });
        return list;
    }

    private void LiveEggsChanged()
    {
        if (initDone && !_restoring) Save();
    }
}
