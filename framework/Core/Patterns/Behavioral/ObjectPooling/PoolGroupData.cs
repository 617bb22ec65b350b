namespace Vessom;

/// <summary>A named group of pool requests for <see cref="PoolConfig"/>; every request joins the group.</summary>
[Serializable]
public class PoolGroupData
{
    /// <summary>The group all its pools join.</summary>
    public string GroupName = "";

    /// <summary>The requests; their own group names are not used.</summary>
    public List<PoolItemData> Pools = new();
}
