using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace EchoEngine;

/// <summary>
/// Which types <see cref="ValueJson"/> treats as records and which fields of a record it writes.
/// </summary>
internal static class ValueRecordRules
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> CycleCache = new();

    /// <summary>A plain class or struct whose fields make up its value.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsPointer || type.IsByRefLike) return false;
        if (type.IsInterface || type.IsAbstract || type.ContainsGenericParameters) return false;
        if (type == typeof(string) || type == typeof(decimal) || Nullable.GetUnderlyingType(type) != null) return false;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type)) return false;
        if (typeof(EngineObject).IsAssignableFrom(type)) return false;
        string? ns = type.Namespace;
        return ns is null || !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));
    }

    /// <summary>A record, or a scene object or component whose fields can be written and overwritten.</summary>
    public static bool IsTopLevel(Type type) => IsRecord(type) || typeof(EngineObject).IsAssignableFrom(type);

    /// <summary>
    /// A record written field by field. Engine structs without public fields (a layer mask, a resolution) are
    /// written through their properties and read through their constructor instead.
    /// </summary>
    public static bool IsFieldRecord(Type type) =>
        IsTopLevel(type) && !EngineStructContractResolver.IsEnginePropertyStruct(type);

    /// <summary>Whether a field of this type is written: plain values, records, and arrays or lists of those.</summary>
    public static bool IsSupportedFieldType(Type type)
    {
        if (type.IsPrimitive) return type != typeof(IntPtr) && type != typeof(UIntPtr);
        if (type.IsEnum || type == typeof(string) || type == typeof(decimal)) return true;
        if (type.IsSZArray) return IsSupportedFieldType(type.GetElementType()!);
        if (IsList(type)) return IsSupportedFieldType(type.GetGenericArguments()[0]);
        return IsRecord(type);
    }

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// The written fields, base class first: public ones and [SerializeField] ones, minus [NonSerialized], readonly
    /// and unsupported ones. A field hidden by a derived field of the same name is left out.
    /// </summary>
    public static FieldInfo[] SerializedFields(Type type) => FieldCache.GetOrAdd(type, FindFields);

    /// <summary>
    /// Whether the record type can reach itself through record fields. A null field of such a type cannot be
    /// written as an empty record, since each empty record would hold another one.
    /// </summary>
    public static bool IsOnRecordCycle(Type type) => CycleCache.GetOrAdd(type, t => Reaches(t, t, new HashSet<Type>()));

    private static bool Reaches(Type from, Type target, HashSet<Type> visited)
    {
        foreach (FieldInfo field in SerializedFields(from))
        {
            Type next = field.FieldType;
            if (!IsFieldRecord(next)) continue;
            if (next == target) return true;
            if (visited.Add(next) && Reaches(next, target, visited)) return true;
        }
        return false;
    }

    private static FieldInfo[] FindFields(Type type)
    {
        var chain = new List<Type>();
        for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);

        var taken = new HashSet<string>(StringComparer.Ordinal);
        var perType = new List<FieldInfo>[chain.Count];
        for (int i = 0; i < chain.Count; i++)
        {
            perType[i] = new List<FieldInfo>();
            foreach (FieldInfo field in chain[i].GetFields(DeclaredFields))
            {
                if (IsWritten(field) && taken.Add(field.Name)) perType[i].Add(field);
            }
        }

        var fields = new List<FieldInfo>();
        for (int i = chain.Count - 1; i >= 0; i--) fields.AddRange(perType[i]);
        return fields.ToArray();
    }

    private static bool IsWritten(FieldInfo field)
    {
        if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false) || field.IsInitOnly || field.IsLiteral) return false;
        if (!field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute), inherit: true)) return false;
        return IsSupportedFieldType(field.FieldType);
    }
}
