namespace Ludrik.Data;

/// <summary>One configured ad unit, as it stands in the SDK settings.</summary>
[Serializable]
public sealed class AdUnitConfig
{
    public string? Name;
    public string? AdUnitIdAndroid;
    public string? AdUnitIdiOS;
    public AdUnitType Type = AdUnitType.OpenAd;
    public AdUnitSize Size = AdUnitSize.None;
    public bool IsPreload;
    public bool IsReloadAfterShow;
    public bool IsReloadIfFail;
    public int MaxRetryAttempts;
    public AdUnitPosition Position = AdUnitPosition.Top;
    public float X;
    public float Y;
    public bool IsCollapsible;
    public int TimeRefresh;
    public bool IsSupportNotch;
    public bool IsAutoOptimizePos = true;

    /// <summary>The identifier used for every network call on this platform.</summary>
    public string? AdUnitId => AdUnitIdAndroid;

    /// <summary>A new record with every field copied.</summary>
    public AdUnitConfig Clone() => (AdUnitConfig)MemberwiseClone();
}
