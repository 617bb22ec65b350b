using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.UI;

/// <summary>Hit-testing a canvas of 1,000 images: one UI cast of all hits, and a whole frame of hovering.</summary>
[MemoryDiagnoser]
public class UiHitTestBenchmark
{
    private UiInputWorkload? _workload;

    [GlobalSetup]
    public void Setup() => _workload = UiInputWorkload.Grid(25, 40);

    [GlobalCleanup]
    public void Cleanup() => _workload?.Dispose();

    [Benchmark(Description = "hit-test 1,000 elements")]
    public int HitTest() => _workload!.HitTest();

    [Benchmark(Description = "frame hovering 1,000 elements")]
    public void HoverFrame() => _workload!.HoverFrame();
}
