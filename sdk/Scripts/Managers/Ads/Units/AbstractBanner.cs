using EchoEngine;
using Ludrik.Data;

/// <summary>A banner or MREC unit at run time: its load state and where its view is (to be) placed.</summary>
public abstract class AbstractBanner
{
    private volatile string? _adSourceName;

    protected AbstractBanner(AdUnitConfig config)
    {
        Config = config;
        IsBannerViewShowed = true;
        CurrentAdViewOptions = AdViewOptionsDefault;
        LoadStatus = AdStatus.NotLoaded;
        RequestTime = AdClock.Never;
        IsNewAdViewRequired = true;
    }

    public AdUnitConfig Config { get; set; }
    public AdStatus LoadStatus { get; set; }
    public float RequestTime { get; set; }
    public string? Placement { get; set; }
    public int LoadedRetryAttempts { get; set; }
    public Routine? CoTryReloadAd { get; set; }

    /// <summary>The caller wants the view on screen.</summary>
    public bool IsShowing { get; set; }

    /// <summary>The network's view is currently visible.</summary>
    public bool IsBannerViewShowed { get; set; }

    public AdViewOptions CurrentAdViewOptions { get; set; }

    /// <summary>The view must be created anew before it can be shown.</summary>
    public bool IsNewAdViewRequired { get; set; }

    public string? AdSourceName { get => _adSourceName; set => _adSourceName = value; }

    public bool IsMrec => Config.Size == AdUnitSize.MREC;

    /// <summary>The reasons (collapsible MREC, return-to-app advert, no internet) that keep the view off screen;
    /// it comes back only when the last one is gone.</summary>
    internal BannerDismissReason DismissReasons { get; set; }

    public virtual float TimeOutLoadSec => 60f;
    public abstract bool IsReadyToShow { get; }
    public abstract void SetAutoRefresh(bool isActive);
    public abstract void DestroyAd();

    public AdData AdData => new(Placement, Config.AdUnitIdAndroid, Config.Type, AdSourceName);

    public AdViewOptions AdViewOptionsDefault => new(Config.Position, Config.X, Config.Y, Config.IsCollapsible);

    public bool UpdateStatusLoading()
    {
        if (LoadStatus != AdStatus.Loading || !(TimeOutLoadSec < AdClock.Now - RequestTime)) return false;
        LoadStatus = AdStatus.NotLoaded;
        return true;
    }

    public float GetLoadedDuration(float fallback) => AdTiming.LoadedDuration(RequestTime, fallback);

    /// <summary>Takes new view options; the view needs creating anew only when they differ.</summary>
    public void UpdateAdView(AdViewOptions options)
    {
        IsNewAdViewRequired = !CurrentAdViewOptions.Equals(options);
        if (IsNewAdViewRequired) CurrentAdViewOptions = options;
    }

    public void ResetAdView() => UpdateAdView(AdViewOptionsDefault);

    /// <summary>Top-left corner, in pixels from the screen's top-left, of an MREC placed by the current options.</summary>
    public Vector2 GetMRecCustomPosition()
    {
        float w = SdkScreenUtils.ConvertDpToPixel(AdSizeConst.MediumRectangle.Width);
        float h = SdkScreenUtils.ConvertDpToPixel(AdSizeConst.MediumRectangle.Height);
        float screenW = Screen.Width, screenH = Screen.Height;
        var options = CurrentAdViewOptions;
        float ox = SdkScreenUtils.ConvertDpToPixel(options.X), oy = SdkScreenUtils.ConvertDpToPixel(options.Y);
        (float ax, float ay)? anchor = options.Position switch
        {
            AdUnitPosition.Top => ((screenW - w) / 2f, 0f),
            AdUnitPosition.Bottom => ((screenW - w) / 2f, screenH - h),
            AdUnitPosition.TopLeft => (0f, 0f),
            AdUnitPosition.TopRight => (screenW - w, 0f),
            AdUnitPosition.BottomLeft => (0f, screenH - h),
            AdUnitPosition.BottomRight => (screenW - w, screenH - h),
            AdUnitPosition.Center => ((screenW - w) / 2f, (screenH - h) / 2f),
            AdUnitPosition.LeftCenter => (0f, (screenH - h) / 2f),
            AdUnitPosition.RightCenter => (screenW - w, (screenH - h) / 2f),
            _ => null,
        };
        float x = ox, y = oy;
        if (anchor is { } a)
        {
            x += a.ax;
            y += a.ay;
        }
        if (Config.IsSupportNotch)
        {
            var safe = Screen.SafeArea;
            if (x < safe.x) x = safe.x;
            if (x + w > safe.x + safe.width) x = safe.x + safe.width - w;
            float topInset = screenH - (safe.y + safe.height);
            if (y < topInset) y = topInset;
            if (y + h > screenH - safe.y) y = screenH - safe.y - h;
        }
        return new Vector2(x, y);
    }
}
