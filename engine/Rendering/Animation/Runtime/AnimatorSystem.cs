namespace EchoEngine;

/// <summary>Advances every enabled <see cref="Animator"/> once per frame, after the behaviours' updates and tweens.</summary>
public sealed class AnimatorSystem : IEngineService
{
    /// <summary>Order of the animators' pass within the update phase (after tweens).</summary>
    public const int UpdateOrder = 200;

    private readonly SlotList<Animator> _animators = new(x => ref x.Slot);
    private EngineRuntime? _runtime;
    private Action? _callback;

    /// <summary>Animators enabled now.</summary>
    public int Count => _animators.Count;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = Tick;
        runtime.RegisterFrameCallback(FramePhase.Update, UpdateOrder, _callback);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _callback is not null) _runtime.UnregisterFrameCallback(FramePhase.Update, _callback);
        _runtime = null;
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    private void Tick()
    {
        // Walk backwards: an animator disabled by an event swaps the last one into its slot.
        for (int i = _animators.Count - 1; i >= 0; i--)
        {
            if (i >= _animators.Count) continue;
            var animator = _animators[i];
            try
            {
                animator.Tick();
            }
            catch (Exception e)
            {
                Log.Exception(e, animator);
            }
        }
    }
}
