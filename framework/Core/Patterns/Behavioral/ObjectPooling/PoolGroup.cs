using EchoEngine;

namespace Vessom;

/// <summary>A named list of pool sizes; kept for saved scenes, no operation reads it.</summary>
[Serializable]
public class PoolGroup
{
    /// <summary>The group's name.</summary>
    public string groupName = "";

    /// <summary>The pools of the group.</summary>
    public PooleData[] pooleDatas = [];
}

/// <summary>One pool size entry of a <see cref="PoolGroup"/>.</summary>
[Serializable]
public class PooleData
{
    /// <summary>The pooled template.</summary>
    public Component? prefab;

    /// <summary>Initial size.</summary>
    public int size;

    /// <summary>Size limit.</summary>
    public int maxCapacity;
}
