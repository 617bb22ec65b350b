/*
 * Boots the real scenes without a window, steps a minute of game time, then quits and checks both
 * the save and the log.
 */
using EchoEngine;
using EchoZoo.Desktop;

namespace Desktop.Tests;

/// <summary>The game itself, run headless as the program runs it.</summary>
public sealed class GameRunTests
{
    [Fact]
    public void A_minute_of_the_game_goes_from_the_splash_into_the_play_scene_and_saves_without_errors()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create() });
        GameSetup.Configure();
        // Capturing starts before `Boot`, so errors logged during start-up also fail the test.
        using var capture = Log.Capture();
        Assert.NotNull(host.Boot());
        Assert.Equal("Splash", SceneManager.ActiveScene.Name);

        host.StepSeconds(60f);
        Assert.Equal("PlayScene", SceneManager.ActiveScene.Name);
        Assert.True(SplashCtrl.HandedOver);
        Assert.True(GameManager.Instance!.IsLoadCompleted);
        // Losing focus and quitting come before the load, so the save is read as the ended game
        // left it.
        host.SetFocus(false);
        host.Quit();

        var save = SaveLoadSystem.Load(out _);
        Assert.NotNull(save);
        Assert.Equal(1000, save!.CurrentGold);
        var problems = capture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Empty(problems);
    }
}
