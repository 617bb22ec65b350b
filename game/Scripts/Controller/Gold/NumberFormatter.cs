using System.Globalization;

/// <summary>Amounts as display text.</summary>
public static class NumberFormatter
{
    /// <summary>Thousands separators; one decimal when the number has a fraction ("N1"), none otherwise ("N0").</summary>
    public static string FormatWithComma(double number) =>
        number % 1 != 0
            ? number.ToString("N1", CultureInfo.CurrentCulture)
            : ((long)number).ToString("N0", CultureInfo.CurrentCulture);

    /// <summary><see cref="FormatWithComma"/> into <paramref name="into"/>, allocating nothing; false when it is too short.</summary>
    public static bool TryFormatWithComma(double number, Span<char> into, out int written) =>
        number % 1 != 0
            ? number.TryFormat(into, out written, "N1", CultureInfo.CurrentCulture)
            : ((long)number).TryFormat(into, out written, "N0", CultureInfo.CurrentCulture);

    /// <summary>Abbreviated: 999, 1.5K, 2.0M, 3.1B, 4.0T, and "MAX" from 10^15.</summary>
    public static string FormatNumber(double number)
    {
        if (number < 1_000d) return number.ToString("F0", CultureInfo.CurrentCulture);
        if (number < 1e6) return (number / 1e3).ToString("F1", CultureInfo.CurrentCulture) + "K";
        if (number < 1e9) return (number / 1e6).ToString("F1", CultureInfo.CurrentCulture) + "M";
        if (number < 1e12) return (number / 1e9).ToString("F1", CultureInfo.CurrentCulture) + "B";
        if (number < 1e15) return (number / 1e12).ToString("F1", CultureInfo.CurrentCulture) + "T";
        return "MAX";
    }
}
