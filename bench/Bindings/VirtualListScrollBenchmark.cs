using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.Bindings;

/// <summary>A virtual list over 100,000 rows scrolled every frame, against the same frame with the list at rest.</summary>
[MemoryDiagnoser]
public class VirtualListScrollBenchmark
{
    private const int Rows = 100_000;

    private VirtualListWorkload? _workload;

    [GlobalSetup]
    public void Setup() => _workload = new VirtualListWorkload(Rows);

    [GlobalCleanup]
    public void Cleanup() => _workload?.Dispose();

    [Benchmark(Description = "frame, 100,000-row list scrolled")]
    public void ScrolledFrame() => _workload!.ScrolledFrame();

    [Benchmark(Baseline = true, Description = "frame, 100,000-row list at rest")]
    public void RestingFrame() => _workload!.RestingFrame();
}
