/*
 * Works out what a clone should hold in place of each value its original holds. Map sorts a value
 * by its CloneValueKinds kind, then swaps it for a counterpart, copies it or passes it through.
 * Pairs have to be registered with AddCounterpart before values that refer to them are mapped,
 * because an unregistered engine object maps to itself. The copy helpers share one table of
 * finished and half-finished copies, so one context should serve a whole clone operation.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>
/// The state of one clone operation: which original engine objects map to which clones, and the deep copies made
/// so far (so shared and cyclic references keep their shape).
/// </summary>
internal sealed class CloneContext
{
    private readonly Dictionary<EngineObject, EngineObject> _counterparts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Compares keys by reference, so two distinct objects that are Equal still get separate
    /// copies. Struct copies are not recorded here.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineObject> _clones = new(ReferenceEqualityComparer.Instance);

    public void AddCounterpart(EngineObject original, EngineObject clone)
    {
        _counterparts[original] = clone;
        _clones.Add(clone);
    }

    public bool IsClone(EngineObject obj) => _clones.Contains(obj);

    public EngineObject? CounterpartOf(EngineObject original) =>
        _counterparts.TryGetValue(original, out var clone) ? clone : null;

    /// <summary>The value to store in the clone for <paramref name="value"/> of the original.</summary>
    public object? Map(object? value)
    {
        if (value is null) return null;
        var type = value.GetType();
        switch (CloneValueKinds.Of(type))
        {
            case CloneValueKind.EngineObject:
                // A reference to an engine object outside the cloned set stays pointed at that
                // same object.
                return _counterparts.TryGetValue((EngineObject)value, out var clone) ? clone : value;
            case CloneValueKind.Delegate:
                return Rebind((Delegate)value);
            case CloneValueKind.Array:
                return MapArray((Array)value, type.GetElementType()!);
            case CloneValueKind.List:
                return MapList((IList)value, type);
            case CloneValueKind.SerializableClass:
                return DeepCopy(value, type);
            case CloneValueKind.SerializableStruct:
                return CopyStruct(value, type);
            default:
                return value;
        }
    }

    /// <summary>A fresh instance the way a clone's fields start: the parameterless constructor when there is one.</summary>
    public static object CreateInstance(Type type)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes);
        // No constructor or field initializer runs here, so the fields start as zero or null.
        return constructor is not null ? constructor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Copies the planned fields of a class instance into a new one, once per original.</summary>
    public object DeepCopy(object original, Type type)
    {
        if (_copies.TryGetValue(original, out var existing)) return existing;
        var copy = CreateInstance(type);
        // Recorded before the fields are filled, so a field leading back to the original finds
        // this copy instead of recursing without end.
        _copies[original] = copy;
        CloneFieldPlan.For(type).Copy(original, copy, this);
        return copy;
    }

    /// <summary>
    /// The new instance is boxed, so the plan fills that box in place and the same box is returned.
    /// </summary>
    private object CopyStruct(object boxed, Type type)
    {
        var copy = CreateInstance(type);
        CloneFieldPlan.For(type).Copy(boxed, copy, this);
        return copy;
    }

    /// <summary>
    /// Retargets only entries whose target has a counterpart, keeping call order: with a cloned to
    /// b, [a.Hit, x.Hit] becomes [b.Hit, x.Hit]. Static methods and closures keep their target, and
    /// with no match the same delegate is returned.
    /// </summary>
    private Delegate Rebind(Delegate value)
    {
        var entries = value.GetInvocationList();
        Delegate[]? rebound = null;
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (entry.Target is not EngineObject target || !_counterparts.TryGetValue(target, out var clone)) continue;
            rebound ??= (Delegate[])entries.Clone();
            rebound[i] = Delegate.CreateDelegate(entry.GetType(), clone, entry.Method);
        }
        return rebound is null ? value : Delegate.Combine(rebound)!;
    }

    private object MapArray(Array original, Type elementType)
    {
        if (_copies.TryGetValue(original, out var existing)) return existing;
        // A shallow clone is enough when elements of this type carry over unchanged.
        if (CloneValueKinds.AlwaysAsIs(elementType)) return _copies[original] = original.Clone();
        var copy = Array.CreateInstance(elementType, original.Length);
        _copies[original] = copy;
        for (int i = 0; i < original.Length; i++) copy.SetValue(Map(original.GetValue(i)), i);
        return copy;
    }

    private object MapList(IList original, Type listType)
    {
        if (_copies.TryGetValue(original, out var existing)) return existing;
        var elementType = listType.GetGenericArguments()[0];
        IList copy;
        if (CloneValueKinds.AlwaysAsIs(elementType))
            copy = (IList)Activator.CreateInstance(listType, original)!;
        else
        {
            // The int argument selects the capacity constructor, so the list starts empty and is
            // filled by Add.
            copy = (IList)Activator.CreateInstance(listType, original.Count)!;
            _copies[original] = copy;
            for (int i = 0; i < original.Count; i++) copy.Add(Map(original[i]));
        }
        // Records the copy made by the as-is branch; the other branch had to do so before mapping
        // its elements.
        _copies[original] = copy;
        return copy;
    }
}
