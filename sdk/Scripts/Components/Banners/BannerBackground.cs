/*
 * Keeps a coloured image behind the banner and matches it to the banner's height and screen edge.
 * Create builds the objects and OnCreate applies the settings, leaving the image hidden. Both Show
 * overloads and Hide pass their scene changes to MainThreadExecutor; the overload with a size and
 * position also goes through Layout, which remembers the last pair so the geometry is worked out
 * again only when it changes.
 */
using EchoEngine;
using Ludrik.Data;

/// <summary>The coloured cover the banner layer shows behind a banner, laid out to the banner's edge and height.</summary>
public sealed class BannerBackground : Behaviour
{
    private Canvas? _canvasUI;
    private Image? _bannerBackground;
    private RectTransform? _rectBackground;
    private AdUnitSize _curAdBannerSize = AdUnitSize.None;
    private AdUnitPosition _curAdPosition = AdUnitPosition.Bottom;
    private bool _isShowing;

    public bool IsShowing => _isShowing;
    internal RectTransform? Rect => _rectBackground;

    /// <summary>Makes the cover under a parent: its own canvas and one full-width image.</summary>
    public static BannerBackground Create(Transform parent)
    {
        var root = new SceneObject("Banner Cover", typeof(RectTransform), typeof(Canvas));
        // The root stays inactive until the fields below are filled, because OnCreate reads the
        // canvas and image from them.
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        var image = DefaultControls.NewRect("Cover", root.Transform, Vector2.Zero).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var cover = root.AddComponent<BannerBackground>();
        cover._canvasUI = root.GetComponent<Canvas>();
        cover._bannerBackground = image;
        root.SetActive(true);
        return cover;
    }

    protected override void OnCreate()
    {
        if (_canvasUI is not null) _canvasUI.SortingOrder = DataSdkManager.IaaSettings.BannerCoverCanvasOrder;
        if (_bannerBackground is not null)
        {
            _bannerBackground.Color = DataSdkManager.IaaSettings.BannerCoverColor;
            _rectBackground = _bannerBackground.RectTransform;
        }
        _curAdBannerSize = AdUnitSize.None;
        _curAdPosition = AdUnitPosition.Bottom;
        _isShowing = false;
        // Only the image is switched off; the root with this component stays active.
        Target?.SetActive(false);
    }

    private SceneObject? Target => _bannerBackground?.SceneObject;

    private static bool IsOff => !RemoteConfigManager.GetBoolean("ad_banner_cover_enable", true) || DataSdkManager.IsRemoveBanner;

    public void Show()
    {
        // When the cover is turned off remotely or banners are removed, a request to show hides a
        // cover that is still up.
        if (IsOff)
        {
            Hide();
            return;
        }
        MainThreadExecutor.Execute(() =>
        {
            Target?.SetActive(true);
            _isShowing = true;
        });
    }

    public void Show(AdUnitSize size, AdUnitPosition position)
    {
        if (IsOff)
        {
            Hide();
            return;
        }
        MainThreadExecutor.Execute(() => Layout(size, position));
    }

    public void Hide()
    {
        if (!_isShowing) return;
        _isShowing = false;
        MainThreadExecutor.Execute(() => Target?.SetActive(false));
    }

    /// <summary>
    /// Counts how often the geometry was really recomputed; repeated calls with the same size and
    /// position don't raise it.
    /// </summary>
    internal int Layouts { get; private set; }

    private void Layout(AdUnitSize size, AdUnitPosition position)
    {
        // The remembered size starts as None, so the first real banner size gets laid out even at
        // the default Bottom position.
        if ((size != _curAdBannerSize || position != _curAdPosition) && _rectBackground is not null)
        {
            Layouts++;
            float h = AdsManager.GetBannerHeightInPx(size, position, false);
            // The anchors span the full width, so a width delta of 0 means as wide as the canvas;
            // only the height comes from the banner.
            _rectBackground.SizeDelta = new Vector2(0f, h);
            bool top = position is AdUnitPosition.Top or AdUnitPosition.TopLeft or AdUnitPosition.TopRight;
            _rectBackground.AnchorMin = new Vector2(0f, top ? 1f : 0f);
            _rectBackground.AnchorMax = new Vector2(1f, top ? 1f : 0f);
            // The pivot sits on the same edge as the anchors: at the top (y 1) the cover grows
            // downwards, at the bottom (y 0) upwards.
            _rectBackground.Pivot = new Vector2(0f, top ? 1f : 0f);
            // On a screen-covering canvas the anchors alone put the cover at its edge.
            _rectBackground.AnchoredPosition = Vector2.Zero;
        }
        _curAdBannerSize = size;
        _curAdPosition = position;
        Target?.SetActive(true);
        _isShowing = true;
    }
}
