namespace EchoEngine;

/// <summary>Hands work to the main thread from anywhere.</summary>
public static class MainThread
{
    /// <summary>Whether the caller runs on the main thread.</summary>
    public static bool IsCurrent => EngineRuntime.Current.IsMainThread;

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread in the update phase of the next frame; safe from any thread.
    /// Called on the main thread before that frame's update phase, it runs in it; called during it, in the next one.
    /// A failure is logged.
    /// </summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var runtime = EngineRuntime.Current;
        // The scheduler drains the queue; services may only be created on the main thread.
        if (runtime.IsMainThread) runtime.GetService<FrameTaskScheduler>();
        MainThreadContext.For(runtime).Post(static state => ((Action)state!)(), action);
    }
}
