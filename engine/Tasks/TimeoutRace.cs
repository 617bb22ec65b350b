using System.Globalization;

namespace EchoEngine;

/// <summary>
/// A task raced against a frame delay. Synchronous continuations settle the outcome on the thread that ends the
/// race, so on the main thread the awaiting code goes on inside the same update phase; an await-based version would
/// hop to the thread pool, because the runtime does not inline context-free continuations under a custom context.
/// </summary>
internal sealed class TimeoutRace<T>
{
    private readonly TaskCompletionSource<T> _outcome = new();
    private readonly CancellationTokenSource _stopTimer = new();
    private readonly float _seconds;

    public TimeoutRace(Task task, float seconds, bool realTime)
    {
        _seconds = seconds;
        var timer = FrameTasks.Delay(seconds, realTime, _stopTimer.Token);
        timer.ContinueWith(static (t, state) => ((TimeoutRace<T>)state!).TimerEnded(t), this, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        task.ContinueWith(static (t, state) => ((TimeoutRace<T>)state!).TaskEnded(t), this, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public Task<T> Outcome => _outcome.Task;

    private void TimerEnded(Task timer)
    {
        if (!timer.IsCompletedSuccessfully) return;
        _outcome.TrySetException(new TimeoutException(
            $"The task did not complete within {_seconds.ToString(CultureInfo.InvariantCulture)} s."));
    }

    private void TaskEnded(Task task)
    {
        _stopTimer.Cancel();
        if (task.IsFaulted)
        {
            _outcome.TrySetException(task.Exception!.InnerExceptions);
            return;
        }
        if (task.IsCanceled)
        {
            try
            {
                task.GetAwaiter().GetResult();
            }
            catch (OperationCanceledException e)
            {
                _outcome.TrySetCanceled(e.CancellationToken);
            }
            return;
        }
        _outcome.TrySetResult(task is Task<T> typed ? typed.Result : default!);
    }
}
