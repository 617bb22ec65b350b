using EchoEngine;

/// <summary>
/// The friend's-world scene (build index 2): the park's map layout, the visited friend's animals on their saved
/// positions with the gold they earned, the player's own character walking in its costume and picking up the coins,
/// the camera following it, the controls, the back button and the loading overlay.
/// </summary>
public static class FriendWorldScene
{
    public const string Name = "FriendWorld";

    /// <summary>The tent's sign in a friend's park: it is not the player's house.</summary>
    public const string HouseLabel = "Friend's House";

    public static SceneDefinition Definition() => new(Name, _ => BuildWorld());

    /// <param name="proWorld">Shows this pro friend when no visit chose one (developer scenes).</param>
    public static FakeFriendManager BuildWorld(int? proWorld = null)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.45f);
        _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        FrameworkRoot.EnsureStarted();
        if (DataManager.Instance.AnimalCatalogue is null) DataManager.Instance.Init();
        var catalogue = ParkCatalogue.Load();
        var world = new SceneObject("World").Transform;
        var park = ParkWorldBuilder.Build(world, catalogue);
        if (park.HouseView.Transform.Find(ParkWorldBuilder.HouseLabelName)?.SceneObject.GetComponent<WorldText>() is { } houseLabel)
            houseLabel.Text = HouseLabel;

        // The player's own character walks here; it waits behind the loading overlay until the friend's park is in.
        EmojiPool.Ensure();
        var player = PlayerBuilder.Build(world, PlayerPiece.Start, PlayerModule.CostumeLibrary(CostumeID.Girl));
        player.MoveLock();
        var cameraController = cameraObject.AddComponent<CameraController>();
        cameraController._camera = camera;
        cameraController._cameraOffset = PlayerPiece.CameraOffset;
        cameraObject.Transform.Position = player.Transform.Position + cameraController._cameraOffset;

        var canvasObject = new SceneObject("Friend HUD", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        canvasObject.GetComponent<Canvas>()!.SortingOrder = 10;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = HudBuilder.ReferenceResolution;
        scaler.MatchWidthOrHeight = 1f;
        var hud = (RectTransform)canvasObject.Transform;
        var back = GameUi.Button(hud, "Back Button", "Back", new Vector2(150f, 64f), GameUi.Bark, 24);
        GameUi.Place(back.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(150f, 64f));
        // White words over a sunny park need a dark pill under them, like the wallet's.
        var titleBack = GameUi.Sliced(hud, "Title", "Art/UI/Toast", Vector2.Zero, new Color(0.2f, 0.16f, 0.12f, 0.82f)).RectTransform;
        GameUi.Place(titleBack, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(70f, -20f), new Vector2(290f, 60f));
        var title = GameUi.Label(titleBack, "A friend's park", 26, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(title.RectTransform, 12f, 4f, 12f, 4f);
        // The coins picked up here are the player's own: the counter shows them coming in.
        var wallet = HudBuilder.Wallet(hud);
        ((RectTransform)wallet.Transform).AnchoredPosition = new Vector2(16f, -92f);
        ControlsBuilder.Build(hud);
        var loading = DefaultControls.CreatePanel(hud, "Loading", Vector2.Zero, new Color(0.12f, 0.1f, 0.08f, 0.85f)).RectTransform;
        DefaultControls.Stretch(loading, 0f, 0f, 0f, 0f);
        var loadingText = GameUi.Label(loading, "Visiting your friend...", 30, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(loadingText.RectTransform, 0f, 0f, 0f, 0f);
        loading.SceneObject.AddComponent<Animator>();

        var managers = new SceneObject("Friend Managers");
        managers.SetActive(false);
        var ui = managers.AddComponent<FakeFriendUI>();
        ui._backButton = back;
        var loadingUi = loading.SceneObject.AddComponent<LoadingFakeUI>();
        var uiManager = managers.AddComponent<FakeFriendUIManager>();
        (uiManager._fakeFriendUI, uiManager._loadingFakeUI) = (ui, loadingUi);
        var manager = managers.AddComponent<FakeFriendManager>();
        manager._player = player;
        manager._cameraController = cameraController;
        manager.OnLoaded += player.MoveUnlock;
        manager._animalDataSO = DataManager.Instance.AnimalCatalogue;
        manager._fakeFriendDatabase = GameDataBase.Instance?.FakeFriendDatabase
                                      ?? Resources.Load<FakeFriendDatabaseSO>(FakeFriendDatabaseSO.ResourcePath);
        if (proWorld is { } index && manager._fakeFriendDatabase is { } friends && index >= 0 && index < friends.proFakeFriend.Count)
            manager._selectedFakeFriendData = friends.proFakeFriend[index];
        managers.SetActive(true);
        return manager;
    }
}
