/*
 * Fills one FakeFriendDataSO from one GameSaveData. FillFakeFriendSO seeds the shared Random and
 * hands over to FillWithCurrentGenerator, which calls the helpers in turn and stores their results
 * in the asset. The animal map has to come first, because the renaming and the position jitter
 * both read its collected flags. The helpers build new records, so the player's save stays as it
 * was. Draws come from one shared generator, so reordering the calls changes the friend that a
 * given seed produces.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// Makes fake friends' worlds from a player save: copies the animals, positions, areas and camps, jitters the
/// positions, renames the collected animals from the pet-name pool, and draws a time away and a coin amount; a
/// "pro" friend owns more. The running game only explains that generation is a developer tool; the developer
/// command (tools/FakeFriendTool) runs <see cref="FillFakeFriendSO"/> for each world.
/// </summary>
public class FakeFriendDataSOGenerator : Behaviour
{
    public enum FakeFriendProfileType
    {
        SimilarToPlayer = 0,
        ProPlayer = 1,
    }

    public string _playerSaveFileName = "save.json";
    public FakeFriendDatabaseSO? _database;
    public string _saveFolder = "Assets/_Game/FakeFriends";
    public int _fakeFriendCount = 10;
    public float _offsetXMin = -2.5f, _offsetXMax = 2.5f;
    public float _offsetYMin = -2.5f, _offsetYMax = 2.5f;
    public float _offsetZMin, _offsetZMax;
    /// <summary>
    /// Decides which positions get jittered, not which are kept: when true, animals that are not
    /// collected stay exactly on their saved spot.
    /// </summary>
    public bool _onlyCollectedAnimals = true;
    public bool _generateUniquePetNames = true;
    public float _quickOfflineMin = 900f, _quickOfflineMax = 14400f;
    public float _mediumOfflineMin = 28800f, _mediumOfflineMax = 108000f;
    public float _lengthyOfflineMin = 129600f, _lengthyOfflineMax = 432000f;
    /// <summary>
    /// Weights are relative and need not add up to 100.
    /// </summary>
    public int _similarQuickWeight = 40, _similarMediumWeight = 45, _similarLengthyWeight = 15;
    public int _proQuickWeight = 25, _proMediumWeight = 50, _proLengthyWeight = 25;
    public float _proCollectedAnimalRateMin = 0.7f, _proCollectedAnimalRateMax = 1f;
    public bool _proUnlockAllAreas;
    public bool _proUnlockAllCamps = true;
    public int _similarCoinMin, _similarCoinMax = 20000;
    public int _proCoinMin = 30000, _proCoinMax = 300000;

    /// <summary>Fifty short pet names (the shipped name tables).</summary>
    public static IReadOnlyList<string> PET_NAME_POOL => NameTables.Shipped.PET_NAME_POOL;

    public void GenerateFakeFriendSO_SimilarToPlayer() => GenerateFakeFriendSO(FakeFriendProfileType.SimilarToPlayer);

    public void GenerateFakeFriendSO_ProPlayer() => GenerateFakeFriendSO(FakeFriendProfileType.ProPlayer);

    private static void GenerateFakeFriendSO(FakeFriendProfileType type) =>
        Log.Error($"[FakeFriendDataSOGenerator] Generating {type} friends runs only as the developer command " +
                  "(dotnet run --project tools/FakeFriendTool), not in the running game.");

    public void FillFakeFriendSO(FakeFriendDataSO asset, GameSaveData save, int seedIndex, FakeFriendProfileType type)
    {
        // Friends made within the same tick still get different seeds, as index 3 adds 2997 where
        // index 2 adds 1998. An overflowing sum wraps round instead of throwing.
        Random.InitState(unchecked(Environment.TickCount + seedIndex * 999));
        FillWithCurrentGenerator(asset, save, seedIndex, type);
    }

    /// <summary>The fill on the generator as it stands (tests and tools seed it themselves).</summary>
    public void FillWithCurrentGenerator(FakeFriendDataSO asset, GameSaveData save, int seedIndex, FakeFriendProfileType type)
    {
        bool pro = type == FakeFriendProfileType.ProPlayer;
        asset.FriendName = string.Format(CultureInfo.InvariantCulture, "Fake Friend {0}", seedIndex);
        asset.EnsureData();
        // Both branches return fresh records, which ApplyUniquePetNames then edits in place;
        // handing it the save's own map would rename the player's animals.
        var animals = pro ? CreateProAnimalSaveData(save.AnimalSaveDataDict) : CloneAnimalSaveData(save.AnimalSaveDataDict);
        if (_generateUniquePetNames) ApplyUniquePetNames(animals);
        var positions = CloneAnimalPosDataWithOffset(animals, save.AnimalPosSaveDataDict);
        asset.SetAnimalSaveDataDict(animals);
        asset.SetAnimalPosSaveDataDict(positions);
        var areas = CreateAreaSaveData(save.AreaSaveData, pro);
        var camps = CreateCampSaveData(save.CampSaveData, pro);
        asset.AreaSaveData = new FakeAreaSaveData { IsUnlock_WindIsland = areas.IsUnlock_WindIsland, IsUnlock_DeepCave = areas.IsUnlock_DeepCave };
        asset.CampSaveData = new FakeCampSaveData
        {
            IsBuy_Forest = camps.IsBuy_Forest, IsBuy_Snow = camps.IsBuy_Snow, IsBuy_Jungle = camps.IsBuy_Jungle,
            IsBuy_Savannah = camps.IsBuy_Savannah,
        };
        asset.timeOffline = pro
            ? GenerateWeightedOfflineTime(_proQuickWeight, _proMediumWeight, _proLengthyWeight)
            : GenerateWeightedOfflineTime(_similarQuickWeight, _similarMediumWeight, _similarLengthyWeight);
        // The integer range leaves out its upper bound, hence the + 1 that lets the maximum itself
        // be drawn.
        asset.coinAmount = pro ? Random.Range(_proCoinMin, _proCoinMax + 1) : Random.Range(_similarCoinMin, _similarCoinMax + 1);
        // Comes after the new data is set, so that lookups cached from the previous contents are
        // not used for it.
        asset.InvalidateCache();
    }

    public Dictionary<int, AnimalSaveData> CloneAnimalSaveData(Dictionary<int, AnimalSaveData>? map)
    {
        var copy = new Dictionary<int, AnimalSaveData>();
        if (map is null) return copy;
        foreach (var (id, record) in map)
            if (record is not null) copy[id] = new AnimalSaveData(record.ID, record.IsCollected, record.Name);
        return copy;
    }

    /// <summary>
    /// One rate is drawn per friend, then each uncollected animal rolls against it: at rate 0.8 a
    /// roll of 0.5 collects the animal and 0.9 does not. Animals the player has collected stay
    /// collected and use no roll. A null map gives an empty one.
    /// </summary>
    public Dictionary<int, AnimalSaveData> CreateProAnimalSaveData(Dictionary<int, AnimalSaveData>? map)
    {
        var copy = new Dictionary<int, AnimalSaveData>();
        if (map is null) return copy;
        float rate = Random.Range(_proCollectedAnimalRateMin, _proCollectedAnimalRateMax);
        foreach (var (id, record) in map)
        {
            if (record is null) continue;
            bool collected = record.IsCollected || rate >= Random.Range(0f, 1f);
            copy[id] = new AnimalSaveData(record.ID, collected, record.Name);
        }
        return copy;
    }

    public void ApplyUniquePetNames(Dictionary<int, AnimalSaveData>? map)
    {
        if (map is null || map.Count == 0) return;
        // Copied because the shuffle works in place and would otherwise reorder the shared name
        // table.
        var pool = PET_NAME_POOL.ToList();
        ShuffleList(pool);
        int next = 0, counter = 1;
        // Going by ascending id makes the names depend on the shuffle alone, not on the
        // dictionary's order.
        foreach (int id in map.Keys.OrderBy(k => k).ToList())
        {
            var record = map[id];
            if (!record.IsCollected) continue;
            // Once the pool is used up, names continue as Pet_001, Pet_002 and so on.
            record.Name = next < pool.Count ? pool[next++] : string.Format(CultureInfo.InvariantCulture, "Pet_{0:000}", counter++);
        }
    }

    /// <summary>
    /// Expects the friend's finished animal map, so that animals a pro gained count as collected
    /// here. Only ids with a saved position get an entry, and an id absent from the animal map
    /// counts as not collected.
    /// </summary>
    public Dictionary<int, AnimalPosSaveData> CloneAnimalPosDataWithOffset(Dictionary<int, AnimalSaveData>? animals,
        Dictionary<int, AnimalPosSaveData>? positions)
    {
        var copy = new Dictionary<int, AnimalPosSaveData>();
        if (positions is null) return copy;
        foreach (var (id, record) in positions)
        {
            if (record is null) continue;
            bool collected = animals is not null && animals.TryGetValue(id, out var animal) && animal.IsCollected;
            var at = new Vector3(record.X, record.Y, record.Z);
            if (collected || !_onlyCollectedAnimals)
            {
                float dx = Random.Range(_offsetXMin, _offsetXMax);
                float dy = Random.Range(_offsetYMin, _offsetYMax);
                float dz = Random.Range(_offsetZMin, _offsetZMax);
                at += new Vector3(dx, dy, dz);
            }
            // The draw order follows the moved height: a saved y of 2 shifted by 0.5 gives -250,
            // not -200.
            copy[id] = new AnimalPosSaveData(record.ID, at, GetSortingOrder(at.y));
        }
        return copy;
    }

    /// <summary>
    /// A missing save leaves both areas locked unless the pro switch opens them.
    /// </summary>
    public AreaSaveData CreateAreaSaveData(AreaSaveData? save, bool pro)
    {
        var areas = new AreaSaveData(save?.IsUnlock_WindIsland ?? false, save?.IsUnlock_DeepCave ?? false);
        if (pro && _proUnlockAllAreas) areas.IsUnlock_WindIsland = areas.IsUnlock_DeepCave = true;
        return areas;
    }

    public CampSaveData CreateCampSaveData(CampSaveData? save, bool pro)
    {
        var camps = new CampSaveData(save?.IsBuy_Forest ?? false, save?.IsBuy_Snow ?? false, save?.IsBuy_Jungle ?? false,
            save?.IsBuy_Savannah ?? false);
        if (pro && _proUnlockAllCamps) camps.IsBuy_Forest = camps.IsBuy_Snow = camps.IsBuy_Jungle = camps.IsBuy_Savannah = true;
        return camps;
    }

    /// <summary>
    /// Picks a band by weight, then a time within it. With 40, 45 and 15, k runs from 0 to 99:
    /// below 40 is quick, 40 to 84 medium, the rest lengthy, so k = 50 leaves 10 after quick and
    /// lands in medium. If the weights are all zero, k is 0, both tests fail and lengthy is used.
    /// </summary>
    public float GenerateWeightedOfflineTime(int quick, int medium, int lengthy)
    {
        int sum = quick + medium + lengthy;
        int k = sum <= 1 ? 0 : Random.Range(0, sum);
        if (k < quick) return Random.Range(_quickOfflineMin, _quickOfflineMax);
        if (k - quick < medium) return Random.Range(_mediumOfflineMin, _mediumOfflineMax);
        return Random.Range(_lengthyOfflineMin, _lengthyOfflineMax);
    }

    /// <summary>
    /// Must agree with FakeFriendManager.GetSortingOrder, which works the order out again from the
    /// stored height. Halves go to the even number: 0.125 becomes -12.5, then -12.
    /// </summary>
    public static int GetSortingOrder(float y) => (int)MathF.Round(y * -100f, MidpointRounding.ToEven);

    public static void ShuffleList<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // Drawing from i onwards leaves the places already filled alone; j may equal i, which
            // keeps the item where it is.
            int j = Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
