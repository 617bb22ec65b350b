/*
 * Constructs the play scene's whole HUD in code and returns the UIManager that runs it. Build
 * creates the scaled canvas, then fills one HudParts object as each widget is made, partly through
 * FocusViewBuilder and SettingViewBuilder, and finally passes it to UIManager.SetParts. Toasts and
 * income pops are not built up front: MakeToast and MakeIncomeFx are handed over as factories, to
 * be called when one is needed. Wallet and CaptionPill are shared with other builders.
 */
using EchoEngine;

/// <summary>
/// Builds the play scene's HUD at 540x960 portrait: the wallet on top, the settings button, the bottom bar of
/// buttons, the notice popup, the toast column, the blocking and waiting overlays and the settings panel. Anchored
/// to the screen's edges, it re-lays itself out when the window is resized.
/// </summary>
public static class HudBuilder
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>The magnet button's plain count badge, which a richer face may replace.</summary>
    public const string MagnetUsesBadge = "Uses";

    /// <summary>
    /// The root handed out is the canvas's own rectangle, and the returned UIManager sits on that
    /// same object. A new widget has to be stored in the parts before SetParts is called near the
    /// end.
    /// </summary>
    public static UIManager Build(out RectTransform root)
    {
        var canvasObject = new SceneObject("HUD", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        canvasObject.GetComponent<Canvas>()!.SortingOrder = 10;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        // A match of 1 scales by height alone. A window 1080 high gives 1080 / 960 = 1.125
        // whatever its width, so a wider window gains room at the sides and the widgets keep their
        // proportion to the height.
        scaler.MatchWidthOrHeight = 1f;
        root = (RectTransform)canvasObject.Transform;

        var parts = new HudParts();
        var wallet = Wallet(root);
        parts.WalletViews = new[] { wallet };
        parts.SettingButton = GameUi.RoundButton(root, "Settings Button", "Settings", GameUi.Face.Grey, new Vector2(72f, 75f));
        GameUi.Place(parts.SettingButton.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-14f, -12f),
            new Vector2(72f, 75f));

        var bar = DefaultControls.NewRect("Bottom Bar", root, Vector2.Zero);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        // With the anchors spread across the screen, -16 leaves 8 free on each side. At the
        // reference width that is 524, enough for five buttons of 86 and four gaps of 6, which
        // take 454.
        bar.SizeDelta = new Vector2(-16f, 112f);
        bar.AnchoredPosition = new Vector2(0f, 30f);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the buttons keep the preferred size that BarButton gives them
        // and stay grouped in the middle on a wide window.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // BarButton takes the caption before the icon, the reverse of RoundButton: here "Zoo" is
        // the text and "Collection" the icon.
        parts.CollectionButton = BarButton(bar, "Collection Button", "Zoo", "Collection", GameUi.Face.Green);
        parts.CampShopButton = BarButton(bar, "Camp Shop Button", "Shop", "Shop", GameUi.Face.Yellow);
        parts.AreaShopButton = BarButton(bar, "Area Shop Button", "Lands", "Area", GameUi.Face.Blue);
        parts.InventoryButton = BarButton(bar, "Costume Button", "Style", "Costume", GameUi.Face.Purple);
        parts.RankingButton = BarButton(bar, "Ranking Button", "Friends", "Ranking", GameUi.Face.Orange);

        parts.MagicButton = GameUi.RoundButton(root, "Magnet Button", "Sparkles", GameUi.Face.Red, new Vector2(80f, 83f), "Magnet");
        // Under the settings button: the bottom right belongs to the keeper's action buttons.
        GameUi.Place(parts.MagicButton.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-10f, -100f),
            new Vector2(80f, 83f));
        // Runs before the count label exists, so its search for the caption cannot pick up that
        // label instead.
        CaptionPill(parts.MagicButton);
        // FriendsHud looks this badge up by name under the button to hide it, so it has to keep
        // the shared name and stay a direct child.
        var badge = DefaultControls.CreatePanel(parts.MagicButton.RectTransform, MagnetUsesBadge, Vector2.Zero, GameUi.Ink).RectTransform;
        GameUi.Place(badge, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(4f, 4f), new Vector2(34f, 26f));
        var magnetCount = GameUi.Label(badge, "", 15, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(magnetCount.RectTransform, 0f, 0f, 0f, 0f);

        // Fills in the focus button, the exit button and the focus view, so it must run before
        // SetParts.
        FocusViewBuilder.Build(root, parts);

        // An alpha of 0.01 makes this overlay practically invisible, in contrast to the waiting
        // overlay's visible shade.
        parts.AllUIBlock = Overlay(root, "All UI Block", new Color(0f, 0f, 0f, 0.01f));
        parts.WaitingUI = Overlay(root, "Waiting UI", GameUi.Shade);
        GameUi.Label(parts.WaitingUI.Transform, "Please wait…", 26, Color.White, TextAnchor.MiddleCenter, true);
        parts.AdsBreakUI = AdBreakOverlay(root);

        var toastColumn = DefaultControls.NewRect("Toasts", root, new Vector2(460f, 0f));
        // Above the joystick and the action buttons, which a toast would hide while it shows.
        GameUi.Place(toastColumn, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 410f), new Vector2(460f, 0f));
        var toasts = toastColumn.SceneObject.AddComponent<ToastManager>();
        // Passed as a method, not an object: the manager calls it with a parent to get a fresh
        // toast.
        toasts.ToastPrefab = MakeToast;

        parts.SettingView = SettingViewBuilder.Build(root);
        parts.NotiUI = Notice(root);

        var ui = root.SceneObject.AddComponent<UIManager>();
        ui.SetParts(parts);
        // Updates the badge on later changes only, which is why the text is also set once right
        // below. Both follow one rule: 3 uses show "3", while 0 or less shows "AD".
        ui.OnMagicUsesChanged += uses => magnetCount.Text = uses > 0 ? uses.ToString(System.Globalization.CultureInfo.InvariantCulture) : "AD";
        magnetCount.Text = GameData.NumMagicCollectCoin > 0
            ? GameData.NumMagicCollectCoin.ToString(System.Globalization.CultureInfo.InvariantCulture) : "AD";
        return ui;
    }

    /// <summary>The gold counter at the screen's top left, as the park and a friend's park show it.</summary>
    internal static WalletView Wallet(RectTransform root)
    {
        // The tint shows only when the toast sprite is missing; with the sprite, Sliced turns the
        // colour white.
        var pill = GameUi.Sliced(root, "Wallet", "Art/UI/Toast", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.82f)).RectTransform;
        GameUi.Place(pill, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(250f, 64f));
        var coin = GameUi.Icon(pill, "Art/Icons/Gold", new Vector2(48f, 48f));
        // Without the gold sprite, a tinted disc with a "G" stands in for the coin.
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
        // The left margin of 64 keeps the digits off either coin: the icon ends at 8 + 48 = 56 and
        // the disc at 10 + 44 = 54.
        DefaultControls.Stretch(label.RectTransform, 64f, 4f, 12f, 4f);
        var fx = DefaultControls.NewRect("Income FX", pill, Vector2.Zero);
        // Anchored to the pill's bottom edge but hung from its own top, so income pops start 4
        // below the wallet.
        GameUi.Place(fx, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(20f, -4f), new Vector2(10f, 10f));
        var view = pill.SceneObject.AddComponent<WalletView>();
        view.SetParts(label, fx, MakeIncomeFx);
        return view;
    }

    /// <summary>
    /// Makes a new pop under the given parent on each call. Its canvas group lets touches through,
    /// and the same group goes to the effect along with the label.
    /// </summary>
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

    private static Button BarButton(RectTransform bar, string name, string caption, string icon, GameUi.Face face)
    {
        var button = GameUi.RoundButton(bar, name, icon, face, new Vector2(86f, 89f), caption);
        // The bar's layout group reads its sizes from here, so these numbers should match the size
        // given to RoundButton.
        var layout = button.SceneObject.AddComponent<LayoutElement>();
        layout.PreferredWidth = 86f;
        layout.PreferredHeight = 89f;
        return CaptionPill(button);
    }

    /// <summary>Puts a round button's caption on a dark pill under it, so it reads over the map.</summary>
    internal static Button CaptionPill(Button button)
    {
        // The button must have a Text somewhere below it, active or not; without one the next line
        // throws.
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = Color.White;
        label.FontSize = 16;
        var shade = DefaultControls.CreatePanel(button.RectTransform, "Caption", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.8f))
            .RectTransform;
        // Hung from its top edge at 2 above the button's bottom, the pill reaches 20 below it.
        // Anything placed under a captioned button has to allow for that.
        GameUi.Place(shade, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 2f), new Vector2(78f, 22f));
        // Keeps the pill from catching touches itself.
        shade.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        // The label moves into the pill first and is stretched afterwards, so its zero margins are
        // measured against the pill and not the button.
        label.Transform.SetParent(shade, false);
        label.Alignment = TextAnchor.MiddleCenter;
        DefaultControls.Stretch(label.RectTransform, 0f, 0f, 0f, 0f);
        return button;
    }

    /// <summary>
    /// Covers the whole root and starts inactive; whoever holds the returned object switches it on.
    /// </summary>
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
        // AdsBreakUI gets the large centre label to change; the "Ad break" caption, 60 above the
        // centre, is not passed on and stays fixed.
        overlay.AddComponent<AdsBreakUI>().SetLabel(label);
        return overlay;
    }

    private static NotiUI Notice(RectTransform root)
    {
        var panel = GameUi.Sliced(root, "Noti UI", "Art/UI/Toast", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.9f)).RectTransform;
        GameUi.Place(panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(470f, 70f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var label = GameUi.Label(panel, "", 21, Color.White, TextAnchor.MiddleCenter, true);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A notice that names a folder can be long: it shrinks to fit rather than losing its last line.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = 21;
        DefaultControls.Stretch(label.RectTransform, 14f, 6f, 14f, 6f);
        // Inactive only while NotiUI is attached and given its parts. Unlike the overlays it is
        // switched back on, so the notice object is live once the HUD is built.
        panel.SceneObject.SetActive(false);
        var noti = panel.SceneObject.AddComponent<NotiUI>();
        noti.SetParts(label, group, panel);
        panel.SceneObject.SetActive(true);
        return noti;
    }

    /// <summary>
    /// At 440 wide a toast fits the 460 column. Its text wraps inside 412 by 48 and, unlike the
    /// notice, does not shrink, so long messages need care.
    /// </summary>
    private static ToastMessage MakeToast(Transform parent)
    {
        var panel = GameUi.Sliced(parent, "Toast", "Art/UI/Toast", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.9f)).RectTransform;
        GameUi.Place(panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(440f, 56f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var label = GameUi.Label(panel, "", 19, Color.White, TextAnchor.MiddleCenter, true);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        DefaultControls.Stretch(label.RectTransform, 14f, 4f, 14f, 4f);
        var toast = panel.SceneObject.AddComponent<ToastMessage>();
        toast.SetParts(label, group);
        return toast;
    }
}
