/*
 * Indexes the animal catalogue by id, rarity and land and answers lookups from those tables, while
 * adoption and wardrobe state stays in the preferences and is read again on each query. SetData
 * stores the inputs, and BuildData refills the shared dictionaries from them, called either by the
 * singleton's awake hook or by SetData once this instance is the live one. The locked-animal
 * methods take a rarity table and leave out the adopted ids, and the random pick tries several
 * rarities in turn. Lookups find nothing until BuildData has run with a catalogue.
 */
using EchoEngine;

/// <summary>
/// Typed access to the static data that survives scene loads: the animal catalogue by id, rarity and land, the land
/// icons, the wardrobe items' state in the preferences, the adopted-animal list and random locked animals.
/// </summary>
public sealed partial class GameDataBase : PersistentSingleton<GameDataBase>
{
    private AnimalDataSO? _animalDataSO;
    private Sprite?[] _sprLands = Array.Empty<Sprite?>();

    private readonly Dictionary<int, AnimalAssetData> _animalDataDict = new();
    private readonly Dictionary<int, AnimalAssetData> _animalNormalDataDict = new();
    private readonly Dictionary<int, AnimalAssetData> _animalRareDataDict = new();
    private readonly Dictionary<int, AnimalAssetData> _animalEpicDataDict = new();
    private readonly Dictionary<AnimalLandType, Sprite?> _landDict = new();
    private readonly Dictionary<AnimalLandType, List<int>> _landAnimalDict = new();

    /// <summary>The catalogue and land icons; the builder hands them in before the component is created.</summary>
    public void SetData(AnimalDataSO? catalogue, Sprite?[]? landIcons)
    {
        _animalDataSO = catalogue;
        _sprLands = landIcons ?? Array.Empty<Sprite?>();
        // On the live instance the awake hook has already run, so the tables are rebuilt here;
        // otherwise lookups would keep answering from the previous catalogue. Before that, the
        // data is only stored for the hook to use.
        if (ReferenceEquals(Instance, this)) BuildData();
    }

    protected override void OnSingletonAwake() => BuildData();

    /// <summary>
    /// A game database over the shipped catalogue and land icons; when one already survives from an earlier scene,
    /// the new copy removes itself and the surviving one is answered.
    /// </summary>
    public static GameDataBase CreateShipped()
    {
        // Returns before anything is created, so the catalogue and icons are not loaded again.
        if (Instance.IsAlive()) return Instance!;
        var obj = new SceneObject("Game Database");
        // Kept inactive until SetData has run, because activation triggers the awake hook; on an
        // active object the tables would be built from a null catalogue.
        obj.SetActive(false);
        var database = obj.AddComponent<GameDataBase>();
        database.SetData(Resources.Load<AnimalDataSO>(DataManager.Instance.ANIMAL_DATA_SO_PATH),
            Enum.GetNames<AnimalLandType>().Select(land => Resources.Load<Sprite>("Art/Lands/Icon/" + land)).ToArray());
        obj.SetActive(true);
        return database;
    }

    private void BuildData()
    {
        // A rebuild must start empty: the land lists are appended to, so their ids would double,
        // and animals dropped from the catalogue would linger.
        _animalDataDict.Clear();
        _animalNormalDataDict.Clear();
        _animalRareDataDict.Clear();
        _animalEpicDataDict.Clear();
        _landDict.Clear();
        _landAnimalDict.Clear();
        // Placed ahead of the catalogue check, so the wardrobe is loaded even when there is no
        // animal list.
        BuildExtraData();
        if (_animalDataSO?.AnimalAssetList is not { } list) return;
        foreach (var record in list)
        {
            if (record is null) continue;
            // A repeated id replaces the earlier record, so the last one in the list wins.
            _animalDataDict[record.ID] = record;
            var byRarity = record.Rarity switch
            {
                AnimalRarityType.Normal => _animalNormalDataDict,
                AnimalRarityType.Rare => _animalRareDataDict,
                AnimalRarityType.Epic => _animalEpicDataDict,
                _ => null,
            };
            // A record of another rarity stays reachable by id and land but is in no rarity table,
            // so the random pick cannot return it.
            if (byRarity is not null) byRarity[record.ID] = record;
        }
        // The array index is cast to the land, so icons must follow the enum values from 0 without
        // gaps: index 2 serves the land whose value is 2.
        for (int i = 0; i < _sprLands.Length; i++) _landDict[(AnimalLandType)i] = _sprLands[i];
        foreach (var record in list)
        {
            if (record is null) continue;
            // The list is created with a land's first animal, so GetAnimalInLand answers null, not
            // an empty list, for a land without animals.
            if (!_landAnimalDict.TryGetValue(record.Land, out var ids)) _landAnimalDict[record.Land] = ids = new List<int>();
            ids.Add(record.ID);
        }
        UnlockFreeItems();
    }

    public AnimalAssetData? GetAnimalData(int id) => _animalDataDict.TryGetValue(id, out var data) ? data : null;

