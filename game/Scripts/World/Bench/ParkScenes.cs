using EchoEngine;

/// <summary>
/// The park's visual bench scenes: a park of ten animals earning coins, the areas and camps, the house. Each starts
/// its own park without a save, so trying things out never touches a saved game.
/// </summary>
public static class ParkScenes
{
    public const string ParkName = "Park";
    public const string AreasName = "Park Areas";
    public const string HouseName = "Park House";

    public static SceneDefinition Park() => new(ParkName, _ => Build(new ParkBenchSetup
    {
        Gold = 2500,
        Animals = [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010],
        // Three far from home: they earn a tenth and look sad.
        Moves = [(10005, new(-5.6f, 3.4f)), (10009, new(5.4f, 3f)), (10010, new(4.2f, -7f))],
        Look = new(0f, -0.5f),
        Zoom = 9.5f,
    }));

    public static SceneDefinition Areas() => new(AreasName, _ => Build(new ParkBenchSetup
    {
        Gold = 120000,
        Animals = [10001, 10002, 10003, 10007, 10008, 10014],
        Camps = [CampType.Jungle, CampType.Forest],
        Moves = [(10001, new(-14.05f, -11.4f)), (10002, new(-15.1f, -13.3f)), (10003, new(-11f, -13.3f))],
        WindIsland = false,
        DeepCave = true,
        Look = new(-3f, -14f),
        Zoom = 9f,
        OpenAreaShop = false,
    }));

    public static SceneDefinition House() => new(HouseName, _ => Build(new ParkBenchSetup
    {
        Gold = 20000,
        Animals = [10001, 10002, 10004],
        Look = new(0f, 3f),
        Zoom = 6f,
        OpenHouse = true,
    }));

    private static void Build(ParkBenchSetup setup)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(setup.Look.x, setup.Look.y, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = setup.Zoom;
        camera.BackgroundColor = new Color(0.25f, 0.55f, 0.78f);
        cameraObject.AddComponent<AudioListener>();
        new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        if (!GameDataBase.Instance.IsAlive()) new SceneObject("Game Database").AddComponent<GameDataBase>();

        var world = new SceneObject("World").Transform;
        var ui = HudBuilder.Build(out var hud);
        var systems = new SceneObject("Game Systems");
        systems.AddComponent<SoundManager>().Configure(AudioMixer.CreateDefault("Game"));
        var texts = systems.AddComponent<LocalTextController>();
        texts.Data = Resources.Load<LocaleData>(LocaleData.ResourcePath);
        texts.BuildDictionary();
        systems.AddComponent<TimePlayGame>();
        ui.Init();

        var park = ParkWorldBuilder.Build(world, ParkCatalogue.Load());
        ParkHud.Build(hud);

        var listener = new SceneObject("Listener") { Tag = PlayerLocator.PlayerTag };
        listener.AddComponent<ParkBenchListener>().view = camera;

        var benchObject = new SceneObject("Park Bench");
        benchObject.SetActive(false);
        var bench = benchObject.AddComponent<ParkBench>();
        bench.world = park;
        bench.setup = setup;
        benchObject.SetActive(true);
    }
}
