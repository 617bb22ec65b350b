using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>
/// Reads a struct record into a copy of the value already in the field, so keys missing from the text keep the
/// field's current values instead of zero.
/// </summary>
internal sealed class StructOverwriteConverter : JsonConverter
{
    public static readonly StructOverwriteConverter Instance = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsValueType;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        object target = existingValue ?? ValueContractResolver.CreateRecord(objectType);
        if (reader.TokenType == JsonToken.Null) return target;
        serializer.Populate(reader, target);
        return target;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