    /// <summary>
    /// An unlisted rarity gets the normal table. The result is the live dictionary, which a later
    /// BuildData clears and refills.
    /// </summary>
    public IReadOnlyDictionary<int, AnimalAssetData> GetAnimalDictByRarity(AnimalRarityType rarity) => rarity switch
    {
        AnimalRarityType.Rare => _animalRareDataDict,
        AnimalRarityType.Epic => _animalEpicDataDict,
        _ => _animalNormalDataDict,
    };

    public Sprite? GetLandSprite(AnimalLandType land) => _landDict.TryGetValue(land, out var sprite) ? sprite : null;

    /// <summary>
    /// Hands out the stored list itself, so a caller that edits it changes the table for everyone.
    /// </summary>
    public List<int>? GetAnimalInLand(AnimalLandType land) => _landAnimalDict.TryGetValue(land, out var ids) ? ids : null;

    /// <summary>
    /// Builds a new set from the preferences on each call; changing it does not alter the stored
    /// list.
    /// </summary>
    public HashSet<int> GetAdoptedAnimalIdSet() => new(SimplePrefsList.GetInts(GAMEKEY.ALL_ANIMAL_ADOPT_KEY));

    public bool IsAnimalUnlocked(int id) => SimplePrefsList.ContainsInt(GAMEKEY.ALL_ANIMAL_ADOPT_KEY, id);

    /// <summary>Lists an adopted animal (the animal manager keeps the list, see <see cref="AdoptedAnimals"/>).</summary>
    public void AddUnlockedAnimal(int id) => AdoptedAnimals.Add(id);

    public void RemoveUnlockedAnimal(int id) => AdoptedAnimals.Remove(id);

    /// <summary>
    /// Compares counts, not ids: with 30 animals in the catalogue, 29 distinct adopted ids give
    /// true and 30 give false.
    /// </summary>
    public bool CanUnlockAnyAnimal() => GetAdoptedAnimalIdSet().Count < _animalDataDict.Count;

    public bool CanUnlockAnimalByRarity(AnimalRarityType rarity) => GetLockedAnimalsByRarity(rarity).Count > 0;

    public List<AnimalAssetData> GetLockedAnimalsByRarity(AnimalRarityType rarity)
    {
        // Read once before the loop, so the stored list is not parsed again for each animal.
        var adopted = GetAdoptedAnimalIdSet();
        var result = new List<AnimalAssetData>();
        foreach (var (id, record) in GetAnimalDictByRarity(rarity))
            if (!adopted.Contains(id)) result.Add(record);
        return result;
    }

    public static List<AnimalRarityType> GetFallbackOrder(AnimalRarityType priority) => priority switch
    {
        AnimalRarityType.Normal => new() { AnimalRarityType.Normal, AnimalRarityType.Rare, AnimalRarityType.Epic },
        AnimalRarityType.Rare => new() { AnimalRarityType.Rare, AnimalRarityType.Normal, AnimalRarityType.Epic },
        AnimalRarityType.Epic => new() { AnimalRarityType.Epic, AnimalRarityType.Rare, AnimalRarityType.Normal },
        _ => new(),
    };

    /// <summary>A random locked animal of the priority rarity, else of the next rarities in fall-back order.</summary>
    public bool TryGetRandomLockedAnimal(AnimalRarityType priority, out AnimalAssetData? result)
    {
        result = null;
        if (!CanUnlockAnyAnimal()) return false;
        foreach (var rarity in GetFallbackOrder(priority))
        {
            // With priority Epic, every epic adopted and two rares locked, the first pass finds 0
            // and moves on, and the second draws index 0 or 1 from the rares.
            var locked = GetLockedAnimalsByRarity(rarity);
            if (locked.Count == 0) continue;
            result = locked[Random.Range(0, locked.Count)];
            return true;
        }
        return false;
    }

    /// <summary>
    /// The key joins the enum name and the id, such as Hat_3, so renaming an enum member would
    /// orphan saved unlocks.
    /// </summary>
    public static void UnlockItem(TypeItemInventory type, int id) => Preferences.SetInt($"{type}_{id}", 1);

    public static bool IsUnlockedItem(TypeItemInventory type, int id) => Preferences.GetInt($"{type}_{id}", 0) == 1;

    /// <summary>
    /// A counter under its own key, such as Unlock_Hat_3; raising it does not set the flag that
    /// IsUnlockedItem reads.
    /// </summary>
    public static int GetUnlockedItemCount(TypeItemInventory type, int id) => Preferences.GetInt($"Unlock_{type}_{id}", 0);

    public static void AddUnlockedItemCount(TypeItemInventory type, int id) =>
        Preferences.SetInt($"Unlock_{type}_{id}", GetUnlockedItemCount(type, id) + 1);

    /// <summary>
    /// One key per type holds a single id, so equipping hat 5 after hat 3 replaces it; with nothing
    /// stored the readers see -1.
    /// </summary>
    public static void EquipItem(TypeItemInventory type, int id) => Preferences.SetInt($"Equip_{type}", id);

    public static bool IsEquipItem(TypeItemInventory type, int id) => Preferences.GetInt($"Equip_{type}", -1) == id;

    public static int GetEquipItemId(TypeItemInventory type) => Preferences.GetInt($"Equip_{type}", -1);
}
