using System.Globalization;

namespace EchoEngine;

/// <summary>Exact float round trips through text that JSON readers parse as doubles.</summary>
internal static class FloatText
{
    /// <summary>
    /// The float that was written as the text that parsed to <paramref name="parsed"/>. A plain narrowing cast rounds
    /// twice (text to double, double to float) and lands one step off for a few values such as 7.038531E-26; the
    /// float whose own shortest text parses to the same double is the one that was written.
    /// </summary>
    public static float FromParsedDouble(double parsed)
    {
        float nearest = (float)parsed;
        if (!float.IsFinite(nearest) || WritesAs(nearest, parsed)) return nearest;
        float above = MathF.BitIncrement(nearest);
        if (WritesAs(above, parsed)) return above;
        float below = MathF.BitDecrement(nearest);
        return WritesAs(below, parsed) ? below : nearest;
    }

    /// <summary>Shortest round-trip text of the float in the invariant culture.</summary>
    public static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static bool WritesAs(float value, double parsed)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        return double.Parse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture) == parsed;
    }
}
