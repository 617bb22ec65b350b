using BenchmarkDotNet.Attributes;
using EchoEngine;
using EchoZoo.Desktop;
using EchoZoo.Desktop.Samples;

namespace EchoZoo.Bench.Desktop;

/// <summary>
/// One frame of the UI sample scene (a HUD, a popup, a list and the debug overlay) on the headless host at the
/// window's size: input, layout, selectables and the draw list, as the window runs it before drawing. Goal: well
/// under 1 ms, and no allocation.
/// </summary>
[MemoryDiagnoser]
public class UiSampleFrameBenchmark
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions
        {
            ScreenWidth = 576, ScreenHeight = 1024, Scenes = GameScenes.Create(UiSampleScene.Name),
        });
        GameSetup.Configure();
        _host.Boot();
        _host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "UI sample frame")]
    public void Frame() => _host!.Step();
}
