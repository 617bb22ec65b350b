/*
 * Turns each frame's delta into scaled and unscaled totals and banks the scaled part for fixed
 * updates. BeginFrame comes first, then FixedStepsDue spends the bank. BeginFixedStep and
 * EndFixedStep bracket each step, switching EffectiveDeltaTime to the fixed step.
 */
namespace EchoEngine;

/// <summary>The clocks of one runtime; read through <see cref="Time"/>.</summary>
internal sealed class TimeState
{
    private double _fixedAccumulator;

    public float TimeScale = 1f;
    public float MaximumDeltaTime = 1f / 3f;
    public float FixedDeltaTime = 0.02f;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double ScaledTime;
    public double UnscaledTime;
    public double FixedTime;
    public double RealNow;
    public double SceneLoadedAt;
    public int FrameCount;
    public bool InFixedStep;

    public void BeginFrame(float unscaledDelta, double realNow)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        // The cap applies before the scale: a 1 s frame at scale 2 and the default cap gives 2/3
        // s.
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        ScaledTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        RealNow = realNow;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
    }

    public int FixedStepsDue()
    {
        if (FixedDeltaTime <= 0f) return 0;
        // The tolerance counts a step that rounding left just short. With 0.05 s banked and a 0.02
        // step, 2 are due and 0.01 stays.
        int steps = (int)Math.Floor((_fixedAccumulator + 1e-7) / FixedDeltaTime);
        int cap = (int)Math.Ceiling(MaximumDeltaTime / FixedDeltaTime);
        // Steps over the cap stay banked for later frames.
        if (steps > cap) steps = cap;
        _fixedAccumulator -= steps * FixedDeltaTime;
        // The tolerance can overdraw the bank slightly.
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return steps;
    }

    public void BeginFixedStep()
    {
        InFixedStep = true;
        FixedTime += FixedDeltaTime;
    }

    public void EndFixedStep() => InFixedStep = false;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a fixed update.</summary>
    public float EffectiveDeltaTime => InFixedStep ? FixedDeltaTime : DeltaTime;

    public void SceneLoaded() => SceneLoadedAt = ScaledTime;
}
