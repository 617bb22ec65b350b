using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Text-to-number conversions with defaults, in the invariant culture; safe from any thread.</summary>
public static partial class SdkNumberUtils
{
    private const NumberStyles AnyStyle = NumberStyles.Any;

    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TruePattern();

    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex FalsePattern();

    /// <summary>True or false for the words of either (the whole text, any case; empty text is false); else the default.</summary>
    public static bool ConvertStringToBool(string? text, bool defaultValue)
    {
        text ??= "";
        if (TruePattern().IsMatch(text)) return true;
        if (FalsePattern().IsMatch(text)) return false;
        return defaultValue;
    }

    public static int ConvertStringToInt(string? text, int defaultValue) =>
        !string.IsNullOrEmpty(text) && int.TryParse(text, AnyStyle, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    public static long ConvertStringToInt64(string? text, long defaultValue) =>
        !string.IsNullOrEmpty(text) && long.TryParse(text, AnyStyle, CultureInfo.InvariantCulture, out long v) ? v : defaultValue;

    /// <summary>The number, or the default when the text is none or not finite ("NaN", "Infinity", too large).</summary>
    public static float ConvertStringToFloat(string? text, float defaultValue) =>
        !string.IsNullOrEmpty(text) && float.TryParse(text, AnyStyle, CultureInfo.InvariantCulture, out float v) &&
        float.IsFinite(v) ? v : defaultValue;

    /// <summary>The number, or the default when the text is none or not finite ("NaN", "Infinity", too large).</summary>
    public static double ConvertStringToDouble(string? text, double defaultValue) =>
        !string.IsNullOrEmpty(text) && double.TryParse(text, AnyStyle, CultureInfo.InvariantCulture, out double v) &&
        double.IsFinite(v) ? v : defaultValue;

    public static string ConvertNumberToString(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ConvertNumberToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ConvertNumberToString(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ConvertNumberToString(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Splits seconds (0 or less counts as 0) into whole days, hours, minutes and seconds.</summary>
    public static void GetTimeParamsFromSeconds(float seconds, out int days, out int hours, out int minutes, out int secs)
    {
        double rest = Math.Max(0f, seconds);
        days = (int)(rest / 86400);
        rest -= days * 86400.0;
        hours = (int)(rest / 3600);
        rest -= hours * 3600.0;
        minutes = (int)(rest / 60);
        rest -= minutes * 60.0;
        secs = (int)rest;
    }
}
