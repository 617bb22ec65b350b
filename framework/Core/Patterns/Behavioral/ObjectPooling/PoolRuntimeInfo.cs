using EchoEngine;

namespace Vessom;

/// <summary>The state of one pool of the pool manager: a (group, template) pair and its instances.</summary>
public class PoolRuntimeInfo
{
    /// <summary>Makes the record of a new pool; the pool itself is attached by the manager.</summary>
    public PoolRuntimeInfo(string groupName, EngineObject prefabKey, Transform? parent, int maxSize, LimitMode limitMode)
    {
        GroupName = groupName;
        PrefabKey = prefabKey;
        DefaultParent = parent;
        MaxSize = maxSize;
        LimitMode = limitMode;
        ObjectType = prefabKey.GetType().Name;
        IsComponent = prefabKey is not SceneObject;
        ActiveList = new List<EngineObject>();
        EstimatedMemory = PoolMemoryEstimate.Of(prefabKey);
    }

    /// <summary>The group the pool belongs to.</summary>
    public string GroupName;

    /// <summary>The template key (a component template is keyed by its scene object).</summary>
    public EngineObject PrefabKey;

    /// <summary>The pooled objects.</summary>
    public ObjectPool<EngineObject> Pool = null!;

    /// <summary>Where new instances are made and despawned ones return; may be missing.</summary>
    public Transform? DefaultParent;

    /// <summary>Size limit; 0 or less means none.</summary>
    public int MaxSize;

    /// <summary>What a spawn does at the limit.</summary>
    public LimitMode LimitMode;

    /// <summary>Objects instantiated for this pool so far; it only grows.</summary>
    public int RealTotalCount;

    /// <summary>The engine class name of the key.</summary>
    public string ObjectType;

    /// <summary>False when the key is a scene object.</summary>
    public bool IsComponent;

    /// <summary>Spawned instances, oldest first.</summary>
    public List<EngineObject> ActiveList;

    /// <summary>The most instances in use seen at any spawn.</summary>
    public int PeakActiveCount;

    /// <summary>Estimated run-time size of the key in bytes (see <see cref="PoolMemoryEstimate"/>).</summary>
    public long EstimatedMemory;

    /// <summary>Instances handed out now.</summary>
    public int ActiveCount => Pool.CountUsedItems;

    /// <summary>Slots of the pool, in use or not.</summary>
    public int TotalCount => Pool.Count;

    /// <summary>Whether the pool may still grow.</summary>
    public bool CanExpand() => MaxSize <= 0 || TotalCount < MaxSize;

    /// <summary>Raises <see cref="PeakActiveCount"/> to the current use.</summary>
    public void UpdateStats()
    {
        if (ActiveCount > PeakActiveCount) PeakActiveCount = ActiveCount;
    }
}
