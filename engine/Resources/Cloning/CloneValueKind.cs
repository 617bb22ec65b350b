using System.Collections.Concurrent;
using System.Reflection;

namespace EchoEngine;

/// <summary>How a value of a runtime type is carried into a clone.</summary>
internal enum CloneValueKind
{
    /// <summary>Copied as it is: primitives, enums, strings, plain structs, and shared reference objects.</summary>
    AsIs,

    /// <summary>An engine object: remapped when it lies inside the cloned hierarchy.</summary>
    EngineObject,

    /// <summary>A delegate: entries bound to objects inside the hierarchy are re-bound.</summary>
    Delegate,

    /// <summary>A one-dimensional array: a new array, elements mapped.</summary>
    Array,

    /// <summary>A <see cref="List{T}"/>: a new list, elements mapped.</summary>
    List,

    /// <summary>A [Serializable] class: deep-copied field by field.</summary>
    SerializableClass,

    /// <summary>A [Serializable] struct holding references that may need mapping.</summary>
    SerializableStruct,
}

internal static class CloneValueKinds
{
    private static readonly ConcurrentDictionary<Type, CloneValueKind> Cache = new();

    public static CloneValueKind Of(Type type) => Cache.TryGetValue(type, out var kind) ? kind : Cache.GetOrAdd(type, Classify(type));

    /// <summary>True when every value of the declared type is copied as it is, whatever its runtime type.</summary>
    public static bool AlwaysAsIs(Type declared) =>
        declared == typeof(string) || (declared.IsValueType && Of(declared) == CloneValueKind.AsIs);

    private static CloneValueKind Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsPointer) return CloneValueKind.AsIs;
        if (typeof(EngineObject).IsAssignableFrom(type)) return CloneValueKind.EngineObject;
        if (typeof(Delegate).IsAssignableFrom(type)) return CloneValueKind.Delegate;
        if (type.IsSZArray) return CloneValueKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CloneValueKind.List;
        if (!IsSerializable(type)) return CloneValueKind.AsIs;
        if (!type.IsValueType) return CloneValueKind.SerializableClass;
        // A struct needs field-by-field work only when some field may hold something to map.
        foreach (var field in CloneFieldPlan.For(type).Fields)
            if (!AlwaysAsIs(field.FieldType)) return CloneValueKind.SerializableStruct;
        return CloneValueKind.AsIs;
    }

    // Framework collections and the like are marked serializable too, but their state is private: share them.
    private static bool IsSerializable(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && !type.IsGenericTypeDefinition &&
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true &&
        type.Namespace?.StartsWith("Microsoft", StringComparison.Ordinal) != true;
}
