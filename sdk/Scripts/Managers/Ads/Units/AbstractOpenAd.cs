/*
 * Gives a full-screen advert a four-hour showing window (14400 s) and a result callback, cleared
 * without a call whenever the record is reset.
 */
using Ludrik.Data;

/// <summary>An app-open unit at run time.</summary>
public abstract class AbstractOpenAd : AbstractFullScreenAd
{
    protected AbstractOpenAd(AdUnitConfig config) : base(config)
    {
        OnAdShowDone = null;
        ClearShowState();
        DestroyAd();
    }

    public Action<AdShowStatus>? OnAdShowDone { get; set; }

    public override float TimeExpiredSec => 14400f;

    public void Reset()
    {
        ClearShowState();
        OnAdShowDone = null;
        DestroyAd();
    }
}
