using EchoEngine;

/// <summary>
/// Comes back from a friend's world: loads the play scene again and, once its game manager has loaded the save,
/// hands over as the splash does (sound, movement, music, auto-save, ad break), so the returned park is live.
/// </summary>
public sealed class PlaySceneReturn : Behaviour
{
    public const string PlaySceneName = "PlayScene";

    private int _frames;

    public static void Go()
    {
        var helper = new SceneObject("Play Scene Return");
        helper.SurviveSceneLoads();
        helper.AddComponent<PlaySceneReturn>();
        SceneManager.LoadScene(PlaySceneName);
    }

    protected override void OnUpdate()
    {
        // Give up after a minute rather than wait for ever on a scene that never loads.
        if (++_frames > 3600)
        {
            Destroy(SceneObject);
            return;
        }
        if (GameManager.Instance is not { IsLoadCompleted: true } game) return;
        game.LoadTransition();
        UIManager.Instance?.StartAdBreak();
        Destroy(SceneObject);
    }
}
