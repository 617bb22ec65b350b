using BenchmarkDotNet.Attributes;
using EchoEngine;
using EchoZoo.Desktop;

namespace EchoZoo.Bench.Game;

/// <summary>
/// One steady frame of a UI screen's bench scene on the headless host at the window's size: input, the screen's
/// own updates, layout, selectables and the draw list (with its draw order), as the window runs them before
/// drawing. Goal: under 1 ms and no allocation. The Hud scene adds gold with an income popup every 0.6 s: the
/// popups come from a pool with their animation, and the gold and income labels are formatted in place, so those
/// frames allocate nothing either.
/// </summary>
[MemoryDiagnoser]
public class UiScreenFrameBenchmark
{
    private HeadlessHost? _host;

    [Params("Collection", "Wardrobe", "EggDealer", "Hud")]
    public string Screen { get; set; } = "Collection";

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HostOptions
        {
            ScreenWidth = 576, ScreenHeight = 1024, Scenes = GameScenes.Create(Screen),
        });
        GameSetup.Configure();
        Log.WriteToConsole = false;
        _host.Boot();
        // Long enough for the window's opening tween, the pools and the labels to settle.
        _host.StepSeconds(5f);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host!.Step();
}
