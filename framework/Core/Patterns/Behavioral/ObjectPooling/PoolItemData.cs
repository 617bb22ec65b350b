using EchoEngine;

namespace Vessom;

/// <summary>One request to create (and optionally name) a pool ahead of use.</summary>
[Serializable]
public class PoolItemData
{
    /// <summary>The group the pool joins.</summary>
    public string GroupName { get; set; } = "";

    /// <summary>Optional string key the pool can be reached by; the first request with a key keeps it.</summary>
    public string Key = "";

    /// <summary>The object template.</summary>
    public EngineObject? Prefab;

    /// <summary>Where parked instances live.</summary>
    public Transform? Parent;

    /// <summary>Instances made at once (none for <see cref="PreloadMode.Lazy"/>).</summary>
    public int Size = 10;

    /// <summary>Size limit; 0 or less means none.</summary>
    public int MaxSize = -1;

    /// <summary>How the pool is filled.</summary>
    public PreloadMode LoadMode = PreloadMode.Immediate;

    /// <summary>What a spawn does at the limit.</summary>
    public LimitMode LimitMode = LimitMode.RecycleOldest;
}
