/*
 * Wires the popup's two buttons and registers a template that builds its whole layout in code.
 * InternetChecker instantiates the popup and decides when it shows; this component only passes the
 * close press back to it.
 */
using EchoEngine;

/// <summary>The no-internet popup: a message, a button to the Wi-Fi settings and a close button.</summary>
public sealed class InternetCheckerObject : Behaviour
{
    /// <summary>Resource path of the SDK's own popup template.</summary>
    public const string TemplatePath = "SDK/NoInternetPopup";

    [SerializeField] private Button? _openSettings;
    [SerializeField] private Button? _closeButton;

    public Button? OpenSettingsButton { get => _openSettings; set => _openSettings = value; }
    public Button? CloseButton { get => _closeButton; set => _closeButton = value; }

    /// <summary>
    /// Either button may be absent; its listener is then skipped.
    /// </summary>
    protected override void OnCreate()
    {
        OpenSettingsButton?.OnClick.AddListener(OpenSettings);
        // Closing goes through the checker rather than hiding the object here, because the checker
        // also restores the time scale and the banners.
        CloseButton?.OnClick.AddListener(InternetChecker.ClosePopup);
    }

    /// <summary>Opens the system's network settings; on the desktop there is no such screen, so it says so.</summary>
    public void OpenSettings() => SdkLogger.Log("InternetCheck: open the system's Wi-Fi settings to reconnect");

    public static void RegisterTemplate() => Templates.Register(TemplatePath, root =>
    {
        root.AddComponent<RectTransform>();
        // Higher than the 30500 of SplashLoadingLite, so the popup is drawn over the loading
        // overlay.
        root.AddComponent<Canvas>().SortingOrder = 31000;
        root.AddComponent<GraphicRaycaster>();
        var dim = DefaultControls.NewRect("Dim", root.Transform, Vector2.Zero);
        DefaultControls.Stretch(dim, 0f, 0f, 0f, 0f);
        // Black at 70 percent opacity keeps the game faintly visible behind the card.
        dim.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.7f);
        var card = DefaultControls.CreatePanel(dim, "Card", new Vector2(440f, 300f), DefaultControls.Surface);
        var title = DefaultControls.CreateText(card.RectTransform, "No internet connection", 28, TextAnchor.MiddleCenter);
        title.RectTransform.SizeDelta = new Vector2(400f, 50f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        var body = DefaultControls.CreateText(card.RectTransform, "Check your connection and try again.", 18, TextAnchor.MiddleCenter);
        body.RectTransform.SizeDelta = new Vector2(400f, 60f);
        body.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        var settings = DefaultControls.CreateButton(card.RectTransform, "Wi-Fi settings", new Vector2(180f, 56f));
        // The buttons are 180 wide with centres at -100 and 100, which leaves a gap of 20 between
        // them and keeps both within the card's width of 440.
        settings.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-100f, -80f);
        var close = DefaultControls.CreateButton(card.RectTransform, "Close", new Vector2(180f, 56f));
        close.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100f, -80f);
        var popup = root.AddComponent<InternetCheckerObject>();
        popup.OpenSettingsButton = settings;
        popup.CloseButton = close;
    });
}
