using EchoEngine;

/// <summary>
/// Builds the play scene's HUD at 540x960 portrait: the wallet on top, the settings button, the bottom bar of
/// buttons, the notice popup, the toast column, the blocking and waiting overlays and the settings panel. Anchored
/// to the screen's edges, it re-lays itself out when the window is resized.
/// </summary>
public static class HudBuilder
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    public static UIManager Build(out RectTransform root)
    {
        var canvasObject = new SceneObject("HUD", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        canvasObject.GetComponent<Canvas>()!.SortingOrder = 10;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 1f;
        root = (RectTransform)canvasObject.Transform;

        var parts = new HudParts();
        var wallet = Wallet(root);
        parts.WalletViews = new[] { wallet };
        parts.SettingButton = GameUi.Button(root, "Settings Button", "", new Vector2(64f, 64f), GameUi.Bark, 30);
        GameUi.Place(parts.SettingButton.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -16f),
            new Vector2(64f, 64f));
        if (GameUi.Icon(parts.SettingButton.RectTransform, "Art/Icons/Settings", new Vector2(44f, 44f)) is { } gear)
            GameUi.Place(gear.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        else parts.SettingButton.GetComponentInChildren<Text>(includeInactive: true)!.Text = "☰";

        var bar = DefaultControls.CreatePanel(root, "Bottom Bar", Vector2.Zero, new Color(1f, 0.97f, 0.9f, 0.92f)).RectTransform;
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(-24f, 96f);
        bar.AnchoredPosition = new Vector2(0f, 12f);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = RectOffset.All(10f);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = true;
        parts.CollectionButton = BarButton(bar, "Collection Button", "Zoo", "Collection", GameUi.Leaf);
        parts.CampShopButton = BarButton(bar, "Camp Shop Button", "Shop", "Shop", GameUi.Sun);
        parts.AreaShopButton = BarButton(bar, "Area Shop Button", "Lands", "Area", GameUi.Sky);
        parts.InventoryButton = BarButton(bar, "Costume Button", "Style", "Costume", GameUi.Berry);
        parts.RankingButton = BarButton(bar, "Ranking Button", "Friends", "Ranking", GameUi.Plum);

        parts.MagicButton = GameUi.Button(root, "Magnet Button", "Magnet", new Vector2(96f, 56f), GameUi.Berry, 18);
        GameUi.Place(parts.MagicButton.RectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 124f),
            new Vector2(96f, 56f));
        var magnetCount = GameUi.Label(parts.MagicButton.RectTransform, "", 14, Color.White, TextAnchor.UpperRight, true);
        DefaultControls.Stretch(magnetCount.RectTransform, 4f, 2f, 8f, 2f);

        parts.AllUIBlock = Overlay(root, "All UI Block", new Color(0f, 0f, 0f, 0.01f));
        parts.WaitingUI = Overlay(root, "Waiting UI", GameUi.Shade);
        GameUi.Label(parts.WaitingUI.Transform, "Please wait…", 26, Color.White, TextAnchor.MiddleCenter, true);
        parts.AdsBreakUI = AdBreakOverlay(root);

        var toastColumn = DefaultControls.NewRect("Toasts", root, new Vector2(460f, 0f));
        GameUi.Place(toastColumn, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(460f, 0f));
        var toasts = toastColumn.SceneObject.AddComponent<ToastManager>();
        toasts.ToastPrefab = MakeToast;

        parts.SettingView = SettingViewBuilder.Build(root);
        parts.NotiUI = Notice(root);

        var ui = root.SceneObject.AddComponent<UIManager>();
        ui.SetParts(parts);
        ui.OnMagicUsesChanged += uses => magnetCount.Text = uses > 0 ? uses.ToString(System.Globalization.CultureInfo.InvariantCulture) : "AD";
        magnetCount.Text = GameData.NumMagicCollectCoin > 0
            ? GameData.NumMagicCollectCoin.ToString(System.Globalization.CultureInfo.InvariantCulture) : "AD";
        return ui;
    }

    private static WalletView Wallet(RectTransform root)
    {
        var pill = DefaultControls.CreatePanel(root, "Wallet", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.82f)).RectTransform;
        GameUi.Place(pill, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(250f, 64f));
        var coin = GameUi.Icon(pill, "Art/Icons/Gold", new Vector2(48f, 48f));
        if (coin is null)
        {
            var disc = DefaultControls.NewRect("Coin", pill, new Vector2(44f, 44f));
            var image = disc.SceneObject.AddComponent<Image>();
            image.Sprite = UiShapes.Disc;
            image.Color = GameUi.Sun;
            GameUi.Place(disc, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(44f, 44f));
            GameUi.Label(disc, "G", 22, GameUi.Bark, TextAnchor.MiddleCenter, true);
        }
        else GameUi.Place(coin.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(48f, 48f));
        var label = GameUi.Label(pill, "0", 28, Color.White, TextAnchor.MiddleLeft, true);
        DefaultControls.Stretch(label.RectTransform, 64f, 4f, 12f, 4f);
        var fx = DefaultControls.NewRect("Income FX", pill, Vector2.Zero);
        GameUi.Place(fx, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(20f, -4f), new Vector2(10f, 10f));
        var view = pill.SceneObject.AddComponent<WalletView>();
        view.SetParts(label, fx, MakeIncomeFx);
        return view;
    }

    private static WalletViewIncomeFX MakeIncomeFx(RectTransform parent)
    {
        var rect = DefaultControls.CreatePanel(parent, "Income", new Vector2(96f, 34f), new Color(0.2f, 0.16f, 0.12f, 0.85f))
            .RectTransform;
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var label = GameUi.Label(rect, "", 24, GameUi.Sun, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(label.RectTransform, 0f, 0f, 0f, 0f);
        var fx = rect.SceneObject.AddComponent<WalletViewIncomeFX>();
        fx.SetParts(label, group);
        return fx;
    }

    private static Button BarButton(RectTransform bar, string name, string caption, string icon, Color color)
    {
        var button = GameUi.Button(bar, name, caption, new Vector2(90f, 76f), color, 16);
        button.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 76f;
        if (GameUi.Icon(button.RectTransform, "Art/Icons/" + icon, new Vector2(42f, 42f)) is not { } image) return button;
        GameUi.Place(image.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -5f), new Vector2(42f, 42f));
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Alignment = TextAnchor.LowerCenter;
        DefaultControls.Stretch(label.RectTransform, 2f, 4f, 2f, 2f);
        return button;
    }

    private static SceneObject Overlay(RectTransform root, string name, Color color)
    {
        var rect = DefaultControls.NewRect(name, root, Vector2.Zero);
        DefaultControls.Stretch(rect, 0f, 0f, 0f, 0f);
        rect.SceneObject.AddComponent<Image>().Color = color;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    private static SceneObject AdBreakOverlay(RectTransform root)
    {
        var overlay = Overlay(root, "Ads Break UI", new Color(0f, 0f, 0f, 0.6f));
        var label = GameUi.Label(overlay.Transform, ".", 44, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(label.RectTransform, 0f, 0f, 0f, 0f);
        var caption = GameUi.Label(overlay.Transform, "Ad break", 26, Color.White, TextAnchor.MiddleCenter, true);
        GameUi.Place(caption.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f),
            new Vector2(300f, 40f));
        overlay.AddComponent<AdsBreakUI>().SetLabel(label);
        return overlay;
    }

    private static NotiUI Notice(RectTransform root)
    {
        var panel = DefaultControls.CreatePanel(root, "Noti UI", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.9f)).RectTransform;
        GameUi.Place(panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(470f, 70f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var label = GameUi.Label(panel, "", 21, Color.White, TextAnchor.MiddleCenter, true);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        DefaultControls.Stretch(label.RectTransform, 14f, 6f, 14f, 6f);
        panel.SceneObject.SetActive(false);
        var noti = panel.SceneObject.AddComponent<NotiUI>();
        noti.SetParts(label, group, panel);
        panel.SceneObject.SetActive(true);
        return noti;
    }

    private static ToastMessage MakeToast(Transform parent)
    {
        var panel = DefaultControls.CreatePanel(parent, "Toast", Vector2.Zero, new Color(1f, 0.97f, 0.9f, 0.96f)).RectTransform;
        GameUi.Place(panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(440f, 56f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var label = GameUi.Label(panel, "", 19, GameUi.Ink, TextAnchor.MiddleCenter, true);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        DefaultControls.Stretch(label.RectTransform, 12f, 4f, 12f, 4f);
        var toast = panel.SceneObject.AddComponent<ToastMessage>();
        toast.SetParts(label, group);
        return toast;
    }
}
