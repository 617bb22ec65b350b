/*
 * Keeps the banner and MREC views: each is stored under its format and unit, loads an advert, pays
 * once per loaded advert shown, and reloads on a timer. The public calls that change a view mostly
 * pass their format to one shared private method. A load goes through AnswerLoad, whose answer
 * comes back in a later Tick and sets the time of the next refresh; Tick then calls UpdateViews,
 * which starts the loads that have fallen due. _views finds a view by key and _viewList holds the
 * same views for that pass, so both must change together.
 */
using EchoEngine;

namespace EchoZoo.Services;

public sealed partial class LocalMediationClient
{
    public void CreateBanner(string adUnitId, MediationAdViewPosition position) =>
        CreateView(MediationFormat.Banner, adUnitId, position, null);

    public void CreateMRec(string adUnitId, MediationAdViewPosition position) =>
        CreateView(MediationFormat.MRec, adUnitId, position, null);

    public void CreateMRec(string adUnitId, float xDp, float yDp) =>
        CreateView(MediationFormat.MRec, adUnitId, null, (xDp, yDp));

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        Record("set_banner_extra_parameter", adUnitId, key + "=" + value);
        if (_views.TryGetValue((MediationFormat.Banner, adUnitId), out var view)) view.ExtraParameters[key] = value;
    }

    public void ShowBanner(string adUnitId) => SetVisible(MediationFormat.Banner, adUnitId, true);
    public void HideBanner(string adUnitId) => SetVisible(MediationFormat.Banner, adUnitId, false);
    public void DestroyBanner(string adUnitId) => DestroyView(MediationFormat.Banner, adUnitId);
    public void StartBannerAutoRefresh(string adUnitId) => SetAutoRefresh(MediationFormat.Banner, adUnitId, true);
    public void StopBannerAutoRefresh(string adUnitId) => SetAutoRefresh(MediationFormat.Banner, adUnitId, false);
    public void ShowMRec(string adUnitId) => SetVisible(MediationFormat.MRec, adUnitId, true);
    public void HideMRec(string adUnitId) => SetVisible(MediationFormat.MRec, adUnitId, false);
    public void DestroyMRec(string adUnitId) => DestroyView(MediationFormat.MRec, adUnitId);
    public void StartMRecAutoRefresh(string adUnitId) => SetAutoRefresh(MediationFormat.MRec, adUnitId, true);
    public void StopMRecAutoRefresh(string adUnitId) => SetAutoRefresh(MediationFormat.MRec, adUnitId, false);

    /// <summary>
    /// Any negative width stands for the full screen. A 1080-pixel screen at density 3 is 360 dp
    /// wide and gets 50; 2400 pixels at density 3 are 800 dp, past the 728 limit, and get 90.
    /// </summary>
    public float GetAdaptiveBannerHeight(float widthDp)
    {
        float width = widthDp < 0 ? Screen.Width / ScreenDensity : widthDp;
        return width >= 728f ? 90f : 50f;
    }

    /// <summary>The view of that format and unit, or null.</summary>
    public MediationAdView? FindView(MediationFormat format, string adUnitId) =>
        _views.TryGetValue((format, adUnitId), out var view) ? view : null;

    /// <summary>A click on a banner or MREC view: the click is counted and the view expands for a moment.</summary>
    public void ClickView(MediationFormat format, string adUnitId)
    {
        if (!_views.TryGetValue((format, adUnitId), out var view) || !view.IsLoaded || view.Info is null) return;
        Record("click_" + Label(format), adUnitId);
        view.Clicks++;
        var info = view.Info;
        var events = _events[format];
        Deliver(() =>
        {
            events.RaiseClicked(adUnitId, info);
            events.RaiseExpanded(adUnitId, info);
        });
        // The info was taken before the delay, so the collapse names the advert that was clicked
        // even if a refresh has replaced view.Info by then. It is raised even when the view has
        // been destroyed meanwhile.
        After(1.0, () => Deliver(() => events.RaiseCollapsed(adUnitId, info)));
    }

    /// <summary>Where a view sits on the screen, in pixels from the top-left corner, with its pixel size.</summary>
    public Rect ScreenRectOf(MediationAdView view)
    {
        float density = ScreenDensity;
        float screenW = Screen.Width, screenH = Screen.Height;
        var (wDp, hDp) = view.SizeDp(screenW / density);
        float w = MathF.Round(wDp * density), h = MathF.Round(hDp * density);
        // A custom point wins over any preset. Its corner is scaled but not rounded, while the
        // size is rounded to whole pixels.
        if (view.CustomDp is { } dp) return new Rect(dp.X * density, dp.Y * density, w, h);
        // Spare space decides the presets: a 900-pixel view on a 1080-pixel screen starts at 0, 90
        // or 180. Positions without an arm of their own fall to the last one, bottom centre.
        float left = 0f, centre = (screenW - w) / 2f, right = screenW - w;
        float top = 0f, middle = (screenH - h) / 2f, bottom = screenH - h;
        return view.Position switch
        {
            MediationAdViewPosition.TopLeft => new Rect(left, top, w, h),
            MediationAdViewPosition.TopCenter => new Rect(centre, top, w, h),
            MediationAdViewPosition.TopRight => new Rect(right, top, w, h),
            MediationAdViewPosition.Centered => new Rect(centre, middle, w, h),
            MediationAdViewPosition.CenterLeft => new Rect(left, middle, w, h),
            MediationAdViewPosition.CenterRight => new Rect(right, middle, w, h),
            MediationAdViewPosition.BottomLeft => new Rect(left, bottom, w, h),
            MediationAdViewPosition.BottomRight => new Rect(right, bottom, w, h),
            _ => new Rect(centre, bottom, w, h),
        };
    }

    private void CreateView(MediationFormat format, string adUnitId, MediationAdViewPosition? position, (float, float)? customDp)
    {
        Record("create_" + Label(format), adUnitId, customDp is { } c ? $"{c.Item1},{c.Item2}" : position?.ToString());
        // One view per format and unit: an earlier one goes first, and an answer still on its way
        // to it is dropped by IsCurrent.
        RemoveView(format, adUnitId);
        var view = new MediationAdView(adUnitId, format, position, customDp);
        _views[(format, adUnitId)] = view;
        _viewList.Add(view);
        LoadView(view);
    }

    private void LoadView(MediationAdView view)
    {
        if (!IsInitialized) return;
        view.IsLoading = true;
        // No refresh may fall due during a load; the answer sets the next time, whether it filled
        // or failed. If the settings say loads never answer, IsLoading stays true and UpdateViews
        // passes the view over.
        view.NextRefreshAt = double.PositiveInfinity;
        var settings = Settings.For(view.Format);
        AnswerLoad(settings, view.Format, view.AdUnitId, Now, () => IsCurrent(view),
            info =>
            {
                view.IsLoading = false;
                view.IsLoaded = true;
                view.Info = info;
                view.Loads++;
                // A new advert may be paid for again. The flag must be cleared before
                // CountImpression, which would otherwise skip a view that is already visible.
                view.ImpressionCounted = false;
                ScheduleRefresh(view, settings);
                CountImpression(view);
                Stage()?.ViewChanged(view);
            },
            () =>
            {
                view.IsLoading = false;
                ScheduleRefresh(view, settings);
            });
    }

    private void ScheduleRefresh(MediationAdView view, MediationFormatSettings settings) =>
        view.NextRefreshAt = view.AutoRefresh && settings.RefreshSeconds > 0 ? Now + settings.RefreshSeconds : double.PositiveInfinity;

    /// <summary>
    /// Called both when an advert loads and when visibility changes, since either may come last. An
    /// advert loaded while hidden is counted at its first show; hiding and showing it again adds
    /// nothing.
    /// </summary>
    private void CountImpression(MediationAdView view)
    {
        if (!view.IsVisible || !view.IsLoaded || view.ImpressionCounted || view.Info is null) return;
        view.ImpressionCounted = true;
        Impressions++;
        var paid = view.Info with { Revenue = Revenue(Settings.For(view.Format)) };
        var events = _events[view.Format];
        string id = view.AdUnitId;
        Deliver(() => events.RaiseRevenuePaid(id, paid));
    }

    private void SetVisible(MediationFormat format, string adUnitId, bool visible)
    {
        Record((visible ? "show_" : "hide_") + Label(format), adUnitId);
        if (!_views.TryGetValue((format, adUnitId), out var view)) return;
        view.IsVisible = visible;
        CountImpression(view);
        Stage()?.ViewChanged(view);
    }

    private void SetAutoRefresh(MediationFormat format, string adUnitId, bool on)
    {
        Record((on ? "start_auto_refresh_" : "stop_auto_refresh_") + Label(format), adUnitId);
        if (!_views.TryGetValue((format, adUnitId), out var view)) return;
        view.AutoRefresh = on;
        // A load under way needs nothing here, as its answer calls ScheduleRefresh and reads the
        // new flag.
        if (!on) view.NextRefreshAt = double.PositiveInfinity;
        else if (view.IsLoaded && !view.IsLoading) ScheduleRefresh(view, Settings.For(format));
    }

    private void DestroyView(MediationFormat format, string adUnitId)
    {
        Record("destroy_" + Label(format), adUnitId);
        RemoveView(format, adUnitId);
    }

    private void RemoveView(MediationFormat format, string adUnitId)
    {
        if (!_views.Remove((format, adUnitId), out var old)) return;
        _viewList.Remove(old);
        // Uses the field, not Stage(), so that a removal doesn't create a stage just to tell it.
        _stage?.ViewRemoved(old);
    }

    /// <summary>
    /// Compares the object, not just the key, since a new view may have taken the same format and
    /// unit.
    /// </summary>
    private bool IsCurrent(MediationAdView view) =>
        _views.TryGetValue((view.Format, view.AdUnitId), out var current) && ReferenceEquals(current, view);

    private void UpdateViews()
    {
        if (_viewList.Count == 0) return;
        double now = Now;
        for (int i = 0; i < _viewList.Count; i++)
        {
            var view = _viewList[i];
            if (view.IsLoading || now < view.NextRefreshAt) continue;
            LoadView(view);
        }
    }
}
