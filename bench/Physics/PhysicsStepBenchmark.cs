using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.Physics;

/// <summary>One 2D physics step with 500 dynamic bodies and 2,000 trigger pairs (goal: under 2 ms, no allocation).</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private TriggerFieldWorkload? _workload;

    [GlobalSetup]
    public void Setup() => _workload = new TriggerFieldWorkload();

    [GlobalCleanup]
    public void Cleanup() => _workload?.Dispose();

    [Benchmark(Description = "physics step: 500 bodies, 2,000 trigger pairs")]
    public void Step() => _workload!.Run();
}
