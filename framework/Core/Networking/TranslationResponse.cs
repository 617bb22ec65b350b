/*
 * Checks the parsed answer one array level at a time, so an empty or differently shaped one gives
 * false, not an exception.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vessom;

/// <summary>Reads the translation service's answer: nested arrays whose [0][0][0] is the first translated segment.</summary>
internal static class TranslationResponse
{
    public static bool TryReadFirstSegment(string json, out string text)
    {
        text = "";
        try
        {
            if (JToken.Parse(json) is not JArray { Count: > 0 } top) return false;
            if (top[0] is not JArray { Count: > 0 } segments) return false;
            if (segments[0] is not JArray { Count: > 0 } segment) return false;
            // A JSON null or number is refused here; [[["Hola","Hello"]]] yields "Hola".
            if (segment[0] is not JValue { Type: JTokenType.String } value) return false;
            text = (string)value!;
            return true;
        }
        catch (JsonReaderException)
        {
            // Malformed or empty JSON lands here, with text still empty.
            return false;
        }
    }
}
