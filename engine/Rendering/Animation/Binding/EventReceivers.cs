/*
 * Delivers named animation events to matching methods on one scene object's components. Fire looks
 * the name up in a per-object table of delegates; on a miss, Bind gets a method for each live
 * component's type from Find and closes a delegate over that component. The table is emptied when
 * the component count changes, while the reflection results sit in a static cache shared by all
 * instances. A name with no match is stored as an empty array, so it is not searched for again
 * until the next rebind.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace EchoEngine;

/// <summary>
/// Calls animation events on the components of one object: every component with a method of the event's name that
/// takes nothing, or one string, float, int or <see cref="AnimationEvent"/>. Methods are found once per type and
/// bound to delegates once per component, so firing an event does not allocate.
/// </summary>
internal sealed class EventReceivers
{
    /// <summary>
    /// Null results are stored too, so a type without a fitting method is searched only once per
    /// name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly SceneObject _owner;
    private readonly Dictionary<string, Delegate[]> _byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept across rebinds, so a name without a receiver is logged once per instance, not at every
    /// loop of the clip.
    /// </summary>
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    /// <summary>
    /// Minus one matches no real count, so the first named event always records the count.
    /// </summary>
    private int _componentCount = -1;

    public EventReceivers(SceneObject owner) => _owner = owner;

    public void Fire(AnimationEvent e, Animator animator)
    {
        if (string.IsNullOrEmpty(e.FunctionName)) return;
        if (_componentCount != _owner.Components.Count)
        {
            // Components came or went: bind again.
            _byName.Clear();
            _componentCount = _owner.Components.Count;
        }
        if (!_byName.TryGetValue(e.FunctionName, out var receivers))
        {
            receivers = Bind(e.FunctionName);
            _byName.Add(e.FunctionName, receivers);
        }
        if (receivers.Length == 0)
        {
            if (_warned.Add(e.FunctionName))
                Log.Warning($"[Animator] Animation event '{e.FunctionName}' has no receiver on '{_owner.Name}'.", animator);
            return;
        }
        // The array is a snapshot: a receiver that changes the components and fires again may
        // clear the table without disturbing this loop.
        foreach (var receiver in receivers)
        {
            // Caught per receiver, so one that throws is logged and the rest still run.
            try
            {
                // These cases mirror the signatures Find accepts; a new parameter type must be
                // added in both places.
                switch (receiver)
                {
                    case Action call: call(); break;
                    case Action<string> call: call(e.StringParameter); break;
                    case Action<float> call: call(e.FloatParameter); break;
                    case Action<int> call: call(e.IntParameter); break;
                    case Action<AnimationEvent> call: call(e); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, animator);
            }
        }
    }

    private Delegate[] Bind(string name)
    {
        var found = new List<Delegate>();
        foreach (var component in _owner.Components)
        {
            if (component.IsDestroyed) continue;
            var method = Methods.GetOrAdd((component.GetType(), name), static key => Find(key.Item1, key.Item2));
            if (method is null) continue;
            var parameters = method.GetParameters();
            var delegateType = parameters.Length == 0
                ? typeof(Action)
                : typeof(Action<>).MakeGenericType(parameters[0].ParameterType);
            found.Add(Delegate.CreateDelegate(delegateType, component, method));
        }
        return found.ToArray();
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the derived type up, one level at a time, because reflection on a derived
        // type leaves out private methods of its bases. The most derived match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0) return method;
                if (parameters.Length != 1) continue;
                var p = parameters[0].ParameterType;
                if (p == typeof(string) || p == typeof(float) || p == typeof(int) || p == typeof(AnimationEvent))
                    return method;
            }
        }
        return null;
    }
}
