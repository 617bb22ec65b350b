using EchoEngine;

namespace Vessom;

/// <summary>
/// Starts asynchronous view work under the engine's main-thread context, so its awaits continue on the main thread
/// even when the call comes from outside the frame loop.
/// </summary>
internal static class MainThreadStart
{
    public static Task Run<TState>(Func<TState, Task> start, TState state)
    {
        var context = MainThreadContext.For(EngineRuntime.Current);
        var previous = SynchronizationContext.Current;
        if (ReferenceEquals(previous, context)) return start(state);
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            return start(state);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
