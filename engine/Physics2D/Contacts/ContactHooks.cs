/*
 * Reduces a behaviour type to a bit set of the contact interfaces it implements, so the dispatcher
 * tests one bit per event. For answers from a static cache and runs Scan on a miss.
 */
using System.Collections.Concurrent;

namespace EchoEngine;

/// <summary>Which contact callbacks a behaviour type implements; found once per type.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
}

internal static class ContactHookScanner
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

    /// <summary>
    /// Threads that miss together may each run Scan; the result depends on the type alone, so they
    /// agree.
    /// </summary>
    public static ContactHooks For(Type type) =>
        Cache.TryGetValue(type, out var hooks) ? hooks : Cache.GetOrAdd(type, Scan);

    private static ContactHooks Scan(Type type)
    {
        // A type with ITriggerEnter2D and ICollisionExit2D gives 1 | 32 = 33.
        var hooks = ContactHooks.None;
        if (typeof(ITriggerEnter2D).IsAssignableFrom(type)) hooks |= ContactHooks.TriggerEnter;
        if (typeof(ITriggerStay2D).IsAssignableFrom(type)) hooks |= ContactHooks.TriggerStay;
        if (typeof(ITriggerExit2D).IsAssignableFrom(type)) hooks |= ContactHooks.TriggerExit;
        if (typeof(ICollisionEnter2D).IsAssignableFrom(type)) hooks |= ContactHooks.CollisionEnter;
        if (typeof(ICollisionStay2D).IsAssignableFrom(type)) hooks |= ContactHooks.CollisionStay;
        if (typeof(ICollisionExit2D).IsAssignableFrom(type)) hooks |= ContactHooks.CollisionExit;
        return hooks;
    }
}
