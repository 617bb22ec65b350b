/*
 * Turns a method name into an enumerator through reflection, and gives enumerators readable names.
 * Create looks up the owner's type and the name in the cache; on a miss, Find walks the class
 * hierarchy and records up to two overloads, between which Create chooses by whether an argument
 * was passed. A failed lookup or call handled there is logged and answered with null, so callers
 * must check the result.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace EchoEngine;

/// <summary>Finds and calls routine methods named by string; the lookup is done once per type and name.</summary>
internal static class RoutineMethods
{
    private sealed class Candidates
    {
        public MethodInfo? NoParameter;
        public MethodInfo? OneParameter;
    }

    /// <summary>
    /// Misses are stored too, as a Candidates with both fields null, so a wrong name costs the
    /// reflection walk once but is logged on every call.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), Candidates> Cache = new();

    /// <summary>The enumerator of the named method called on <paramref name="owner"/>; null (and logged) on failure.</summary>
    public static IEnumerator? Create(Behaviour owner, string name, object? argument)
    {
        var found = Cache.GetOrAdd((owner.GetType(), name), static key => Find(key.Type, key.Name));
        // A null argument counts as no argument: the parameterless overload wins, and the
        // one-parameter overload is only the fallback.
        var method = argument is null ? found.NoParameter ?? found.OneParameter : found.OneParameter;
        if (method is null)
        {
            string shape = argument is null ? "" : " taking one argument";
            Log.Error($"Routine '{name}' couldn't be started: {owner.GetType().Name} has no method of that name{shape} " +
                      "returning IEnumerator.", owner);
            return null;
        }

        // If only Blink(float) exists and the argument is null, the array is [null] and reflection
        // passes 0.
        object?[]? arguments = method == found.OneParameter ? [argument] : null;
        try
        {
            if (method.Invoke(owner, arguments) is IEnumerator body) return body;
            Log.Error($"Routine '{name}' couldn't be started: the method returned null.", owner);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the method throws, so the inner exception is the useful one.
            // An iterator's body runs only at MoveNext, so its exceptions don't arrive here.
            Log.Exception(e.InnerException, owner);
        }
        catch (ArgumentException e)
        {
            Log.Error($"Routine '{name}' couldn't be started: {e.Message}", owner);
        }
        return null;
    }

    /// <summary>A readable name for a routine: the iterator method's name when the compiler made the enumerator.</summary>
    public static string NameOf(IEnumerator routine)
    {
        // Compiler-made iterators are named "<Method>d__N", or "<<Outer>g__Local|N_M>d" for local functions.
        string typeName = routine.GetType().Name;
        // In "<<Outer>g__Local|1_0>d" the marker is at 7, so the name spans 11 to 16: "Local".
        int local = typeName.IndexOf(">g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            int start = local + 4;
            int end = typeName.IndexOf('|', start);
            if (end > start) return typeName[start..end];
        }
        // "<Blink>d__3" closes at 6 and gives "Blink"; a name starting "<>" closes at 1 and is
        // returned whole.
        int close = typeName.IndexOf('>');
        return typeName.StartsWith('<') && close > 1 ? typeName[1..close] : typeName;
    }

    private static Candidates Find(Type type, string name)
    {
        var found = new Candidates();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                   BindingFlags.DeclaredOnly;
        // Going from the derived type upwards one type at a time finds private methods of base
        // classes too, and with ??= the most derived match wins.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType)) continue;
                int parameters = method.GetParameters().Length;
                if (parameters == 0) found.NoParameter ??= method;
                else if (parameters == 1) found.OneParameter ??= method;
            }
        }
        return found;
    }
}
