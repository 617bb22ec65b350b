/*
 * Turns JSON numbers, and strings holding a number, into floats while Newtonsoft.Json reads,
 * sending parsed doubles through FloatText so that double rounding does not shift the value.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>Reads floats exactly as they were written (see <see cref="FloatText.FromParsedDouble"/>).</summary>
internal sealed class ExactSingleConverter : JsonConverter
{
    public static readonly ExactSingleConverter Instance = new();

    /// <summary>
    /// False makes the serializer write floats its default way and not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(float) || objectType == typeof(float?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Float when reader.Value is double parsed:
                return FloatText.FromParsedDouble(parsed);
            // Takes integers, and float tokens whose value is not a double, as when a reader
            // parses decimals.
            case JsonToken.Float or JsonToken.Integer:
                return Convert.ToSingle(reader.Value, CultureInfo.InvariantCulture);
            // The text "1e3" gives 1000; "1,5" fails to parse, since group separators are not
            // allowed, and ends in the exception below.
            case JsonToken.String when float.TryParse((string)reader.Value!, NumberStyles.Float,
                CultureInfo.InvariantCulture, out float fromText):
                return fromText;
            // Null for a plain float throws instead of becoming 0.
            case JsonToken.Null when objectType == typeof(float?):
                return null;
            default:
                throw new JsonSerializationException(
                    $"Cannot read {reader.TokenType} '{reader.Value}' as a float at {reader.Path}.");
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
