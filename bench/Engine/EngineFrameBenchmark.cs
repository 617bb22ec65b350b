/*
 * Times one step of a FrameWorkload against a bare array loop over as many items, both built once
 * and carrying their state from one invocation to the next.
 */
using BenchmarkDotNet.Attributes;

namespace EchoZoo.Bench.Engine;

/// <summary>
/// One engine frame with 10,000 updating components, 2,500 tweens and 2,500 routines, beside a plain loop doing
/// the same arithmetic over arrays.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Components = 10_000;
    private const int TweenCount = 2_500;
    private const int RoutineCount = 2_500;

    private FrameWorkload? _workload;
    private float[] _plain = Array.Empty<float>();

    [GlobalSetup]
    public void Setup()
    {
        _workload = new FrameWorkload(Components, TweenCount, RoutineCount);
        // One slot per component, tween and routine: 15,000, starting at 1 like State in Spinner.
        _plain = new float[Components + TweenCount + RoutineCount];
        Array.Fill(_plain, 1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _workload?.Dispose();

    [Benchmark(Description = "engine frame")]
    public void EngineFrame() => _workload!.Frame();

    [Benchmark(Baseline = true, Description = "plain loop")]
    public float PlainLoop()
    {
        const float dt = 1f / 60f;
        var values = _plain;
        for (int i = 0; i < values.Length; i++) values[i] = Work.Step(values[i], dt);
        // Returned so the loop's work counts as used.
        return values[0];
    }
}
