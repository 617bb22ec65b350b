using System.Globalization;

/// <summary>
/// Short amount texts with a unit letter ("1.5K", "2M") and counting labels. Texts are meant for people, so they
/// follow the current culture.
/// </summary>
public static partial class CurrencyUtils
{
    private static readonly (double Divisor, string Letter)[] GenericUnits =
    {
        (1e18, "E"), (1e15, "Q"), (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K"),
    };

    /// <summary>
    /// From 1,000 up: the amount in thousands, millions or billions with at most one decimal ("1.5K"); the unit is
    /// chosen before rounding, so 999,999 reads "1000K". Smaller amounts, negatives included, as plain digits.
    /// </summary>
    public static string FormatCurrency(int number)
    {
        if (number >= 1_000_000_000) return Scaled(number / 1_000_000_000f, "B");
        if (number >= 1_000_000) return Scaled(number / 1_000_000f, "M");
        if (number >= 1_000) return Scaled(number / 1_000f, "K");
        return number.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// From 100,000 up: thousands ("K"), from a million "M", from a billion "B", the scaled value in the float's
    /// default text; below 100,000 the float's default text.
    /// </summary>
    public static string FormatCurrency(float number)
    {
        if (number >= 1e9f) return (number / 1e9f).ToString(CultureInfo.CurrentCulture) + "B";
        if (number >= 1e6f) return (number / 1e6f).ToString(CultureInfo.CurrentCulture) + "M";
        if (number >= 1e5f) return (number / 1e3f).ToString(CultureInfo.CurrentCulture) + "K";
        return number.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// From 1,000 up: the value scaled to K, M, B, T, Q or E and printed with <paramref name="format"/>; smaller
    /// values (negatives included) in their own default text without a letter.
    /// </summary>
    /// <exception cref="InvalidCastException"><typeparamref name="T"/> cannot be converted to a number.</exception>
    public static string FormatCurrency<T>(T number, string format = "0.00") where T : struct
    {
        double value = Convert.ToDouble(number, CultureInfo.InvariantCulture);
        foreach (var (divisor, letter) in GenericUnits)
        {
            if (value >= divisor)
                return (value / divisor).ToString(format, CultureInfo.CurrentCulture) + letter;
        }
        return number is IFormattable formattable
            ? formattable.ToString(null, CultureInfo.CurrentCulture)
            : number.ToString() ?? "";
    }

    private static string Scaled(float value, string letter) =>
        value.ToString("0.#", CultureInfo.CurrentCulture) + letter;
}
