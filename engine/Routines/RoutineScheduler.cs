using System.Collections;

namespace EchoEngine;

/// <summary>
/// Runs the frame routines of every behaviour: most waits are checked once per frame in
/// <see cref="FramePhase.Routines"/>, in start order; end-of-frame and fixed-step waits resume in their own phases.
/// </summary>
public sealed class RoutineScheduler : IEngineService
{
    /// <summary>Order of the fixed-step pass; physics registers lower orders so that step waits see its results.</summary>
    public const int FixedStepOrder = 1_000_000;

    private readonly List<Routine> _routines = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endOfFrameResuming = new();
    private List<Routine> _fixedStep = new();
    private List<Routine> _fixedStepResuming = new();
    private EngineRuntime? _runtime;
    private TimeState? _time;
    private Action? _routinesPass;
    private Action? _endOfFramePass;
    private Action? _fixedStepPass;
    private bool _walking;
    private bool _hasEnded;

    /// <summary>Number of routines that have not ended yet.</summary>
    public int RunningCount { get; private set; }

    internal int Frame => _time!.FrameCount;

    internal double ScaledNow => _time!.ScaledTime;

    internal double RealNow => _runtime!.RealClock.Now;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _time = runtime.Time;
        _routinesPass = RunRoutinesPass;
        _endOfFramePass = RunEndOfFramePass;
        _fixedStepPass = RunFixedStepPass;
        runtime.RegisterFrameCallback(FramePhase.Routines, 0, _routinesPass);
        runtime.RegisterFrameCallback(FramePhase.EndOfFrame, 0, _endOfFramePass);
        runtime.RegisterFrameCallback(FramePhase.FixedStep, FixedStepOrder, _fixedStepPass);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is null) return;
        _runtime.UnregisterFrameCallback(FramePhase.Routines, _routinesPass!);
        _runtime.UnregisterFrameCallback(FramePhase.EndOfFrame, _endOfFramePass!);
        _runtime.UnregisterFrameCallback(FramePhase.FixedStep, _fixedStepPass!);
        for (int i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
        _routines.Clear();
        _endOfFrame.Clear();
        _fixedStep.Clear();
    }

    /// <summary>Registers a routine and runs it up to its first suspension.</summary>
    internal Routine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        var routine = new Routine(this, owner, body, methodName);
        _routines.Add(routine);
        owner.RememberRoutine(routine);
        RunningCount++;
        routine.Step();
        return routine;
    }

    internal void RoutineEnded()
    {
        RunningCount--;
        _hasEnded = true;
    }

    internal void QueueEndOfFrame(Routine routine) => _endOfFrame.Add(routine);

    internal void QueueFixedStep(Routine routine) => _fixedStep.Add(routine);

    /// <summary>Resumes every routine whose wait is over; routines started or suspended this frame wait a frame.</summary>
    internal void RunRoutinesPass()
    {
        if (_walking) return;
        int frame = Frame;
        double scaledNow = ScaledNow;
        double realNow = RealNow;
        _walking = true;
        try
        {
            // Routines started during the pass are appended and not visited by it.
            int count = _routines.Count;
            for (int i = 0; i < count; i++)
            {
                var routine = _routines[i];
                if (routine.IsDone || routine.SuspendFrame >= frame) continue;
                // The commonest wait, the next frame, is always due here.
                if (routine.Wait == RoutineWait.NextFrame) routine.Resume();
                else routine.ResumeIfDue(scaledNow, realNow);
            }
        }
        finally
        {
            _walking = false;
        }
        if (_hasEnded) RemoveEnded();
    }

    internal void RunEndOfFramePass() => ResumeQueued(ref _endOfFrame, ref _endOfFrameResuming, RoutineWait.EndOfFrame);

    internal void RunFixedStepPass() => ResumeQueued(ref _fixedStep, ref _fixedStepResuming, RoutineWait.FixedStep);

    // Waits queued while the queue is resumed land in the swapped-in list, so they wait for the next pass.
    private static void ResumeQueued(ref List<Routine> queue, ref List<Routine> resuming, RoutineWait wait)
    {
        var due = queue;
        queue = resuming;
        resuming = due;
        for (int i = 0; i < due.Count; i++)
        {
            var routine = due[i];
            if (!routine.IsDone && routine.Wait == wait) routine.Resume();
        }
        due.Clear();
    }

    private void RemoveEnded()
    {
        _hasEnded = false;
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var routine = _routines[read];
            if (!routine.IsDone) _routines[write++] = routine;
        }
        _routines.RemoveRange(write, _routines.Count - write);
    }
}
