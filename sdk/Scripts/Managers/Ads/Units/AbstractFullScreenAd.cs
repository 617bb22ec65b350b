using EchoEngine;
using Ludrik.Data;

/// <summary>
/// What the app-open, interstitial and rewarded records share: the configuration, load state, time marks, the
/// pending retry and the readiness contract a network subclass fulfils.
/// </summary>
public abstract class AbstractFullScreenAd
{
    protected AbstractFullScreenAd(AdUnitConfig config) => Config = config;

    public AdUnitConfig Config { get; set; }
    public AdStatus Status { get; set; } = AdStatus.NotLoaded;
    public float RequestTime { get; set; } = AdClock.Never;
    public float ExpiredTime { get; set; } = AdClock.Never;
    public float ShowingTime { get; set; } = AdClock.Never;
    public string? Placement { get; set; }
    public int LoadedRetryAttempts { get; set; }
    public Routine? CoTryReloadAd { get; set; }
    public bool IsWaitingLoadToShow { get; set; }

    /// <summary>The network reported the current show on screen; until then the show runs against its time limit.</summary>
    internal bool HasDisplayed { get; set; }

    /// <summary>The network reported the current show closed; its ending is under way.</summary>
    internal bool IsClosing { get; set; }

    // Written by the network's own thread and read by the main thread.
    private volatile string? _adSourceName;
    public string? AdSourceName { get => _adSourceName; set => _adSourceName = value; }

    /// <summary>Seconds, counted from its load, during which a loaded advert may be shown.</summary>
    public abstract float TimeExpiredSec { get; }

    /// <summary>Age after which a running load counts as lost.</summary>
    public virtual float TimeOutLoadSec => 120f;

    /// <summary>True while the network holds a loaded advert for the unit and it has not expired.</summary>
    public abstract bool IsReadyToShow { get; }

    /// <summary>True once a loaded advert's showing time has run out; it is then not ready any more.</summary>
    public bool IsExpired => Status == AdStatus.Loaded && AdClock.Now >= ExpiredTime;

    /// <summary>Releases whatever the network holds for the unit.</summary>
    public abstract void DestroyAd();

    public AdData AdData => new(Placement, Config.AdUnitIdAndroid, Config.Type, AdSourceName);

    /// <summary>A load running longer than <see cref="TimeOutLoadSec"/> is given up: the status returns to
    /// not loaded and the answer is true.</summary>
    public bool UpdateStatusLoading()
    {
        if (Status != AdStatus.Loading || !(TimeOutLoadSec < AdClock.Now - RequestTime)) return false;
        Status = AdStatus.NotLoaded;
        return true;
    }

    public float GetLoadedDuration(float fallback) => AdTiming.LoadedDuration(RequestTime, fallback);

    public void SetExpiredTime() => ExpiredTime = AdClock.Now + TimeExpiredSec;

    protected void ClearShowState()
    {
        Status = AdStatus.NotLoaded;
        HasDisplayed = false;
        IsClosing = false;
        ShowingTime = AdClock.Never;
        RequestTime = AdClock.Never;
        ExpiredTime = AdClock.Never;
    }
}
