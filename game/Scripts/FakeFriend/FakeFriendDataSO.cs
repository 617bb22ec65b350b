/*
 * Stores a friend's data in lists and serves reads through two id maps built lazily from them. The
 * getters and lookups pass through RebuildCacheIfNeeded, which rebuilds both maps when the built
 * flag is down. The setters write to the lists and then call InvalidateCache, so the next read
 * sees the change. Code that edits a list directly must call InvalidateCache itself, and an entry
 * added to a returned map is lost at the next rebuild.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// One fake friend's world: its animals with their names and positions, area unlocks, camp purchases, coins and
/// time away. The lists are the stored truth; the two lookup maps are rebuilt from them on demand.
/// </summary>
public sealed class FakeFriendDataSO : DataAsset
{
    /// <summary>
    /// In seconds: 12 × 3600 = 43200, and OfflineMax is 4 × 86400 = 345600.
    /// </summary>
    public const float OfflineMin = 43200f;
    public const float OfflineMax = 345600f;

    public string FriendName = "";
    public int coinAmount;
    public float timeOffline;
    public List<AnimalSaveDataEntry?>? AnimalSaveDataList = new();
    public List<AnimalPosSaveDataEntry?>? AnimalPosSaveDataList = new();
    public FakeAreaSaveData? AreaSaveData = new();
    public FakeCampSaveData? CampSaveData = new();

    [NonSerialized] private Dictionary<int, AnimalSaveData>? _animalSaveDataDict;
    [NonSerialized] private Dictionary<int, AnimalPosSaveData>? _animalPosSaveDataDict;
    /// <summary>
    /// Covers both maps, so a change to either list has the two rebuilt together.
    /// </summary>
    [NonSerialized] private bool _isCacheBuilt;

    public Dictionary<int, AnimalSaveData> AnimalSaveDataDict
    {
        get
        {
            RebuildCacheIfNeeded();
            return _animalSaveDataDict!;
        }
    }

    public Dictionary<int, AnimalPosSaveData> AnimalPosSaveDataDict
    {
        get
        {
            RebuildCacheIfNeeded();
            return _animalPosSaveDataDict!;
        }
    }

    /// <summary>A fresh draw of the friend's time away, 12 hours to 4 days.</summary>
    public float CallOfflineTime() => Random.Range(OfflineMin, OfflineMax);

    public bool TryGetAnimalSaveData(int id, out AnimalSaveData? data) => AnimalSaveDataDict.TryGetValue(id, out data);

    public bool TryGetAnimalPosSaveData(int id, out AnimalPosSaveData? data) => AnimalPosSaveDataDict.TryGetValue(id, out data);

    public bool HasAnimalSaveData(int id) => AnimalSaveDataDict.ContainsKey(id);

    public bool HasAnimalPosSaveData(int id) => AnimalPosSaveDataDict.ContainsKey(id);

    /// <summary>
    /// Does nothing while the maps are current. Otherwise it creates new dictionaries rather than
    /// clearing the old ones, so a caller still holding an earlier map keeps the former contents.
    /// </summary>
    public void RebuildCacheIfNeeded()
    {
        if (_isCacheBuilt && _animalSaveDataDict is not null && _animalPosSaveDataDict is not null) return;
        EnsureListsOnly();
        _animalSaveDataDict = new Dictionary<int, AnimalSaveData>(AnimalSaveDataList!.Count);
        foreach (var entry in AnimalSaveDataList)
        {
            if (entry is null) continue;
            // The first entry with an id wins; later ones stay in the list but are only reported.
            if (!_animalSaveDataDict.TryAdd(entry.Id, entry.ToRuntimeData()))
                Log.Warning($"[FakeFriendDataSO] Duplicate AnimalSaveData Id: {entry.Id}", this);
        }
        _animalPosSaveDataDict = new Dictionary<int, AnimalPosSaveData>(AnimalPosSaveDataList!.Count);
        foreach (var entry in AnimalPosSaveDataList)
        {
            if (entry is null) continue;
            if (!_animalPosSaveDataDict.TryAdd(entry.Id, entry.ToRuntimeData()))
                Log.Warning($"[FakeFriendDataSO] Duplicate AnimalPosSaveData Id: {entry.Id}", this);
        }
        _isCacheBuilt = true;
    }

    /// <summary>
    /// Updates the first entry with this id, the same one the map keeps when ids repeat, or adds a
    /// new entry. An update leaves the ids in order, so only the add sorts.
    /// </summary>
    public void SetAnimalSaveData(int id, AnimalSaveData? data)
    {
        EnsureData();
        var entry = AnimalSaveDataList!.FirstOrDefault(e => e is not null && e.Id == id);
        if (entry is not null)
        {
            entry.FromRuntimeData(data);
            // Set after the copy so that the id argument wins over any id the record brought
            // along.
            entry.Id = id;
        }
        else
        {
            entry = new AnimalSaveDataEntry();
            entry.FromRuntimeData(data);
            entry.Id = id;
            AnimalSaveDataList!.Add(entry);
            SortAnimalSaveList();
        }
        InvalidateCache();
    }

    /// <summary>
    /// Works as SetAnimalSaveData does, on the position list.
    /// </summary>
    public void SetAnimalPosSaveData(int id, AnimalPosSaveData? data)
    {
        EnsureData();
        var entry = AnimalPosSaveDataList!.FirstOrDefault(e => e is not null && e.Id == id);
        if (entry is not null)
        {
            entry.FromRuntimeData(data);
            entry.Id = id;
        }
        else
        {
            entry = new AnimalPosSaveDataEntry();
            entry.FromRuntimeData(data);
            entry.Id = id;
            AnimalPosSaveDataList!.Add(entry);
            SortAnimalPosSaveList();
        }
        InvalidateCache();
    }

    /// <summary>
    /// Replaces the whole list, taking each id from the map key; a null map leaves the list empty.
    /// Passing this asset's own AnimalSaveDataDict works, because the list is cleared and not the
    /// map.
    /// </summary>
    public void SetAnimalSaveDataDict(Dictionary<int, AnimalSaveData>? map)
    {
        EnsureData();
        AnimalSaveDataList!.Clear();
        if (map is not null)
            foreach (var (id, record) in map)
            {
                var entry = new AnimalSaveDataEntry();
                entry.FromRuntimeData(record);
                entry.Id = id;
                AnimalSaveDataList.Add(entry);
            }
        SortAnimalSaveList();
        InvalidateCache();
    }

    /// <summary>
    /// The same replacement for positions: null empties the list, and the map key becomes the id.
    /// </summary>
    public void SetAnimalPosSaveDataDict(Dictionary<int, AnimalPosSaveData>? map)
    {
        EnsureData();
        AnimalPosSaveDataList!.Clear();
        if (map is not null)
            foreach (var (id, record) in map)
            {
                var entry = new AnimalPosSaveDataEntry();
                entry.FromRuntimeData(record);
                entry.Id = id;
                AnimalPosSaveDataList.Add(entry);
            }
        SortAnimalPosSaveList();
        InvalidateCache();
    }

    /// <summary>
    /// Fills in whatever is null and keeps existing data. It also invalidates the cache, so the
    /// next read after a call pays for a rebuild.
    /// </summary>
    public void EnsureData()
    {
        EnsureListsOnly();
        AreaSaveData ??= new FakeAreaSaveData();
        CampSaveData ??= new FakeCampSaveData();
        InvalidateCache();
    }

    public void EnsureListsOnly()
    {
        AnimalSaveDataList ??= new List<AnimalSaveDataEntry?>();
        AnimalPosSaveDataList ??= new List<AnimalPosSaveDataEntry?>();
    }

    /// <summary>
    /// Only lowers the flag; the maps themselves are replaced at the next read.
    /// </summary>
    public void InvalidateCache() => _isCacheBuilt = false;

    /// <summary>By id, missing entries last; stable.</summary>
    public void SortAnimalSaveList()
    {
        AnimalSaveDataList ??= new List<AnimalSaveDataEntry?>();
        // ToList must finish before Clear, since the query is lazy and would otherwise read an
        // emptied list. Ids 5, null, 2 become 2, 5, null.
        var sorted = AnimalSaveDataList.OrderBy(e => e is null).ThenBy(e => e?.Id ?? 0).ToList();
        AnimalSaveDataList.Clear();
        AnimalSaveDataList.AddRange(sorted);
        InvalidateCache();
    }

    /// <summary>
    /// Gives the position list the same order as SortAnimalSaveList, again refilling the existing
    /// list object.
    /// </summary>
    public void SortAnimalPosSaveList()
    {
        AnimalPosSaveDataList ??= new List<AnimalPosSaveDataEntry?>();
        var sorted = AnimalPosSaveDataList.OrderBy(e => e is null).ThenBy(e => e?.Id ?? 0).ToList();
        AnimalPosSaveDataList.Clear();
        AnimalPosSaveDataList.AddRange(sorted);
        InvalidateCache();
    }

    /// <summary>
    /// Checks the lists themselves, not the maps, and changes nothing.
    /// </summary>
    public void ValidateIds()
    {
        ReportDuplicates(AnimalSaveDataList?.Select(e => e?.Id), "Duplicate AnimalSaveData Id: {0}");
        ReportDuplicates(AnimalPosSaveDataList?.Select(e => e?.Id), "Duplicate AnimalPosSaveData Id: {0}");
    }

    private void ReportDuplicates(IEnumerable<int?>? ids, string format)
    {
        if (ids is null) return;
        var seen = new HashSet<int>();
        // Null ids come from null entries and are skipped. Each repeat logs, so 3, 3, 3 gives two
        // errors.
        foreach (var id in ids)
            if (id is { } value && !seen.Add(value)) Log.Error(string.Format(CultureInfo.InvariantCulture, format, value), this);
    }
}
