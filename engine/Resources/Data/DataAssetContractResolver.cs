using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace EchoEngine;

/// <summary>
/// Member rules for data assets: a data asset (and a [Serializable] class inside one) is its copied fields — public
/// ones and [SerializeField] ones, as cloning uses — engine value structs are their public fields, and every member
/// that holds an engine object, alone or in an array or list, is read as a resource path.
/// </summary>
internal sealed class DataAssetContractResolver : DefaultContractResolver
{
    public static readonly DataAssetContractResolver Instance = new();

    protected override JsonContract CreateContract(Type objectType)
    {
        Type type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return EngineStructContractResolver.IsEngineValueStruct(type) || IsFieldRecord(type)
            ? CreateObjectContract(objectType)
            : base.CreateContract(objectType);
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (EngineStructContractResolver.IsEngineValueStruct(objectType))
            return new List<MemberInfo>(objectType.GetFields(BindingFlags.Instance | BindingFlags.Public));
        if (IsFieldRecord(objectType)) return new List<MemberInfo>(CloneFieldPlan.For(objectType).Fields);
        return base.GetSerializableMembers(objectType);
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is FieldInfo field && member.DeclaringType is { } declaring && IsFieldRecord(declaring))
        {
            property.PropertyName = field.Name;
            property.Readable = true;
            property.Writable = true;
            property.Ignored = false;
        }
        var type = property.PropertyType;
        if (type is null) return property;
        if (AssetReferenceConverter.Handles(type)) property.Converter = AssetReferenceConverter.Instance;
        else if (ElementType(type) is { } element && AssetReferenceConverter.Handles(element))
            property.ItemConverter = AssetReferenceConverter.Instance;
        return property;
    }

    private static bool IsFieldRecord(Type type) =>
        typeof(DataAsset).IsAssignableFrom(type) ||
        (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) &&
         type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true &&
         !typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type));

    private static Type? ElementType(Type type)
    {
        if (type.IsSZArray) return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }
}
