namespace EchoEngine;

/// <summary>
/// An engine service that steps a changing set of members once per frame in the update phase. Members join and
/// leave at any time, also while the set is being stepped; a member that throws is logged and the pass goes on.
/// </summary>
public abstract class SteppedSet<T> : IEngineService where T : EngineObject
{
    private readonly SlotList<T> _members;
    private readonly int _order;
    private EngineRuntime? _runtime;
    private Action? _callback;

    private protected SteppedSet(int order, SlotList<T>.SlotOf slot)
    {
        _order = order;
        _members = new SlotList<T>(slot);
    }

    /// <summary>Members being stepped now.</summary>
    public int Count => _members.Count;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = StepAll;
        runtime.RegisterFrameCallback(FramePhase.Update, _order, _callback);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _callback is not null) _runtime.UnregisterFrameCallback(FramePhase.Update, _callback);
        _runtime = null;
    }

    internal void Add(T member) => _members.Add(member);

    internal void Remove(T member) => _members.Remove(member);

    private protected abstract void Step(T member);

    private void StepAll()
    {
        // Backwards: a member that leaves during its step swaps in one that was already stepped.
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            if (i >= _members.Count) continue;
            var member = _members[i];
            try
            {
                Step(member);
            }
            catch (Exception e)
            {
                Log.Exception(e, member);
            }
        }
    }
}
