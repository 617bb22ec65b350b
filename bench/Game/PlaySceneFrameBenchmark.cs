using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// The play scene after the hand-over, with its HUD, wallet, sound and managers, one steady frame at a time;
/// and the cold start of a fresh process to the play scene's first frame.
/// </summary>
[MemoryDiagnoser]
public class PlaySceneFrameBenchmark
{
    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetUp()
    {
        _host = new HeadlessHost(new HostOptions { Scenes = new List<SceneDefinition> { PlayScene.Definition() } });
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        Log.WriteToConsole = false;
        _host.Boot();
        _host.Step(3);
        GameManager.Instance!.LoadTransition();
        _host.Step(120);
    }

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host!.Step();
}

/// <summary>A fresh process each launch: boot the play scene and run its first frame.</summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class ColdStartBenchmark
{
    [Benchmark]
    public void BootToFirstPlayFrame()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = new List<SceneDefinition> { PlayScene.Definition() } });
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        Log.WriteToConsole = false;
        host.Boot();
        host.Step();
    }
}
