using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace EchoEngine;

/// <summary>
/// Member rules of <see cref="ValueJson"/>: records are their written fields only (see
/// <see cref="ValueRecordRules.SerializedFields"/>). The writing side turns null fields into empty values; the
/// reading side overwrites existing nested values in place so keys missing from the text keep what was there.
/// </summary>
internal sealed class ValueContractResolver : DefaultContractResolver
{
    public static readonly ValueContractResolver Writing = new(forWriting: true);
    public static readonly ValueContractResolver Reading = new(forWriting: false);

    private readonly bool _forWriting;

    private ValueContractResolver(bool forWriting) => _forWriting = forWriting;

    /// <summary>A new record of the type, made the way nested records are made while reading.</summary>
    public static object CreateRecord(Type type)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        ConstructorInfo? constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor != null ? constructor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        if (!ValueRecordRules.IsFieldRecord(objectType)) return base.CreateContract(objectType);

        JsonObjectContract contract = CreateObjectContract(objectType);
        contract.OverrideCreator = null;
        contract.CreatorParameters.Clear();
        contract.DefaultCreatorNonPublic = false;
        contract.DefaultCreator = ValueRecordRules.IsRecord(objectType) ? () => CreateRecord(objectType) : null;
        if (!_forWriting && objectType.IsValueType) contract.Converter = StructOverwriteConverter.Instance;
        return contract;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        ValueRecordRules.IsFieldRecord(objectType)
            ? new List<MemberInfo>(ValueRecordRules.SerializedFields(objectType))
            : base.GetSerializableMembers(objectType);

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        if (member is not FieldInfo field) return property;

        property.PropertyName = field.Name;
        property.Readable = true;
        property.Writable = true;
        property.Ignored = false;
        property.ShouldSerialize = null;
        property.ShouldDeserialize = null;
        property.GetIsSpecified = null;
        property.SetIsSpecified = null;
        property.DefaultValueHandling = DefaultValueHandling.Include;

        Type type = field.FieldType;
        bool isCollection = type.IsArray || ValueRecordRules.IsList(type);
        // Reusing an existing list would append to it; a read replaces collections and fills records in place.
        if (isCollection) property.ObjectCreationHandling = ObjectCreationHandling.Replace;

        if (_forWriting && property.ValueProvider != null && EmptyValue(type) is { } empty)
            property.ValueProvider = new EmptyForNullValueProvider(property.ValueProvider, empty);
        return property;
    }

    private static Func<object>? EmptyValue(Type type)
    {
        if (type == typeof(string)) return static () => "";
        if (type.IsArray)
        {
            Type element = type.GetElementType()!;
            return () => Array.CreateInstance(element, 0);
        }
        if (ValueRecordRules.IsList(type)) return () => Activator.CreateInstance(type)!;
        if (!type.IsValueType && ValueRecordRules.IsFieldRecord(type) && !ValueRecordRules.IsOnRecordCycle(type))
            return () => CreateRecord(type);
        return null;
    }
}
