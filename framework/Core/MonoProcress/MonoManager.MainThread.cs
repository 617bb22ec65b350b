namespace Vessom;

public partial class MonoManager
{
    private static readonly Action s_doNothing = static () => { };

    // Also the lock of the queue.
    private readonly List<Action> _toMainThreads = new();
    private readonly List<Action> _localToMainThreads = new();
    private volatile bool _isToMainThreadQueueEmpty = true;

    /// <summary>Queues <paramref name="action"/> to run on the main thread in the next frame that ticks; any thread.</summary>
    public void RunOnMainThreadImpl(Action? action)
    {
        if (action is null) return;
        lock (_toMainThreads)
        {
            _toMainThreads.Add(action);
            Interlocked.MemoryBarrier();
            _isToMainThreadQueueEmpty = false;
        }
    }

    /// <summary>An action that, when invoked on any thread, queues <paramref name="action"/> for the main thread.</summary>
    public Action ToMainThreadImpl(Action? action)
    {
        if (action is null) return s_doNothing;
        return () => RunOnMainThreadImpl(action);
    }

    /// <summary>Like <see cref="ToMainThreadImpl(Action)"/> for an action with one argument.</summary>
    public Action<T> ToMainThreadImpl<T>(Action<T>? action)
    {
        if (action is null) return DoNothing<T>.Action;
        return value => RunOnMainThreadImpl(() => action(value));
    }

    private void RunMainThreadQueue()
    {
        if (_isToMainThreadQueueEmpty) return;
        _localToMainThreads.Clear();
        lock (_toMainThreads)
        {
            _localToMainThreads.AddRange(_toMainThreads);
            _toMainThreads.Clear();
            _isToMainThreadQueueEmpty = true;
        }
        for (int i = 0; i < _localToMainThreads.Count; i++)
        {
            try
            {
                _localToMainThreads[i]?.Invoke();
            }
            catch (Exception e)
            {
                // The actions behind a failing one still run.
                EchoEngine.Log.Exception(e);
            }
        }
        _localToMainThreads.Clear();
    }

    private static class DoNothing<T>
    {
        public static readonly Action<T> Action = static _ => { };
    }
}
