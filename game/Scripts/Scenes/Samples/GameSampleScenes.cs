using EchoEngine;

/// <summary>Scenes of the game's HUD pieces on their own, for a developer to open with <c>--scene NAME</c>.</summary>
public static class GameSampleScenes
{
    public static IEnumerable<SceneDefinition> All()
    {
        yield return Sample("Hud", HudSampleDriver.Show.Wallet);
        yield return Sample("Settings", HudSampleDriver.Show.Settings);
        yield return Sample("Notices", HudSampleDriver.Show.Notices);
        yield return Sample("Focus View", HudSampleDriver.Show.Focus);
    }

    private static SceneDefinition Sample(string name, HudSampleDriver.Show what) => new(name, scene =>
    {
        // A returning player: the first-start character choice and the keeper's tutorial talk would sit over the
        // very piece the sample shows.
        Preferences.SetInt(GAMEKEY.IS_CHOOSE_CHARACTER, 1);
        Preferences.SetInt(TutorialGameManager.TutorialKey, 7); // past the last step
        PlayScene.Definition().Build(scene);
        new SceneObject("Sample Driver").AddComponent<HudSampleDriver>().What = what;
    });
}
