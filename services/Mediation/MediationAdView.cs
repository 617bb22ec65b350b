namespace EchoZoo.Services;

/// <summary>One banner or MREC view the service keeps: where it sits, whether it is loaded and shown.</summary>
public sealed class MediationAdView
{
    internal MediationAdView(string adUnitId, MediationFormat format, MediationAdViewPosition? position,
        (float X, float Y)? customDp)
    {
        AdUnitId = adUnitId;
        Format = format;
        Position = position;
        CustomDp = customDp;
    }

    public string AdUnitId { get; }
    public MediationFormat Format { get; }
    public MediationAdViewPosition? Position { get; }
    public (float X, float Y)? CustomDp { get; }
    public bool IsVisible { get; internal set; }
    public bool IsLoaded { get; internal set; }
    public bool IsLoading { get; internal set; }
    public bool AutoRefresh { get; internal set; } = true;
    public MediationAdInfo? Info { get; internal set; }
    public int Clicks { get; internal set; }
    public int Loads { get; internal set; }
    public Dictionary<string, string> ExtraParameters { get; } = new(StringComparer.Ordinal);
    internal double NextRefreshAt { get; set; } = double.PositiveInfinity;
    internal bool ImpressionCounted { get; set; }

    public bool IsMRec => Format == MediationFormat.MRec;

    /// <summary>Size in dp: 300 x 250 for an MREC, 320 x 50 for a banner (90 high on wide adaptive screens).</summary>
    public (float Width, float Height) SizeDp(float screenWidthDp) =>
        IsMRec ? (300f, 250f)
        : ExtraParameters.TryGetValue("adaptive_banner", out var a) && a == "True" ? (screenWidthDp, screenWidthDp >= 728f ? 90f : 50f)
        : (320f, 50f);
}
