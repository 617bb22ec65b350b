using EchoEngine;

namespace Vessom;

public sealed partial class PoolManager
{
    /// <summary>
    /// Destroys every object of the pool keyed by <paramref name="template"/> exactly as passed (a component template
    /// finds no pool), without despawning first; the pool record stays registered.
    /// </summary>
    public void DestroyByObject(string groupName, EngineObject? template)
    {
        if (template is null || !GroupPrefabLookup.TryGetValue(groupName, out var map)) return;
        if (map.TryGetValue(template, out var record)) record.Pool.DestroyAndClean();
    }

    /// <summary>Despawns every instance of the group, destroys all its pooled objects and forgets the group.</summary>
    public void DestroyAllInGroup(string groupName)
    {
        if (!GroupPrefabLookup.TryGetValue(groupName, out var map)) return;
        DespawnAllInGroup(groupName);
        foreach (var record in map.Values) DestroyRecordObjects(record);
        GroupPrefabLookup.Remove(groupName);
    }

    /// <summary>Despawns, destroys and forgets the pool registered under the key.</summary>
    public void DestroyPoolByKey(string key)
    {
        if (!PoolKeyLookup.TryGetValue(key, out var record)) return;
        DespawnAll(record);
        DestroyRecordObjects(record);
        PoolKeyLookup.Remove(key);
        if (!GroupPrefabLookup.TryGetValue(record.GroupName, out var map)) return;
        map.Remove(record.PrefabKey);
        if (map.Count == 0) GroupPrefabLookup.Remove(record.GroupName);
    }

    /// <summary>Adds <paramref name="amount"/> instances to an existing pool; they are made under its default parent.</summary>
    public void ExpandPool(string groupName, EngineObject? template, int amount)
    {
        var key = NormalizePrefabKey(template);
        if (key is null || !GroupPrefabLookup.TryGetValue(groupName, out var map)) return;
        if (map.TryGetValue(key, out var record)) record.Pool.Refill(amount);
    }

    private static void DestroyRecordObjects(PoolRuntimeInfo record)
    {
        record.Pool.DestroyAndClean();
        record.Pool.Clear();
        record.ActiveList.Clear();
    }
}
