/*
 * Keeps the load state of one native advert slot: a subclass supplies readiness and release, while
 * the shared code gives up a lost load and returns the record to its unloaded state.
 */
using EchoEngine;
using Ludrik.Data;

/// <summary>A native unit at run time; no active network keeps these.</summary>
public abstract class AbstractNativeAd
{
    protected AbstractNativeAd(AdUnitConfig config)
    {
        Config = config;
        Status = AdStatus.NotLoaded;
        RequestTime = AdClock.Never;
        // Runs before the subclass's constructor body, so an override must cope with fields that
        // body has yet to set.
        DestroyAd();
    }

    public AdUnitConfig Config { get; set; }
    public AdStatus Status { get; set; }
    public float RequestTime { get; set; }
    public string? Placement { get; set; }
    public int LoadedRetryAttempts { get; set; }
    public Routine? CoTryReloadAd { get; set; }
    public string? AdSourceName { get; set; }

    public virtual float TimeOutLoadSec => 120f;
    public abstract bool IsReadyToShow { get; }
    public abstract void DestroyAd();

    public AdData AdData => new(Placement, Config.AdUnitIdAndroid, Config.Type, "");

    public bool UpdateStatusLoading()
    {
        // The limit itself still counts as running: at exactly 120 s the load is kept.
        if (Status != AdStatus.Loading || !(TimeOutLoadSec < AdClock.Now - RequestTime)) return false;
        Status = AdStatus.NotLoaded;
        return true;
    }

    public float GetLoadedDuration(float fallback) => AdTiming.LoadedDuration(RequestTime, fallback);

    public void Reset()
    {
        Status = AdStatus.NotLoaded;
        RequestTime = AdClock.Never;
        DestroyAd();
    }
}
