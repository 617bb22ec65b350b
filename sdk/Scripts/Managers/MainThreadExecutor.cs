using EchoEngine;

/// <summary>
/// Hands callbacks that arrive on other threads to the main thread: <see cref="Execute"/> appends them to one
/// shared queue, and the registered executor runs them in posting order once per frame. A frame with nothing posted
/// costs one volatile read. Each action runs on its own: one that throws is logged and the rest still run.
/// </summary>
public sealed class MainThreadExecutor : SdkMonoSingleton<MainThreadExecutor>
{
    private static readonly List<Action> adEventsQueue = new();
    private static readonly List<Action> s_draining = new();
    private static bool s_isDraining;
    private static volatile bool adEventsQueueEmpty = true;

    /// <summary>Queues <paramref name="action"/> for the main thread; callable from any thread. Null is ignored.</summary>
    public static void Execute(Action? action)
    {
        if (action is null) return;
        lock (adEventsQueue)
        {
            adEventsQueue.Add(action);
            adEventsQueueEmpty = false;
        }
    }

    /// <summary>Queues the invocation of a UI event; null is ignored.</summary>
    public static void Invoke(UiEvent? uiEvent)
    {
        if (uiEvent is null) return;
        Execute(uiEvent.Invoke);
    }

    /// <summary>Whether actions wait for the next drain.</summary>
    internal static bool HasPending => !adEventsQueueEmpty;

    /// <summary>Forgets every queued action (tests).</summary>
    internal static void ClearQueue()
    {
        lock (adEventsQueue)
        {
            adEventsQueue.Clear();
            adEventsQueueEmpty = true;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!ReferenceEquals(Instance, this)) return;
        Drain();
    }

    /// <summary>Runs what was posted before this call; posts made meanwhile wait for the next drain.</summary>
    internal static void Drain()
    {
        if (adEventsQueueEmpty || s_isDraining) return;
        s_isDraining = true;
        List<Action> local;
        lock (adEventsQueue)
        {
            // Copied into a kept list, so draining allocates nothing.
            local = s_draining;
            local.AddRange(adEventsQueue);
            adEventsQueue.Clear();
            adEventsQueueEmpty = true;
        }
        try
        {
            for (int i = 0; i < local.Count; i++)
            {
                var action = local[i];
                // A static function carries no object and is dropped; so is a callback whose object was destroyed
                // meanwhile (an answer that arrives after its game ended), as a destroyed object counts as missing.
                if (action.Target is null || action.Target is EngineObject owner && !owner.IsAlive()) continue;
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    SdkLogger.LogException(e);
                }
            }
        }
        finally
        {
            local.Clear();
            s_isDraining = false;
        }
    }
}
