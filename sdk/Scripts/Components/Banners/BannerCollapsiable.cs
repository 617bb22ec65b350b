/*
 * Shows an MREC ad over a half-screen panel in a repeating cycle. OnStart finds the ad unit,
 * places the panel and prepares the two waits; StartAd then runs CoAdControl, which calls ShowAd
 * and HideAd in turn until StopAd. The close button calls the same HideAd, and the loop learns of
 * it through IsShowing, which reads the panel's own active state. ShowAd and HideAd also dismiss
 * and restore the other banners, so they belong in pairs.
 */
using System.Globalization;
using System.Collections;
using EchoEngine;
using Ludrik.Data;

/// <summary>
/// The collapsible MREC: after an ad break it alternately shows one MREC over a panel with a close button (for the
/// hide time) and takes it away (for the show time), keeping the other banners off screen while it is up.
/// </summary>
public sealed class BannerCollapsiable : Behaviour
{
    public const string Placement = "collapsible";

    private Image? _bannerBg;
    private Button? _closeButton;
    private Image? _closeImage;
    private Image? _adIconImage;
    private string _adMrecName = "";
    private bool _isActived;
    private Routine? _coAdControl;
    /// <summary>
    /// Named for what follows them: _waitHide is the time on screen before hiding, _waitShow the
    /// time away before showing again.
    /// </summary>
    private WaitForSeconds? _waitHide, _waitShow;

    public static BannerCollapsiable Create(Transform parent, int sortingOrder)
    {
        var root = new SceneObject("Collapsible MREC", typeof(RectTransform), typeof(Canvas));
        // Kept inactive until the widget's fields are assigned, since its start-up code works on
        // them.
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        root.GetComponent<Canvas>()!.SortingOrder = sortingOrder;
        root.AddComponent<GraphicRaycaster>();
        var bg = DefaultControls.NewRect("Panel", root.Transform, Vector2.Zero).SceneObject.AddComponent<Image>();
        var close = DefaultControls.CreateButton(bg.RectTransform, "X", new Vector2(64f, 64f));
        var mark = DefaultControls.CreateText(bg.RectTransform, "Ad", 18, TextAnchor.UpperLeft);
        var widget = root.AddComponent<BannerCollapsiable>();
        widget._bannerBg = bg;
        widget._closeButton = close;
        widget._closeImage = close.GetComponent<Image>();
        widget._adIconImage = mark.SceneObject.AddComponent<Image>();
        root.SetActive(true);
        return widget;
    }

    public bool IsActive => DataSdkManager.IaaSettings.BannerCollEnable &&
        RemoteConfigManager.GetBoolean("ad_banner_collapsible_active", true) && !DataSdkManager.IsRemoveBanner;

    public bool IsShowing => _bannerBg is not null && _bannerBg.SceneObject.ActiveInHierarchy;

    private static bool Debug => DataSdkManager.IaaSettings.IsDebugLogEnabled;

    protected override void OnStart()
    {
        if (_bannerBg is not null) _bannerBg.Color = DataSdkManager.IaaSettings.BannerCollBgColor;
        if (_closeImage is not null) _closeImage.Color = DataSdkManager.IaaSettings.BannerCollCloseIcColor;
        if (_adIconImage is not null) _adIconImage.Color = DataSdkManager.IaaSettings.BannerCollAdIcColor;
        if (IsActive)
        {
            string name = DataSdkManager.IaaSettings.BannerCollAdName ?? "";
            // The name is kept only for a unit that exists and has the MREC size; otherwise the
            // problem is logged and the panel isn't laid out.
            var unit = AdsManager.GetMRecByName(name);
            if (unit is null) LogErr(name + " was not found.");
            else if (unit.Config.Size != AdUnitSize.MREC) LogErr(string.Format(CultureInfo.InvariantCulture, "{0} {1} wrong format.", name, unit.Config.Size));
            else
            {
                _adMrecName = name;
                Layout(unit.Config.Position);
            }
        }
        _bannerBg?.SceneObject.SetActive(false);
        _closeButton?.OnClick.AddListener(HideAd);
        float show = (float)RemoteConfigManager.GetDouble("ad_banner_coll_time_show", 0);
        // A remote time under one second, including the default 0, falls back to the settings; the
        // hide time follows the same rule.
        if (show < 1f) show = DataSdkManager.IaaSettings.BannerCollTimeShow;
        float hide = (float)RemoteConfigManager.GetDouble("ad_banner_coll_time_hide", 0);
        if (hide < 1f) hide = DataSdkManager.IaaSettings.BannerCollTimeHide;
        _waitShow = new WaitForSeconds(show);
        _waitHide = new WaitForSeconds(hide);
    }

