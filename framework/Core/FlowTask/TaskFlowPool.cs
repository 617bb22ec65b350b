using EchoEngine;

namespace Vessom;

/// <summary>Idle step chains kept for reuse; main thread only.</summary>
public static class TaskFlowPool
{
    private static readonly Stack<TaskFlow> _pool = new();

    /// <summary>An idle chain (or a new one) set up for <paramref name="owner"/>.</summary>
    public static TaskFlow Spawn(Behaviour owner)
    {
        var flow = _pool.Count > 0 ? _pool.Pop() : new TaskFlow();
        flow.Setup(owner);
        return flow;
    }

    /// <summary>Empties the chain and keeps it for reuse.</summary>
    public static void Despawn(TaskFlow flow)
    {
        flow.Clear();
        _pool.Push(flow);
    }
}
