using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace EchoEngine;

/// <summary>
/// The default member rules, except that the engine's own field structs (vectors, colours, rects...) are written
/// as their public fields only, so computed properties such as magnitudes never reach the text.
/// </summary>
internal sealed class EngineStructContractResolver : DefaultContractResolver
{
    public static readonly EngineStructContractResolver Instance = new();

    private static readonly Assembly EngineAssembly = typeof(EngineStructContractResolver).Assembly;

    /// <summary>
    /// An engine struct made of public fields (vectors, colours, rects...). Engine structs without public fields,
    /// such as positional record structs, keep the default property shape.
    /// </summary>
    internal static bool IsEngineValueStruct(Type type) =>
        type.IsValueType && !type.IsEnum && !type.IsPrimitive && type.Assembly == EngineAssembly &&
        type.Namespace == nameof(EchoEngine) && type.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0;

    /// <summary>An engine struct that is written through its properties; see <see cref="IsEngineValueStruct"/>.</summary>
    internal static bool IsEnginePropertyStruct(Type type) =>
        type.IsValueType && !type.IsEnum && !type.IsPrimitive && type.Assembly == EngineAssembly &&
        type.Namespace == nameof(EchoEngine) && type.GetFields(BindingFlags.Instance | BindingFlags.Public).Length == 0;

    protected override JsonContract CreateContract(Type objectType)
    {
        // Forced to an object contract so a type converter or interface on the struct cannot change its shape.
        Type type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return IsEngineValueStruct(type) ? CreateObjectContract(objectType) : base.CreateContract(objectType);
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (!IsEngineValueStruct(objectType)) return base.GetSerializableMembers(objectType);
        return new List<MemberInfo>(objectType.GetFields(BindingFlags.Instance | BindingFlags.Public));
    }
}
