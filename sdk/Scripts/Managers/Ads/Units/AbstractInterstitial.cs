/*
 * Gives a full-screen advert a one-hour showing window (3600 s) and a result callback, which Reset
 * drops without calling before the subclass releases the advert.
 */
using Ludrik.Data;

/// <summary>An interstitial unit at run time.</summary>
public abstract class AbstractInterstitial : AbstractFullScreenAd
{
    protected AbstractInterstitial(AdUnitConfig config) : base(config)
    {
        OnAdShowDone = null;
        ClearShowState();
        DestroyAd();
    }

    public Action<AdShowStatus>? OnAdShowDone { get; set; }

    public override float TimeExpiredSec => 3600f;

    public void Reset()
    {
        ClearShowState();
        OnAdShowDone = null;
        DestroyAd();
    }
}
