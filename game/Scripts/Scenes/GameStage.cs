using EchoEngine;

/// <summary>
/// What every scene of the game stands on, the play scene and its bench scenes alike: the main camera, the event
/// system, the framework root, the shipped game database, the HUD, and the systems object with the sound manager
/// and the localised texts.
/// </summary>
public sealed class GameStage
{
    private GameStage(Camera camera, RectTransform hud, UIManager ui, SceneObject systems, LocalTextController texts)
    {
        Camera = camera;
        Hud = hud;
        UI = ui;
        Systems = systems;
        Texts = texts;
    }

    public Camera Camera { get; }

    /// <summary>The HUD canvas root; views go under it.</summary>
    public RectTransform Hud { get; }

    public UIManager UI { get; }

    /// <summary>The "Game Systems" object that holds the scene's managers.</summary>
    public SceneObject Systems { get; }

    public LocalTextController Texts { get; }

    /// <summary>
    /// Builds the stage with the camera at <paramref name="look"/> showing <paramref name="zoom"/> world units above
    /// and below it; <paramref name="mixer"/> names the sound mixer; <paramref name="listener"/> puts the audio
    /// listener on the camera (a scene without the keeper, who carries one otherwise).
    /// </summary>
    public static GameStage Build(float zoom, Color background, Vector2 look = default, string mixer = "Game",
        bool listener = false)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(look.x, look.y, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = zoom;
        camera.BackgroundColor = background;
        if (listener) cameraObject.AddComponent<AudioListener>();
        _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        FrameworkRoot.EnsureStarted();
        GameDataBase.CreateShipped();
        var ui = HudBuilder.Build(out var hud);
        var systems = new SceneObject("Game Systems");
        systems.AddComponent<SoundManager>().Configure(AudioMixer.CreateDefault(mixer));
        var texts = systems.AddComponent<LocalTextController>();
        texts.Data = Resources.Load<LocaleData>(LocaleData.ResourcePath);
        return new GameStage(camera, hud, ui, systems, texts);
    }

    /// <summary>
    /// For a bench scene without the game manager: reads the texts and starts the HUD, as the game manager does when
    /// the play scene starts.
    /// </summary>
    public GameStage StartWithoutGameManager()
    {
        Texts.BuildDictionary();
        UI.Init();
        return this;
    }
}
