using Ludrik.Data;

/// <summary>A rewarded unit at run time.</summary>
public abstract class AbstractRewarded : AbstractFullScreenAd
{
    private volatile bool _isCanClaimReward;

    protected AbstractRewarded(AdUnitConfig config) : base(config) => Reset();

    public Action<AdShowStatus, bool>? OnAdShowDone { get; set; }

    /// <summary>The network granted the reward during the current show; set on the network's own thread.</summary>
    public bool IsCanClaimReward { get => _isCanClaimReward; set => _isCanClaimReward = value; }

    public override float TimeExpiredSec => 3600f;

    public void Reset()
    {
        ClearShowState();
        OnAdShowDone = null;
        IsCanClaimReward = false;
        AdSourceName = "";
        DestroyAd();
    }
}
