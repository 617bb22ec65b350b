using EchoEngine;

namespace Vessom;

public sealed partial class TaskFlow
{
    /// <summary>Runs the step function with the chain's token and waits for it.</summary>
    public TaskFlow Play(Func<CancellationToken, Task> task) => Add(task);

    /// <summary>Waits the seconds, in real time when the chain ignores the time scale, else in scaled time.</summary>
    public TaskFlow Wait(float sec) => Add(token => FrameTasks.Delay(sec, _ignoreTimeScale, token));

    /// <summary>Waits until the condition holds, checked once per frame.</summary>
    public TaskFlow WaitUntil(Func<bool> condition) => Add(token => FrameTasks.WaitUntil(condition, token));

    /// <summary>Calls the action.</summary>
    public TaskFlow Call(Action? action) => Add(_ =>
    {
        action?.Invoke();
        return Task.CompletedTask;
    });

    /// <summary>Starts every step function, waits for all of them, then waits one more frame.</summary>
    public TaskFlow Parallel(params Func<CancellationToken, Task>[] tasks) => Add(async token =>
    {
        var running = new Task[tasks.Length];
        for (int i = 0; i < tasks.Length; i++) running[i] = tasks[i](token);
        await Task.WhenAll(running);
        await FrameTasks.NextFrame(token);
    });

    /// <summary>Fills a sub-chain from the branch the condition picks, runs it, then waits one frame.</summary>
    public TaskFlow If(Func<bool> condition, Action<TaskFlow>? then, Action<TaskFlow>? otherwise = null) =>
        Add(async token =>
        {
            token.ThrowIfCancellationRequested();
            var sub = SpawnSubChain(shareBreakState: true);
            if (condition()) then?.Invoke(sub);
            else otherwise?.Invoke(sub);
            await sub.RunInternal();
            await FrameTasks.NextFrame(token);
        });

    /// <summary>Runs <paramref name="count"/> sub-chains filled by the body, one after the other.</summary>
    public TaskFlow Repeat(int count, Action<TaskFlow> body) => Add(async token =>
    {
        for (int i = 0; i < count; i++)
        {
            token.ThrowIfCancellationRequested();
            var sub = SpawnSubChain(shareBreakState: true);
            body(sub);
            await sub.RunInternal();
        }
    });

    /// <summary>While the condition holds, runs a sub-chain filled by the body and waits one frame.</summary>
    public TaskFlow While(Func<bool> condition, Action<TaskFlow> body) => Add(async token =>
    {
        while (condition())
        {
            token.ThrowIfCancellationRequested();
            var sub = SpawnSubChain(shareBreakState: false);
            body(sub);
            await sub.RunInternal();
            await FrameTasks.NextFrame(token);
        }
    });

    /// <summary>Waits the seconds or until the chain is cancelled, whichever comes first.</summary>
    public TaskFlow Timeout(float seconds) => Add(async token =>
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
        var delay = FrameTasks.Delay(seconds, _ignoreTimeScale, linked.Token);
        var cancelled = Task.Delay(System.Threading.Timeout.Infinite, linked.Token);
        await Task.WhenAny(delay, cancelled);
        linked.Cancel();
    });

    /// <summary>Stops the chain before its next step.</summary>
    public TaskFlow StopChain() => Add(_ =>
    {
        _breakState.BreakChain = true;
        return Task.CompletedTask;
    });

    /// <summary>Stops the chain before its next step when the condition holds and <paramref name="stopImmediately"/> is set.</summary>
    public TaskFlow StopChainIf(Func<bool> condition, bool stopImmediately) => Add(_ =>
    {
        if (condition() && stopImmediately) _breakState.BreakChain = true;
        return Task.CompletedTask;
    });
}
