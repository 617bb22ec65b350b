using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// Draws the local mediation service's adverts in the game window: a canvas above every other, holding the
/// full-screen house advert (picture, caption, countdown, close button) and the banner and MREC views at their
/// places. It survives scene loads and is made only when there is a window.
/// </summary>
internal sealed class MediationStage
{
    /// <summary>Sorting order of the stage's canvas: above the game's and the SDK's own canvases.</summary>
    public const int SortingOrder = 32000;

    private static readonly string[] PicturePaths = { "Art/Ads/HouseAd", "Sprites/egg" };
    private static readonly Color Backdrop = new(0.04f, 0.06f, 0.1f, 0.94f);
    private static readonly Color Card = new(1f, 0.97f, 0.9f, 1f);
    private static readonly Color BannerColour = new(1f, 0.95f, 0.82f, 1f);
    private static readonly Color Gold = new(0.98f, 0.76f, 0.2f, 1f);
    private static readonly Color Ink = new(0.15f, 0.12f, 0.1f, 1f);

    private readonly LocalMediationClient _client;
    private readonly RectTransform _root;
    private readonly Sprite? _picture;
    private readonly Dictionary<MediationAdView, RectTransform> _viewObjects = new();
    private readonly RectTransform _viewLayer;
    private readonly RectTransform _fullScreenLayer;
    private RectTransform? _fullScreen;
    private Text? _countdown;
    private Button? _close;
    private Text? _closeLabel;
    private MediationFullScreenShow? _shown;
    private int _shownSeconds = -1;
    private bool _closeShown;
    private int _openedFrame;

    /// <summary>
    /// Frames after a full-screen advert opens in which clicks on it do not count: a click the player made on the
    /// game as the advert opened (or one a slow frame replays late) is not a click on the advert.
    /// </summary>
    public const int ClickGraceFrames = 12;

    private MediationStage(LocalMediationClient client)
    {
        _client = client;
        var obj = new SceneObject("Mediation Stage", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        obj.SurviveSceneLoads();
        var canvas = obj.GetComponent<Canvas>()!;
        canvas.SortingOrder = SortingOrder;
        _root = (RectTransform)obj.Transform;
        // Full-screen adverts cover banners and MRECs, whichever was drawn first: each kind has its own layer.
        _viewLayer = Layer("Views");
        _fullScreenLayer = Layer("Full-screen");
        foreach (var path in PicturePaths)
            if ((_picture = Resources.Load<Sprite>(path)) is not null) break;
    }

    /// <summary>The stage, made on first use; none when the engine runs without a window, unless the settings ask
    /// for one there.</summary>
    public static MediationStage? Create(LocalMediationClient client) =>
        Application.IsHeadless && !client.Settings.DrawWithoutWindow ? null : new MediationStage(client);

    public bool IsAlive => !_root.SceneObject.IsDestroyed;

    // The close button and clicks need an event system; a scene without one gets a scene-local one, so the next
    // scene's own never meets a second.
    private static void EnsureEventSystem()
    {
        if (EventSystem.Current is null) _ = new SceneObject("Mediation Events", typeof(EventSystem), typeof(StandaloneInputModule));
    }

    public void ShowFullScreen(MediationFullScreenShow show)
    {
        HideFullScreen();
        EnsureEventSystem();
        _shown = show;
        _shownSeconds = -1;
        _closeShown = false;
        _openedFrame = Time.FrameCount;
        var panel = DefaultControls.NewRect("Full-screen advert", _fullScreenLayer, Vector2.Zero);
        DefaultControls.Stretch(panel, 0f, 0f, 0f, 0f);
        var backdrop = panel.SceneObject.AddComponent<Image>();
        backdrop.Color = Backdrop;
        _fullScreen = panel;

        float w = Screen.Width, h = Screen.Height;
        float cardW = MathF.Min(w * 0.86f, h * 0.6f), cardH = cardW * 1.25f;
        var card = DefaultControls.CreatePanel(panel, "Card", new Vector2(cardW, cardH), Card);
        var picture = DefaultControls.NewRect("Picture", card.RectTransform, new Vector2(cardW * 0.7f, cardW * 0.7f));
        picture.AnchoredPosition = new Vector2(0f, cardH * 0.12f);
        var image = picture.SceneObject.AddComponent<Image>();
        image.Sprite = _picture;
        image.PreserveAspect = true;
        if (_picture is null) image.Color = Gold;
        var click = picture.SceneObject.AddComponent<Button>();
        click.TargetGraphic = image;
        click.OnClick.AddListener(() =>
        {
            if (SettledOpen) _client.ClickFullScreen();
        });

        int big = Math.Max(14, (int)(cardW / 14f));
        var caption = DefaultControls.CreateText(card.RectTransform, Caption(show.Format), big, TextAnchor.MiddleCenter);
        caption.RectTransform.SizeDelta = new Vector2(cardW * 0.9f, big * 3f);
        caption.RectTransform.AnchoredPosition = new Vector2(0f, -cardH * 0.33f);
        caption.Color = Ink;

        var badge = DefaultControls.CreatePanel(panel, "Ad mark", new Vector2(big * 2.4f, big * 1.4f), Gold);
        Corner(badge.RectTransform, new Vector2(0f, 1f), new Vector2(big, -big));
        var badgeText = DefaultControls.CreateText(badge.RectTransform, "Ad", big, TextAnchor.MiddleCenter);
        DefaultControls.Stretch(badgeText.RectTransform, 0f, 0f, 0f, 0f);
        badgeText.Color = Ink;

        _countdown = DefaultControls.CreateText(panel, "", big, TextAnchor.MiddleRight);
        _countdown.RectTransform.SizeDelta = new Vector2(w * 0.6f, big * 1.6f);
        Corner(_countdown.RectTransform, new Vector2(1f, 1f), new Vector2(-big, -big));
        _countdown.Color = Color.White;

        _close = DefaultControls.CreateButton(panel, show.IsRewarded ? "Skip" : "Close", new Vector2(big * 6f, big * 2f));
        Corner(_close.GetComponent<RectTransform>()!, new Vector2(1f, 0f), new Vector2(-big, big));
        _closeLabel = _close.GetComponentInChildren<Text>();
        if (_closeLabel is not null) _closeLabel.FontSize = big;
        _close.OnClick.AddListener(() =>
        {
            if (SettledOpen) _client.CloseFullScreen();
        });
        // A rewarded advert may be skipped (without its reward); the others close only after the countdown.
        _close.SceneObject.SetActive(show.IsRewarded);
        Refresh(Time.RealtimeSinceStartupAsDouble);
    }

    private bool SettledOpen => Time.FrameCount - _openedFrame >= ClickGraceFrames;

    public void HideFullScreen()
    {
        if (_fullScreen is not null) EngineObject.Destroy(_fullScreen.SceneObject);
        _fullScreen = null;
        _countdown = null;
        _close = null;
        _closeLabel = null;
        _shown = null;
    }

    /// <summary>Brings the countdown up to date; writes only when a shown second changes.</summary>
    public void Refresh(double now)
    {
        if (_shown is null || _countdown is null) return;
        int seconds = _shown.SecondsLeft(now);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdown.Text = seconds > 0
                ? (_shown.IsRewarded ? "Reward in " : "Close in ") + seconds
                : _shown.IsRewarded ? "Reward earned!" : "";
        }
        if (!_closeShown && _shown.IsCountdownOver(now) && _close is not null)
        {
            _closeShown = true;
            _close.SceneObject.SetActive(true);
            if (_closeLabel is not null) _closeLabel.Text = "Close";
        }
    }

