using System.Globalization;
using System.Text;

namespace Vessom;

/// <summary>
/// Rewrites every decimal number of a JSON text (a digit run, a point and a digit run) to a fixed number of places,
/// culture-independently. Only number tokens change: string values and member names are copied as they are.
/// </summary>
internal static class JsonDecimalPass
{
    /// <exception cref="FormatException"><paramref name="places"/> is not a valid number of decimals.</exception>
    public static string Format(string json, int places)
    {
        string format = "F" + places.ToString(CultureInfo.InvariantCulture);
        StringBuilder? output = null;
        int copied = 0;
        int i = 0;
        while (i < json.Length)
        {
            char c = json[i];
            if (c == '"')
            {
                i = SkipString(json, i);
                continue;
            }
            if (!char.IsAsciiDigit(c))
            {
                i++;
                continue;
            }

            int start = i;
            i = SkipDigits(json, i);
            if (i + 1 >= json.Length || json[i] != '.' || !char.IsAsciiDigit(json[i + 1])) continue;
            i = SkipDigits(json, i + 1);

            ReadOnlySpan<char> run = json.AsSpan(start, i - start);
            if (!double.TryParse(run, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value) ||
                !double.IsFinite(value))
                continue;

            string rounded = value.ToString(format, CultureInfo.InvariantCulture);
            // Rounding the digits before an exponent can carry the whole number past the largest double.
            if (ExponentEnd(json, i) is var end && end > i &&
                !StaysFinite(rounded, json.AsSpan(i, end - i)))
                continue;

            output ??= new StringBuilder(json.Length + 64);
            output.Append(json, copied, start - copied);
            output.Append(rounded);
            copied = i;
        }

        if (output is null) return json;
        output.Append(json, copied, json.Length - copied);
        return output.ToString();
    }

    // Just past an exponent ("e", an optional sign, digits) starting at i, or i when there is none.
    private static int ExponentEnd(string text, int i)
    {
        if (i >= text.Length || (text[i] != 'e' && text[i] != 'E')) return i;
        int j = i + 1;
        if (j < text.Length && (text[j] == '+' || text[j] == '-')) j++;
        int digits = SkipDigits(text, j);
        return digits > j ? digits : i;
    }

    private static bool StaysFinite(string mantissa, ReadOnlySpan<char> exponent)
    {
        string whole = string.Concat(mantissa.AsSpan(), exponent);
        return double.TryParse(whole, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) &&
               double.IsFinite(value);
    }

    private static int SkipDigits(string text, int i)
    {
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        return i;
    }

    // From an opening quote to just past its closing quote; escaped characters never close the string.
    private static int SkipString(string text, int i)
    {
        for (i++; i < text.Length; i++)
        {
            if (text[i] == '\\') i++;
            else if (text[i] == '"') return i + 1;
        }
        return text.Length;
    }
}
