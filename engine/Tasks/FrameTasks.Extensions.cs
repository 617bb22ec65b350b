namespace EchoEngine;

public static partial class FrameTasks
{
    /// <summary>
    /// The task, failing with <see cref="TimeoutException"/> when it has not completed within
    /// <paramref name="seconds"/> (real seconds by default, else scaled). The task itself goes on.
    /// </summary>
    public static Task WithTimeout(this Task task, float seconds, bool realTime = true)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.IsCompleted ? task : new TimeoutRace<object?>(task, seconds, realTime).Outcome;
    }

    /// <summary>Like <see cref="WithTimeout(Task, float, bool)"/>, keeping the task's result.</summary>
    public static Task<T> WithTimeout<T>(this Task<T> task, float seconds, bool realTime = true)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.IsCompleted ? task : new TimeoutRace<T>(task, seconds, realTime).Outcome;
    }

    /// <summary>
    /// Lets the task run without awaiting it: a failure is logged (with <paramref name="context"/>), a
    /// cancellation is not.
    /// </summary>
    public static void Forget(this Task task, EngineObject? context = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            LogFailure(task, context);
            return;
        }
        task.ContinueWith(static (t, state) => LogFailure(t, state as EngineObject), context, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void LogFailure(Task task, EngineObject? context)
    {
        if (!task.IsFaulted) return;
        foreach (var failure in task.Exception!.InnerExceptions) Log.Exception(failure, context);
    }
}
