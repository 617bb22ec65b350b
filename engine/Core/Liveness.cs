namespace EchoEngine;

/// <summary>The one test of whether an engine object still exists.</summary>
public static class Liveness
{
    /// <summary>False for null and for destroyed objects.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
