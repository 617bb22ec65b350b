/*
 * Turns a boxed value or its text into a Vector2, Vector3, Color or Quaternion for Read<T>, which
 * tries this after lists, dictionaries and simple types and before a type's own parser.
 * ParseEngineValue picks the parser by the requested type, and the vector and rotation parsers
 * share TryParseParts. Failure comes back as null or false, so the caller can go on to its next
 * way of converting.
 */
using System.Globalization;
using EchoEngine;

public static partial class ObjectArrayExtensions
{
    // Exact engine value types only: a boxed value of the type itself, or its text.
    private static bool TryParseEngineType<T>(object? value, out T result)
    {
        // The four results are value types, so a boxed null can only mean failure.
        object? parsed = ParseEngineValue(typeof(T), value);
        result = parsed is T typed ? typed : default!;
        return parsed is not null;
    }

    private static object? ParseEngineValue(Type type, object? value)
    {
        if (value is null) return null;
        // The match is exact: a boxed Vector3 asked for as Vector2 is not cut down but ends as
        // null on the next line.
        if (value.GetType() == type && IsEngineValueType(type)) return value;
        if (value is not string text) return null;

        if (type == typeof(Vector2)) return TryParseVector2(text, out Vector2 v2) ? v2 : null;
        if (type == typeof(Vector3)) return TryParseVector3(text, out Vector3 v3) ? v3 : null;
        if (type == typeof(Color)) return ColorUtility.TryParseHtmlString(text, out Color color) ? color : null;
        if (type == typeof(Quaternion)) return TryParseQuaternion(text, out Quaternion rotation) ? rotation : null;
        return null;
    }

    private static bool IsEngineValueType(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Color) || type == typeof(Quaternion);

    private static bool TryParseVector2(string text, out Vector2 vector)
    {
        vector = default;
        // The buffer's length tells TryParseParts how many numbers to demand.
        Span<float> parts = stackalloc float[2];
        if (!TryParseParts(text, parts)) return false;
        vector = new Vector2(parts[0], parts[1]);
        return true;
    }

    private static bool TryParseVector3(string text, out Vector3 vector)
    {
        vector = default;
        Span<float> parts = stackalloc float[3];
        if (!TryParseParts(text, parts)) return false;
        vector = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    private static bool TryParseQuaternion(string text, out Quaternion rotation)
    {
        rotation = default;
        Span<float> parts = stackalloc float[4];
        if (!TryParseParts(text, parts)) return false;
        // The numbers go in text order and are not normalized here.
        rotation = new Quaternion(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    // "(1.5, 2)", "1.5,2" and "(1.5,2,9)" all give 1.5 and 2 for two parts; pieces past the needed ones are ignored.
    // The comma separates the parts, so the numbers are read in the invariant culture (as the engine prints them).
    private static bool TryParseParts(string text, Span<float> parts)
    {
        string[] pieces = text.Trim('(', ')').Split(',');
        if (pieces.Length < parts.Length) return false;
        for (int i = 0; i < parts.Length; i++)
        {
            // The Float style accepts the blank left by splitting "1.5, 2". On failure earlier
            // parts may already be filled, so callers drop the buffer.
            if (!float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        return true;
    }
}
