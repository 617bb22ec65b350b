using EchoEngine;

namespace ValueWrappers;

/// <summary>
/// Wraps any value in a one-field record, {"value":...}, so that the engine's value serializer, which takes only
/// records at the top level, can write and read it.
/// </summary>
public static class Json
{
    /// <summary>The one-field record around a value.</summary>
    [Serializable]
    public class JsonMapper<T>
    {
        public T value;

        public JsonMapper(T value) => this.value = value;
    }

    /// <summary>The compact JSON of the value inside a <see cref="JsonMapper{T}"/>.</summary>
    public static string Write<T>(T obj) => ValueJson.ToJson(new JsonMapper<T>(obj));

    /// <summary>The value of a <see cref="JsonMapper{T}"/> text; the default when the text holds no record.</summary>
    /// <exception cref="ArgumentException">The text is not JSON of the record.</exception>
    public static T? Read<T>(string json)
    {
        if (json.Trim() == "null") return default;
        return ValueJson.FromJson<JsonMapper<T>>(json) is { } mapper ? mapper.value : default;
    }
}
