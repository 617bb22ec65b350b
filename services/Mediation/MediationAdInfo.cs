namespace EchoZoo.Services;

/// <summary>What the service tells about one advert with its events.</summary>
public sealed record MediationAdInfo(
    string AdUnitId,
    MediationFormat Format,
    string NetworkName,
    string NetworkPlacement,
    string? Placement,
    double Revenue,
    string RevenuePrecision,
    long LatencyMillis)
{
    /// <summary>The format label the service reports ("INTER", "REWARDED", "BANNER", "MREC", "APPOPEN").</summary>
    public string AdFormat => Format switch
    {
        MediationFormat.AppOpen => "APPOPEN",
        MediationFormat.Interstitial => "INTER",
        MediationFormat.Rewarded => "REWARDED",
        MediationFormat.Banner => "BANNER",
        _ => "MREC",
    };
}
