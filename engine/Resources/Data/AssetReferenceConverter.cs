using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>
/// Reads an engine-object member of a data asset from a resource path string (null or "" for none) and writes it
/// back as the path it was loaded from. A path that finds nothing leaves null with a warning.
/// </summary>
internal sealed class AssetReferenceConverter : JsonConverter
{
    public static readonly AssetReferenceConverter Instance = new();

    public static bool Handles(Type type) => typeof(EngineObject).IsAssignableFrom(type);

    public override bool CanConvert(Type objectType) => Handles(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
            case JsonToken.Undefined:
                return null;
            case JsonToken.String:
                var path = (string?)reader.Value;
                return string.IsNullOrEmpty(path) ? null : Resources.Load(path, objectType);
            default:
                Log.Warning($"[Resources] Expected a resource path for a {objectType.Name} at '{reader.Path}', " +
                            $"found {reader.TokenType}.");
                reader.Skip();
                return null;
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is EngineObject asset && Resources.PathOf(asset) is { } path) writer.WriteValue(path);
        else writer.WriteNull();
    }
}
