using EchoEngine;

/// <summary>
/// The play scene (build index 1): camera, framework root, HUD and sound, then the world pieces of each part of
/// the game, and the game manager last so that it finds every piece registered. Each part builds its piece in its
/// own file by implementing one of the partial builders below.
/// </summary>
public static partial class PlayScene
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
        BuildPark(context);
        BuildEggs(context);
        BuildPlayer(context);
        BuildFriends(context);

        var managerObject = new SceneObject("Game Manager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        manager.SetSceneReferences(ui, texts, context.Lands.ToArray(), context.LandBorders);
        managerObject.SetActive(true);
    }

    // One builder per part of the game, each implemented in that part's own file.
    static partial void BuildPark(PlaySceneContext context);
    static partial void BuildEggs(PlaySceneContext context);
    static partial void BuildPlayer(PlaySceneContext context);
    static partial void BuildFriends(PlaySceneContext context);
}
