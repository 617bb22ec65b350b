using EchoEngine;

/// <summary>What the play scene's world-piece builders share: the camera, the world and HUD roots, the land markers.</summary>
public sealed class PlaySceneContext
{
    public PlaySceneContext(Camera camera, Transform world, RectTransform hud, UIManager ui, IVoiceFiles voiceFiles)
    {
        Camera = camera;
        World = world;
        Hud = hud;
        UI = ui;
        VoiceFiles = voiceFiles;
    }

    /// <summary>The main camera.</summary>
    public Camera Camera { get; }

    /// <summary>Parent of the map's objects.</summary>
    public Transform World { get; }

    /// <summary>The HUD canvas root; views go under it.</summary>
    public RectTransform Hud { get; }

    /// <summary>The HUD manager.</summary>
    public UIManager UI { get; }

    /// <summary>Where the animals' voices are kept between sessions.</summary>
    public IVoiceFiles VoiceFiles { get; }

    /// <summary>The land markers on the map, for the game manager's counters.</summary>
    public List<AnimalLand> Lands { get; } = new();

    /// <summary>One border per land, in land order, for the game manager.</summary>
    public PolygonCollider2D?[] LandBorders { get; } = new PolygonCollider2D?[Enum.GetValues<AnimalLandType>().Length];

    /// <summary>Registers a world piece with the game manager that the builder creates last.</summary>
    public void AddModule(IPlaySceneModule module) => GameManager.RegisterModule(module);
}
