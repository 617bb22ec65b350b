/*
 * Turns a set of typed preference entries into JSON text and back, without touching the disk
 * itself. Each value is stored beside a type tag, because JSON alone cannot tell an int from a
 * whole-number float. Format writes the tag through KindName; TryParse loads the whole text as a
 * token tree, then has TryReadEntry check each tag against the token found. One entry that fails
 * this check makes the whole text count as damaged.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoEngine;

/// <summary>
/// The text of the preferences file: a JSON object of key to <c>{"t":"int|float|string","v":value}</c>, keys in
/// ordinal order, numbers in the invariant culture, floats in their shortest exact form.
/// </summary>
internal static class PreferenceFile
{
    private const string TypeKey = "t";
    private const string ValueKey = "v";

    private static readonly JsonLoadSettings IgnoreComments = new() { CommentHandling = CommentHandling.Ignore };

    public static string Format(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        // A dictionary promises no order, so the keys are copied and sorted: equal entries give
        // identical text.
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);

        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Culture = CultureInfo.InvariantCulture })
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                PreferenceValue entry = entries[key];
                writer.WritePropertyName(key);
                writer.WriteStartObject();
                writer.WritePropertyName(TypeKey);
                writer.WriteValue(KindName(entry.Kind));
                writer.WritePropertyName(ValueKey);
                switch (entry.Kind)
                {
                    case PreferenceKind.Int: writer.WriteValue(entry.Int); break;
                    case PreferenceKind.Float: writer.WriteValue(entry.Float); break;
                    default: writer.WriteValue(entry.Text); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        // Disposing the writer also closes the StringWriter, whose text stays readable afterwards.
        return text.ToString();
    }

    /// <summary>Reads the file's text into <paramref name="entries"/>; false with the reason when it is damaged.</summary>
    public static bool TryParse(string text, Dictionary<string, PreferenceValue> entries, out string problem)
    {
        JToken root;
        try
        {
            // With date parsing left on, a stored string that looks like an ISO date would arrive
            // as a date token and fail the string case in TryReadEntry.
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                Culture = CultureInfo.InvariantCulture,
            };
            if (!JsonText.ReadPastComments(reader))
            {
                problem = "empty";
                return false;
            }
            root = JToken.ReadFrom(reader, IgnoreComments);
            JsonText.EnsureEnd(reader);
        }
        catch (JsonException e)
        {
            problem = "not JSON: " + e.Message;
            return false;
        }

        if (root is not JObject entryObjects)
        {
            problem = "the top level is not an object";
            return false;
        }
        // Entries are added as they pass, over existing ones with the same key and without
        // clearing the dictionary. When a later one fails, the earlier ones stay in it, so use the
        // result only after true.
        foreach (JProperty property in entryObjects.Properties())
        {
            if (!TryReadEntry(property.Value, out PreferenceValue value))
            {
                problem = $"entry '{property.Name}' is not a typed value";
                return false;
            }
            entries[property.Name] = value;
        }
        problem = "";
        return true;
    }

    /// <summary>
    /// The tag and the token must agree: under "int", 3000000000 is out of range and 12.0 is a
    /// double, so both are refused. Properties other than the two known ones are ignored.
    /// </summary>
    private static bool TryReadEntry(JToken token, out PreferenceValue value)
    {
        value = default;
        if (token is not JObject entry || entry[TypeKey] is not JValue { Value: string kind } ||
            entry[ValueKey] is not JValue raw)
            return false;

        switch (kind)
        {
            case "int" when raw.Value is long whole && whole is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.Of((int)whole);
                return true;
            case "float" when raw.Value is double parsed:
                value = PreferenceValue.Of(FloatText.FromParsedDouble(parsed));
                return true;
            // A float written without a decimal point, such as 3, parses as a long. Above 16777216
            // the cast may round.
            case "float" when raw.Value is long whole:
                value = PreferenceValue.Of((float)whole);
                return true;
            // NaN and the infinities have no JSON number form and are written as text.
            case "float" when raw.Value is string special &&
                              float.TryParse(special, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = PreferenceValue.Of(f);
                return true;
            case "string" when raw.Value is string text:
                value = PreferenceValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// These names must match the cases in TryReadEntry. A new kind needs a branch here, there and
    /// in Format, or it is saved as a string.
    /// </summary>
    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };
}
