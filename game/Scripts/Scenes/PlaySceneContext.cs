using EchoEngine;

/// <summary>
/// What the play scene's world-piece builders share: the scene's stage (camera, HUD), the world root, where voices
/// are kept, and the land markers.
/// </summary>
public sealed class PlaySceneContext
{
    private readonly GameStage _stage;

    public PlaySceneContext(GameStage stage, Transform world, IVoiceFiles voiceFiles)
    {
        _stage = stage;
        World = world;
        VoiceFiles = voiceFiles;
    }

    public Camera Camera => _stage.Camera;

    /// <summary>Parent of the map's objects.</summary>
    public Transform World { get; }

    /// <summary>The HUD canvas root; views go under it.</summary>
    public RectTransform Hud => _stage.Hud;

    public UIManager UI => _stage.UI;

    /// <summary>Where the animals' voices are kept between sessions.</summary>
    public IVoiceFiles VoiceFiles { get; }

    /// <summary>The land markers on the map, for the game manager's counters.</summary>
    public List<AnimalLand> Lands { get; } = new();

    /// <summary>One border per land, in land order, for the game manager.</summary>
    public PolygonCollider2D?[] LandBorders { get; } = new PolygonCollider2D?[Enum.GetValues<AnimalLandType>().Length];

    /// <summary>Registers a world piece with the game manager that the builder creates last.</summary>
    public void AddModule(IPlaySceneModule module) => GameManager.RegisterModule(module);
}
