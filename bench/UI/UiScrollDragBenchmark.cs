using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.UI;

/// <summary>A whole frame of dragging a 1,000-row scroll view: input, hit test, drag, layout and draw list.</summary>
[MemoryDiagnoser]
public class UiScrollDragBenchmark
{
    private UiInputWorkload? _workload;

    [GlobalSetup]
    public void Setup() => _workload = UiInputWorkload.ScrollView(1_000);

    [GlobalCleanup]
    public void Cleanup() => _workload?.Dispose();

    [Benchmark(Description = "frame dragging a 1,000-row scroll view")]
    public void DragFrame() => _workload!.DragFrame();
}
