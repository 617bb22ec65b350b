namespace Vessom;

/// <summary>How <see cref="PoolManager.Preload"/> fills a pool.</summary>
public enum PreloadMode
{
    /// <summary>Make and park every instance at once.</summary>
    Immediate = 0,

    /// <summary>Make every instance at once, then revisit them over the following frames.</summary>
    Spread = 1,

    /// <summary>Make an empty pool; instances come with the spawns.</summary>
    Lazy = 2,
}
