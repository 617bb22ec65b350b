namespace Vessom;

/// <summary>What a spawn does when its pool has reached its size limit.</summary>
public enum LimitMode
{
    /// <summary>Despawn the oldest active instance and hand it out again.</summary>
    RecycleOldest = 0,

    /// <summary>Refuse the spawn.</summary>
    RejectNew = 1,
}
