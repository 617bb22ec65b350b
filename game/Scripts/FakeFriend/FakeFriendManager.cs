using System.Globalization;
using System.Collections;
using EchoEngine;

/// <summary>
/// The friend's world: places the chosen friend's collected animals on their saved positions one per frame behind
/// the loading overlay, dresses the character in the player's own costume and scatters the gold the animals earned
/// while the friend was away. Needs nothing of the play scene's managers.
/// </summary>
public sealed partial class FakeFriendManager : MonoSingleton<FakeFriendManager>
{
    public const int MaxOfflineGold = 999;

    public Player? _player;
    public CameraController? _cameraController;
    public AnimalDataSO? _animalDataSO;
    public FakeFriendDatabaseSO? _fakeFriendDatabase;
    public FakeFriendDataSO? _selectedFakeFriendData;
    public Dictionary<int, AnimalPrefab> _animalPrefabControllerDict = new();

    public CostumeID EquippedCostumeID { get; private set; }

    /// <summary>Raised when the world has finished loading (the overlay hides).</summary>
    public event Action? OnLoaded;

    private long _goldAtArrival;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_cameraController.IsAlive() && _player.IsAlive()) _cameraController!.Init(_player);
        Application.TargetFrameRate = 60;
        _goldAtArrival = Wallet.Instance.CurrentGold;
    }

    // The play scene saved before the visit; what was picked up here since must survive the game being closed.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) KeepCollectedGold();
    }

    protected override void OnApplicationQuit() => KeepCollectedGold();

    /// <summary>The gold picked up in this world and not yet in the save.</summary>
    public long CollectedGold => Math.Max(0L, Wallet.Instance.CurrentGold - _goldAtArrival);

    /// <summary>
    /// Saves the gold picked up here with the player's park through the game's own save path, which the play scene
    /// loads again on return. Without a park loaded in this run (a developer scene) there is nothing to add it to.
    /// Returns whether the save holds the gold.
    /// </summary>
    public bool KeepCollectedGold()
    {
        if (CollectedGold == 0) return true;
        if (!GameManager.SaveParkGold(Wallet.Instance.CurrentGold)) return false;
        _goldAtArrival = Wallet.Instance.CurrentGold;
        return true;
    }

    protected override void OnStart()
    {
        _selectedFakeFriendData = GameDataBase.Instance?.CurrentFakeFriendSO ?? _selectedFakeFriendData;
        ShowFakeFriendData();
        Init(SaveLoadSystem.LoadGame()?.CostumeSaveData);
    }

    public void ShowFakeFriendData()
    {
        FakeFriendUIManager.Instance?.loadingFakeUI?.Show();
        StartRoutine(InitFakeFriend(() =>
        {
            FakeFriendUIManager.Instance?.loadingFakeUI?.Hide();
            OnLoaded?.Invoke();
        }));
    }

    public IEnumerator InitFakeFriend(Action? onDone)
    {
        if (_selectedFakeFriendData is null && _fakeFriendDatabase is { normalFakeFriend.Count: > 0 } database)
            _selectedFakeFriendData = database.normalFakeFriend[0];
        if (_selectedFakeFriendData is not { } friend)
        {
            Log.Error("Không có FakeFriendDataSO hợp lệ.");
            yield break;
        }
        friend.EnsureListsOnly();
        friend.RebuildCacheIfNeeded();
        ShowFriendsPlaces(friend);
        bool loaded = false;
        yield return LoadAnimal(() => loaded = true);
        if (!loaded) yield break;

        var sources = new List<Transform>();
        var animals = new List<AnimalPrefab>();
        foreach (var prefab in _animalPrefabControllerDict.Values)
        {
            if (!prefab.IsAlive() || !prefab.SceneObject.ActiveInHierarchy || prefab.Animal is null) continue;
            sources.Add(prefab.Transform);
            animals.Add(prefab);
        }
        long gold = Math.Min(CalGoldOffline(animals, friend.CallOfflineTime()), MaxOfflineGold);
        GoldController.Instance?.SpawnGroundGoldForSources(sources, (int)(gold * 15 / 100), 1);
        onDone?.Invoke();
    }

    /// <summary>The friend's open areas and bought camps on this scene's map.</summary>
    private static void ShowFriendsPlaces(FakeFriendDataSO friend)
    {
        if (friend.AreaSaveData is { } areas)
            AreaManager.Instance?.Init(areas.IsUnlock_WindIsland, areas.IsUnlock_DeepCave);
        if (friend.CampSaveData is { } camps)
            CampManager.Instance?.Init(new CampSaveData(camps.IsBuy_Forest, camps.IsBuy_Snow, camps.IsBuy_Jungle, camps.IsBuy_Savannah));
    }

    public IEnumerator LoadAnimal(Action? onDone)
    {
        if (_selectedFakeFriendData is not { } friend)
        {
            Log.Error("Chưa có _selectedFakeFriendData để load animal.");
            yield break;
        }
        friend.EnsureListsOnly();
        friend.RebuildCacheIfNeeded();
        foreach (var made in _animalPrefabControllerDict.Values.ToList())
        {
            if (made.IsAlive()) made.SceneObject.SetActive(false);
            yield return null;
        }
        yield return null;
        if (_animalDataSO?.AnimalAssetList is not { } catalogue)
        {
            Log.Error("AnimalDataSO đang null.");
            yield break;
        }
        foreach (var record in catalogue)
        {
            if (record is null) continue;
            if (!friend.TryGetAnimalSaveData(record.ID, out var saved) || saved is not { IsCollected: true }) continue;
            if (!friend.TryGetAnimalPosSaveData(record.ID, out var pos) || pos is null) continue;
            if (GetAnimalPrefab(record.ID, saved.Name ?? "") is { } prefab)
            {
                prefab.SceneObject.SetActive(true);
                prefab.Transform.Position = new Vector3(pos.X, pos.Y, pos.Z);
                // Drawn among the map's objects by height, as an animal on its spot is in the park.
                var group = prefab.GetComponent<SortingGroup>() ?? prefab.SceneObject.AddComponent<SortingGroup>();
                group.SortingLayerName = ParkSorting.Object;
                group.SortingOrder = GetSortingOrder(pos.Y);
            }
            yield return null;
        }
        onDone?.Invoke();
    }

    public AnimalPrefab? GetAnimalPrefab(int id, string name)
    {
        if (_animalPrefabControllerDict.TryGetValue(id, out var existing) && existing.IsAlive()) return existing;
        if (_animalDataSO is null)
        {
            Log.Error("AnimalDataSO đang null.");
            return null;
        }
        var data = _animalDataSO.AnimalAssetList.FirstOrDefault(a => a is not null && a.ID == id);
        if (data is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Không tìm thấy dữ liệu động vật với ID: {0}", id));
            return null;
        }
        var template = string.IsNullOrEmpty(data.PrefabPath) ? null : Resources.Load<AnimalPrefab>(data.PrefabPath);
        if (template is null)
        {
            Log.Error($"[FakeFriendManager] No animal template at '{data.PrefabPath}'.");
            return null;
        }
        var prefab = Instantiate(template, Transform);
        prefab.Init(new Animal(data, true, name), true);
        // No manager names the animals here: the friend's name for it goes over it as in the park.
        prefab._animalCanvas?.UpdateNameText(name);
        _animalPrefabControllerDict[id] = prefab;
        return prefab;
    }

    /// <summary>
    /// The gold the animals would have earned in the given time where they stand, whole intervals only: an animal
    /// outside its own land earns a tenth, as in the player's park.
    /// </summary>
    public static long CalGoldOffline(List<AnimalPrefab>? animals, float offlineSeconds)
    {
        if (animals is null || animals.Count == 0 || offlineSeconds <= 0f) return 0;
        double sum = 0;
        foreach (var animal in animals)
        {
            if (animal is null || !animal.IsAlive()) continue;
            long income = animal.GetInCome();
            float interval = animal.InComeInterval;
            if (income < 1 || interval <= 0f) continue;
            float cycles = MathF.Floor(offlineSeconds / interval);
            sum += cycles * (double)income;
        }
        return (long)Math.Floor(sum);
    }

    public void Init(CostumeSaveData? save)
    {
        if (save is null) Log.Warning("[CostumeManager] Init failed: costumeSaveData is null. Using default data.");
        EquippedCostumeID = save?.EquippedCostumeID ?? CostumeID.Girl;
        EquipCostume(EquippedCostumeID);
    }

    public void EquipCostume(CostumeID id)
    {
        if (DataManager.Instance.CostumeCatalogue is null) DataManager.Instance.Init();
        if (DataManager.Instance.GetCostumeData(id) is not { } data)
        {
            Log.Error($"[CostumeManager] EquipCostume failed: CostumeData is null. costumeID = {id}");
            return;
        }
        EquippedCostumeID = id;
        SpriteLibraryAsset? library = null;
        if (string.IsNullOrEmpty(data.SpriteLibraryPath))
            Log.Warning($"[CostumeManager] SpriteLibraryPath is null or empty. costumeID = {id}");
        else if ((library = Resources.Load<SpriteLibraryAsset>(data.SpriteLibraryPath)) is null)
            Log.Warning("[CostumeManager] SpriteLibraryAsset not found at path: " + data.SpriteLibraryPath);
        if (_player.IsAlive()) _player!.ChangeCostume(library);
        else Log.Warning("[CostumeManager] _player is null. Cannot change player costume.");
    }

    /// <summary>The draw order of a height: the nearest whole number to y x -100, halves to even.</summary>
    public static int GetSortingOrder(float y) => (int)MathF.Round(y * -100f, MidpointRounding.ToEven);

    public bool HasFakeData()
    {
        if (_selectedFakeFriendData is not { } friend)
        {
            Log.Error("FakeFriendDataSO chưa được chọn.");
            return false;
        }
        friend.EnsureListsOnly();
        friend.RebuildCacheIfNeeded();
        return true;
    }

}
