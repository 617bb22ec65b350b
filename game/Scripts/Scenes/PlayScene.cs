using EchoEngine;

/// <summary>
/// The play scene (build index 1): camera, framework root, HUD and sound, then the world pieces of each part of
/// the game (each built by its part's own builder), and the game manager last so that it finds every piece
/// registered.
/// </summary>
public static class PlayScene
{
    public const string Name = "PlayScene";

    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.45f);
        new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        FrameworkRoot.EnsureStarted();
        GameDataBase.CreateShipped();

        var world = new SceneObject("World").Transform;
        var ui = HudBuilder.Build(out var hud);
        var systems = new SceneObject("Game Systems");
        var sound = systems.AddComponent<SoundManager>();
        sound.Configure(AudioMixer.CreateDefault("Game"));
        var texts = systems.AddComponent<LocalTextController>();
        texts.Data = Resources.Load<LocaleData>(LocaleData.ResourcePath);
        systems.AddComponent<TimePlayGame>();

        var context = new PlaySceneContext(camera, world, hud, ui);
        ParkScenePiece.Build(context);
        EggsScenePiece.Build(context);
        PlayerScenePiece.Build(context);
        FriendsScenePiece.Build(context);

        var managerObject = new SceneObject("Game Manager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        manager.SetSceneReferences(ui, texts, context.Lands.ToArray(), context.LandBorders);
        managerObject.SetActive(true);
    }
}
