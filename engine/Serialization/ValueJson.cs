using System.Globalization;
using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>
/// The engine's value serializer for records (plain classes and structs, and the fields of components).
/// Written: public fields and non-public fields marked <see cref="SerializeFieldAttribute"/>, except readonly ones
/// and ones marked <see cref="NonSerializedAttribute"/>. Never written: properties, dictionaries, references to
/// scene objects or components, and other types that are not plain values, records, or arrays and
/// <see cref="List{T}"/> of those. Enums are integers, vectors <c>{"x","y","z"}</c>, colours <c>{"r","g","b","a"}</c>.
/// A null nested record, text, array or list is written empty. Reading fills what is present: a key missing from
/// the text keeps the field's current value.
/// </summary>
public static class ValueJson
{
    private static readonly JsonSerializer Writer = JsonSerializer.Create(Settings(ValueContractResolver.Writing));
    private static readonly JsonSerializer Reader = JsonSerializer.Create(Settings(ValueContractResolver.Reading));

    /// <summary>
    /// Writes the fields of a record as a JSON object. A null value, or a value that is not a record (a number,
    /// text, enum, array, list or dictionary), answers "" and logs nothing.
    /// </summary>
    /// <exception cref="ArgumentException">The record holds a reference back to itself.</exception>
    public static string ToJson(object? value, bool pretty = false)
    {
        if (value is null || !ValueRecordRules.IsTopLevel(value.GetType())) return "";
        var text = new StringWriter(new System.Text.StringBuilder(256), CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text) { Formatting = pretty ? Formatting.Indented : Formatting.None };
        try
        {
            Writer.Serialize(writer, value);
        }
        catch (JsonSerializationException e)
        {
            throw new ArgumentException($"{value.GetType().Name} cannot be written as JSON: {e.Message}", nameof(value), e);
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a new record of type <typeparamref name="T"/>. When <typeparamref name="T"/> is not a record (see
    /// <see cref="ToJson"/>) the text is ignored and the answer is <c>default</c> (null for text, arrays and lists).
    /// </summary>
    /// <exception cref="ArgumentException">The text is not a JSON object that fits the record, or
    /// <typeparamref name="T"/> is a scene object or component (use <see cref="FromJsonOverwrite"/>).</exception>
    public static T FromJson<T>(string json) => FromJson(json, typeof(T)) is T value ? value : default!;

    /// <summary>Reads a new record of the given type; see <see cref="FromJson{T}"/>.</summary>
    /// <exception cref="ArgumentException">As for <see cref="FromJson{T}"/>.</exception>
    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        if (typeof(EngineObject).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is a scene object or component: read into an existing one with " +
                                        nameof(FromJsonOverwrite) + ".", nameof(type));
        if (!ValueRecordRules.IsRecord(type)) return type.IsValueType ? Activator.CreateInstance(type) : null;

        if (!ValueRecordRules.IsFieldRecord(type)) return Read(json, type);
        object record = ValueContractResolver.CreateRecord(type);
        Fill(json, record);
        return record;
    }

    /// <summary>
    /// Writes the fields present in the text onto an existing record, component or scene object; every other field
    /// keeps its current value. A target that is not a record is left alone. A struct passed here is boxed: keep
    /// the box to see the result.
    /// </summary>
    /// <exception cref="ArgumentException">The text is not a JSON object that fits the target.</exception>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        if (!ValueRecordRules.IsTopLevel(target.GetType())) return;
        Fill(json, target);
    }

    private static void Fill(string json, object target)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            Reader.Populate(reader, target);
            JsonText.EnsureEnd(reader);
        }
        catch (JsonException e)
        {
            throw InvalidText(target.GetType(), e);
        }
    }

    // Engine structs built through their constructor cannot be filled in place.
    private static object Read(string json, Type type)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            if (!JsonText.ReadPastComments(reader) || reader.TokenType != JsonToken.StartObject)
                throw new JsonReaderException("Expected a JSON object.");
            object value = Reader.Deserialize(reader, type)!;
            JsonText.EnsureEnd(reader);
            return value;
        }
        catch (JsonException e)
        {
            throw InvalidText(type, e);
        }
    }

    private static ArgumentException InvalidText(Type type, JsonException e) =>
        new($"Invalid JSON for {type.Name}: {e.Message}", "json", e);

    private static JsonSerializerSettings Settings(ValueContractResolver resolver) => new()
    {
        ContractResolver = resolver,
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        // Only fields that could not be written empty are null; leaving them out reads back as "keep current".
        NullValueHandling = NullValueHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
        EqualityComparer = ReferenceEqualityComparer.Instance,
        MaxDepth = 128,
        Converters = { ExactSingleConverter.Instance },
    };
}
