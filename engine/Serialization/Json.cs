using System.Globalization;
using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>
/// General JSON for tools, saves and web payloads: public fields and readable properties, enums as integers,
/// invariant culture, engine value structs (vectors, colours...) as their fields only.
/// </summary>
public static class Json
{
    private static readonly JsonSerializer[] Serializers = CreateSerializers();

    /// <summary>Settings with the engine's rules, for callers that drive Newtonsoft.Json themselves.</summary>
    public static JsonSerializerSettings CreateSettings(bool indented = false,
        ReferenceLoopMode loops = ReferenceLoopMode.Error) => new()
    {
        Formatting = indented ? Formatting.Indented : Formatting.None,
        ReferenceLoopHandling = loops == ReferenceLoopMode.Ignore ? ReferenceLoopHandling.Ignore : ReferenceLoopHandling.Error,
        ContractResolver = EngineStructContractResolver.Instance,
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        CheckAdditionalContent = true,
        // Loops are references to the same object, never two equal values (a struct equal to its own property).
        EqualityComparer = ReferenceEqualityComparer.Instance,
        Converters = { ExactSingleConverter.Instance },
    };

    /// <summary>Writes <paramref name="value"/> as JSON.</summary>
    /// <exception cref="JsonSerializationException">A reference loop was met with <see cref="ReferenceLoopMode.Error"/>.</exception>
    public static string Serialize(object? value, bool indented = false, ReferenceLoopMode loops = ReferenceLoopMode.Error)
    {
        var text = new StringWriter(new System.Text.StringBuilder(256), CultureInfo.InvariantCulture);
        Serializer(indented, loops).Serialize(text, value);
        return text.ToString();
    }

    /// <summary>Reads JSON as a <typeparamref name="T"/>; the JSON literal null answers null.</summary>
    /// <exception cref="JsonException">The text is not valid JSON for the type.</exception>
    public static T? Deserialize<T>(string json) => (T?)Deserialize(json, typeof(T));

    /// <summary>Reads JSON as an instance of <paramref name="type"/>; the JSON literal null answers null.</summary>
    /// <exception cref="JsonException">The text is not valid JSON for the type.</exception>
    public static object? Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        using var reader = new JsonTextReader(new StringReader(json));
        return Serializer(false, ReferenceLoopMode.Error).Deserialize(reader, type);
    }

    /// <summary>Writes the members present in the JSON onto an existing object; other members keep their values.</summary>
    /// <remarks>A struct passed here is boxed: keep the box to see the result.</remarks>
    /// <exception cref="JsonException">The text is not valid JSON for the object.</exception>
    public static void Populate(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        using var reader = new JsonTextReader(new StringReader(json));
        Serializer(false, ReferenceLoopMode.Error).Populate(reader, target);
        JsonText.EnsureEnd(reader);
    }

    /// <summary>Like <see cref="Deserialize{T}"/>, answering false with a message instead of throwing.</summary>
    public static bool TryDeserialize<T>(string json, out T? value, out string? error)
    {
        try
        {
            value = Deserialize<T>(json);
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException
                                      or ArgumentException)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }

    private static JsonSerializer Serializer(bool indented, ReferenceLoopMode loops) =>
        Serializers[(indented ? 2 : 0) + (loops == ReferenceLoopMode.Ignore ? 1 : 0)];

    private static JsonSerializer[] CreateSerializers() =>
    [
        JsonSerializer.Create(CreateSettings(false, ReferenceLoopMode.Error)),
        JsonSerializer.Create(CreateSettings(false, ReferenceLoopMode.Ignore)),
        JsonSerializer.Create(CreateSettings(true, ReferenceLoopMode.Error)),
        JsonSerializer.Create(CreateSettings(true, ReferenceLoopMode.Ignore)),
    ];
}
