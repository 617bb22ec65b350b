/*
 * Turns a preference value into text and back, choosing the form by the static type T rather than
 * the run-time type. Set and Load in this class call the pair, and Deserialize tests types in the
 * same order as Serialize, so a form changed on one side must change on the other. Bad text is
 * logged and answered with the caller's default.
 */
using System.Globalization;
using EchoEngine;

namespace Vessom;

public static partial class PrefData
{
    /// <summary>
    /// The stored text of a value: text unchanged; numbers in the invariant culture; booleans "True" or "False";
    /// enumeration values by member name; anything else as {"data":...}.
    /// </summary>
    public static string Serialize<T>(T value)
    {
        Type type = typeof(T);
        // A null string is stored as "", which Deserialize answers with the caller's default, so
        // null and empty do not survive a round trip.
        if (type == typeof(string)) return (string?)(object?)value ?? "";
        if (value is bool flag) return flag ? "True" : "False";
        if (type.IsEnum) return value!.ToString()!;
        if (IsNumber(type)) return ((IFormattable)value!).ToString(null, CultureInfo.InvariantCulture);
        return ValueJson.ToJson(new Wrapper<T> { data = value });
    }

    /// <summary>Reads the text form of <see cref="Serialize{T}"/>; <paramref name="defaultValue"/> when it cannot.</summary>
    public static T Deserialize<T>(string content, T defaultValue)
    {
        if (string.IsNullOrEmpty(content)) return defaultValue;
        Type type = typeof(T);
        try
        {
            if (type == typeof(string)) return (T)(object)content;
            if (type == typeof(bool)) return (T)(object)bool.Parse(content);
            // Must precede the number test: an enum reports its underlying type code, so a member
            // name would reach int.Parse and fail.
            if (type.IsEnum) return (T)Enum.Parse(type, content);
            if (IsNumber(type)) return (T)ParseNumber(content, type);
            return ValueJson.FromJson<Wrapper<T>>(content) is { } wrapper ? wrapper.data : defaultValue;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            LogParseError<T>(e);
            return defaultValue;
        }
    }

    /// <summary>
    /// The range relies on TypeCode order: bool and char lie below it, and int? reports Object, so
    /// it goes through Wrapper.
    /// </summary>
    private static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    private static object ParseNumber(string text, Type type)
    {
        const NumberStyles Whole = NumberStyles.Integer;
        const NumberStyles Real = NumberStyles.Float;
        CultureInfo inv = CultureInfo.InvariantCulture;
        // Each arm boxes its exact type, because the caller's unboxing cast to T would throw on,
        // say, a boxed int for long.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => sbyte.Parse(text, Whole, inv),
            TypeCode.Byte => byte.Parse(text, Whole, inv),
            TypeCode.Int16 => short.Parse(text, Whole, inv),
            TypeCode.UInt16 => ushort.Parse(text, Whole, inv),
            TypeCode.Int32 => int.Parse(text, Whole, inv),
            TypeCode.UInt32 => uint.Parse(text, Whole, inv),
            TypeCode.Int64 => long.Parse(text, Whole, inv),
            TypeCode.UInt64 => ulong.Parse(text, Whole, inv),
            TypeCode.Single => float.Parse(text, Real, inv),
            TypeCode.Double => double.Parse(text, Real, inv),
            _ => decimal.Parse(text, Real, inv),
        };
    }

    private static void LogParseError<T>(Exception e) =>
        Log.Warning($"[PrefData] Parse error for key type {typeof(T).FullName}: {e.Message}. Returning default.");
}
