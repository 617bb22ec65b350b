using EchoEngine;
using EchoZoo.Desktop;
using EchoZoo.Desktop.Samples;

namespace Desktop.Tests;

/// <summary>Every scene a developer can open runs headless, as the window would run it, without errors.</summary>
public sealed class SampleSceneTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in SampleScenes.Names) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Scene_runs_two_seconds_without_errors(string name)
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create(name) });
        GameSetup.Configure();
        using var capture = Log.Capture();
        Assert.NotNull(host.Boot());
        host.StepSeconds(2f);
        var problems = capture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void The_game_list_is_the_splash_the_play_scene_and_a_friends_world_which_samples_keep_behind_them()
    {
        Assert.Equal(new[] { "Splash", "PlayScene", "FriendWorld" }, GameScenes.Create().Select(scene => scene.Name));
        Assert.Equal(new[] { "Ranking", "PlayScene", "FriendWorld" }, GameScenes.Create("Ranking").Select(scene => scene.Name));
    }
}
