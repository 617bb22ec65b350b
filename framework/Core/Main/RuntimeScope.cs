using EchoEngine;

namespace Vessom;

/// <summary>
/// Ties the framework's static state to the current engine runtime. When a host starts a fresh runtime, objects of
/// the previous one are gone without being marked destroyed, so the registries that point at them start over.
/// </summary>
internal static class RuntimeScope
{
    private static EngineRuntime? s_runtime;

    /// <summary>Forgets every reference into a previous runtime; cheap when the runtime has not changed.</summary>
    public static void Sync()
    {
        var current = EngineRuntime.Current;
        if (ReferenceEquals(current, s_runtime)) return;
        s_runtime = current;
        Main.ForgetRuntime();
        SingletonManager.ForgetRuntime();
        LazyRoutine.RoutineDriver.ForgetRuntime();
    }
}
