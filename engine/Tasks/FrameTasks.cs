namespace EchoEngine;

/// <summary>
/// Awaitable waits on the frame loop, as standard <see cref="Task"/>s. Delays and waits are completed in the
/// update phase; awaits begun on the main thread continue there. For a task that some other code completes, use
/// <see cref="TaskCompletionSource{TResult}"/> (or the non-generic <see cref="TaskCompletionSource"/>): the engine
/// needs no completion source of its own. Call these on the main thread.
/// </summary>
public static partial class FrameTasks
{
    /// <summary>A task that has already completed; awaiting it never suspends.</summary>
    public static Task CompletedTask => Task.CompletedTask;

    /// <summary>
    /// Completes once <paramref name="seconds"/> have passed: scaled seconds (standing still at time scale 0) or,
    /// with <paramref name="realTime"/>, real seconds. A delay of 0 or less has completed already.
    /// </summary>
    public static Task Delay(float seconds, bool realTime = false, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        if (!(seconds > 0f)) return Task.CompletedTask;
        var scheduler = Scheduler;
        return realTime
            ? scheduler.Enqueue(FrameWaitKind.RealTime, scheduler.RealNow + seconds, null, cancellationToken)
            : scheduler.Enqueue(FrameWaitKind.ScaledTime, scheduler.ScaledNow + seconds, null, cancellationToken);
    }

    /// <summary>Completes in the update phase of the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        return Scheduler.Enqueue(FrameWaitKind.NextFrame, 0, null, cancellationToken);
    }

    /// <summary>
    /// Completes once <paramref name="condition"/> is true: checked now, then once per frame in the update phase.
    /// A condition that throws fails the task.
    /// </summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        if (condition()) return Task.CompletedTask;
        return Scheduler.Enqueue(FrameWaitKind.Until, 0, condition, cancellationToken);
    }

    /// <summary>Completes once <paramref name="condition"/> is false; checked like <see cref="WaitUntil"/>.</summary>
    public static Task WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        if (!condition()) return Task.CompletedTask;
        return Scheduler.Enqueue(FrameWaitKind.While, 0, condition, cancellationToken);
    }

    /// <summary>Completes when every task has completed.</summary>
    public static Task WhenAll(params Task[] tasks) => Task.WhenAll(tasks);

    /// <summary>Completes when every task has completed.</summary>
    public static Task WhenAll(IEnumerable<Task> tasks) => Task.WhenAll(tasks);

    /// <summary>Completes with every result when every task has completed.</summary>
    public static Task<T[]> WhenAll<T>(params Task<T>[] tasks) => Task.WhenAll(tasks);

    /// <summary>Completes with the first task to complete.</summary>
    public static Task<Task> WhenAny(params Task[] tasks) => Task.WhenAny(tasks);

    /// <summary>Completes with the first task to complete.</summary>
    public static Task<Task> WhenAny(IEnumerable<Task> tasks) => Task.WhenAny(tasks);

    /// <summary>Completes with the first task to complete.</summary>
    public static Task<Task<T>> WhenAny<T>(params Task<T>[] tasks) => Task.WhenAny(tasks);

    private static FrameTaskScheduler Scheduler
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (!runtime.IsMainThread)
                throw new InvalidOperationException(
                    "Frame tasks are made on the main thread; other threads hand work over with MainThread.Post.");
            return runtime.GetService<FrameTaskScheduler>();
        }
    }
}
