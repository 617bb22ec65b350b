using EchoEngine;

/// <summary>
/// The splash scene (build index 0): the loading screen with its percentage, and the managers that live for the
/// whole run (advert pacing, tracking, the play-time tracker, the game database and the framework root).
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static SceneDefinition Definition() => new(Name, _ => Build());

    /// <summary>Starts the SDK; tests that script the SDK replace it.</summary>
    internal static Action StartSdk = SdkSetup.Start;

    /// <summary>The splash's background colour; a window shows it before the splash is built.</summary>
    public static readonly Color Backdrop = new(0.99f, 0.86f, 0.55f);

    private static void Build()
    {
        var cameraObject = new SceneObject("Splash Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Backdrop;

        FrameworkRoot.EnsureStarted();
        StartSdk();
        new SceneObject("Global Manager").AddComponent<GlobalManager>();
        new SceneObject("Tracking Manager").AddComponent<TrackingManager>();
        new SceneObject("Play Session Tracker").AddComponent<PlaySessionTracker>();
        GameDataBase.CreateShipped();

        BuildLoadingScreen();
    }

    private static void BuildLoadingScreen()
    {
        var canvasObject = new SceneObject("Splash", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        canvasObject.SetActive(false);
        // Over the play scene loading beneath it, under the SDK's popups (age question, consent) that the player
        // must be able to answer while the splash is up.
        canvasObject.GetComponent<Canvas>()!.SortingOrder = SdkPopupTemplates.PopupSortingOrder - 100;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = HudBuilder.ReferenceResolution;
        var group = canvasObject.AddComponent<CanvasGroup>();
        var root = (RectTransform)canvasObject.Transform;

        var back = DefaultControls.NewRect("Background", root, Vector2.Zero);
        DefaultControls.Stretch(back, 0f, 0f, 0f, 0f);
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.Color = Backdrop;
        var meadow = DefaultControls.NewRect("Meadow", root, Vector2.Zero);
        meadow.AnchorMin = Vector2.Zero;
        meadow.AnchorMax = new Vector2(1f, 0.38f);
        meadow.OffsetMin = meadow.OffsetMax = Vector2.Zero;
        meadow.SceneObject.AddComponent<Image>().Color = new Color(0.45f, 0.74f, 0.36f);
        if (GameUi.Sprite("Art/UI/SplashBackground") is { } backdrop)
        {
            backImage.Sprite = backdrop;
            backImage.Color = Color.White;
            meadow.SceneObject.SetActive(false);
        }

        bool painted = backImage.Sprite is not null;
        if (!painted)
        {
            // Without the painted backdrop, a few of the park's animals greet the player.
            string[] faces = { "Bunny", "Panda", "Lion", "Penguin" };
            for (int i = 0; i < faces.Length; i++)
                if (GameUi.Icon(root, "Art/Animals/Icon/" + faces[i], new Vector2(110f, 110f)) is { } face)
                    GameUi.Place(face.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
                        new Vector2(-180f + 120f * i, 150f + (i % 2 == 0 ? 0f : 24f)), new Vector2(110f, 110f));
        }
        // Over the painted backdrop the bar sits on the hills, above the animals at its foot.
        float barY = painted ? 290f : 150f;
        if (GameUi.Icon(root, "Art/UI/Logo", new Vector2(460f, 150f)) is { } logo)
            GameUi.Place(logo.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f),
                new Vector2(460f, 150f));
        else
        {
            var title = GameUi.Label(root, "Echo Zoo", 72, GameUi.Bark, TextAnchor.MiddleCenter, true);
            GameUi.Place(title.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 0f),
                new Vector2(480f, 100f));
        }
        var subtitle = GameUi.Label(root, "a tiny pet park that talks back", 24, GameUi.Ink);
        GameUi.Place(subtitle.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -64f),
            new Vector2(480f, 40f));

        var track = DefaultControls.CreatePanel(root, "Progress Track", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.5f)).RectTransform;
        GameUi.Place(track, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, barY), new Vector2(400f, 30f));
        var fill = DefaultControls.NewRect("Fill", track, Vector2.Zero);
        DefaultControls.Stretch(fill, 4f, 4f, 4f, 4f);
        var bar = fill.SceneObject.AddComponent<Image>();
        bar.Sprite = UiShapes.RoundedRect;
        bar.Color = GameUi.Sun;
        bar.ImageType = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var percent = GameUi.Label(root, "0%", 30, painted ? GameUi.Bark : Color.White, TextAnchor.MiddleCenter, true);
        GameUi.Place(percent.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, barY + 40f),
            new Vector2(200f, 44f));
        var loading = GameUi.Label(root, "Loading the park…", 20, Color.White);
        GameUi.Place(loading.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, barY - 46f),
            new Vector2(400f, 32f));

        var splash = canvasObject.AddComponent<SplashCtrl>();
        splash.SetParts(scaler, group, percent, bar);
        canvasObject.SetActive(true);
    }
}
