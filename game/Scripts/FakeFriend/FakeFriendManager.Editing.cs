/*
 * Applies edits to _selectedFakeFriendData, and leaves it alone when HasFakeData returns false.
 * Animal edits look a record up through the data asset's id map and store the result with a Set
 * call, which updates the list and invalidates the map. The bulk operations build on the single
 * ones: UnlockRandomAnimals uses UnlockAnimals, and both group moves go through MoveCollected to
 * SetAnimalPosition. Objects in the world follow only on request, by an update flag or a reload.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// Edits of the loaded friend's world (coins, time away, unlocks, names, positions) for developer tools. They change
/// only the loaded asset for the rest of the run; nothing is written to disk, whatever autoSave says.
/// </summary>
public sealed partial class FakeFriendManager
{
    public void SetCoinAmount(int amount, bool autoSave = false)
    {
        if (HasFakeData()) _selectedFakeFriendData!.coinAmount = Math.Max(0, amount);
    }

    /// <summary>
    /// A negative amount takes coins away, stopping at zero: 200 plus -500 is stored as 0.
    /// </summary>
    public void AddCoinAmount(int amount, bool autoSave = false)
    {
        if (HasFakeData()) _selectedFakeFriendData!.coinAmount = Math.Max(0, _selectedFakeFriendData.coinAmount + amount);
    }

    public void SetOfflineTime(float seconds, bool autoSave = false)
    {
        if (HasFakeData()) _selectedFakeFriendData!.timeOffline = Math.Max(0f, seconds);
    }

    /// <summary>
    /// Negative seconds shorten the time, down to 0. The OfflineMin and OfflineMax limits are not
    /// applied here.
    /// </summary>
    public void AddOfflineTime(float seconds, bool autoSave = false)
    {
        if (HasFakeData()) _selectedFakeFriendData!.timeOffline = Math.Max(0f, _selectedFakeFriendData.timeOffline + seconds);
    }

    /// <summary>
    /// Overwrites both flags, so false locks an area again; a missing AreaSaveData is created
    /// first.
    /// </summary>
    public void SetAreaUnlock(bool windIsland, bool deepCave, bool autoSave = false)
    {
        if (!HasFakeData()) return;
        var areas = _selectedFakeFriendData!.AreaSaveData ??= new FakeAreaSaveData();
        (areas.IsUnlock_WindIsland, areas.IsUnlock_DeepCave) = (windIsland, deepCave);
    }

    public void SetCampUnlock(bool forest, bool snow, bool jungle, bool savannah, bool autoSave = false)
    {
        if (!HasFakeData()) return;
        var camps = _selectedFakeFriendData!.CampSaveData ??= new FakeCampSaveData();
        (camps.IsBuy_Forest, camps.IsBuy_Snow, camps.IsBuy_Jungle, camps.IsBuy_Savannah) = (forest, snow, jungle, savannah);
    }

    /// <summary>
    /// Needs an existing record: an unknown id is logged and nothing is added.
    /// </summary>
    public void SetAnimalCollected(int id, bool collected, bool autoSave = false)
    {
        if (!HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        if (!friend.TryGetAnimalSaveData(id, out var record) || record is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Không tìm thấy AnimalSaveData với ID: {0}", id));
            return;
        }
        record.IsCollected = collected;
        // The map is built from the list, so the change must be stored back to outlast the next
        // rebuild.
        friend.SetAnimalSaveData(id, record);
    }

    public void SetAnimalName(int id, string name, bool autoSave = false, bool reloadWorld = false)
    {
        if (!HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        if (!friend.TryGetAnimalSaveData(id, out var record) || record is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Không tìm thấy AnimalSaveData với ID: {0}", id));
            return;
        }
        record.Name = name;
        friend.SetAnimalSaveData(id, record);
        if (reloadWorld) StartRoutine(LoadAnimal(null));
    }

    /// <summary>
    /// Unknown ids are skipped without a log. Each stored id invalidates the maps, so the lookup
    /// for the next one rebuilds them.
    /// </summary>
    public void UnlockAnimals(IEnumerable<int>? ids, bool autoSave = false)
    {
        if (ids is null || !HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        foreach (int id in ids)
        {
            if (!friend.TryGetAnimalSaveData(id, out var record) || record is null) continue;
            record.IsCollected = true;
            friend.SetAnimalSaveData(id, record);
        }
    }

    /// <summary>
    /// Shuffles the locked ids and takes the first n. The bound max is inclusive, and n is clamped
    /// between 1 and the number locked: a draw of 3 with 2 locked unlocks both, and a draw of 0
    /// still unlocks one.
    /// </summary>
    public void UnlockRandomAnimals(int min, int max, bool autoSave = false)
    {
        if (!HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        var locked = friend.AnimalSaveDataDict.Where(p => !p.Value.IsCollected).Select(p => p.Key).ToList();
        // Math.Clamp throws when its maximum is below its minimum, so an empty list must leave
        // here.
        if (locked.Count == 0) return;
        int n = Random.Range(min, max + 1);
        FakeFriendDataSOGenerator.ShuffleList(locked);
        UnlockAnimals(locked.Take(Math.Clamp(n, 1, locked.Count)).ToList());
    }

    public bool TryGetAnimalPosition(int id, out Vector3 position)
    {
        position = Vector3.Zero;
        if (!HasFakeData() || !_selectedFakeFriendData!.TryGetAnimalPosSaveData(id, out var record) || record is null) return false;
        position = new Vector3(record.X, record.Y, record.Z);
        return true;
    }

    /// <summary>
    /// Moves an animal that already has a position record; an unknown id is logged and not added.
    /// The sorting order is recomputed from the new y so that the two stay in step.
    /// </summary>
    public void SetAnimalPosition(int id, Vector3 position, bool updateObject = false, bool autoSave = false)
    {
        if (!HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        if (!friend.HasAnimalPosSaveData(id))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Không tìm thấy AnimalPosSaveData với ID: {0}", id));
            return;
        }
        friend.SetAnimalPosSaveData(id, new AnimalPosSaveData(id, position, GetSortingOrder(position.y)));
        // An animal without a live object gets just the stored position; an inactive object is
        // also switched on.
        if (updateObject && _animalPrefabControllerDict.TryGetValue(id, out var prefab) && prefab.IsAlive())
        {
            prefab.SceneObject.SetActive(true);
            prefab.Transform.Position = position;
        }
    }

    public void AddAnimalPositionOffset(int id, Vector3 offset, bool updateObject = false, bool autoSave = false)
    {
        if (!TryGetAnimalPosition(id, out var at))
        {
            // Logs only when a friend is selected, so a missing friend is not reported as a
            // missing id.
            if (_selectedFakeFriendData is not null) Log.Error(string.Format(CultureInfo.InvariantCulture, "Không tìm thấy AnimalPosSaveData với ID: {0}", id));
            return;
        }
        SetAnimalPosition(id, at + offset, updateObject, autoSave);
    }

    public void OffsetAllCollectedAnimalPositions(Vector3 offset, bool updateObjects = false, bool autoSave = false) =>
        MoveCollected(_ => offset, updateObjects);

    /// <summary>
    /// Each axis is drawn within max, so a step can be about 1.41 × max long, while min bounds its
    /// length from below. With min 0.5, a step of (0.3, 0) becomes (0.5, 0); a zero step has no
    /// direction to scale and goes along x.
    /// </summary>
    public void RandomMoveCollectedAnimals(float min, float max, bool updateObjects = false, bool autoSave = false) =>
        MoveCollected(_ =>
        {
            var step = new Vector3(Random.Range(-max, max), Random.Range(-max, max), 0f);
            if (step.Magnitude >= min) return step;
            return step.Magnitude > 0f ? step.Normalized * min : new Vector3(min, 0f, 0f);
        }, updateObjects);

    /// <summary>
    /// Calls offsetOf once per moved animal, which gives random moves a separate step each. Ids
    /// without a collected animal record keep their position.
    /// </summary>
    private void MoveCollected(Func<int, Vector3> offsetOf, bool updateObjects)
    {
        if (!HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        foreach (var id in friend.AnimalPosSaveDataDict.Keys.ToList())
        {
            if (!friend.TryGetAnimalSaveData(id, out var animal) || animal is not { IsCollected: true }) continue;
            if (TryGetAnimalPosition(id, out var at)) SetAnimalPosition(id, at + offsetOf(id), updateObjects);
        }
    }

    /// <summary>A little progress for the loaded friend: coins, time away, animals, a shuffle, maybe an area or camp.</summary>
    public void ProgressCurrentFakeFriendLight()
    {
        if (!HasFakeData()) return;
        var friend = _selectedFakeFriendData!;
        // Adds 500 to 2999 coins, then 1800 to 28800 seconds, which is 30 minutes to 8 hours.
        AddCoinAmount(Random.Range(500, 3000));
        AddOfflineTime(Random.Range(1800, 28801));
        // Unlocking comes before the move so that newly unlocked animals are shifted as well.
        UnlockRandomAnimals(1, 3);
        RandomMoveCollectedAnimals(0.5f, 1.5f, true);
        if (friend.AreaSaveData is { } areas)
        {
            // One area at most per call: the cave gets its chance only when the island was
            // unlocked beforehand.
            if (!areas.IsUnlock_WindIsland) areas.IsUnlock_WindIsland = Random.Value < 0.4f;
            else if (!areas.IsUnlock_DeepCave) areas.IsUnlock_DeepCave = Random.Value < 0.25f;
        }
        if (friend.CampSaveData is { } camps)
        {
            // Camps are drawn independently, so one call may buy several; a bought one is not
            // drawn again.
            if (!camps.IsBuy_Forest) camps.IsBuy_Forest = Random.Value < 0.35f;
            if (!camps.IsBuy_Snow) camps.IsBuy_Snow = Random.Value < 0.25f;
            if (!camps.IsBuy_Jungle) camps.IsBuy_Jungle = Random.Value < 0.2f;
            if (!camps.IsBuy_Savannah) camps.IsBuy_Savannah = Random.Value < 0.15f;
        }
    }

    /// <summary>
    /// Without a selected friend this logs an error and does not call onDone. Otherwise the maps
    /// are ready before LoadAnimal starts, and onDone is passed on to it.
    /// </summary>
    public void ReloadCurrentFakeFriendWorld(Action? onDone)
    {
        if (_selectedFakeFriendData is not { } friend)
        {
            Log.Error("Chưa có fake friend được chọn.");
            return;
        }
        friend.EnsureListsOnly();
        friend.RebuildCacheIfNeeded();
        StartRoutine(LoadAnimal(onDone));
    }

    public void SaveCurrentFakeFriendAsset() => HasFakeData();

    public void MarkCurrentAssetDirty()
    {
    }
}
