using EchoEngine;

namespace Vessom;

/// <summary>
/// A fluent chain of timed and conditional steps run as one task. The chain ends quietly when its owner's object
/// is destroyed and goes back to <see cref="TaskFlowPool"/> when its run ends.
/// </summary>
public sealed partial class TaskFlow
{
    private readonly Queue<Func<CancellationToken, Task>> _queue = new();
    private CancellationToken _token;
    private Behaviour? _owner;
    private BreakState _breakState = new();
    private bool _ignoreTimeScale;

    /// <summary>The owner's object name while the owner is live, else "null".</summary>
    public string OwnerName => _owner.IsAlive() ? _owner!.Name : "null";

    /// <summary>Steps not taken yet.</summary>
    public int PendingStepCount => _queue.Count;

    internal void Setup(Behaviour owner)
    {
        _owner = owner;
        _token = owner.DestroyCancellationToken;
        _breakState = new BreakState();
    }

    internal void Clear()
    {
        _queue.Clear();
        _owner = null;
    }

    /// <summary>
    /// Starts the chain without waiting for it; <paramref name="isIgnoreTimeScale"/> makes its waits count real
    /// time. A failing step is logged.
    /// </summary>
    public void Run(bool isIgnoreTimeScale = false)
    {
        _ignoreTimeScale = isIgnoreTimeScale;
        var owner = _owner;
        RunInternal().Forget(owner);
    }

    /// <summary>Starts the chain as it is set, without waiting for it.</summary>
    internal void RunDetached()
    {
        var owner = _owner;
        RunInternal().Forget(owner);
    }

    internal void SetIgnoreTimeScale(bool ignoreTimeScale) => _ignoreTimeScale = ignoreTimeScale;

    private async Task RunInternal()
    {
        var token = _token;
        try
        {
            while (_queue.Count > 0)
            {
                token.ThrowIfCancellationRequested();
                if (_breakState.BreakChain) break;
                await _queue.Dequeue()(token);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // The owner went away: the chain ends quietly.
        }
        finally
        {
            TaskFlowPool.Despawn(this);
        }
    }

    // A chain for the same owner; branches and repeats share this chain's stop flag.
    private TaskFlow SpawnSubChain(bool shareBreakState)
    {
        var sub = TaskFlowPool.Spawn(_owner!);
        if (shareBreakState) sub._breakState = _breakState;
        return sub;
    }

    private TaskFlow Add(Func<CancellationToken, Task> step)
    {
        _queue.Enqueue(step);
        return this;
    }
}
