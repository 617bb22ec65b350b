using EchoEngine;

namespace Vessom;

/// <summary>Entry points of step chains on components.</summary>
public static class TaskFlowExtensions
{
    /// <summary>A chain owned by <paramref name="mono"/>; add steps, then call <see cref="TaskFlow.Run"/>.</summary>
    public static TaskFlow StartFlowTask(this Behaviour mono) => TaskFlowPool.Spawn(mono);

    /// <summary>Calls <paramref name="callback"/> after the seconds, unless the owner is destroyed first.</summary>
    public static void StartFlowDelay(this Behaviour owner, float seconds, Action? callback, bool ignoreTimeScale = false)
    {
        var flow = TaskFlowPool.Spawn(owner).Wait(seconds).Call(callback);
        flow.SetIgnoreTimeScale(ignoreTimeScale);
        flow.RunDetached();
    }
}
