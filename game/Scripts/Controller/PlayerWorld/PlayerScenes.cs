using EchoEngine;

/// <summary>
/// Bench scenes of the player and its screens, for a developer's eye and the headless run of every scene: the
/// player in a park of ten animals carrying one, the character choice and a tutorial
/// step with the dim, the arrow and the keeper's dialogue. None of them has a game manager, so none writes a save.
/// </summary>
public static class PlayerScenes
{
    public const string ParkName = "Player Park";
    public const string ChoiceName = "Character Choice";
    public const string TutorialName = "Tutorial Step";

    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition(ParkName, _ => Park(tutorial: false));
        yield return new SceneDefinition(ChoiceName, _ => Choice());
        yield return new SceneDefinition(TutorialName, _ => Park(tutorial: true));
    }

    private static (Camera Camera, RectTransform Hud, UIManager Ui, LocalTextController Texts) Common(float zoom)
    {
        DataManager.Instance.Init();
        var stage = GameStage.Build(zoom, new Color(0.25f, 0.55f, 0.78f), listener: true).StartWithoutGameManager();
        return (stage.Camera, stage.Hud, stage.UI, stage.Texts);
    }

    private static void Park(bool tutorial)
    {
        var (camera, hud, _, texts) = Common(7.5f);
        var world = new SceneObject("World").Transform;
        var park = ParkWorldBuilder.Build(world, ParkCatalogue.Load());
        ParkHud.Build(hud);
        var views = EggViewsBuilder.Build(hud, ParkCatalogue.Load());
        EggMapBuilder.BuildDealer(world, views.Shop);

        var benchObject = new SceneObject("Park Bench");
        benchObject.SetActive(false);
        var bench = benchObject.AddComponent<ParkBench>();
        bench.world = park;
        bench.setup = new ParkBenchSetup
        {
            Gold = 5000,
            Animals = [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010],
        };
        benchObject.SetActive(true);

        var piece = PlayerPiece.Build(world, hud, camera);
        piece.Tutorials.View.LocalText = texts.GetLocalText;
        var driver = new SceneObject("Player Bench").AddComponent<PlayerBenchDriver>();
        driver.Setup(piece, new PlayerModule(piece), tutorial);
    }

    private static void Choice()
    {
        var (_, _, ui, _) = Common(7f);
        ChooseCharacterTemplate.Register();
        if (Resources.Load<SceneObject>(ChooseCharacterTemplate.Path) is { } template) EngineObject.Instantiate(template, ui.Transform);
    }
}

/// <summary>Starts the player's piece the way the game manager would, and sets up the bench's moment.</summary>
public sealed class PlayerBenchDriver : Behaviour
{
    private PlayerPiece? _piece;
    private PlayerModule? _module;
    private bool _tutorial;
    private int _frames;

    public void Setup(PlayerPiece piece, PlayerModule module, bool tutorial)
    {
        _piece = piece;
        _module = module;
        _tutorial = tutorial;
    }

    protected override void OnStart()
    {
        if (_module is null || _piece is null) return;
        _module.Init();
        _module.SubscribeEvents();
        _module.ApplyNewGame(new GameSaveData());
        _module.OnLoadTransition();
        // The bench shows the moment without waiting for the splash or a save.
        _piece.Director.Ready = _tutorial;
    }

    protected override void OnUpdate()
    {
        if (_piece is null || ++_frames != 3 || _tutorial) return;
        // Carry the first animal and react with an emoji, so the carry pose and the emoji show at once.
        if (AnimalPrefabController.Instance?.GetAnimalPos(10001) is { } spot) spot.OnPicked(_piece.Player);
        _piece.Player.PlayEmoji();
    }

    protected override void OnDestroyed() => _module?.UnsubscribeEvents();
}
