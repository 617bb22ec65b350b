namespace EchoEngine;

/// <summary>Advances every enabled <see cref="Animator"/> once per frame, after the behaviours' updates and tweens.</summary>
public sealed class AnimatorSystem : IEngineService
{
    /// <summary>Order of the animators' pass within the update phase (after tweens).</summary>
    public const int UpdateOrder = 200;

    private Animator[] _animators = new Animator[16];
    private int _count;
    private EngineRuntime? _runtime;
    private Action? _callback;

    /// <summary>Animators enabled now.</summary>
    public int Count => _count;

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

    internal void Add(Animator animator)
    {
        if (animator.Slot >= 0) return;
        if (_count == _animators.Length) Array.Resize(ref _animators, _count * 2);
        animator.Slot = _count;
        _animators[_count++] = animator;
    }

    internal void Remove(Animator animator)
    {
        int slot = animator.Slot;
        if (slot < 0 || slot >= _count || _animators[slot] != animator) return;
        var last = _animators[--_count];
        _animators[slot] = last;
        last.Slot = slot;
        _animators[_count] = null!;
        animator.Slot = -1;
    }

    private void Tick()
    {
        // Walk backwards: an animator disabled by an event swaps the last one into its slot.
        for (int i = _count - 1; i >= 0; i--)
        {
            if (i >= _count) continue;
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
