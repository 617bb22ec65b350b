/*
 * Drives a frame by interleaving behaviour hooks with callbacks that services register per phase.
 * RunFrame installs the frame task scheduler's synchronization context, then RunPhases starts the
 * clock and goes through the phases in a fixed order. Each phase has its own list, kept sorted by
 * Register and walked by Run.
 */
namespace EchoEngine;

/// <summary>Runs one frame: the fixed order of behaviour hooks and service phases.</summary>
internal sealed class FrameLoop
{
    private readonly struct Callback
    {
        public Callback(int order, Action action)
        {
            Order = order;
            Action = action;
        }

        public int Order { get; }
        public Action Action { get; }
    }

    private readonly List<Callback>[] _phases;
    private readonly EngineRuntime _runtime;

    public FrameLoop(EngineRuntime runtime)
    {
        _runtime = runtime;
        // Phases index this array by their enum value, so FramePhase values must stay contiguous
        // from 0.
        _phases = new List<Callback>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _phases.Length; i++) _phases[i] = new List<Callback>();
    }

    public void Register(FramePhase phase, int order, Action action)
    {
        var list = _phases[(int)phase];
        // Searching from the end puts equal orders in registration order: adding 0 to [0, 5]
        // inserts at index 1.
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order) at--;
        list.Insert(at, new Callback(order, action));
    }

    public void Unregister(FramePhase phase, Action action)
    {
        var list = _phases[(int)phase];
        // Delegates compare by target and method; only the first match goes, and an unknown action
        // is ignored.
        for (int i = 0; i < list.Count; i++)
            if (list[i].Action == action) { list.RemoveAt(i); return; }
    }

    public void RunFrame(float unscaledDelta, double realNow)
    {
        // Awaits started during the frame continue on the main thread, in a later update phase.
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.GetService<FrameTaskScheduler>().Context);
        try
        {
            RunPhases(unscaledDelta, realNow);
        }
        finally
        {
            // Restored even when a hook throws, so the caller's context survives the frame.
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunPhases(float unscaledDelta, double realNow)
    {
        var time = _runtime.Time;
        var behaviours = _runtime.Behaviours;
        time.BeginFrame(unscaledDelta, realNow);

        Run(FramePhase.EarlyUpdate);
        _runtime.Scenes.ProcessQueue();
        behaviours.RunStarts();

        // The count is taken once per frame and may be 0, in which case the FixedStep phase is
        // skipped and its waits last into a later frame.
        int steps = time.FixedStepsDue();
        for (int i = 0; i < steps; i++)
        {
            time.BeginFixedStep();
            behaviours.RunFixedUpdate();
            Run(FramePhase.FixedStep);
            time.EndFixedStep();
        }

        // Repeated so that starts still pending after the fixed steps run before the updates.
        behaviours.RunStarts();
        behaviours.RunUpdate();
        Run(FramePhase.Update);
        Run(FramePhase.Routines);
        behaviours.RunLateUpdate();
        Run(FramePhase.LateUpdate);
        Run(FramePhase.Render);
        Run(FramePhase.EndOfFrame);
        // Comes last, so end-of-frame callbacks run before queued destruction is processed.
        _runtime.Destruction.Process(time.DeltaTime);
    }

    private void Run(FramePhase phase)
    {
        var list = _phases[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Action();
            }
            catch (Exception e)
            {
                // Caught per callback, so one failure doesn't keep the rest of the phase from
                // running.
                Log.Exception(e);
            }
        }
    }
}
