using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// A scheduler on the engine's clock, for headless runs that step time (tests): an answer falls due once the
/// engine's real time has moved on by its latency, and runs at the start of the first frame after that, on a worker
/// thread while the frame waits for it. Answers due by the same frame run in the order of their due times, and of
/// their scheduling when those are equal; one scheduled meanwhile waits for the next frame. Nothing runs between
/// frames, so no answer depends on the machine's speed, and an answer never scheduled never comes.
/// </summary>
public sealed class SteppedServiceScheduler : IServiceScheduler, IEngineService
{
    /// <summary>Order of the frame callback in the early-update phase: before every other engine service.</summary>
    public const int FrameOrder = int.MinValue + 1;

    private readonly object _gate = new();
    private readonly List<Scheduled> _queue = new();
    private readonly List<Scheduled> _due = new();
    private EngineRuntime? _runtime;
    private AnswerThread? _thread;
    private long _sequence;

    /// <summary>Makes the current engine run's scheduler the stand-ins' scheduler and returns it.</summary>
    public static SteppedServiceScheduler Install()
    {
        var scheduler = EngineRuntime.Current.GetService<SteppedServiceScheduler>();
        MobileServices.Scheduler = scheduler;
        return scheduler;
    }

    /// <summary>Answers scheduled and not yet run.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _queue.Count; }
    }

    /// <summary>The engine's real time at which the next answer falls due, or null when none waits.</summary>
    public double? NextDue
    {
        get { lock (_gate) return _queue.Count > 0 ? _queue[0].Due : null; }
    }

    private double Now => (_runtime ?? EngineRuntime.Current).RealClock.Now;

    /// <inheritdoc />
    public void After(int latencyMs, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        double due = Now + Math.Max(0, latencyMs) / 1000.0;
        lock (_gate)
        {
            var item = new Scheduled(due, _sequence++, action);
            int at = _queue.Count;
            while (at > 0 && _queue[at - 1].Due > due) at--;
            _queue.Insert(at, item);
        }
    }

    /// <inheritdoc />
    public void InOrder(Action action) => After(0, action);

    /// <summary>Runs the answers due by now that were scheduled before this call (each frame does).</summary>
    public void RunDue()
    {
        double now = Now;
        lock (_gate)
        {
            int n = 0;
            while (n < _queue.Count && _queue[n].Due <= now) n++;
            if (n == 0) return;
            for (int i = 0; i < n; i++) _due.Add(_queue[i]);
            _queue.RemoveRange(0, n);
        }
        try
        {
            var thread = _thread ??= new AnswerThread();
            foreach (var item in _due) thread.Run(item.Action);
        }
        finally
        {
            _due.Clear();
        }
    }

    void IEngineService.Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, FrameOrder, RunDue);
    }

    void IEngineService.Detach()
    {
        _runtime?.UnregisterFrameCallback(FramePhase.EarlyUpdate, RunDue);
        lock (_gate) _queue.Clear();
        _thread?.Dispose();
        _thread = null;
        // Answers of an ended run must not wait for frames that never come: later calls go to worker threads.
        if (ReferenceEquals(MobileServices.Scheduler, this)) MobileServices.Scheduler = WorkerServiceScheduler.Shared;
    }

    private readonly record struct Scheduled(double Due, long Order, Action Action);

    /// <summary>A worker thread that runs one action at a time for a caller that waits until it is done.</summary>
    private sealed class AnswerThread : IDisposable
    {
        private readonly SemaphoreSlim _start = new(0);
        private readonly SemaphoreSlim _done = new(0);
        private Action? _action;
        private volatile bool _stopped;

        public AnswerThread() => new Thread(Loop) { IsBackground = true, Name = "Stepped service answers" }.Start();

        public void Run(Action action)
        {
            _action = action;
            _start.Release();
            _done.Wait();
        }

        private void Loop()
        {
            while (true)
            {
                _start.Wait();
                if (_stopped) return;
                try
                {
                    _action!();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
                finally
                {
                    _action = null;
                    _done.Release();
                }
            }
        }

        public void Dispose()
        {
            _stopped = true;
            _start.Release();
        }
    }
}
