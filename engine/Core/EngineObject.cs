namespace EchoEngine;

/// <summary>
/// Base of scene objects and components. A destroyed object stays a valid reference but counts as missing:
/// test presence with <see cref="Liveness.IsAlive"/>, never with a null check alone.
/// </summary>
public abstract partial class EngineObject
{
    private static int s_nextId;

    /// <summary>A number unique to this object for the whole run.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>The object's name; a component answers its scene object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        EngineRuntime.Current.Destruction.Enqueue(target!, delay);
    }

    /// <summary>Destroys the object now, running its disable and destruction hooks before returning.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        Lifecycle.Destroy(target!);
    }

    /// <summary>First live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class =>
        ObjectQueries.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class =>
        ObjectQueries.FindAll<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
