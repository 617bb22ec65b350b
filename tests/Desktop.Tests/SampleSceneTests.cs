using EchoEngine;
using EchoZoo.Services;
using EchoZoo.Desktop;
using Desktop.Tests.Benches;
using EchoZoo.Desktop.Samples;

namespace Desktop.Tests;

/// <summary>
/// Every scene a developer can open runs headless, as the window would run it, without errors, and shows what it is
/// there to show.
/// </summary>
public sealed class SampleSceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("echozoo-bench-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in SampleScenes.Names) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Scene_runs_two_seconds_without_errors_and_shows_what_it_is_for(string name)
    {
        MobileServices.Reset(); // as in a new process: no consent form an earlier scene left waiting
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create(name) });
        GameSetup.Configure();
        using var capture = Log.Capture();
        Assert.NotNull(host.Boot());
        host.StepSeconds(2f);
        var problems = capture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Empty(problems);
        Assert.Empty(BenchExpectations.ByScene[name].Shortfalls(ShownOnScreen.Read(_folder)));
    }

    [Fact]
    public void Every_scene_says_what_it_is_there_to_show()
    {
        Assert.Equal(SampleScenes.Names.Order(), BenchExpectations.ByScene.Keys.Order());
    }

    [Fact]
    public void The_game_list_is_the_splash_the_play_scene_and_a_friends_world_which_samples_keep_behind_them()
    {
        Assert.Equal(new[] { "Splash", "PlayScene", "FriendWorld" }, GameScenes.Create().Select(scene => scene.Name));
        Assert.Equal(new[] { "Ranking", "PlayScene", "FriendWorld" }, GameScenes.Create("Ranking").Select(scene => scene.Name));
    }
}
