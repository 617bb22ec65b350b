using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.UI;

/// <summary>A canvas of 1,000 list rows laid out per frame, and whole frames that also build the draw list.</summary>
[MemoryDiagnoser]
public class UiLayoutBenchmark
{
    private const int Rows = 1_000;

    private UiCanvasWorkload? _workload;

    [GlobalSetup]
    public void Setup() => _workload = new UiCanvasWorkload(Rows);

    [GlobalCleanup]
    public void Cleanup() => _workload?.Dispose();

    [Benchmark(Description = "layout 1,000 rows")]
    public void Relayout() => _workload!.Relayout();

    [Benchmark(Description = "resize and layout 1,000 rows")]
    public void ResizeAndRelayout() => _workload!.ResizeAndRelayout();

    [Benchmark(Description = "UI frame (layout + draw list)")]
    public void Frame() => _workload!.Frame();
}