    public void ViewChanged(MediationAdView view)
    {
        bool drawn = view.IsVisible && view.IsLoaded;
        if (!_viewObjects.TryGetValue(view, out var rect))
        {
            if (!drawn) return;
            rect = BuildView(view);
            _viewObjects[view] = rect;
        }
        var place = _client.ScreenRectOf(view);
        rect.SizeDelta = new Vector2(place.width, place.height);
        rect.AnchoredPosition = new Vector2(place.x, -place.y);
        rect.SceneObject.SetActive(drawn);
    }

    public void ViewRemoved(MediationAdView view)
    {
        if (_viewObjects.Remove(view, out var rect)) EngineObject.Destroy(rect.SceneObject);
    }

    private RectTransform BuildView(MediationAdView view)
    {
        EnsureEventSystem();
        var place = _client.ScreenRectOf(view);
        var panel = DefaultControls.CreatePanel(_viewLayer, view.IsMRec ? "MREC advert" : "Banner advert",
            new Vector2(place.width, place.height), BannerColour);
        var rect = panel.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        var button = panel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        button.OnClick.AddListener(() => _client.ClickView(view.Format, view.AdUnitId));

        float unit = place.height;
        var picture = DefaultControls.NewRect("Picture", rect, Vector2.Zero);
        var image = picture.SceneObject.AddComponent<Image>();
        image.Sprite = _picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (_picture is null) image.Color = Gold;
        var caption = DefaultControls.CreateText(rect, view.IsMRec ? "Hatch a new friend!\nEcho Zoo Eggs" : "Echo Zoo Eggs - hatch a friend!",
            Math.Max(10, (int)(view.IsMRec ? place.width / 14f : unit * 0.32f)), TextAnchor.MiddleCenter);
        caption.Color = Ink;
        if (view.IsMRec)
        {
            picture.AnchorMin = new Vector2(0.1f, 0.35f);
            picture.AnchorMax = new Vector2(0.9f, 0.95f);
            picture.OffsetMin = picture.OffsetMax = Vector2.Zero;
            caption.RectTransform.AnchorMin = new Vector2(0f, 0f);
            caption.RectTransform.AnchorMax = new Vector2(1f, 0.35f);
        }
        else
        {
            picture.AnchorMin = new Vector2(0.02f, 0.08f);
            picture.AnchorMax = new Vector2(0.2f, 0.92f);
            picture.OffsetMin = picture.OffsetMax = Vector2.Zero;
            caption.RectTransform.AnchorMin = new Vector2(0.2f, 0f);
            caption.RectTransform.AnchorMax = new Vector2(1f, 1f);
        }
        caption.RectTransform.OffsetMin = caption.RectTransform.OffsetMax = Vector2.Zero;
        var mark = DefaultControls.CreateText(rect, "Ad", Math.Max(9, (int)(MathF.Min(unit, place.width * 0.2f) * 0.25f)), TextAnchor.UpperRight);
        mark.RectTransform.AnchorMin = Vector2.Zero;
        mark.RectTransform.AnchorMax = Vector2.One;
        mark.RectTransform.OffsetMin = Vector2.Zero;
        mark.RectTransform.OffsetMax = new Vector2(-4f, -2f);
        mark.Color = new Color(0.45f, 0.35f, 0.2f, 1f);
        return rect;
    }

    private RectTransform Layer(string name)
    {
        var layer = DefaultControls.NewRect(name, _root, Vector2.Zero);
        DefaultControls.Stretch(layer, 0f, 0f, 0f, 0f);
        return layer;
    }

    private static void Corner(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
    }

    private static string Caption(MediationFormat format) => format switch
    {
        MediationFormat.Rewarded => "Watch to the end\nfor your reward!",
        // Shown on a first start too, so it greets without assuming the player was here before.
        MediationFormat.AppOpen => "Hello, keeper!\nThe park is waiting for you",
        _ => "New eggs in the shop!\nHatch a new friend",
    };
}
