/*
 * Decides which per-frame and application-event lists of BehaviourRegistry a behaviour joins, by
 * reducing its type's overridden hooks to bits that the registry tests.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace EchoEngine;

/// <summary>Which optional hooks a behaviour type overrides; found once per type by reflection.</summary>
[Flags]
internal enum HookFlags
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    ApplicationEvents = 8,
}

internal static class HookScanner
{
    private static readonly ConcurrentDictionary<Type, HookFlags> Cache = new();

    /// <summary>
    /// Concurrent first calls for a type may each run Scan; they compute equal flags and one result
    /// is kept.
    /// </summary>
    public static HookFlags For(Type type) => Cache.GetOrAdd(type, Scan);

    private static HookFlags Scan(Type type)
    {
        var flags = HookFlags.None;
        if (Overrides(type, "OnUpdate")) flags |= HookFlags.Update;
        if (Overrides(type, "OnLateUpdate")) flags |= HookFlags.LateUpdate;
        if (Overrides(type, "OnFixedUpdate")) flags |= HookFlags.FixedUpdate;
        // Four hooks share one bit, so a type overriding just OnLowMemory also gets the focus,
        // pause and quit calls, which land in the empty base bodies.
        if (Overrides(type, "OnApplicationFocus") || Overrides(type, "OnApplicationPause") ||
            Overrides(type, "OnApplicationQuit") || Overrides(type, "OnLowMemory"))
            flags |= HookFlags.ApplicationEvents;
        return flags;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The base definition check rejects a method that merely hides the hook with "new"; the
        // second rejects an inherited, unoverridden hook. An override in an intermediate base
        // class counts.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) &&
               info.DeclaringType != typeof(Behaviour);
    }
}
