/*
 * Connects a built park world to the game manager's life cycle. Init prepares the controllers and
 * publishes the collected-animal check and the income field, SubscribeEvents wires animal and
 * picking events to the spots and the interface, and Restore and Collect move state out of and
 * into a GameSaveData. Live state stays in AnimalManager, the spot controller, the areas and the
 * camps; the only data kept here is a reusable list of income sources. Restore and Collect cover
 * the same sections, so a field added to one needs its counterpart in the other.
 */
using EchoEngine;

/// <summary>
/// The park's part of the game manager's start-up, wiring, save and restore: animals, spots, areas and camps.
/// </summary>
public sealed class ParkModule : IPlaySceneModule, IOfflineGoldField
{
    private readonly ParkWorld _world;
    private readonly ParkVoices? _voices;
    /// <summary>
    /// Refilled by each GetActiveIncomeSources call, so a caller holding the returned list sees it
    /// change on the next call.
    /// </summary>
    private readonly List<OfflineIncomeSource> _sources = new();

    /// <summary>A park whose voices are kept by <paramref name="voices"/>; without it they last the session only.</summary>
    public ParkModule(ParkWorld world, ParkVoices? voices = null)
    {
        _world = world;
        _voices = voices;
    }

    public void Init()
    {
        _world.PickController.Init();
        _world.Camps.Init();
        AnimalManager.Instance.Init();
        _world.SpotController.Init();
        if (GameManager.Instance is { } game) game.IsAnimalCollected = AnimalManager.Instance.IsAnimalCollected;
        if (TimePlayGame.Instance is { } tracker) tracker.Field = this;
    }

    public void SubscribeEvents()
    {
        // Removing first makes a repeated call harmless: each handler stays attached once, and
        // removing one that is not attached does nothing.
        UnsubscribeEvents();
        var animals = AnimalManager.Instance;
        animals.OnCollectAnimal += _world.SpotController.SpawnAnimalPrefab;
        animals.OnProcessStartAdoptEdit += _world.SpotController.PreviewCameraFocus_ToAnimalSpawnPos;
        animals.OnProcessStartAdoptEdit += _world.SpotController.SetMute_AllAnimalPrefabs;
        animals.OnProcessEndAdoptEdit += _world.SpotController.SetUnmute_AllAnimalPrefabs;
        animals.OnAddIncomePerSecond += PlayIncomeFx;
        if (UIManager.Instance is { } ui)
        {
            _world.PickController.OnPickStartAnimalSpawnPos += ui.SetFalseUIInteractable;
            _world.PickController.OnPickEndAnimalSpawnPos += ui.SetTrueUIInteractable;
        }
    }

    public void UnsubscribeEvents()
    {
        var animals = AnimalManager.Instance;
        animals.OnCollectAnimal -= _world.SpotController.SpawnAnimalPrefab;
        animals.OnProcessStartAdoptEdit -= _world.SpotController.PreviewCameraFocus_ToAnimalSpawnPos;
        animals.OnProcessStartAdoptEdit -= _world.SpotController.SetMute_AllAnimalPrefabs;
        animals.OnProcessEndAdoptEdit -= _world.SpotController.SetUnmute_AllAnimalPrefabs;
        animals.OnAddIncomePerSecond -= PlayIncomeFx;
        if (UIManager.Instance is { } ui)
        {
            _world.PickController.OnPickStartAnimalSpawnPos -= ui.SetFalseUIInteractable;
            _world.PickController.OnPickEndAnimalSpawnPos -= ui.SetTrueUIInteractable;
        }
    }

    /// <summary>
    /// A named method rather than a lambda, so that -= finds the same delegate that += added. The
    /// interface is looked up on each payout, and a missing one just means no effect is shown.
    /// </summary>
    private static void PlayIncomeFx(long amount) => UIManager.Instance?.WalletView?.PlayIncomeFX(amount);

    public async Task Restore(GameSaveData save)
    {
        var animals = AnimalManager.Instance;
        // A section missing from the save is null and is skipped, which leaves the state that Init
        // set up.
        if (save.AnimalSaveDataDict is { } saved)
            foreach (var (id, data) in saved)
            {
                animals.AnimalCollectStateChange(data.ID, data.IsCollected);
                animals.SetAnimalName(data.ID, data.Name ?? string.Empty);
                // Voices are awaited one at a time, so the spots, coins, areas and camps below are
                // restored only after the last voice.
                if (_voices is not null) await _voices.Restore(data.ID);
            }
        if (save.AnimalPosSaveDataDict is { } spots)
            foreach (var entry in spots.Values)
            {
                // An ID in the save that no longer has a spot is passed over instead of stopping
                // the restore.
                if (_world.SpotController.GetAnimalPos(entry.ID) is not { } spot) continue;
                spot.Transform.Position = entry.GetVector3();
                spot.SetCurrentSortingOrder(entry.SortingOrder);
            }
        animals.RestoreDuplicateCoinsOwed(save.DuplicateCoinsOwed);
        if (save.AreaSaveData is { } areas) _world.Areas.Init(areas.IsUnlock_WindIsland, areas.IsUnlock_DeepCave);
        if (save.CampSaveData is { } camps) _world.Camps.Init(camps);
    }

    public void Collect(GameSaveData save, bool lightweight)
    {
        // Existing dictionaries are updated in place, so entries for IDs absent from the current
        // park survive.
        var animals = save.AnimalSaveDataDict ??= new Dictionary<int, AnimalSaveData>();
        foreach (var (id, animal) in AnimalManager.Instance.AnimalDict)
            animals[id] = new AnimalSaveData(id, animal.IsCollected, animal.Name);
        save.DuplicateCoinsOwed = AnimalManager.Instance.DuplicateCoinsOwed;
        var spots = save.AnimalPosSaveDataDict ??= new Dictionary<int, AnimalPosSaveData>();
        // A spot that is no longer alive is not read; its earlier entry, if there is one, stays in
        // the save.
        foreach (var (id, spot) in _world.SpotController.GetAnimalPosDict())
            if (spot.IsAlive()) spots[id] = new AnimalPosSaveData(id, spot.Transform.Position, spot.GetCurrentSortingOrder());
        save.AreaSaveData = new AreaSaveData(_world.Areas.IsUnlock_WindIsland, _world.Areas.IsUnlock_DeepCave);
        var camps = _world.Camps;
        save.CampSaveData = new CampSaveData(camps.GetCampState(CampType.Forest), camps.GetCampState(CampType.Snow),
            camps.GetCampState(CampType.Jungle), camps.GetCampState(CampType.Savannah));
        // Only a full save writes voices, and only when a voice store was given.
        if (!lightweight) _voices?.WriteChanged();
    }

    public IReadOnlyList<OfflineIncomeSource> GetActiveIncomeSources()
    {
        _sources.Clear();
        // Animals inside a camp, and prefabs with no animal assigned, contribute no offline
        // income.
        foreach (var prefab in _world.SpotController.GetCurrentActiveAnimalList())
            if (prefab.Animal is { } animal && !prefab.IsInCamp)
                _sources.Add(new OfflineIncomeSource(prefab.Transform, prefab.GetInCome(), animal.AnimalData.IncomeInterval));
        return _sources;
    }

    public void SpawnGroundGold(Transform? source, int coins)
    {
        var gold = GoldController.Instance;
        if (gold is null || source is null) return;
        // The per-source amount is refreshed before the spawn, which passes this one source with a
        // final argument of 1.
        gold.UpdateCoinPerSource();
        gold.SpawnGroundGoldForSources([source], coins, 1);
    }
}
