using EchoZoo.Services;
using Ludrik.Data;

/// <summary>A banner or MREC unit whose view the mediation client keeps.</summary>
public sealed class MaxBanner : AbstractBanner
{
    public MaxBanner(AdUnitConfig config) : base(config) => IsInitialized = false;

    /// <summary>The client's view for the unit exists.</summary>
    public bool IsInitialized { get; set; }

    private string Id => Config.AdUnitIdAndroid ?? "";

    public override bool IsReadyToShow => IsInitialized && !IsNewAdViewRequired;

    /// <summary>True starts the view's own refresh, false stops it.</summary>
    public override void SetAutoRefresh(bool isActive)
    {
        var client = MobileServices.Mediation;
        if (IsMrec)
        {
            if (isActive) client.StartMRecAutoRefresh(Id);
            else client.StopMRecAutoRefresh(Id);
        }
        else if (isActive) client.StartBannerAutoRefresh(Id);
        else client.StopBannerAutoRefresh(Id);
    }

    public override void DestroyAd()
    {
        IsInitialized = false;
        if (IsMrec) MobileServices.Mediation.DestroyMRec(Id);
        else MobileServices.Mediation.DestroyBanner(Id);
    }

    /// <summary>The client's place for a banner at the current position.</summary>
    public MediationAdViewPosition GetBannerPosition() => CurrentAdViewOptions.Position switch
    {
        AdUnitPosition.Top => MediationAdViewPosition.TopCenter,
        AdUnitPosition.TopLeft => MediationAdViewPosition.TopLeft,
        AdUnitPosition.TopRight => MediationAdViewPosition.TopRight,
        AdUnitPosition.BottomLeft => MediationAdViewPosition.BottomLeft,
        AdUnitPosition.BottomRight => MediationAdViewPosition.BottomRight,
        _ => MediationAdViewPosition.BottomCenter,
    };

    /// <summary>The client's place for an MREC at the current position.</summary>
    public MediationAdViewPosition GetAdViewPosition() => CurrentAdViewOptions.Position switch
    {
        AdUnitPosition.Top => MediationAdViewPosition.TopCenter,
        AdUnitPosition.TopLeft => MediationAdViewPosition.TopLeft,
        AdUnitPosition.TopRight => MediationAdViewPosition.TopRight,
        AdUnitPosition.BottomLeft => MediationAdViewPosition.BottomLeft,
        AdUnitPosition.BottomRight => MediationAdViewPosition.BottomRight,
        AdUnitPosition.Center => MediationAdViewPosition.Centered,
        AdUnitPosition.LeftCenter => MediationAdViewPosition.CenterLeft,
        AdUnitPosition.RightCenter => MediationAdViewPosition.CenterRight,
        _ => MediationAdViewPosition.BottomCenter,
    };
}
