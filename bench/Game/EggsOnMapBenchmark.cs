using BenchmarkDotNet.Attributes;
using EchoEngine;
using Vessom;

namespace EchoZoo.Bench.Game;

/// <summary>
/// The eggs on the map in a steady frame: five eggs counting down with their panels, the spawner's tick, and one
/// spawn-point choice over the play scene's 22 points, and writing the two egg files.
/// </summary>
[MemoryDiagnoser]
public class EggsOnMapBenchmark
{
    private HeadlessHost? _host;
    private AnimalEgeGenarate? _spawner;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        Log.WriteToConsole = false;
        var root = new SceneObject("Root");
        root.SetActive(false);
        root.AddComponent<Main>().mainModules.Modules = ModuleType.DataManager;
        root.SetActive(true);
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        var config = new AnimalEggConfig();
        ValueJson.FromJsonOverwrite("{\"_rewardRate\":[100,0]}", config);
        var world = new SceneObject("World").Transform;
        _spawner = EggMapBuilder.Build(world, config);
        _host.Step();
        for (int i = 0; i < 5; i++)
            _spawner.SpawnEgg(new AnimalEggConfig.CoinRewardData { CoinAmount = 100, TimeDisappear = 1e6f, EggType = (AnimalEggConfig.EggType)(i % 3) }, 1 + 4 * i, "");
        foreach (var egg in _spawner.AliveEggs) egg.ShowBuyPanel();
        _host.Step(120);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public void SteadyFrameWithFiveEggs() => _host!.Step();

    /// <summary>Both egg files rewritten, as on every change of the live eggs.</summary>
    [Benchmark]
    public void WriteEggFiles() => _spawner!.Save();

    [Benchmark]
    public int ChooseSpawnPoint() => _spawner!.GetRandomAvailableSpawnPoint(out int index) ? index : -1;
}
