/*
 * Fills a headless host with live items that each Frame call advances by one step. Spinner works
 * in its update hook and Ticker does the same arithmetic in a routine. Tweens write to an array
 * the workload owns.
 */
using System.Collections;
using EchoEngine;

namespace EchoZoo.Bench.Engine;

/// <summary>The per-item arithmetic shared by the engine frame and the plain loop it is compared with.</summary>
internal static class Work
{
    public static float Step(float state, float dt) => state * 0.999f + MathF.Sin(state + dt) * dt;
}

internal sealed class Spinner : Behaviour
{
    public float State = 1f;

    protected override void OnUpdate() => State = Work.Step(State, Time.DeltaTime);
}

internal sealed class Ticker : Behaviour
{
    public float State = 1f;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // Never ends, so the routine stays live from frame to frame.
        while (true)
        {
            State = Work.Step(State, Time.DeltaTime);
            yield return null;
        }
    }
}

/// <summary>A scene with the benchmark's live components, tweens and routines.</summary>
internal sealed class FrameWorkload : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly float[] _tweenValues;

    public FrameWorkload(int components, int tweens, int routines)
    {
        _host = new HeadlessHost();
        for (int i = 0; i < components; i++) new SceneObject("spinner").AddComponent<Spinner>();
        for (int i = 0; i < routines; i++) new SceneObject("ticker").AddComponent<Ticker>();
        _tweenValues = new float[tweens];
        for (int i = 0; i < tweens; i++)
        {
            // Each pair of lambdas needs its own copy; capturing i would leave them all with its
            // final value, past the array's end.
            int index = i;
            // The last argument cycles through 1 to 7: i = 9 gives 3.
            Tweens.To(() => _tweenValues[index], v => _tweenValues[index] = v, 10f, 1f + i % 7)
                .SetLoops(-1, LoopType.Yoyo);
        }
        _host.Step(5);
    }

    public void Frame() => _host.Step();

    public void Dispose() => _host.Dispose();
}
