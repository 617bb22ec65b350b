using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace EchoEngine;

/// <summary>
/// The synchronization context of the main thread while frames run. Work posted from any thread is queued and
/// run on the main thread in <see cref="FramePhase.Update"/>; work posted while the queue runs waits for the next
/// frame. Awaits begun inside hooks therefore continue on the main thread in the update phase.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly struct WorkItem
    {
        public WorkItem(SendOrPostCallback callback, object? state)
        {
            Callback = callback;
            State = state;
        }

        public SendOrPostCallback Callback { get; }
        public object? State { get; }
    }

    private static readonly ConditionalWeakTable<EngineRuntime, MainThreadContext> Contexts = new();

    private readonly object _gate = new();
    private readonly EngineRuntime _runtime;
    private List<WorkItem> _queued = new();
    private List<WorkItem> _running = new();

    private MainThreadContext(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>The context of a runtime; safe to call from any thread.</summary>
    public static MainThreadContext For(EngineRuntime runtime) =>
        Contexts.GetValue(runtime, static r => new MainThreadContext(r));

    /// <summary>Number of work items waiting for the next update phase.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate) return _queued.Count;
        }
    }

    /// <summary>Queues the callback for the next update phase; safe from any thread.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate) _queued.Add(new WorkItem(d, state));
    }

    /// <summary>
    /// Runs the callback on the main thread and waits for it: at once when called there, otherwise in the next
    /// update phase (which never comes once frames stop running).
    /// </summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (_runtime.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        ExceptionDispatchInfo? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        failure?.Throw();
    }

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work queued before this call; a failing item is logged and the rest still run.</summary>
    internal void RunQueued()
    {
        lock (_gate) (_queued, _running) = (_running, _queued);
        var work = _running;
        for (int i = 0; i < work.Count; i++)
        {
            try
            {
                work[i].Callback(work[i].State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        work.Clear();
    }
}
