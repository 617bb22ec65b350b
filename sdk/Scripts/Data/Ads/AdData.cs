namespace Ludrik.Data;

/// <summary>Identifies the advert of one event: the caller's placement, the unit and the network that filled it.</summary>
public struct AdData
{
    public string? Placement;
    public string? AdUnitId;
    public AdUnitType AdType;
    public string? AdSourceName;

    public AdData(string? placement, string? adUnitId, AdUnitType adType, string? adSourceName)
    {
        Placement = placement;
        AdUnitId = adUnitId;
        AdType = adType;
        AdSourceName = adSourceName;
    }

    /// <summary>The data of a request that ended before a unit was found or its checks passed.</summary>
    public static AdData Bare(string? placement, AdUnitType type) => new(placement, null, type, null);

    public override readonly string ToString() => $"{AdType} '{AdUnitId}' at '{Placement}' from '{AdSourceName}'";
}