    private void Layout(AdUnitPosition position)
    {
        if (_bannerBg is null) return;
        bool top = position is AdUnitPosition.Top or AdUnitPosition.TopLeft or AdUnitPosition.TopRight;
        var panel = _bannerBg.RectTransform;
        // The panel fills half the screen: y 0.5 to 1 for a top position, 0 to 0.5 for the others.
        // Zero offsets make it fit those anchors exactly.
        panel.AnchorMin = new Vector2(0f, top ? 0.5f : 0f);
        panel.AnchorMax = new Vector2(1f, top ? 1f : 0.5f);
        panel.OffsetMin = panel.OffsetMax = Vector2.Zero;
        if (_closeButton?.GetComponent<RectTransform>() is { } close)
        {
            // The button goes to the right-hand corner on the panel's inner edge, towards
            // mid-screen: the bottom corner of a top panel, the top corner of a bottom one.
            var corner = new Vector2(1f, top ? 0f : 1f);
            // With the pivot equal to the anchor, the button lies inside the panel's corner rather
            // than across it.
            close.AnchorMin = close.AnchorMax = close.Pivot = corner;
            close.AnchoredPosition = Vector2.Zero;
        }
    }

    public void StartAd(float timeDelayShow)
    {
        // Whether the feature is on is read afresh at each start. A new start replaces a cycle
        // already running, so two loops never compete for the panel.
        _isActived = IsActive;
        if (!_isActived) return;
        if (_coAdControl is { IsRunning: true }) StopRoutine(_coAdControl);
        _coAdControl = StartRoutine(CoAdControl(timeDelayShow));
    }

    public void StopAd()
    {
        if (Debug) SdkLogger.Log("BannerCollapsible: Stop");
        _bannerBg?.SceneObject.SetActive(false);
        // The panel is hidden in either case, but the MREC and the other banners are touched only
        // if a cycle had been started.
        if (!_isActived) return;
        if (_coAdControl is { IsRunning: true }) StopRoutine(_coAdControl);
        _coAdControl = null;
        _isActived = false;
        HideAd();
    }

    public void ShowAd()
    {
        if (Debug) SdkLogger.Log("BannerCollapsible: ShowAd");
        // The other banners go first, so they are out of the way before the panel and its MREC
        // come up.
        AdsManager.DismissBannerMRecs();
        _bannerBg?.SceneObject.SetActive(true);
        AdsManager.ShowMRec(Placement, _adMrecName);
    }

    public void HideAd()
    {
        if (Debug) SdkLogger.Log("BannerCollapsible: HideAd");
        _bannerBg?.SceneObject.SetActive(false);
        AdsManager.HideMRec(_adMrecName);
        AdsManager.RestoreBannerMRecs();
    }

    public void LogErr(string text) => SdkLogger.LogError("BannerCollapsiable: " + text);

    private IEnumerator CoAdControl(float delay)
    {
        if (Debug) SdkLogger.Log("BannerCollapsible: Start");
        if (delay > 0f)
        {
            if (Debug) SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "BannerCollapsible: Delay {0}s", delay));
            yield return new WaitForSeconds(delay);
        }
        while (_isActived)
        {
            // With a hide time of 20 s and a show time of 40 s, the panel is up for 20 s and away
            // for 40 s. If the player closes it after 5 s, the remaining 15 s still pass, HideAd
            // is skipped, and it returns 55 s after closing.
            if (!IsShowing) ShowAd();
            yield return _waitHide;
            if (IsShowing) HideAd();
            yield return _waitShow;
        }
    }
}
