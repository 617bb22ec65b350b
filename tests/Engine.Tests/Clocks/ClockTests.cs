/*
 * Checks how the engine's clocks relate: scaled time, unscaled time, real time and the fixed step.
 * Small behaviours count fixed steps or report the delta they see, while the tests drive frames
 * through the host or straight through EngineRuntime.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Clocks;

public sealed class ClockTests : EngineTest
{
    /// <summary>
    /// Counts the fixed steps run, which shows how much scaled time the engine consumed.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        protected override void OnFixedUpdate() => Steps++;
    }

    /// <summary>
    /// Steps are scaled time divided by 0.02 s: 60 frames at scale 0.5 are 0.5 s, hence 25.
    /// </summary>
    [Theory]
    // scale, frames of 1/60 s, expected fixed steps, scaled seconds, unscaled seconds
    [InlineData(1f, 60, 50, 1f, 1f)]
    [InlineData(0.5f, 60, 25, 0.5f, 1f)]
    [InlineData(0f, 60, 0, 0f, 1f)]
    [InlineData(2f, 30, 50, 1f, 0.5f)]
    public void Scaled_time_drives_fixed_steps_and_real_time_runs_on(float scale, int frames, int steps,
        float scaled, float unscaled)
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        Host.SetTimeScale(scale);
        Host.Step(frames);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(scaled, EchoEngine.Time.TimeSinceStart, 3);
        Assert.Equal(unscaled, EchoEngine.Time.UnscaledTimeSinceStart, 3);
        Assert.Equal(unscaled, EchoEngine.Time.RealtimeSinceStartup, 3);
        Assert.Equal(frames, EchoEngine.Time.FrameCount);
    }

    [Fact]
    public void A_long_frame_is_capped_and_real_time_is_not()
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        var host = Host;
        // Real time moves without a frame being run, so it reads 5 s before any delta exists.
        host.AdvanceRealTime(5);
        Assert.Equal(5f, EchoEngine.Time.RealtimeSinceStartup, 3);
        // A 2 s frame keeps its full unscaled delta, but its scaled delta is cut to 1/3 s, which
        // limits the fixed steps one frame can trigger.
        EngineRuntime.Current.RunFrame(2f);
        Assert.Equal(1f / 3f, EchoEngine.Time.DeltaTime, 4);
        Assert.Equal(2f, EchoEngine.Time.UnscaledDeltaTime, 4);
        // 1/3 s of scaled time holds 16 whole steps of 0.02 s; the rest carries over.
        Assert.Equal(16, counter.Steps);
    }

    [Fact]
    public void Delta_time_inside_a_fixed_step_is_the_fixed_step()
    {
        // Starts at a value no delta can have, so a hook that never ran would fail the assertion.
        float seen = -1;
        var probe = new SceneObject("p").AddComponent<FixedProbe>();
        probe.Seen = v => seen = v;
        // A 0.01 s step fits in a 1/60 s frame, so a step is certain to run and its delta differs
        // from the frame's 0.0167 s.
        EchoEngine.Time.FixedDeltaTime = 0.01f;
        Host.Step(2);
        Assert.Equal(0.01f, seen, 5);
    }

    private sealed class FixedProbe : Behaviour
    {
        public Action<float>? Seen;
        protected override void OnFixedUpdate() => Seen?.Invoke(EchoEngine.Time.DeltaTime);
    }
}
