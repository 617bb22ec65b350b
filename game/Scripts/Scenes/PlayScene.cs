using EchoEngine;

/// <summary>
/// The play scene (build index 1): camera, framework root, HUD and sound, then the world pieces of each part of
/// the game (each built by its part's own builder), and the game manager last so that it finds every piece
/// registered.
/// </summary>
public static class PlayScene
{
    public const string Name = "PlayScene";

    /// <summary>The play scene; <paramref name="voiceFiles"/> keeps the voices (the WAV files in the data folder).</summary>
    public static SceneDefinition Definition(IVoiceFiles? voiceFiles = null) =>
        new(Name, _ => Build(voiceFiles ?? WavVoiceFiles.Instance));

    private static void Build(IVoiceFiles voiceFiles)
    {
        var stage = GameStage.Build(8f, new Color(0.55f, 0.78f, 0.45f));
        var world = new SceneObject("World").Transform;
        stage.Systems.AddComponent<TimePlayGame>();

        var context = new PlaySceneContext(stage, world, voiceFiles);
        ParkScenePiece.Build(context);
        EggsScenePiece.Build(context);
        PlayerScenePiece.Build(context);
        FriendsScenePiece.Build(context);

        var managerObject = new SceneObject("Game Manager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        manager.SetSceneReferences(stage.UI, stage.Texts, context.Lands.ToArray(), context.LandBorders);
        managerObject.SetActive(true);
    }
}
