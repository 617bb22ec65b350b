namespace EchoEngine;

/// <summary>The behaviours that the frame loop calls, one list per hook, in the order they were enabled.</summary>
internal sealed class BehaviourRegistry
{
    private readonly BehaviourList _update = new(b => ref b.UpdateSlot);
    private readonly BehaviourList _lateUpdate = new(b => ref b.LateUpdateSlot);
    private readonly BehaviourList _fixedUpdate = new(b => ref b.FixedUpdateSlot);
    private readonly BehaviourList _pendingStart = new(b => ref b.StartSlot);
    private readonly BehaviourList _applicationEvents = new(b => ref b.EventSlot);

    public int UpdateCount => _update.Count;

    /// <summary>Created, not yet destroyed behaviours with a debug overlay hook, so the overlay needn't search.</summary>
    public HashSet<Behaviour> DebugGuiHooks { get; } = new(ReferenceEqualityComparer.Instance);

    public void Created(Behaviour b)
    {
        if ((b.Hooks & HookFlags.ApplicationEvents) != 0) _applicationEvents.Add(b);
        if (b is IDebugGui) DebugGuiHooks.Add(b);
    }

    public void Enabled(Behaviour b)
    {
        if (!b.IsStarted) _pendingStart.Add(b);
        if ((b.Hooks & HookFlags.Update) != 0) _update.Add(b);
        if ((b.Hooks & HookFlags.LateUpdate) != 0) _lateUpdate.Add(b);
        if ((b.Hooks & HookFlags.FixedUpdate) != 0) _fixedUpdate.Add(b);
    }

    public void Disabled(Behaviour b)
    {
        _pendingStart.Remove(b);
        _update.Remove(b);
        _lateUpdate.Remove(b);
        _fixedUpdate.Remove(b);
    }

    public void Destroyed(Behaviour b)
    {
        Disabled(b);
        _applicationEvents.Remove(b);
        DebugGuiHooks.Remove(b);
    }

    /// <summary>Runs the first-frame hook of every behaviour enabled since the last call.</summary>
    public void RunStarts()
    {
        // A start hook may enable further behaviours; they start in this same pass.
        while (_pendingStart.Count > 0)
        {
            _pendingStart.BeginWalk();
            int n = _pendingStart.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _pendingStart[i];
                if (b is null) continue;
                _pendingStart.Remove(b);
                if (b.IsStarted || !b.IsActiveAndEnabled) continue;
                b.IsStarted = true;
                b.InvokeStart();
            }
            _pendingStart.EndWalk();
        }
    }

    public void RunUpdate() => Walk<UpdateHook>(_update);

    public void RunLateUpdate() => Walk<LateUpdateHook>(_lateUpdate);

    public void RunFixedUpdate() => Walk<FixedUpdateHook>(_fixedUpdate);

    private interface IFrameHook
    {
        static abstract void Call(Behaviour behaviour);
    }

    private struct UpdateHook : IFrameHook
    {
        public static void Call(Behaviour behaviour) => behaviour.CallUpdate();
    }

    private struct LateUpdateHook : IFrameHook
    {
        public static void Call(Behaviour behaviour) => behaviour.CallLateUpdate();
    }

    private struct FixedUpdateHook : IFrameHook
    {
        public static void Call(Behaviour behaviour) => behaviour.CallFixedUpdate();
    }

    // The hottest loop of a frame: specialised per hook, with one guarded region around the whole walk that is
    // re-entered after the behaviour that threw, so a failing hook is logged and the walk goes on.
    // Behaviours enabled during this frame before their first-frame hook wait for the next start pass.
    private static void Walk<THook>(BehaviourList list) where THook : struct, IFrameHook
    {
        list.BeginWalk();
        int n = list.Count;
        int i = 0;
        while (i < n)
        {
            Behaviour? current = null;
            try
            {
                for (; i < n; i++)
                {
                    current = list[i];
                    if (current is { IsStarted: true }) THook.Call(current);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, current);
                i++;
            }
        }
        list.EndWalk();
    }

    public void BroadcastFocus(bool focus)
    {
        _applicationEvents.BeginWalk();
        for (int i = 0, n = _applicationEvents.Count; i < n; i++)
            if (_applicationEvents[i] is { IsDestroyed: false } b) b.InvokeFocus(focus);
        _applicationEvents.EndWalk();
    }

    public void BroadcastPause(bool paused)
    {
        _applicationEvents.BeginWalk();
        for (int i = 0, n = _applicationEvents.Count; i < n; i++)
            if (_applicationEvents[i] is { IsDestroyed: false } b) b.InvokePause(paused);
        _applicationEvents.EndWalk();
    }

    public void BroadcastQuit()
    {
        _applicationEvents.BeginWalk();
        for (int i = 0, n = _applicationEvents.Count; i < n; i++)
            if (_applicationEvents[i] is { IsDestroyed: false } b) b.InvokeQuit();
        _applicationEvents.EndWalk();
    }

    public void BroadcastLowMemory()
    {
        _applicationEvents.BeginWalk();
        for (int i = 0, n = _applicationEvents.Count; i < n; i++)
            if (_applicationEvents[i] is { IsDestroyed: false } b) b.InvokeLowMemory();
        _applicationEvents.EndWalk();
    }
}
