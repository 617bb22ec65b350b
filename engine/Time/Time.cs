namespace EchoEngine;

/// <summary>The engine's clocks. Scaled values follow <see cref="TimeScale"/>; real time runs on at scale 0.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.Time;

    /// <summary>Scaled seconds of this frame, capped at <see cref="MaximumDeltaTime"/>; the fixed step inside a
    /// fixed update.</summary>
    public static float DeltaTime => State.EffectiveDeltaTime;

    /// <summary>Seconds of this frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start-up.</summary>
    public static float TimeSinceStart => (float)State.ScaledTime;

    /// <summary>Unscaled seconds since start-up, advanced once per frame.</summary>
    public static float UnscaledTimeSinceStart => (float)State.UnscaledTime;

    /// <summary>Real seconds since start-up; runs on at time scale 0 and between frames.</summary>
    public static float RealtimeSinceStartup => (float)EngineRuntime.Current.RealClock.Now;

    /// <summary>Real seconds since start-up, double precision.</summary>
    public static double RealtimeSinceStartupAsDouble => EngineRuntime.Current.RealClock.Now;

    /// <summary>Scaled seconds since the last scene load finished.</summary>
    public static float TimeSinceSceneLoad => (float)(State.ScaledTime - State.SceneLoadedAt);

    /// <summary>Seconds per fixed step; 0.02 by default.</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>Scaled time at the current fixed step.</summary>
    public static float FixedTime => (float)State.FixedTime;

    /// <summary>True while fixed updates run.</summary>
    public static bool InFixedTimeStep => State.InFixedStep;

    /// <summary>Frames run since start-up.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>The global time scale; 0 pauses scaled time.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Cap of one frame's scaled time, one third of a second by default.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = Math.Max(0.001f, value);
    }
}
