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
    public const string FullName = "Park Full";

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
        // Three animals set down on the jungle camp's spots: they wait for the player's harmony.
        Moves = [(10001, JungleSpot(0)), (10002, JungleSpot(1)), (10003, JungleSpot(4))],
        WindIsland = false,
        DeepCave = false,
        Look = new(-11.2f, -12f),
        Zoom = 7f,
        OpenAreaShop = false,
    }));

    /// <summary>Every animal owned, the camera out over the whole map: the window's load test.</summary>
    public static SceneDefinition Full() => new(FullName, _ => Build(new ParkBenchSetup
    {
        Gold = 5000,
        Animals = Enumerable.Range(10001, 30).ToArray(),
        WindIsland = true,
        DeepCave = true,
        Look = new(0f, 4f),
        Zoom = 26f,
    }));

    public static SceneDefinition House() => new(HouseName, _ => Build(new ParkBenchSetup
    {
        Gold = 20000,
        Animals = [10001, 10002, 10004],
        Look = new(0f, 3f),
        Zoom = 6f,
        OpenHouse = true,
    }));

    private static Vector2 JungleSpot(int index) =>
        ParkLayout.CampSpot(ParkLayout.Camps.First(c => c.Type == CampType.Jungle).Centre, index);

    private static void Build(ParkBenchSetup setup)
    {
        var stage = GameStage.Build(setup.Zoom, new Color(0.25f, 0.55f, 0.78f), setup.Look, listener: true);
        var (camera, hud) = (stage.Camera, stage.Hud);
        var world = new SceneObject("World").Transform;
        stage.Systems.AddComponent<TimePlayGame>();
        stage.StartWithoutGameManager();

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
