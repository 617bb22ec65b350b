namespace Vessom;

/// <summary>An event-bus event announcing that an asset was loaded under a key.</summary>
public class AssetLoadedEvent<T> : GameEvent
{
    /// <summary>Makes the event.</summary>
    public AssetLoadedEvent(string assetKey, T asset)
    {
        AssetKey = assetKey;
        Asset = asset;
    }

    /// <summary>The key (path) the asset was loaded under.</summary>
    public string AssetKey { get; set; }

    /// <summary>The loaded asset.</summary>
    public T Asset { get; set; }
}
