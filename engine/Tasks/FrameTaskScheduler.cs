namespace EchoEngine;

/// <summary>
/// Drives frame tasks: in <see cref="FramePhase.Update"/> it first runs the work posted to the
/// <see cref="MainThreadContext"/>, then completes the delays and waits that are due, in the order they were made.
/// Completions on the main thread run their continuations inline, inside the update phase.
/// </summary>
public sealed class FrameTaskScheduler : IEngineService
{
    /// <summary>Order of the scheduler's callback in the update phase.</summary>
    public const int UpdateOrder = 0;

    // Clock sums of float frame lengths drift by far less than this; it keeps exact-multiple delays on their frame.
    private const double ClockTolerance = 1e-6;

    private readonly List<PendingWait> _pending = new();
    private readonly List<PendingWait> _due = new();
    private EngineRuntime? _runtime;
    private Action? _updatePass;

    /// <summary>The main-thread context of the runtime.</summary>
    public MainThreadContext Context { get; private set; } = null!;

    /// <summary>Number of delays and waits not completed yet (cancelled ones leave at the next update phase).</summary>
    public int PendingCount => _pending.Count;

    internal int Frame => _runtime!.Time.FrameCount;

    internal double ScaledNow => _runtime!.Time.ScaledTime;

    internal double RealNow => _runtime!.RealClock.Now;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        Context = MainThreadContext.For(runtime);
        _updatePass = RunUpdatePass;
        runtime.RegisterFrameCallback(FramePhase.Update, UpdateOrder, _updatePass);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is null) return;
        _runtime.UnregisterFrameCallback(FramePhase.Update, _updatePass!);
        // Tasks of a runtime that shuts down never complete: nothing of theirs runs against the next runtime.
        foreach (var wait in _pending) wait.Registration.Dispose();
        _pending.Clear();
    }

    /// <summary>Adds a wait and answers its task.</summary>
    internal Task Enqueue(FrameWaitKind kind, double deadline, Func<bool>? condition, CancellationToken cancellationToken)
    {
        var source = new TaskCompletionSource();
        var wait = new PendingWait
        {
            Source = source,
            Kind = kind,
            Deadline = deadline,
            Frame = Frame,
            Condition = condition,
        };
        if (cancellationToken.CanBeCanceled)
            wait.Registration = cancellationToken.Register(
                static (state, token) => ((TaskCompletionSource)state!).TrySetCanceled(token), source);
        _pending.Add(wait);
        return source.Task;
    }

    /// <summary>Runs posted work, then completes every wait that is due.</summary>
    internal void RunUpdatePass()
    {
        Context.RunQueued();
        CompleteDueWaits();
    }

    private void CompleteDueWaits()
    {
        if (_pending.Count == 0) return;
        int frame = Frame;
        double scaledNow = ScaledNow;
        double realNow = RealNow;

        // Conditions are user code and may add waits; those are appended and checked from the next pass on.
        int count = _pending.Count;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var wait = _pending[read];
            if (wait.Source.Task.IsCompleted)
            {
                wait.Registration.Dispose();
                continue;
            }
            bool due;
            try
            {
                due = IsDue(wait, frame, scaledNow, realNow);
            }
            catch (Exception e)
            {
                wait.Failure = e;
                due = true;
            }
            if (due) _due.Add(wait);
            else _pending[write++] = wait;
        }
        for (int read = count; read < _pending.Count; read++) _pending[write++] = _pending[read];
        _pending.RemoveRange(write, _pending.Count - write);

        // Completing runs continuations inline; the pending list is consistent before any of them runs.
        for (int i = 0; i < _due.Count; i++)
        {
            var wait = _due[i];
            wait.Registration.Dispose();
            if (wait.Failure is null) wait.Source.TrySetResult();
            else wait.Source.TrySetException(wait.Failure);
        }
        _due.Clear();
    }

    private static bool IsDue(in PendingWait wait, int frame, double scaledNow, double realNow) => wait.Kind switch
    {
        FrameWaitKind.NextFrame => frame > wait.Frame,
        FrameWaitKind.ScaledTime => scaledNow + ClockTolerance >= wait.Deadline,
        FrameWaitKind.RealTime => realNow + ClockTolerance >= wait.Deadline,
        // A condition was checked when the wait was made, so polling starts in the next frame.
        FrameWaitKind.Until => frame > wait.Frame && wait.Condition!(),
        FrameWaitKind.While => frame > wait.Frame && !wait.Condition!(),
        _ => false,
    };
}
